/*
 * Keeps one replay entry highlighted and in view while the player steps or scrolls. Read turns the
 * left stick or d-pad into timed steps and the right stick into scrolling, and both end in a new
 * index. The index handler then moves the highlight and scrolls the entry into view. OnPress,
 * OnClick and OnRelease pass button events on to the highlighted entry.
 */
namespace Apsis.Game;

/// <summary>Steps through the replay list with the left stick or d-pad, and scrolls it with the right stick.</summary>
public sealed class ReplayMenuGamepadInputManager : ListGamepadInputManager
{
    /// <summary>The highlighted entry, or -1.</summary>
    public readonly Int index = new(-1);

    public required ScrollView scrollView;

    /// <summary>Seconds between the steps of a held direction.</summary>
    public float holdIterationTime = Constants.HoldIterationTime;

    /// <summary>Ignore the gamepad while something covers the list.</summary>
    public bool validateSortOrder;

    private double lastIterationTime;
    private int lastDelta;
    private HighlightOnHover? currentSelection;

    private PressButton? SelectedButton => currentSelection.OrNull?.Get<PressButton>();

    public void OnPress() => SelectedButton?.Press();

    public void OnClick() => SelectedButton?.Click();

    public void OnRelease() => SelectedButton?.Release(ignoreState: true);

    protected override void HandleDisable()
    {
        base.HandleDisable();
        ResetState();
    }

    protected override void Read(Gamepad gamepad)
    {
        var (stick, pad, scroll) = (gamepad.LeftStick.Y, gamepad.DPad.Y, gamepad.RightStick.Y);
        // Exactly one of the stick and the d-pad must be in use; both together count as no step.
        var isStepping = stick != 0f ^ pad != 0f;
        // Letting go forgets the last direction, so the next push acts at once and does not wait
        // for the hold time.
        lastDelta = isStepping ? lastDelta : 0;
        if ((!isStepping && scroll == 0f) || (validateSortOrder && !scrollView.Viewport.ValidateSortOrder()))
        {
            return;
        }

        if (isStepping)
        {
            // Up is positive on the stick but leads to lower indices, hence the minus. A tilt of
            // 0.7 rounds to 1 and gives -1; a tilt of 0.3 gives 0, which does not move on from the
            // visible entry.
            Step(-Math.Sign(MathF.Round(stick + pad)));
        }

        if (scroll != 0f)
        {
            scrollView.VerticalNormalizedPosition =
                Scalar.Clamp01(scrollView.VerticalNormalizedPosition + scroll * Time.Delta);
            index.Value = scrollView.GetVisibleCells().Clamp(index.Value);
        }
    }

    protected override void OnGamepadAbsent() => ResetState();

    private void Step(int delta)
    {
        if (delta == lastDelta && Time.SinceSceneLoad - lastIterationTime <= holdIterationTime)
        {
            return;
        }

        var visible = scrollView.GetVisibleCells().Clamp(index.Value);
        // The first step only highlights a visible entry, and later ones move on from it. An index
        // that was scrolled out of view is first brought back into the visible range.
        index.Value = Scalar.Clamp(index.Value < 0 ? visible : visible + delta, 0, scrollView.Content.ChildCount - 1);
        (lastDelta, lastIterationTime) = (delta, Time.SinceSceneLoad);
    }

    private void OnIndexChanged(int value)
    {
        var count = scrollView.Content.GetActiveChildCount();
        if (value >= count || !scrollView.Content.TryGetChild(value, out var entry)
            || entry.Get<HighlightOnHover>() is not { } highlight)
        {
            return;
        }

        if (highlight != currentSelection)
        {
            Deselect();
        }

        highlight.Set(true, checkState: true);
        currentSelection = highlight;
        ScrollTo(value, count);
    }

    private void ScrollTo(int entry, int count)
    {
        if (entry == 0 || entry == count - 1)
        {
            scrollView.VerticalNormalizedPosition = entry == 0 ? 1f : 0f;
            return;
        }

        // With 9 entries and a relative viewport size of 0.5 a step is 0.05, and the loop ends
        // after at most ten steps. Position 1 is the top, so a later entry is reached by lowering
        // it.
        var step = scrollView.RelativeViewportSize() / (count + 1);
        var way = scrollView.GetVisibleCells().CompareRange(entry) == Comparison.GreaterThan ? -1f : 1f;
        for (var i = 0; i <= count && !scrollView.GetVisibleCells().InRange(entry); i++)
        {
            scrollView.VerticalNormalizedPosition += way * step;
        }
    }

    private void ResetState()
    {
        index.Value = -1;
        // The index handler has no path that only clears the highlight, so this must be done here.
        Deselect();
    }

    private void Deselect()
    {
        currentSelection.OrNull?.Set(false, checkState: false);
        // OnRelease finds its button through currentSelection, so it has to run before that is
        // cleared.
        OnRelease();
        currentSelection = null;
    }
}
