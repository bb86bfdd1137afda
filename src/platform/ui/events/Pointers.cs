namespace Apsis.Platform;

/// <summary>Feeds the mouse and each finger to a pointer of its own.</summary>
internal sealed class Pointers
{
    private readonly Pointer[] mouse =
        [new(-1, PointerButton.Primary), new(-2, PointerButton.Secondary), new(-3, PointerButton.Middle)];

    private readonly Dictionary<int, Pointer> fingers = [];

    /// <summary>
    /// Set by a touch or a gamepad and cleared when the mouse stirs, so that a forgotten cursor lights nothing up.
    /// </summary>
    private bool isMouseIdle;

    /// <summary>
    /// The element that the mouse points at, unless the mouse is idle or absent. One that came up under the mouse at
    /// rest is not pointed at until the mouse moves or clicks: the cursor was left there for what was there before.
    /// </summary>
    public SceneObject? MouseHit { get; private set; }

    /// <summary>What the mouse pointed at in the last frame.</summary>
    private SceneObject? pointedAt;

    public void Update()
    {
        foreach (var touch in Input.Touches)
        {
            Update(touch);
        }

        MouseHit = null;
        if (Input.IsMousePresent)
        {
            UpdateMouse();
        }
    }

    /// <summary>Gives the element every press held on where it now lies (see <see cref="Pointer.TakeUp"/>).</summary>
    public void TakeUp(SceneObject element)
    {
        mouse[0].TakeUp(element);
        foreach (var finger in fingers.Values)
        {
            finger.TakeUp(element);
        }
    }

    private void Update(Touch touch)
    {
        isMouseIdle = true;
        var hit = EventSystem.Raycast(touch.Position);
        if (!fingers.TryGetValue(touch.Id, out var finger))
        {
            fingers[touch.Id] = finger = new Pointer(touch.Id, PointerButton.Primary);
        }

        finger.MoveTo(touch.Position, touch.Delta);
        finger.Hover(hit);
        if (touch.Phase == TouchPhase.Began)
        {
            finger.Press(hit);
        }
        else
        {
            finger.Drag();
        }

        if (touch.IsOver)
        {
            finger.Release(touch.Phase == TouchPhase.Canceled ? null : hit);
            finger.Hover(null);
            fingers.Remove(touch.Id);
        }
    }

    private void UpdateMouse()
    {
        isMouseIdle |= Input.Gamepad is { IsInUse: true } && !Input.Mouse().IsPressed;
        isMouseIdle &= Input.MouseDelta == Vector2.Zero && Input.Scroll == Vector2.Zero && !Input.AnyWasPressed;
        var hit = isMouseIdle ? null : EventSystem.Raycast(Input.MousePosition);
        var hasStirred = Input.MouseDelta != Vector2.Zero || Input.Mouse().WasPressed;
        pointedAt = MouseHit = hasStirred || hit == pointedAt ? hit : null;
        foreach (var pointer in mouse)
        {
            pointer.MoveTo(Input.MousePosition, Input.MouseDelta);
        }

        mouse[0].Hover(MouseHit);
        for (var i = 0; i < mouse.Length; i++)
        {
            var button = Input.Mouse(i);
            if (button.WasPressed)
            {
                mouse[i].Press(hit);
            }
            else
            {
                mouse[i].Drag();
            }

            if (!button.IsPressed)
            {
                mouse[i].Release(Application.HasFocus ? hit : null);
            }
        }

        if (Input.Scroll != Vector2.Zero)
        {
            mouse[0].Scroll(hit, Input.Scroll);
        }
    }
}
