namespace Apsis.Platform;

/// <summary>
/// Turns the mouse, fingers and keyboard into events for interface elements, and keeps the selection.
/// </summary>
public static partial class EventSystem
{
    private static SceneObject? selected;
    private static Pointers pointers = new();
    private static KeyboardNavigation keyboard = new();

    static EventSystem() => Statics.OnReset(() =>
        (selected, pointers, keyboard, IsChangingSelection, IsSelectionShown) = (null, new(), new(), false, false));

    /// <summary>
    /// The element that the keyboard acts on. Setting it from a select or deselect handler has no effect.
    /// </summary>
    public static SceneObject? Selected
    {
        get => selected.OrNull;
        set => Select(value, isShown: true);
    }

    public static bool IsChangingSelection { get; private set; }

    /// <summary>False after a pointer made the selection: a clicked control should not stay lit.</summary>
    internal static bool IsSelectionShown { get; private set; }

    /// <summary>Calls every running handler of a kind on one element. An exception in one is logged.</summary>
    public static void Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class => Send<THandler, PointerEvent>(target, pointer, call);

    internal static void Send<THandler>(SceneObject? target, Action<THandler> call) where THandler : class =>
        Send<THandler, Action<THandler>>(target, call, static (handler, call) => call(handler));

    internal static void Send<THandler, TArgument>(
        SceneObject? target, TArgument argument, Action<THandler, TArgument> call)
        where THandler : class
    {
        // By index, as a handler may add components.
        for (var i = 0; target is not null && i < target.Components.Length; i++)
        {
            try
            {
                if (target.Components[i] is { IsActiveAndEnabled: true } and THandler handler)
                {
                    call(handler, argument);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>The nearest element, from the given one up, with a running handler of a kind.</summary>
    internal static SceneObject? FindHandler<THandler>(SceneObject? from)
    {
        for (var node = from?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is { IsActiveAndEnabled: true } and THandler)
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    internal static void Select(SceneObject? target, bool isShown)
    {
        if (IsChangingSelection)
        {
            return;
        }

        IsSelectionShown = isShown;
        if (target == Selected)
        {
            return;
        }

        IsChangingSelection = true;
        Send<IDeselectHandler>(Selected, static handler => handler.HandleDeselect());
        selected = target;
        Send<ISelectHandler>(target, static handler => handler.HandleSelect());
        IsChangingSelection = false;
    }

    /// <summary>
    /// Hands an element the presses still held on where it now lies that went down before it was there to take them,
    /// such as a control shown under a waiting finger. Each goes to it as a fresh press; what had it is let go.
    /// </summary>
    public static void TakeUpHeldPresses(SceneObject element) => pointers.TakeUp(element);

    internal static void Update()
    {
        pointers.Update();
        keyboard.Update(pointers.MouseHit);
    }
}
