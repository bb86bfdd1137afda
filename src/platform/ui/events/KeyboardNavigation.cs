using static Apsis.Platform.EventSystem;

namespace Apsis.Platform;

/// <summary>Sends the arrow keys, Enter and Escape to the selection. Gamepads are the game's own to route.</summary>
internal sealed class KeyboardNavigation
{
    private static readonly (Key Key, Vector2 Direction)[] arrows =
        [(Key.Left, Vector2.Left), (Key.Right, Vector2.Right), (Key.Up, Vector2.Up), (Key.Down, Vector2.Down)];

    private readonly KeyRepeat repeat = new();

    /// <param name="hovered">
    /// The element under the mouse, which the keyboard starts from while it has shown no selection of its own.
    /// </param>
    public void Update(SceneObject? hovered)
    {
        foreach (var (key, direction) in arrows)
        {
            if (repeat.Fires(key))
            {
                Move(direction, hovered);
            }
        }

        // Space works a control as Enter does, unless it is some control's key of its own, as fast-forward's is.
        var isEnter = Input.KeyState(Key.Enter).WasPressed || Input.KeyState(Key.KeypadEnter).WasPressed;
        if (isEnter || (Input.WasPressed(Key.Space) && !World.FindAll<IKeyShortcut>().Exists(IsSpaceShortcut)))
        {
            var focus = IsSelectionShown ? Selected : null;
            if (focus is null && !World.FindAll<IKeyShortcut>().Exists(IsEnterShortcut))
            {
                focus = FindHandler<ISubmitHandler>(hovered) ?? Selectable.FindDefault()?.SceneObject;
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

    private static bool IsSpaceShortcut(IKeyShortcut shortcut) => shortcut.Takes(Key.Space);

    /// <summary>
    /// Moves on from what is drawn highlighted: the keyboard's own selection, else the control under the mouse, else
    /// the one that a click last chose, else the screen's lead. With none of them, the first arrow only shows where the
    /// keyboard is.
    /// </summary>
    private static void Move(Vector2 direction, SceneObject? hovered)
    {
        var from = IsSelectionShown ? Selected : null;
        from ??= FindHandler<IMoveHandler>(hovered) is { } underMouse && IsReachable(underMouse) ? underMouse : null;
        from ??= Selected is { IsActive: true } clicked && IsReachable(clicked) ? clicked : null;
        from ??= Selectable.FindDefault()?.SceneObject;
        if (from is { IsActive: true } current)
        {
            Select(current, isShown: true);
            Send<IMoveHandler, Vector2>(current, direction, static (handler, way) => handler.HandleMove(way));
        }
        else
        {
            Selectable.FindFirst()?.Select();
        }
    }

    private static bool IsReachable(SceneObject element) =>
        element.Get<Selectable>() is { IsNavigable: true, IsInteractable: true };
}
