/*
 * Turns pointer, selection and submit events into button states and clicks. Press and Release
 * change the Pressed flag, and onPressed, raised only when that flag changes, calls TrackClick
 * and, with activateOnHold, TrackHold. TrackClick counts a release soon after its press as a
 * click, while TrackHold runs a routine that repeats the click.
 */
namespace Apsis.Framework;

public partial class BindableButton : ISubmitHandler
{
    private Routine? routineHandle;
    private double lastPressTime;

    public override void HandlePointerEnter(PointerEvent pointer)
    {
        base.HandlePointerEnter(pointer);
        SetState(ButtonState.Selected, true);
    }

    public override void HandlePointerExit(PointerEvent pointer)
    {
        base.HandlePointerExit(pointer);
        SetState(ButtonState.Selected, false);
    }

    public override void HandlePointerDown(PointerEvent pointer)
    {
        base.HandlePointerDown(pointer);
        Press();
    }

    public override void HandlePointerUp(PointerEvent pointer)
    {
        base.HandlePointerUp(pointer);
        Release();
    }

    public override void HandleSelect() => SetState(ButtonState.Selected, true);

    public override void HandleDeselect() => SetState(ButtonState.Selected, false);

    public override void HandleMove(Vector2 direction)
    {
        base.HandleMove(direction);
        Release();
    }

    public void HandleSubmit() => OnSubmit();

    /// <summary>Clicks at once, as a press and release would.</summary>
    public virtual void OnSubmit()
    {
        // Stamping the time now makes the elapsed time about zero, so TrackClick sees a quick
        // release, without the Pressed flag or its event being involved.
        lastPressTime = Time.RealNow;
        TrackClick(isPressed: false);
    }

    private void TrackClick(bool isPressed)
    {
        if (IsBlocked)
        {
            return;
        }

        if (isPressed)
        {
            lastPressTime = Time.RealNow;
        }
        else if (Time.RealNow - lastPressTime < Constants.ClickTime)
        {
            onClicked?.Invoke();
        }
    }

    private void TrackHold(bool isPressed)
    {
        // Stops the earlier routine first, so that two never repeat clicks side by side.
        routineHandle?.Stop();
        routineHandle = isPressed ? Run(MonitorHoldStateRoutine()) : null;
    }

    private IEnumerator<Wait> MonitorHoldStateRoutine()
    {
        // Waits out the click window, so a short press clicks once through TrackClick and only a
        // longer one repeats.
        yield return Wait.RealSeconds(Constants.ClickTime);
        // Compares the effective state, so disabling or hiding the button ends the repeats as a
        // release does.
        while (state.Value == ButtonState.Pressed)
        {
            onClicked?.Invoke();
            yield return Wait.RealSeconds(Constants.HoldIterationTime);
        }
    }
}
