namespace Apsis.Game;

/// <summary>Keeps the interface off the edges of a screen that crops them. A change is saved on disable.</summary>
public sealed class OverscanSettingManager : BindableBehaviour
{
    public const int MinOverscan = 0;
    public const int MaxOverscan = 20;
    public const int DefaultOverscan = 0;
    public const float MaxSafeArea = 1f;
    public const float MinSafeArea = 0.8f;

    private const string Key = "Overscan";

    /// <summary>The margin is in pixels, so it is worked out again when the window's height changes.</summary>
    private static (int Overscan, int ScreenHeight)? applied;

    /// <summary>The percentage of the screen's height that is given up.</summary>
    public readonly Int overscan = new();

    /// <summary>Loads and applies the stored value at start.</summary>
    public bool invokeOnStart = true;

    private bool initialized;
    private int cachedValue;

    static OverscanSettingManager() => Statics.OnReset(() => applied = null);

    protected override void HandleEnable()
    {
        base.HandleEnable();
        cachedValue = overscan.Value;
    }

    protected override void HandleStart()
    {
        initialized = true;
        if (invokeOnStart)
        {
            cachedValue = SaveData.GetInt(Key, DefaultOverscan);
            overscan.Value = Math.Clamp(cachedValue, MinOverscan, MaxOverscan);
            overscan.Invoke();
        }
    }

    protected override void HandleFrame()
    {
        if (applied is var (value, height) && height != Screen.Height)
        {
            Apply(value);
        }
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        if (!initialized || overscan.Value == cachedValue)
        {
            return;
        }

        SaveData.SetInt(Key, Math.Clamp(overscan.Value, MinOverscan, MaxOverscan));
        if (State.automaticallySaveChanges)
        {
            State.Save();
        }
    }

    private static void Apply(int value)
    {
        applied = (value, Screen.Height);
        var scale = Scalar.Lerp(MaxSafeArea, MinSafeArea, Scalar.Clamp01((float)value / MaxOverscan));
        SafeAreaHelper.OverrideSafeArea(Helpers.GetScaledScreenMargin(scale));
    }

    private void OnOverscanChanged(int value)
    {
        if (initialized)
        {
            Apply(value);
        }
    }
}
