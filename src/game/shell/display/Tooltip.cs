/*
 * The inherited hover value drives everything: each change first rewrites the label, if this is a
 * resolution tip, and then shows or hides the target.
 */
namespace Apsis.Game;

/// <summary>Shows an object while a pointer is over its element; for a resolution, with what its icon means.</summary>
public sealed class Tooltip : BindableHoverTarget
{
    public required SceneObject target;
    public bool resolutionTip = true;
    public Image? image;
    public Label? label;
    public string nativeResolutionKey = "Menu/Display/Tooltip/NativeResolution";
    public string unsupportedResolutionKey = "Menu/Display/Tooltip/UnsupportedResolution";

    /// <summary>
    /// The sprite's name picks the key; no image, no sprite or another name gives an empty one.
    /// </summary>
    private string ResolutionTerm => image?.Sprite?.Name switch
    {
        "star" => nativeResolutionKey,
        "warning" => unsupportedResolutionKey,
        _ => "",
    };

    protected override void HandleEnable() => isTouching.OnValueChanged += OnIsTouchingChanged;

    protected override void HandleDisable()
    {
        base.HandleDisable();
        isTouching.OnValueChanged -= OnIsTouchingChanged;
    }

    private void OnIsTouchingChanged(bool value)
    {
        if (resolutionTip)
        {
            // A key without a translation blanks the label, so no earlier tip stays behind.
            label?.Text = LocalizationHelpers.TryTranslate(ResolutionTerm, out var tip) ? tip : "";
        }

        target.SetActive(value);
    }
}
