namespace Apsis.Game;

/// <summary>Hides the cut at the start of each replay clip behind a flash, a longer one in slow playback.</summary>
public sealed class FlashOnReplayStart : Component
{
    public required TweenGraphicAlpha tweenGraphicAlpha;
    public required ReplayManager replayManager;

    /// <summary>The factor on the flash's length, from a standstill to full speed.</summary>
    public Range simulationRateModifierRange = new(2f, 1f);

    private float duration;

    protected override void HandleCreate() => duration = tweenGraphicAlpha.duration;

    protected override void HandleEnable() => replayManager.OnStart += OnReplayStart;

    protected override void HandleDisable() => replayManager.OnStart -= OnReplayStart;

    private void OnReplayStart()
    {
        var rate = replayManager.simulationRate.Value;
        if (rate == 0f)
        {
            return;
        }

        tweenGraphicAlpha.duration = duration * simulationRateModifierRange.Lerp(MathF.Abs(rate));
        tweenGraphicAlpha.Play(resetToBeginning: true, TweenBase.Direction.Reverse);
    }
}
