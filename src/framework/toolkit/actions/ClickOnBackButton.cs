using System.Reflection;

namespace Apsis.Framework;

/// <summary>
/// When the back key is released, calls <c>OnClick()</c> on every component of its object that has one.
/// </summary>
public sealed class ClickOnBackButton : Component
{
    private static readonly Dictionary<Type, MethodInfo?> ClickMethods = [];

    protected override void HandleFrame()
    {
        if (!Input.WasReleased(Key.Escape))
        {
            return;
        }

        foreach (var component in SceneObject.Components.ToArray())
        {
            ClickMethodOf(component.GetType())?.CreateDelegate<Action>(component)();
        }
    }

    private static MethodInfo? ClickMethodOf(Type type)
    {
        const BindingFlags AnyAccess = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (!ClickMethods.TryGetValue(type, out var method))
        {
            // A private method of a base class is found only on that class.
            ClickMethods[type] = method = type.GetMethod("OnClick", AnyAccess, Type.EmptyTypes)
                ?? (type.BaseType is { } parent ? ClickMethodOf(parent) : null);
        }

        return method;
    }
}
