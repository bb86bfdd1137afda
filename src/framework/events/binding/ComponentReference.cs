namespace Apsis.Framework;

/// <summary>Names a component together with its object.</summary>
public class ComponentReference(Component? component = null)
{
    public Component? component = component;

    public SceneObject? SceneObject => component?.SceneObject;

    public virtual bool IsConfigured => component.IsAlive && SceneObject.IsAlive;
}
