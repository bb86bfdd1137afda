namespace Apsis.Platform;

/// <summary>Shakes the cameras near it on request.</summary>
public sealed class ImpulseSource : Component
{
    public ImpulseDefinition Definition { get; set; } = new();

    /// <summary>The shake plays out even if the source is destroyed.</summary>
    public void Generate() => Impulses.Add(Definition, Transform.Position);
}
