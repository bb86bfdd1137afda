namespace Apsis.Framework;

/// <summary>
/// While enabled, has each public observable field <c>x</c> bound to its private handler <c>OnXChanged</c>, where it
/// has one. Subclasses that override the enable or disable hook call the base.
/// </summary>
public abstract class BindableBehaviour : Component
{
    /// <summary>Whether the handlers are given the current values as soon as the component is enabled.</summary>
    public bool invokeImmediately = true;

    private BindingTable? delegates;

    protected override void HandleEnable()
    {
        delegates = BindableBehaviourHelpers.BindAll(this);
        if (invokeImmediately)
        {
            BindableBehaviourHelpers.InvokeAll(delegates);
        }
    }

    protected override void HandleDisable() => BindableBehaviourHelpers.UnbindAll(delegates);
}
