namespace Apsis.Framework;

/// <summary>The state of its toggle as an observable. The two agree from the first change of either.</summary>
public sealed class BindableToggle : Component
{
    public Bool isChecked = new();

    private Toggle Control => field ??= Require<Toggle>();

    public void Toggle() => isChecked.Value = !isChecked.Value;

    /// <summary>Announces the flag again, which also brings the toggle into line.</summary>
    public void Invoke() => isChecked.Invoke();

    protected override void HandleEnable()
    {
        Control.onValueChanged += OnToggled;
        isChecked.OnValueChanged += Show;
    }

    protected override void HandleDisable()
    {
        Control.onValueChanged -= OnToggled;
        isChecked.OnValueChanged -= Show;
    }

    private void OnToggled(bool value) => isChecked.Value = value;

    private void Show(bool value) => Control.IsOn = value;
}
