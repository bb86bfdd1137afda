using System.Runtime.CompilerServices;

namespace Apsis.Orbital;

/// <summary>The refusals of on-rails components whose path cannot be changed from outside.</summary>
internal static class RigidRails
{
    public static Vector3 RefuseImpulse()
    {
        Log.Warning("Not supported");
        return Vector3.NaN;
    }

    public static NotImplementedException Unsupported(IFixedOrbit rails, [CallerMemberName] string operation = "") =>
        new($"{rails.GetType().Name} does not support {operation}.");
}
