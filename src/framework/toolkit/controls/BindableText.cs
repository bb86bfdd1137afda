namespace Apsis.Framework;

/// <summary>Shows an observable text on its label.</summary>
public class BindableText : BindableBehaviour
{
    public ObservableString content = new();

    private Label Label => field ??= Require<Label>();

    private void OnContentChanged(string? value) => Label.Text = value ?? "";
}
