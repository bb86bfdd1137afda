namespace Apsis.Game;

/// <summary>
/// Moves a highlight through a list or grid. Each frame's reading goes into observable fields whose handlers act on
/// changes, so that a held direction acts once.
/// </summary>
public abstract class ListGamepadInputManager : BindableExtendedBehaviour
{
    protected override void HandleEnable()
    {
        base.HandleEnable();
        InputHelper.Watch(OnInputTypeChanged);
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        InputHelper.Unwatch(OnInputTypeChanged);
    }

    protected sealed override void HandleFrame()
    {
        if (Input.Gamepad is { IsAttached: true } gamepad)
        {
            Read(gamepad);
        }
    }

    protected abstract void Read(Gamepad gamepad);

    protected abstract void OnGamepadAbsent();

    protected virtual void OnGamepadPresent()
    {
    }

    /// <summary>The way that the left stick or the d-pad mostly points.</summary>
    /// <param name="gamepad">The gamepad to read.</param>
    /// <param name="diagonalsGoSideways">Otherwise an exact diagonal points nowhere.</param>
    protected static Direction DirectionOf(Gamepad gamepad, bool diagonalsGoSideways = false)
    {
        if (!InputHelper.IsDirectionPressed)
        {
            return Direction.None;
        }

        var (tilt, reach) = (gamepad.Direction, Vector2.Abs(gamepad.Direction));
        if (reach.Y > reach.X)
        {
            return tilt.Y > 0f ? Direction.Up : Direction.Down;
        }

        return reach.Y == reach.X && !diagonalsGoSideways ? Direction.None
            : tilt.X > 0f ? Direction.Right
            : Direction.Left;
    }

    private void OnInputTypeChanged(InputType types)
    {
        if (types.HasFlag(InputType.Gamepad))
        {
            OnGamepadPresent();
        }
        else
        {
            OnGamepadAbsent();
        }
    }
}
