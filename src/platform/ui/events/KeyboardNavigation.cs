using static Apsis.Platform.EventSystem;

namespace Apsis.Platform;

/// <summary>Sends the arrow keys, Enter and Escape to the selection. Gamepads are the game's own to route.</summary>
internal sealed class KeyboardNavigation
{
    private static readonly (Key Key, Vector2 Direction)[] arrows =
        [(Key.Left, Vector2.Left), (Key.Right, Vector2.Right), (Key.Up, Vector2.Up), (Key.Down, Vector2.Down)];

    private readonly KeyRepeat repeat = new();

    /// <param name="hovered">The element under the mouse, which Enter works while the keyboard has none.</param>
    public void Update(SceneObject? hovered)
    {
        foreach (var (key, direction) in arrows)
        {
            if (repeat.Fires(key))
            {
                Move(direction);
            }
        }

        if (Input.KeyState(Key.Enter).WasPressed || Input.KeyState(Key.KeypadEnter).WasPressed)
        {
            var focus = IsSelectionShown ? Selected : null;
            if (focus is null && !World.FindAll<IKeyShortcut>().Exists(IsEnterShortcut))
            {
                focus = FindHandler<ISubmitHandler>(hovered);
            }

            Send<ISubmitHandler>(focus, static handler => handler.HandleSubmit());
        }

        if (Input.KeyState(Key.Escape).WasPressed)
        {
            Send<ICancelHandler>(FindHandler<ICancelHandler>(Selected), static handler => handler.HandleCancel());
        }
    }

    private static bool IsEnterShortcut(IKeyShortcut shortcut) =>
        shortcut.Takes(Key.Enter) || shortcut.Takes(Key.KeypadEnter);

    private static void Move(Vector2 direction)
    {
        if (Selected is { IsActive: true } current)
        {
            Select(current, isShown: true);
            Send<IMoveHandler, Vector2>(current, direction, static (handler, way) => handler.HandleMove(way));
        }
        else
        {
            Selectable.FindFirst()?.Select();
        }
    }
}
