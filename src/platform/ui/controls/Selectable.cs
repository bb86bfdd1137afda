namespace Apsis.Platform;

/// <summary>A control that can be hovered, pressed and selected, and eases the tint of a graphic to show it.</summary>
public partial class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool isHovered;
    private bool isPressed;
    private SelectableLook followedLook;
    private Color fadeFrom;
    private float fade = 1f;

    /// <summary>The control's own switch.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Running, switched on, and in no group that is locked.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && !IsInLockedGroup();

    /// <summary>The graphic that is tinted, if any.</summary>
    public Graphic? TargetGraphic { get; set; }

    public LookColors Tints { get; set; } = LookColors.Default;

    /// <summary>In real seconds.</summary>
    public float FadeDuration { get; set; } = 0.12f;

    /// <summary>The look that the control's state calls for.</summary>
    public SelectableLook CurrentLook =>
        !Interactable || IsInLockedGroup() ? SelectableLook.Disabled
        : isPressed ? SelectableLook.Pressed
        : isHovered && !IsOutshone ? SelectableLook.Highlighted
        : IsSelected && EventSystem.IsSelectionShown ? SelectableLook.Selected
        : SelectableLook.Normal;

    /// <summary>The look on show, which differs from the current one while a subclass flashes another.</summary>
    public SelectableLook ShownLook { get; private set; }

    public bool IsSelected => EventSystem.Selected == SceneObject;

    /// <summary>The keyboard has since lit another control, which the mouse left resting here does not dim.</summary>
    private bool IsOutshone => EventSystem.IsSelectionShown && !IsSelected;

    public void Select() => EventSystem.Selected = SceneObject;

    /// <summary>
    /// The mouse takes the highlight over from the keyboard as it is moved onto a control, so that one control at a
    /// time is lit, and Enter and the arrows start from it. A control that comes under a mouse at rest, as a list
    /// opens, takes nothing from the keyboard.
    /// </summary>
    public virtual void HandlePointerEnter(PointerEvent pointer)
    {
        isHovered = true;
        if (IsInteractable && EventSystem.IsSelectionShown && !IsSelected && Input.MouseDelta != Vector2.Zero)
        {
            EventSystem.Select(SceneObject, isShown: false);
        }
    }

    public virtual void HandlePointerExit(PointerEvent pointer) => isHovered = false;

    public virtual void HandlePointerDown(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Primary)
        {
            return;
        }

        isPressed = true;
        if (IsInteractable)
        {
            EventSystem.Select(SceneObject, isShown: false);
        }
    }

    public virtual void HandlePointerUp(PointerEvent pointer) => isPressed &= pointer.Button != PointerButton.Primary;

    public virtual void HandleSelect()
    {
    }

    public virtual void HandleDeselect()
    {
    }

    public virtual void HandleMove(Vector2 direction) => FindNeighbor(direction)?.Select();

    protected override void HandleEnable()
    {
        running.Add(this);
        ShowLook(followedLook = CurrentLook, instant: true);
    }

    protected override void HandleDisable()
    {
        running.Remove(this);
        (isHovered, isPressed) = (false, false);
    }

    /// <summary>Shows a look until the control's state next changes.</summary>
    protected void ShowLook(SelectableLook look, bool instant)
    {
        (ShownLook, fadeFrom, fade) = (look, TargetGraphic?.Tint ?? Color.White, instant ? 1f : 0f);
        ApplyTint();
    }

    /// <summary>Whether a pointer event should work the control.</summary>
    private protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Primary && IsInteractable;

    private protected override void HandleAnimation()
    {
        if (CurrentLook is var look && look != followedLook)
        {
            ShowLook(followedLook = look, instant: false);
        }

        if (fade < 1f)
        {
            fade = FadeDuration > 0f ? fade + Time.RealDelta / FadeDuration : 1f;
            ApplyTint();
        }
    }

    private void ApplyTint() => TargetGraphic?.Tint = Color.Lerp(fadeFrom, Tints[ShownLook], Scalar.SmoothStep(fade));

    private bool IsInLockedGroup()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return true;
            }
        }

        return false;
    }
}
