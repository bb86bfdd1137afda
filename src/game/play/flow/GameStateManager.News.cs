namespace Apsis.Game;

public sealed partial class GameStateManager
{
    /// <summary>Real seconds for which a line of news stays.</summary>
    public const float NewsTime = 4f;

    /// <summary>The term that ends a line when the data of a lost probe was lost with it.</summary>
    public const string DataLostTerm = "Menu/Game/News/DataLost";

    /// <summary>Says in a line what has happened to a flight. A later line replaces it; hints stay.</summary>
    /// <param name="body">The body that the line names, if any.</param>
    /// <param name="dataLost">The probe took data with it that counted.</param>
    public void Report(FlightNews news, Body? body = null, bool dataLost = false)
    {
        var term = $"Menu/Game/News/{news}";
        var text = body.IsAlive
            ? string.Format(Localization.Translate(term), LocalizationHelpers.GetBodyName(body!.bodyType))
            : LocalizationHelpers.TryTranslate($"{term}/Unnamed", out var unnamed)
                ? unnamed
                : Localization.Translate(term);

        if (dataLost)
        {
            text = $"{text}. {Localization.Translate(DataLostTerm)}";
        }

        Announce(text);
    }

    /// <summary>Says in a line what holds a flight back, with a detail such as a score in its place.</summary>
    public void Report(FlightNews news, string detail) =>
        Announce(string.Format(Localization.Translate($"Menu/Game/News/{news}"), detail));

    /// <summary>Shows a line of news until it is dismissed, or a later line takes its place.</summary>
    public TextPopup Hold(FlightNews news) => overlayEffectManager.SpawnTextPopup(
        Localization.Translate($"Menu/Game/News/{news}").AsCaption(StringCase.Upper),
        OverlayEffectManager.TextType.Alert, true, 0f);

    /// <summary>Shows a line of news for a while, in place of the one before.</summary>
    public void Announce(string text) => overlayEffectManager.SpawnTextPopup(
        text.AsCaption(StringCase.Upper), OverlayEffectManager.TextType.Alert, true, NewsTime);

    /// <summary>Whether the probe holds data that counts, or would once sent, which its loss takes away.</summary>
    public bool CarriesData(Probe probe)
    {
        if (IsLaserLevel || (transmissionRequired && !probe.HasRemainingTransmissionAttempts))
        {
            return false;
        }

        return probe.Score > 0f || !probe.CompletedTargets.IsEmpty;
    }
}
