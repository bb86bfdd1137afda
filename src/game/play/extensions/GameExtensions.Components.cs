using System.Diagnostics.CodeAnalysis;

namespace Apsis.Game;

public static partial class GameExtensions
{
    public static void SetColors(this IEnumerable<Graphic> graphics, Color color, bool tween)
    {
        foreach (var graphic in graphics)
        {
            if (tween)
            {
                graphic.FadeTo(color);
            }
            else
            {
                graphic.Color = color;
            }
        }
    }

    public static void DestroyAll(this IEnumerable<Component> components) =>
        components.Do(static component => component.Destroy());

    public static T[] GetComponentsOnlyInChildren<T>(this Component component) where T : class =>
        [.. component.GetAllInChildren<T>().Except(component.GetAll<T>())];

    /// <summary>Finds a component in the first child, or makes that child from a template if there is none.</summary>
    /// <returns>False when the component was there already.</returns>
    public static bool GetOrInstantiateChild<T>(this Component component, Template template, out T? instance)
        where T : class
    {
        if (component.Transform.ChildCount > 0)
        {
            instance = component.Transform.GetChild(0).GetInChildren<T>();
            return instance is null;
        }

        instance = template.Instantiate(component.Transform).At(Vector3.Zero).Turned(Quaternion.Identity).Get<T>();
        return true;
    }

    /// <summary>They stop working at once, and are gone by the end of the frame.</summary>
    public static void RemoveComponentsInChildren<T>(this Component component) where T : Component
    {
        foreach (var doomed in component.GetAllInChildren<T>(includeInactive: true))
        {
            doomed.Enabled = false;
            doomed.Destroy();
        }
    }

    /// <summary>Finds the first entry whose key includes every flag of the one asked for.</summary>
    public static bool TryGetValueWithFlagKey<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> map, TKey key, [NotNullWhen(true)] out TValue? value)
        where TKey : struct, Enum
        where TValue : class? =>
        (value = map.FirstOrDefault(entry => entry.Key.HasFlag(key)).Value) is not null;
}
