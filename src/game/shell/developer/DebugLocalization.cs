namespace Apsis.Game;

/// <summary>Cycles through the languages, to show which texts do not fit. It rests until a key speeds it up.</summary>
[Global]
public sealed class DebugLocalization : SingletonBehaviour<DebugLocalization>
{
    public Key iterateSlowerKey = Key.LeftBracket;
    public Key iterateFasterKey = Key.RightBracket;

    /// <summary>Real seconds for each language at the slowest rate.</summary>
    public float iterationTime = 1f;

    /// <summary>Negative to go backwards.</summary>
    private int multiplier;

    private float timer;
    private int languageIndex;

    protected override void HandleFrame()
    {
        multiplier += (Input.WasPressed(iterateFasterKey) ? 1 : 0) - (Input.WasPressed(iterateSlowerKey) ? 1 : 0);
        timer += Time.RealDelta * Math.Abs(multiplier);
        if (timer > iterationTime && Localization.Languages is { Count: > 0 } languages)
        {
            timer -= iterationTime;
            languageIndex = Helpers.Mod(languageIndex + (multiplier < 0 ? -1 : 1), languages.Count);
            Localization.CurrentLanguage = languages[languageIndex];
        }
    }
}
