namespace Apsis.Framework;

/// <summary>Knows which kinds of input device are present, and answers common questions about the gamepad.</summary>
[Global]
public sealed class InputHelper : SingletonBehaviour<InputHelper>
{
    public List<GamepadControl> acceptButtons = [GamepadControl.Action1, GamepadControl.Action2];

    private InputType inputTypes;

    /// <summary>As of the last time that a gamepad came, went or took over.</summary>
    public static InputType CurrentInputTypes => This.inputTypes;

    public static bool HasGamepadAttached => Input.Gamepad is { IsAttached: true };

    public static bool HasMouseAttached => Input.IsMousePresent;

    public static bool HasTouchControl => Input.IsTouchPresent;

    /// <summary>Whether either the left stick or the D-pad is pressed, but not both.</summary>
    public static bool IsDirectionPressed =>
        Input.Gamepad is { IsAttached: true } pad && (pad.LeftStick != Vector2.Zero) ^ (pad.DPad != Vector2.Zero);

    public static bool IsAcceptButtonPressed =>
        HasGamepadAttached && This.acceptButtons.Exists(static button => Input.Control(button).IsPressed);

    /// <summary>Tells a handler which kinds of device are present: now, and whenever that changes.</summary>
    public static void Watch(Action<InputType> handler)
    {
        GlobalEventAggregator.GetEvent<InputTypeChangedEvent>().Subscribe(handler);
        handler(CurrentInputTypes);
    }

    public static void Unwatch(Action<InputType> handler) =>
        GlobalEventAggregator.GetEvent<InputTypeChangedEvent>().Unsubscribe(handler);

    protected override void HandleEnable()
    {
        Input.ActiveGamepadChanged += OnDeviceChanged;
        Input.GamepadAttached += OnDeviceChanged;
        Input.GamepadDetached += OnDeviceChanged;
        OnDeviceChanged(Input.Gamepad);
    }

    protected override void HandleDisable()
    {
        Input.ActiveGamepadChanged -= OnDeviceChanged;
        Input.GamepadAttached -= OnDeviceChanged;
        Input.GamepadDetached -= OnDeviceChanged;
    }

    private static InputType GetCurrentInputTypes()
    {
        var types = InputType.None;
        types.SetFlag(InputType.Gamepad, HasGamepadAttached);
        types.SetFlag(InputType.Mouse, HasMouseAttached);
        types.SetFlag(InputType.Touch, HasTouchControl);
        return types;
    }

    private void OnDeviceChanged(Gamepad? device)
    {
        inputTypes = GetCurrentInputTypes();
        GlobalEventAggregator.GetEvent<InputTypeChangedEvent>().Publish(inputTypes);
    }
}
