/*
 * Gathers device reports as they arrive and turns them into a view that holds still for a whole
 * frame. Reports wait in the queues, the reported fields and the latches until BeginFrame moves
 * them into the fields that Input reads. Input.BeginFrame applies the plug changes first, so a
 * newly attached gamepad is already in the list when the gamepads are advanced.
 */
namespace Apsis.Platform;

/// <summary>
/// What <see cref="InputFeed"/> has reported, and the frame's view of it that <see cref="Input"/> shows.
/// </summary>
internal sealed class Devices
{
    /// <summary>
    /// Indexed by the key's numeric value.
    /// </summary>
    public readonly ControlLatch[] keys = new ControlLatch[Enum.GetValues<Key>().Length];
    public readonly ControlLatch[] mouseButtons = new ControlLatch[3];
    public readonly List<Touch> touches = [];
    public readonly List<Gamepad> gamepads = [];
    public Gamepad? activeGamepad;
    public bool isMousePresent = true;
    public bool isTouchPresent;
    public bool isMultiTouchEnabled = true;
    public bool anyWasPressed;
    public Vector2 mousePosition;
    public Vector2 mouseDelta;
    public Vector2 scroll;
    public string typedText = "";
    public int keyboardCapturedUntil = -1;

    public readonly Queue<(Gamepad Gamepad, bool IsAttached)> plugChanges = new();
    public readonly Queue<(int Id, Vector2? Position, TouchPhase Phase)> touchReports = new();
    public Vector2 reportedMousePosition;
    public Vector2 reportedScroll;
    public string reportedText = "";

    /// <summary>Where a button went down, so that the press is seen there even if the mouse has raced on.</summary>
    public Vector2? pressPosition;

    public void Plug(Gamepad gamepad, bool isAttached)
    {
        gamepad.IsAttached = isAttached;
        // Removing first keeps a gamepad that is attached twice from being listed twice, and moves
        // it to the end, where the next choice of active gamepad finds it.
        gamepads.Remove(gamepad);
        if (isAttached)
        {
            gamepads.Add(gamepad);
        }

        activeGamepad = gamepads.LastOrDefault();
    }

    public void BeginFrame()
    {
        // If a button goes down at x 100 and the mouse runs on to 300 within a frame, this frame
        // shows 100 and the next shows 300 with a delta of 200.
        var position = pressPosition ?? reportedMousePosition;
        (mouseDelta, mousePosition, pressPosition) = (position - mousePosition, position, null);
        (scroll, reportedScroll) = (reportedScroll, Vector2.Zero);
        (typedText, reportedText) = (reportedText, "");
        // The single bar evaluates both sides; a short-circuiting one would leave the mouse
        // latches behind whenever a key was pressed.
        anyWasPressed = Latch(keys) | Latch(mouseButtons);
        AdvanceTouches();
        foreach (var gamepad in gamepads)
        {
            gamepad.BeginFrame();
            // When several are in use, the last in the list wins; when none is, the choice stands.
            activeGamepad = gamepad.IsInUse ? gamepad : activeGamepad;
        }
    }

    private static bool Latch(Span<ControlLatch> controls)
    {
        var anyWasPressed = false;
        // By reference, since the latch is a struct and a copy would lose its progress.
        foreach (ref var control in controls)
        {
            control.BeginFrame();
            anyWasPressed |= control.State.WasPressed;
        }

        return anyWasPressed;
    }

    private void AdvanceTouches()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        }

        // Stops at the first report that must wait, which also holds back other fingers' later
        // reports and so keeps their order.
        while (touchReports.TryPeek(out var report) && TryApply(report.Id, report.Position, report.Phase))
        {
            touchReports.Dequeue();
        }
    }

    /// <summary>
    /// False when the report must wait a frame, as each finger's beginning and end get a frame of their own.
    /// </summary>
    private bool TryApply(int id, Vector2? position, TouchPhase phase)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Id != id)
            {
                continue;
            }

            // A tap reported within one frame shows as begun in this one, and its end is applied
            // in the next.
            if (touch.IsOver || touch.Phase == TouchPhase.Began)
            {
                return false;
            }

            var now = position ?? touch.Position;
            // Moves within a frame add up: from x 10 to 14 to 20 gives a delta of 4, then 10.
            touches[i] = new Touch(
                id, now, touch.Delta + now - touch.Position, phase == TouchPhase.Began ? TouchPhase.Moved : phase);
            return true;
        }

        if (phase == TouchPhase.Began && (isMultiTouchEnabled || touches.Count == 0))
        {
            touches.Add(new Touch(id, position.GetValueOrDefault(), Vector2.Zero, phase));
        }

        // Reports for a finger that is not tracked are used up without effect, or they would block
        // the queue.
        return true;
    }
}
