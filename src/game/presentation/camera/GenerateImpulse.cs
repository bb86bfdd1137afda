namespace Apsis.Game;

/// <summary>Shakes the camera once, at start.</summary>
public sealed class GenerateImpulse : Component
{
    public required ImpulseSource impulseSource;

    protected override void HandleStart() => impulseSource.Generate();
}
