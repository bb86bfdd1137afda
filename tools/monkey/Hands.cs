namespace Apsis.Monkey;

/// <summary>The monkey's devices. It remembers what it holds down, so that it can let go of everything.</summary>
internal sealed class Hands(HeadlessHost host, Dice dice)
{
    private const int MostGamepads = 3;

    private readonly List<Gamepad> gamepads = [];
    private readonly List<Action> releases = [];
    private readonly bool[] isFingerDown = new bool[4];

    /// <summary>Whether the next gesture is made with a finger instead of the mouse.</summary>
    public bool IsTouching { get; set; }

    private Gamepad Gamepad => gamepads.Count == 0 ? Plug() : dice.OneIn(10) ? dice.Pick(gamepads) : gamepads[^1];

    /// <summary>Puts the mouse or a free finger down, and returns how to move it and how to lift it.</summary>
    public (Action<Vector2> Move, Action Lift) PutDown(Vector2 point)
    {
        if (IsTouching && Array.IndexOf(isFingerDown, false) is >= 0 and var finger)
        {
            isFingerDown[finger] = true;
            InputFeed.BeginTouch(finger, point);
            return (to => InputFeed.MoveTouch(finger, to), Remember(() =>
            {
                isFingerDown[finger] = false;
                InputFeed.EndTouch(finger, canceled: dice.OneIn(30));
            }));
        }

        var button = dice.OneIn(20) ? dice.Below(3) : 0;
        InputFeed.MoveMouse(point);
        InputFeed.SetMouseButton(button, true);
        return (InputFeed.MoveMouse, Remember(() => InputFeed.SetMouseButton(button, false)));
    }

    /// <returns>How to let go.</returns>
    public Action Hold(Key key)
    {
        InputFeed.SetKey(key, true);
        return Remember(() => InputFeed.SetKey(key, false));
    }

    /// <inheritdoc cref="Hold(Key)"/>
    public Action Hold(GamepadControl control)
    {
        var gamepad = Gamepad;
        InputFeed.SetControl(gamepad, control, 1f);
        return Remember(() => InputFeed.SetControl(gamepad, control, 0f));
    }

    /// <inheritdoc cref="Hold(Key)"/>
    public Action Tilt(bool isLeftStick, Vector2 tilt)
    {
        var gamepad = Gamepad;
        Action<Gamepad, Vector2> set = isLeftStick ? InputFeed.SetLeftStick : InputFeed.SetRightStick;
        set(gamepad, tilt);
        return Remember(() => set(gamepad, Vector2.Zero));
    }

    public void PlugOrPull()
    {
        if (dice.Below(MostGamepads) >= gamepads.Count)
        {
            Plug();
            return;
        }

        var gamepad = dice.Pick(gamepads);
        gamepads.Remove(gamepad);
        InputFeed.DetachGamepad(gamepad);
    }

    /// <summary>Lets go of whatever has been held for longest.</summary>
    public void LetGoOfOne()
    {
        if (releases is [var release, ..])
        {
            releases.RemoveAt(0);
            release();
        }
    }

    public void LetGoOfAll()
    {
        while (releases.Count > 0)
        {
            LetGoOfOne();
        }

        InputFeed.SetMouseButton(0, false);
        InputFeed.SetFocus(true);
        host.Step(2);
    }

    private Gamepad Plug()
    {
        gamepads.Add(InputFeed.AttachGamepad("Monkey's gamepad"));
        return gamepads[^1];
    }

    private Action Remember(Action release)
    {
        releases.Add(release);
        return () =>
        {
            releases.Remove(release);
            release();
        };
    }
}
