namespace Apsis.Platform;

// Whole gestures, played through the same feed as a real device, with frames run between their parts.
public sealed partial class HeadlessHost
{
    public void MoveMouse(Vector2 position)
    {
        InputFeed.MoveMouse(position);
        Step();
    }

    public void PressMouse(Vector2 position, int button = 0)
    {
        MoveMouse(position);
        InputFeed.SetMouseButton(button, true);
        Step();
    }

    public void ReleaseMouse(int button = 0)
    {
        InputFeed.SetMouseButton(button, false);
        Step();
    }

    public void Click(Vector2 position, int button = 0)
    {
        PressMouse(position, button);
        ReleaseMouse(button);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PressMouse(from);
        Glide(from, to, frames, InputFeed.MoveMouse);
        ReleaseMouse();
    }

    public void Tap(Vector2 position) => Swipe(position, position, frames: 0);

    public void Swipe(Vector2 from, Vector2 to, int frames = 10)
    {
        InputFeed.BeginTouch(0, from);
        Step();
        Glide(from, to, frames, position => InputFeed.MoveTouch(0, position));
        InputFeed.EndTouch(0);
        Step();
    }

    /// <summary>Presses a key and lets go after the given real time, or after one frame.</summary>
    public void Press(Key key, double seconds = 0) => Hold(down => InputFeed.SetKey(key, down), seconds);

    /// <summary>Presses a control of the active gamepad, which is attached first if there is none.</summary>
    public void Press(GamepadControl control, double seconds = 0)
    {
        var gamepad = Input.Gamepad ?? AttachGamepad();
        Hold(down => InputFeed.SetControl(gamepad, control, down ? 1f : 0f), seconds);
    }

    public void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }

    public Gamepad AttachGamepad()
    {
        var gamepad = InputFeed.AttachGamepad("Scripted gamepad");
        Step();
        return gamepad;
    }

    private void Hold(Action<bool> set, double seconds)
    {
        set(true);
        Step();
        Run(seconds);
        set(false);
        Step();
    }

    private void Glide(Vector2 from, Vector2 to, int frames, Action<Vector2> move)
    {
        for (var i = 1; i <= frames; i++)
        {
            move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }
}
