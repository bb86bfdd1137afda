namespace Apsis.Game;

/// <summary>
/// The carousels of rockets and probes. Browsing to a rocket that gold medals have unlocked chooses it; the choice is
/// saved as the warehouse closes.
/// </summary>
public sealed class WarehouseManager : BindableExtendedBehaviour
{
    public const int MaxRocketIndex = 2;
    public const int MaxProbeIndex = 3;

    /// <summary>True for the probes, false for the rockets.</summary>
    public readonly Bool mode = new();

    public readonly Int rocketIndex = new();
    public readonly Int probeIndex = new();

    public required LevelDataset levelDataset;

    /// <summary>Shown the first time that the player browses to a newly unlocked rocket.</summary>
    public required SceneObject newLabel;

    /// <summary>Counts every level as a gold medal, for developers.</summary>
    public bool debug;

    private readonly Dictionary<Rocket.Type, bool> unlockedRocketTypes = [];
    private bool isDirty;

    /// <summary>The entry on show in the present carousel.</summary>
    public int Index
    {
        get => Carousel.Value;
        set => Carousel.Value = value;
    }

    public int MaxIndex => mode.Value ? MaxProbeIndex : MaxRocketIndex;

    public int GoldMedals
    {
        get
        {
            levelDataset.CalculateProgress(out var gold, out _, out _, out _);
            return gold;
        }
    }

    private Int Carousel => mode.Value ? probeIndex : rocketIndex;

    /// <summary>Steps through the present carousel, and from either end round to the other.</summary>
    public void Move(int offset)
    {
        var next = Index + offset;
        Index = next > MaxIndex ? 0 : next < 0 ? MaxIndex : next;
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        State.automaticallySaveChanges = false;
    }

    protected override void HandleStart()
    {
        // Nothing counts as unlocked yet, so showing the stored rocket is not a choice.
        rocketIndex.Value = (int)State.RocketType;
        var gold = debug && Application.IsDeveloper ? levelDataset.Count : GoldMedals;
        foreach (var type in Enum.GetValues<Rocket.Type>())
        {
            unlockedRocketTypes[type] = Helpers.GetUpgradeCost(type) <= gold;
        }
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        State.automaticallySaveChanges = true;
        if (isDirty)
        {
            isDirty = false;
            State.Save();
        }
    }

    private void OnRocketIndexChanged(int value)
    {
        var (type, research) = ((Rocket.Type)value, ExplainableFeature.Research + value);
        var isUnlocked = unlockedRocketTypes.GetValueOrDefault(type);
        var isNew = isUnlocked && type != Rocket.Type.A && !State.HasExplainedFeature(research);
        newLabel.SetActive(isNew);
        if (isUnlocked)
        {
            isDirty |= isNew || type != State.RocketType;
            State.RocketType = type;
        }

        if (isNew)
        {
            State.MarkFeatureExplained(research);
        }
    }
}
