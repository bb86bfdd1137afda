/*
 * Adds the gamepad's direction and the arrow keys into one tilt each frame, snaps it to one axis,
 * and calls back only as it leaves rest. A held direction thus gives one step, and rolling from
 * right to up without passing the centre gives none.
 */
namespace Apsis.Content;

/// <summary>Turns a carousel with left and right, and changes to the other one with up, down or a bumper.</summary>
internal sealed class CarouselInput : Component
{
    private const float Threshold = 0.5f;

    public required Action<int> onStep;
    public required Action onSwitch;

    private (int X, int Y) held;

    protected override void HandleFrame()
    {
        var tilt = (Input.Gamepad?.Direction ?? Vector2.Zero)
            + new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        var before = held;
        // A tie goes to X: (0.6, -0.6) steps right, while (0.3, 0.3), about 0.42 long, is rest.
        held = tilt.Length() < Threshold ? (0, 0)
            : MathF.Abs(tilt.X) >= MathF.Abs(tilt.Y) ? (Math.Sign(tilt.X), 0)
            : (0, Math.Sign(tilt.Y));

        var isFresh = before == (0, 0);
        if (isFresh && held.X != 0)
        {
            onStep(held.X);
        }
        else if ((isFresh && held.Y != 0)
            || Input.Control(GamepadControl.LeftBumper).WasPressed
            || Input.Control(GamepadControl.RightBumper).WasPressed)
        {
            onSwitch();
        }
    }

    private static float Axis(Key negative, Key positive) =>
        (Input.IsPressed(positive) ? 1f : 0f) - (Input.IsPressed(negative) ? 1f : 0f);
}
