namespace Apsis.Game;

/// <summary>Types an observable text with the typewriter on its object and lets it vanish after a while.</summary>
public sealed class BindableTextPlayer : BindableBehaviour
{
    public readonly ObservableString content = new();

    /// <summary>Real seconds that the whole text stays; 0 or less keeps it until it is dismissed.</summary>
    public float holdTime = 4f;

    /// <summary>
    /// A band of colour behind the words, for a line that may lie over anything in the sky and must still be read.
    /// </summary>
    public Color? band;

    /// <summary>
    /// A line kept whole, by spaces that do not break, that is too long for its place even at its smallest type breaks
    /// between words instead, rather than run past the ends of its place.
    /// </summary>
    public bool breaksLongLines;

    /// <summary>How much smaller than the smallest type of one line that of two may be, to share its room.</summary>
    private const float TwoLineScale = 0.9f;

    /// <summary>An invisible character that widens the band at either end of the line.</summary>
    private const string BandPadding = "<color=#FFFFFF00>'</color>";

    private Routine? hideRoutine;

    /// <summary>The text has disappeared.</summary>
    public event Action? OnFinished;

    public Typewriter TextPlayer => field ??= Require<Typewriter>();

    public void Dismiss() => TextPlayer.Disappear();

    /// <summary>Takes the text away at once, for a line that must take its place without waiting for a fade.</summary>
    public void Vanish() => TextPlayer.Vanish();

    /// <summary>Completes the typing of the text under way, so that all of it shows now.</summary>
    public void Complete() => TextPlayer.Skip();

    protected override void HandleEnable()
    {
        base.HandleEnable();
        TextPlayer.onShown += OnTextShowed;
        TextPlayer.onDisappeared += OnTextDisappeared;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        TextPlayer.onShown -= OnTextShowed;
        TextPlayer.onDisappeared -= OnTextDisappeared;
    }

    private void OnContentChanged(string? value)
    {
        hideRoutine?.Stop();
        var text = band is { } color && !string.IsNullOrEmpty(value)
            ? $"<mark=#{color.ToHexRgba()}>{BandPadding}{value}{BandPadding}"
            : value ?? "";
        TextPlayer.Show(breaksLongLines ? Breakable(text) : text);
    }

    private string Breakable(string text)
    {
        var label = TextPlayer.Label;
        (label.Wrap, label.Text) = (false, text);
        if (label.Fits)
        {
            return text;
        }

        // Two lines of the smallest type in the room of one, a little smaller yet.
        (label.Wrap, label.MinFontScale) = (true, label.MinFontScale * TwoLineScale);
        return text.Replace(Constants.UnicodeCharacters.NonBreakingSpace, ' ');
    }

    private void OnTextShowed()
    {
        if (holdTime <= 0f)
        {
            return;
        }

        hideRoutine?.Stop();
        hideRoutine = Run(HideRoutine());
    }

    private void OnTextDisappeared() => OnFinished?.Invoke();

    private IEnumerator<Wait> HideRoutine()
    {
        yield return Wait.RealSeconds(holdTime);
        Dismiss();
    }
}
