namespace Apsis.Game;

/// <summary>Shows the page of the chosen tab, and hides the others.</summary>
public sealed class SettingsMenuView : BindableExtendedBehaviour
{
    public readonly ObservableSettingsMenuType menu = new(SettingsMenuType.Options);

    public Dictionary<SettingsMenuType, SceneObject> content = [];

    private void OnMenuChanged(SettingsMenuType value)
    {
        foreach (var (type, page) in content)
        {
            page.SetActive(type == value);
        }
    }
}
