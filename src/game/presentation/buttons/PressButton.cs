/*
 * Turns pointer and submit input into three separate events, each gated by IsInteractable unless
 * the caller overrides it. With activateOnHold, the button listens to its own onPress and
 * onRelease to start and stop a routine that clicks repeatedly. Enabling adds those listeners and
 * restores the interactable state that preventMulticlick took away; disabling raises a last
 * release before removing them.
 */
namespace Apsis.Game;

/// <summary>A button that reports its press, click and release apart, so that it serves for taps and holds.</summary>
public class PressButton : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Action? onPress;
    public Action? onClick;
    public Action? onRelease;

    /// <summary>Click repeatedly while held.</summary>
    public bool activateOnHold;

    /// <summary>After a click, stay non-interactable until enabled again.</summary>
    public bool preventMulticlick;

    private Routine? holdRoutine;
    /// <summary>
    /// Null until a click under preventMulticlick stores a value, so enabling before then leaves
    /// Interactable as it was set.
    /// </summary>
    private bool? cachedInteractableState;

    public void Press(bool ignoreState = false)
    {
        if (ignoreState || IsInteractable)
        {
            onPress?.Invoke();
        }
    }

    public void Click(bool ignoreState = false)
    {
        if (!ignoreState && !IsInteractable)
        {
            return;
        }

        onClick?.Invoke();
        if (preventMulticlick)
        {
            // Stored after the listeners have run, so a change they make to Interactable is what
            // the next enable restores.
            cachedInteractableState = Interactable;
            Interactable = false;
        }
    }

    public void Release(bool ignoreState = false)
    {
        if (ignoreState || IsInteractable)
        {
            onRelease?.Invoke();
        }
    }

    public void AddListener(Action action) => onClick += action;

    public void RemoveListener(Action action) => onClick -= action;

    public override void HandlePointerDown(PointerEvent pointer)
    {
        base.HandlePointerDown(pointer);
        if (pointer.Button == PointerButton.Primary)
        {
            Press();
        }
    }

    public override void HandlePointerUp(PointerEvent pointer)
    {
        base.HandlePointerUp(pointer);
        if (pointer.Button == PointerButton.Primary)
        {
            Release();
        }
    }

    public virtual void HandlePointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
        {
            Click();
        }
    }

    public virtual void HandleSubmit()
    {
        Click();
        // The click itself can end interactability, through preventMulticlick or a listener, and
        // then the pressed look is skipped.
        if (!IsInteractable)
        {
            return;
        }

        ShowLook(SelectableLook.Pressed, instant: false);
        Run(FinishSubmitRoutine());
    }

    protected override void HandleEnable()
    {
        if (activateOnHold)
        {
            onPress += BeginHold;
            onRelease += EndHold;
        }

        if (preventMulticlick && cachedInteractableState is { } interactable)
        {
            Interactable = interactable;
        }

        base.HandleEnable();
    }

    protected override void HandleDisable()
    {
        // Whoever acts on the press must hear of its end, even if the button goes away under the finger.
        onRelease?.Invoke();
        // Removed only after the release above, so that EndHold hears it and stops a running hold.
        // Removing a listener that was not added does nothing, so activateOnHold need not be
        // checked.
        onPress -= BeginHold;
        onRelease -= EndHold;
        base.HandleDisable();
    }

    protected virtual void BeginHold()
    {
        // Stops an earlier hold first, so a second press without a release leaves one routine
        // running, not two.
        EndHold();
        holdRoutine = Run(MonitorHoldStateRoutine());
    }

    protected virtual void EndHold()
    {
        holdRoutine?.Stop();
        holdRoutine = null;
    }

    /// <summary>Real seconds until the next repeat, given the real seconds since the first one.</summary>
    protected virtual float GetRepeatInterval(float repeatingTime) => Constants.HoldIterationTime;

    private IEnumerator<Wait> MonitorHoldStateRoutine()
    {
        // A press released within ClickTime ends the routine here, before it has clicked.
        yield return Wait.RealSeconds(Constants.ClickTime);

        var firstRepeat = Time.RealNow;
        // Release is ignored on a non-interactable button, so the loop tests the state itself
        // instead of relying on EndHold. Under preventMulticlick the first repeat clears
        // Interactable and the loop ends after one click.
        while (Interactable)
        {
            Click(ignoreState: true);
            yield return Wait.RealSeconds(GetRepeatInterval((float)(Time.RealNow - firstRepeat)));
        }

        EndHold();
    }

    private IEnumerator<Wait> FinishSubmitRoutine()
    {
        yield return Wait.RealSeconds(FadeDuration);
        // CurrentLook is read after the wait, so the button settles into whatever state it has by
        // then.
        ShowLook(CurrentLook, instant: false);
    }
}
