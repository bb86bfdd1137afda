namespace Apsis.Framework;

/// <summary>Shows an observable text with markup on its label.</summary>
public sealed class BindableRichText : BindableBehaviour
{
    public ObservableString content = new();

    private Label Label => field ??= Require<Label>();

    private void OnContentChanged(string? value) => Label.Text = value ?? "";
}
