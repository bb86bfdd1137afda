namespace Apsis.Platform;

/// <summary>
/// Reveals a label's text character by character, and fades it away on request. It runs on real time.
/// </summary>
public sealed class Typewriter : Component
{
    public Action? onShown;
    public Action? onDisappeared;

    /// <summary>The label on the same element unless another is given.</summary>
    public Label Label { get => field ??= Require<Label>(); init; }

    public float CharactersPerSecond { get; set; } = 45f;

    /// <summary>In seconds.</summary>
    public float DisappearDuration { get; set; } = 0.3f;

    /// <summary>
    /// A colour that the text's bands are lit with as each new text comes, by as much as its alpha, easing back to their
    /// own colour over <see cref="FlashDuration"/>. A text shown whole in the place of another would otherwise change
    /// only its words, which the eye misses while it watches something else. Transparent, as by default, lights
    /// nothing.
    /// </summary>
    public Color ArrivalFlash { get; set; }

    /// <summary>In seconds.</summary>
    public float FlashDuration { get; set; } = 0.6f;

    /// <summary>Seconds since the text being shown came.</summary>
    private float sinceArrival = float.PositiveInfinity;

    /// <summary>Types whatever the label holds each time the typewriter is enabled.</summary>
    public bool TypeOnEnable { get; set; }

    public bool IsTyping { get; private set; }

    public bool IsDisappearing { get; private set; }

    /// <summary>Whether any of the text is drawn: some of it revealed, and not yet faded away.</summary>
    public bool IsShowing => Label.Text.Length > 0 && Label.Revealed > 0f && Label.Presence > 0f;

    public void Show(string text)
    {
        (Label.Text, Label.Revealed, Label.Presence) = (text, 0f, 1f);
        (IsTyping, IsDisappearing) = (true, false);
        sinceArrival = text.Length > 0 ? 0f : float.PositiveInfinity;
        Glow();
    }

    /// <summary>Completes a reveal that is under way.</summary>
    public void Skip()
    {
        if (IsTyping)
        {
            (IsTyping, Label.Revealed) = (false, float.PositiveInfinity);
            onShown?.Invoke();
        }
    }

    /// <summary>A reveal that is under way stops where it is, and is never reported as shown.</summary>
    public void Disappear() => (IsTyping, IsDisappearing) = (false, Label.Presence > 0f);

    /// <summary>Takes the text away at once, without a fade, and reports it gone.</summary>
    public void Vanish()
    {
        (IsTyping, IsDisappearing, Label.Presence) = (false, false, 0f);
        onDisappeared?.Invoke();
    }

    protected override void HandleEnable()
    {
        if (TypeOnEnable)
        {
            Show(Label.Text);
        }
    }

    private protected override void HandleAnimation()
    {
        if (sinceArrival <= FlashDuration)
        {
            sinceArrival += Time.RealDelta;
            Glow();
        }

        if (IsTyping)
        {
            Label.Revealed += CharactersPerSecond * Time.RealDelta;
            if (Label.Revealed >= Label.CharacterCount + Label.RevealEdge)
            {
                Skip();
            }
        }
        else if (IsDisappearing)
        {
            Label.Presence = Scalar.MoveTowards(Label.Presence, 0f, Time.RealDelta / DisappearDuration);
            IsDisappearing = Label.Presence > 0f;
            if (!IsDisappearing)
            {
                onDisappeared?.Invoke();
            }
        }
    }

    private void Glow() => Label.MarkGlow =
        ArrivalFlash.WithAlpha(ArrivalFlash.A * (1f - Scalar.SmoothStep(sinceArrival / FlashDuration)));
}
