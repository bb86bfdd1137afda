namespace Apsis.Game;

/// <summary>Hurries through the first seconds of a run at double speed.</summary>
public sealed class DebugSetGameTime : Component
{
    public required BindableTimeScaler timeScaler;

    /// <summary>The game time, in seconds since the run began, at which the hurry ends.</summary>
    public float skipTime = 10f;

    protected override void HandleStart() => Run(SkipRoutine());

    private IEnumerator<Wait> SkipRoutine()
    {
        var usualScale = timeScaler.timeScale.Value;
        while (Time.Now < skipTime)
        {
            timeScaler.SetTimeScale(2f);
            yield return Wait.NextFrame;
        }

        timeScaler.SetTimeScale(usualScale);
    }
}
