namespace Apsis.Game;

/// <summary>Passes the shake at its camera on to the gamepad's motors, if the player wants rumble.</summary>
public sealed class ImpulseRumbler : CameraExtension
{
    public CameraStage stage = CameraStage.Aim;

    /// <summary>A bit mask of the impulse channels that are felt.</summary>
    public int channels = 1;

    /// <summary>Motor strength for each degree of shake.</summary>
    public float gain = 1f;

    private bool rumbleEnabled;

    public override CameraStage Stage => stage;

    public void Refresh() => rumbleEnabled = State.GetSetting(ToggleSetting.Rumble, true);

    protected override void HandleEnable()
    {
        base.HandleEnable();
        Refresh();
    }

    protected override void Apply(ref CameraState state, float seconds)
    {
        if (rumbleEnabled && seconds > 0f && Impulses.Sample(state.Position, channels).Length() is > 0f and var shake)
        {
            Input.Gamepad?.Rumble(shake * gain);
        }
    }
}
