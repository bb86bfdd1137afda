/*
 * Turns a null from World.Find into false, so the result is non-null on true.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

public static partial class Helpers
{
    public static bool TryFindObjectOfType<T>([NotNullWhen(true)] out T? result, bool includeInactive = false)
        where T : class => (result = World.Find<T>(includeInactive)) is not null;
}
