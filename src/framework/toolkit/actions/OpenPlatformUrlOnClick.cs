namespace Apsis.Framework;

/// <summary>Opens the game's store page for a button. The links are settings; an empty one opens nothing.</summary>
public sealed class OpenPlatformUrlOnClick : Component
{
    public string storeUrl = "";

    /// <summary>For editions sold in a second store.</summary>
    public string alternateStoreUrl = "";

    /// <summary>For editions sold in no store.</summary>
    public string genericUrl = "";

    public void OnClick()
    {
        if (Uri.TryCreate(storeUrl, UriKind.Absolute, out var link))
        {
            Application.OpenLink(link);
        }
    }
}
