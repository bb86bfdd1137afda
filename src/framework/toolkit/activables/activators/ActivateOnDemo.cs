namespace Apsis.Framework;

/// <summary>Marks what a demo edition would switch. The full game leaves the targets alone.</summary>
public sealed class ActivateOnDemo : Activator
{
    public bool activate = true;
}
