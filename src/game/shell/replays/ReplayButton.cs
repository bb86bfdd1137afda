namespace Apsis.Game;

/// <summary>
/// One replay in the browser: a tap plays it, and a long hold or a click on its star makes it a favourite or no longer
/// one.
/// </summary>
public sealed class ReplayButton : BindableBehaviour
{
    public readonly Bool isFavorite = new();

    public required ReplayMenu replayMenu;
    public required SpriteDictionary spriteDictionary;
    public required Template imageTemplate;

    /// <summary>Holds the icons.</summary>
    public required Transform instanceParent;

    public required BackgroundColorLabel dateTimeLabel;
    public required BackgroundColorLabel nameLabel;

    /// <summary>Marks a favourite. Its audio source sounds for marking, and the entry's own for unmarking.</summary>
    public required SceneObject star;

    /// <summary>Real seconds that a press must last beyond a click to flip the favourite.</summary>
    public float toggleTime = 1f;

    private Guid file;
    private Guid levelId;
    private double lastPressTime = double.NegativeInfinity;
    private Routine? holdRoutine;

    public float TimeSinceLastPress => (float)(Time.RealNow - lastPressTime);

    /// <summary>How near the present hold is to flipping the favourite, from 0 to 1.</summary>
    public float HoldProgress =>
        holdRoutine is null ? 0f : Scalar.Clamp01(TimeSinceLastPress / (Constants.ClickTime + toggleTime));

    public void Initialize(Guid file)
    {
        this.file = file;
        isFavorite.Value = State.IsFavorite(file);
        star.SetActive(isFavorite.Value);
        if (State.LoadReplay(file) is not { } album)
        {
            return;
        }

        AddIcons(album);
        dateTimeLabel.Set(album.dateTime);
        levelId = album.context as Guid? ?? Guid.Empty;
        nameLabel.SceneObject.SetActive(replayMenu.GetLevelName(levelId) is not null);
        OnLocalize();
    }

    public void OnPress()
    {
        lastPressTime = Time.RealNow;
        BeginHold();
    }

    public void OnClick()
    {
        if (TimeSinceLastPress < Constants.ClickTime)
        {
            replayMenu.Play(file);
        }
    }

    public void OnRelease() => EndHold();

    /// <summary>For a click on the star itself, which a mouse makes more readily than a long hold.</summary>
    public void ToggleFavorite()
    {
        EndHold();
        isFavorite.Value = !isFavorite.Value;
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        Localization.LanguageChanged += OnLocalize;
        OnLocalize();
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        Localization.LanguageChanged -= OnLocalize;
    }

    /// <summary>Who did what where, once each and in the order in which it happened.</summary>
    private static IEnumerable<(Probe.Type Probe, ObjectiveType Objective, BodyType Body)> Encounters(Album album)
    {
        Probe.Type? probe = null;
        foreach (var mark in album.replays.SelectMany(replay => replay.data))
        {
            if (mark.bodyType == BodyType.Probe)
            {
                probe = (Probe.Type)mark.data;
            }
            else if (probe is { } type)
            {
                var isOldLanding = mark.data == Constants.ObsoleteObjectiveTypeLand;
                yield return (type, isOldLanding ? ObjectiveType.Land : (ObjectiveType)mark.data, mark.bodyType);
            }
        }
    }

    /// <summary>A probe or an objective is shown only where it differs from the one before.</summary>
    private void AddIcons(Album album)
    {
        (Probe.Type? Probe, ObjectiveType? Objective) last = default;
        foreach (var (probe, objective, body) in Encounters(album).Distinct())
        {
            if (probe != last.Probe)
            {
                AddIcon(spriteDictionary.probeSprites.GetValueOrDefault(probe));
            }

            if (objective != last.Objective)
            {
                AddIcon(spriteDictionary.objectiveSprites.GetValueOrDefault(objective));
            }

            AddIcon(spriteDictionary.bodySprites.GetValueOrDefault(body));
            last = (probe, objective);
        }
    }

    private void AddIcon(Sprite? sprite)
    {
        if (sprite is not null)
        {
            var image = instanceParent.InstantiateChild<Image>(imageTemplate);
            image.Sprite = sprite;
            image.SceneObject.SetActive(true);
        }
    }

    private void BeginHold()
    {
        EndHold();
        holdRoutine = Run(MonitorHoldStateRoutine());
    }

    private void EndHold()
    {
        holdRoutine?.Stop();
        holdRoutine = null;
    }

    private IEnumerator<Wait> MonitorHoldStateRoutine()
    {
        yield return Wait.RealSeconds(Constants.ClickTime + toggleTime);
        holdRoutine = null;
        isFavorite.Value = !isFavorite.Value;
    }

    private void OnIsFavoriteChanged(bool value)
    {
        if (!value)
        {
            State.RemoveFavorite(file);
        }
        else if (!State.IsFavorite(file))
        {
            State.AddFavorite(file);
        }

        star.SetActive(value);
        if ((value ? star : SceneObject).Get<AudioSource>() is { Enabled: true } sound)
        {
            sound.Play();
        }

        replayMenu.MarkDirty();
    }

    private void OnLocalize()
    {
        if (replayMenu.GetLevelName(levelId) is { } name)
        {
            nameLabel.Set(name);
        }
    }
}
