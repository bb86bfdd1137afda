namespace Apsis.Platform;

/// <summary>One line of plain text, edited while the field is selected.</summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler, IKeyShortcut
{
    private const double BlinkPeriod = 1.0;

    public Action<string>? onValueChanged;

    /// <summary>Told the text when Enter is pressed or the field loses the selection.</summary>
    public Action<string>? onEndEdit;

    private readonly KeyRepeat repeat = new();
    private int caret;
    private long focusFrame;

    public required Label Label { get; init; }

    public bool IsEditing { get; private set; }

    /// <summary>Setting it puts the caret at the end.</summary>
    public string Text
    {
        get => Label.Text;
        set => Edit(value, value.Length);
    }

    /// <summary>Selects the field and begins editing. What was typed in this frame is not taken.</summary>
    public void Focus()
    {
        if (IsInteractable)
        {
            Select();
            (IsEditing, caret, focusFrame) = (true, Text.Length, Time.FrameCount);
        }
    }

    public void HandlePointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Focus();
        }
    }

    public void HandleSubmit()
    {
        if (IsEditing)
        {
            TakeTyping();
            EndEdit();
        }
        else
        {
            Focus();
        }
    }

    public void HandleCancel() => IsEditing = false;

    /// <summary>While it is edited, a space is typing, not a press of whatever the keyboard would work.</summary>
    public bool Takes(Key key) => IsEditing && key == Key.Space;

    public override void HandleDeselect() => EndEdit();

    public override void HandleMove(Vector2 direction)
    {
        if (IsEditing)
        {
            caret = Scalar.Clamp(caret + (int)direction.X, 0, Text.Length);
        }
        else
        {
            base.HandleMove(direction);
        }
    }

    protected override void HandleCreate() => Label.RichText = false;

    protected override void HandleDisable()
    {
        IsEditing = false;
        base.HandleDisable();
    }

    protected override void HandleFrame()
    {
        if (IsEditing && Time.FrameCount != focusFrame)
        {
            TakeTyping();
            TakeEditingKeys();
        }

        Label.Caret = IsEditing && Time.RealNow % BlinkPeriod < BlinkPeriod * 0.6 ? caret : null;
    }

    private void TakeTyping()
    {
        if (Input.TypedText.Length > 0)
        {
            Edit(Text.Insert(caret, Input.TypedText), caret + Input.TypedText.Length);
        }
    }

    private void TakeEditingKeys()
    {
        if (repeat.Fires(Key.Backspace) && caret > 0)
        {
            Edit(Text.Remove(caret - 1, 1), caret - 1);
        }

        if (repeat.Fires(Key.Delete) && caret < Text.Length)
        {
            Edit(Text.Remove(caret, 1), caret);
        }

        caret = Input.KeyState(Key.Home).WasPressed ? 0
            : Input.KeyState(Key.End).WasPressed ? Text.Length
            : caret;
    }

    private void Edit(string text, int newCaret)
    {
        caret = newCaret;
        if (text != Label.Text)
        {
            Label.Text = text;
            onValueChanged?.Invoke(text);
        }
    }

    private void EndEdit()
    {
        if (IsEditing)
        {
            IsEditing = false;
            onEndEdit?.Invoke(Text);
        }
    }
}
