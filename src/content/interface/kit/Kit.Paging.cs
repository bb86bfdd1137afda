namespace Apsis.Content;

// For screens on which the directions turn pages, so that every button needs a shortcut of its own.
public static partial class Kit
{
    /// <summary>Pages side by side, to be swiped. They go under the scroll view's content.</summary>
    public static SceneObject Pager(out ScrollView view, out ScrollSnap snap)
    {
        var pages = Element("Pages", new GridLayoutGroup { Constraint = GridConstraint.FixedRowCount });
        pages.RectTransform.SetAnchors(Anchor.MiddleLeft.Point);
        var viewport = Element("View", pages).Filling();
        view = new ScrollView
        {
            Content = pages.RectTransform,
            Viewport = viewport.RectTransform,
            Horizontal = true,

            // A short flick is enough to turn the page, and the wheel is left to a shortcut.
            DecelerationRate = 0.45f,
            ScrollSensitivity = 0f,
        };
        snap = new ScrollSnap();
        return Element("Pager", HitArea(), view, snap, new PageGlide { view = view }, viewport);
    }

    /// <summary>The whole screen as one button, which every key works too.</summary>
    public static SceneObject Anywhere(Action onPress) =>
        Element("Anywhere", HitArea(), new AnyPress { onPress = onPress }).Filling();

    extension(SceneObject button)
    {
        /// <summary>Keeps the arrow keys from selecting the button.</summary>
        public SceneObject OutsideNavigation() => button.Set<Selectable>(control => control.IsNavigable = false);

        /// <summary>
        /// Lets a key and a gamepad button work the button while nothing covers it. One hold is one press, even if the
        /// button is disabled and enabled again meanwhile.
        /// </summary>
        public SceneObject WorkedBy(Key key, GamepadControl control)
        {
            var press = button.Require<PressButton>();
            return button.OutsideNavigation().With(
                Wired(new TriggerEventOnKey { keys = [key] }, press),
                Wired(new TriggerEventOnGamepadInput { gamepadControlTypes = [control] }, press));
        }
    }

    private static Component Wired<T>(TriggerEventOnPress<T> trigger, PressButton button) where T : struct, Enum
    {
        trigger.validateSortOrder = true;
        (trigger.onPress, trigger.onClick) = (() => button.Press(), () => button.Click());
        trigger.onRelease = () => button.Release();
        return trigger;
    }
}
