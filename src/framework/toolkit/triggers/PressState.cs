namespace Apsis.Framework;

/// <summary>An observable pressed flag that remembers when it last turned on.</summary>
public sealed class PressState(bool isPressed = false)
{
    private double lastPressTime;

    public event Action<PressState>? OnValueChanged;

    public bool Value
    {
        get => isPressed;
        set
        {
            if (value == isPressed)
            {
                return;
            }

            isPressed = value;
            lastPressTime = value ? Time.RealNow : lastPressTime;
            OnValueChanged?.Invoke(this);
        }
    }

    /// <summary>In real seconds.</summary>
    public float TimeSinceLastPress => (float)(Time.RealNow - lastPressTime);
}
