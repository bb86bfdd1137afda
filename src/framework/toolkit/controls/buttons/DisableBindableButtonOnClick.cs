namespace Apsis.Framework;

/// <summary>Lets the button on its object be clicked only once.</summary>
public sealed class DisableBindableButtonOnClick : Component
{
    /// <summary>Enables the button again each time that this component is enabled.</summary>
    public bool autoEnable = true;

    private BindableButton Button => field ??= Require<BindableButton>();

    protected override void HandleEnable()
    {
        Button.AddListener(Button.Disable);
        if (autoEnable)
        {
            Button.Enable();
        }
    }

    protected override void HandleDisable() => Button.RemoveListener(Button.Disable);
}
