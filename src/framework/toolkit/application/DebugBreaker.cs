using System.Diagnostics;

namespace Apsis.Framework;

/// <summary>Breaks into an attached debugger on a key, in developer mode only.</summary>
public sealed class DebugBreaker : Component
{
    public Key breakKey = Key.Q;

    protected override void HandleFrame()
    {
        if (Application.IsDeveloper && Debugger.IsAttached && Input.WasPressed(breakKey))
        {
            Debugger.Break();
        }
    }
}
