namespace Apsis.Platform;

/// <summary>Keeps the label on its element showing a term in the current language.</summary>
public sealed class LocalizedText(string term) : Component
{
    public string Term
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
            {
                Localize();
            }
        }
    } = term;

    protected override void HandleEnable()
    {
        Localization.LanguageChanged += Localize;
        Localize();
    }

    protected override void HandleDisable() => Localization.LanguageChanged -= Localize;

    private void Localize() => Require<Label>().Text = Localization.Translate(Term);
}
