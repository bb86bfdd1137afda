using System.Reflection;

namespace Apsis.Platform;

/// <summary>
/// The calls that a component can receive. Those before <see cref="Create"/> recur, each from a list.
/// </summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    Animation,
    LateFrame,
    Cameras,
    Gui,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>Finds out, once for each type, which recurring hooks it overrides.</summary>
internal static class HookOverrides
{
    private static readonly Dictionary<Type, Hook[]> ByType = [];

    public static Hook[] Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var hooks))
        {
            ByType[type] = hooks = Find(type);
        }

        return hooks;
    }

    private static Hook[] Find(Type type) =>
        [.. Enum.GetValues<Hook>().Where(hook => hook < Hook.Create && Overrides(type, hook))];

    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod($"Handle{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);
}
