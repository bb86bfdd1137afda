namespace Apsis.Framework;

/// <summary>Makes sure that a scene gets every finger, not only the first.</summary>
public sealed class ForceMultitouch : Component
{
    protected override void HandleStart() => Input.IsMultiTouchEnabled = true;
}
