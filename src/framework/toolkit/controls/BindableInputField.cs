namespace Apsis.Framework;

/// <summary>The text of its input field as an observable, which follows when an edit ends.</summary>
public sealed class BindableInputField : BindableBehaviour
{
    public ObservableString value = new();

    private InputField InputField => field ??= Require<InputField>();

    protected override void HandleEnable()
    {
        base.HandleEnable();
        InputField.onEndEdit += OnEditEnded;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        InputField.onEndEdit -= OnEditEnded;
    }

    private void OnEditEnded(string text) => value.Value = text;

    private void OnValueChanged(string? text) => InputField.Text = text ?? "";
}
