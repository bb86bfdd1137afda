using System.Globalization;

namespace Apsis.Game;

/// <summary>Offers the supported resolutions in a dropdown.</summary>
public sealed class ResolutionDropdown : Component
{
    public required Dropdown dropdown;
    public required ResolutionManager resolutionManager;

    /// <summary>One row of the list, which is made tall enough for them all.</summary>
    public required RectTransform contentItemTemplate;

    /// <summary>The height that the list needs besides its rows.</summary>
    public float listPadding;

    public string format = "{0}p";

    /// <summary>Marks the monitor's own resolution.</summary>
    public Sprite? defaultSprite;

    /// <summary>Marks a resolution that is larger than the monitor.</summary>
    public Sprite? warningSprite;

    public void SetIndex(int index)
    {
        if (resolutionManager.supportedResolutions.TryGet(index, out var size))
        {
            resolutionManager.Set(size.Height);
        }
    }

    protected override void HandleEnable()
    {
        resolutionManager.OnSupportedResolutionsChanged += OnSupportedResolutionsChanged;
        resolutionManager.OnScreenChanged += OnScreenChanged;
    }

    protected override void HandleDisable()
    {
        resolutionManager.OnSupportedResolutionsChanged -= OnSupportedResolutionsChanged;
        resolutionManager.OnScreenChanged -= OnScreenChanged;
    }

    private void OnSupportedResolutionsChanged()
    {
        // The same place in a new list is a new choice, so it is announced either way.
        var before = dropdown.Value;
        Offer();
        if (dropdown.Value == before)
        {
            dropdown.onValueChanged?.Invoke(before);
        }
    }

    /// <summary>Shows the screen as it has become, which is no choice of the player's.</summary>
    private void OnScreenChanged()
    {
        var choose = dropdown.onValueChanged;
        dropdown.onValueChanged = null;
        try
        {
            Offer();
        }
        finally
        {
            dropdown.onValueChanged = choose;
        }
    }

    private void Offer()
    {
        var sizes = resolutionManager.supportedResolutions;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(sizes.Select(Describe));
        dropdown.ListHeight = contentItemTemplate.Size.Y * sizes.Count + listPadding;
        dropdown.Value = sizes.FindLastIndex(static size => size.Height <= Screen.Height);
    }

    private DropdownOption Describe(Resolution size) => new(
        string.Format(CultureInfo.InvariantCulture, format, size.Height),
        !ResolutionManager.IsSafeResolution(size) ? warningSprite
        : ResolutionManager.IsNativeResolution(size) ? defaultSprite
        : null);
}
