namespace Apsis.Content;

/// <summary>
/// Lights the beacon of the probe in hand in the accent, and dims those of earlier probes still flying, so that
/// neither they nor a spent stage, which has no beacon, is taken for the probe the player flies now.
/// </summary>
internal sealed class BeaconLook : Component
{
    /// <summary>The halo's colour and opacity on the probe in hand, and on an earlier one.</summary>
    private static readonly Color CurrentHalo = Theme.Accent.WithAlpha(0.6f), EarlierHalo = Color.Hex(0xBFEFFF, 0.12f);

    /// <summary>The core's opacity on an earlier probe.</summary>
    private const float EarlierCore = 0.45f;

    public required Probe probe;
    public required Glow halo;
    public required Glow core;

    private float current = 1f;

    /// <summary>
    /// The probe that the camera follows; while it follows none, the last one launched that can still do something.
    /// </summary>
    public bool IsCurrent
    {
        get
        {
            var game = probe.gameStateManager;
            if (game.gameCamera.TrackedProbe is { } followed)
            {
                return followed == probe;
            }

            for (var index = game.activeProbes.Count - 1; index >= 0; index--)
            {
                if (game.activeProbes[index] is { IsAlive: true, IsUsed: false } latest)
                {
                    return latest == probe;
                }
            }

            return false;
        }
    }

    protected override void HandleLateFrame()
    {
        current = Scalar.MoveTowards(current, IsCurrent ? 1f : 0f, Time.RealDelta / Theme.PanelEase);
        var eased = Scalar.SmoothStep(current);
        halo.Color = Color.Lerp(EarlierHalo, CurrentHalo, eased);
        core.Color = Color.White.WithAlpha(float.Lerp(EarlierCore, 1f, eased));
    }
}
