namespace Apsis.Game;

/// <summary>Marks a cruising probe with a radar ping while the camera is too far away to show it.</summary>
public sealed class PingAnimation : Component
{
    public required GameStateManager gameStateManager;
    public required Probe probe;
    public required Camera camera;
    public required FrameAnimation frameAnimation;
    public required AudioSource audioSource;

    /// <summary>Game seconds between pings.</summary>
    public float duration = 1.9f;

    /// <summary>The camera height above which the probe pings.</summary>
    public float pingHeight = 80f;

    private float timer;

    private bool IsDue => gameStateManager.gameEnd.Value == GameEnd.None
        && !probe.IsBusy
        && !probe.IsLocked
        && MathF.Abs(probe.Transform.Position.Z - camera.Transform.Position.Z) > pingHeight;

    protected override void HandleStart() => timer = duration;

    protected override void HandleFrame()
    {
        if (!IsDue)
        {
            return;
        }

        timer -= Time.Delta;
        if (timer < 0f)
        {
            timer += duration;
            frameAnimation.play = true;
            audioSource.Play();
        }
    }
}
