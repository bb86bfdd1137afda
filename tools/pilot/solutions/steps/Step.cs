using System.Text.Json.Serialization;

namespace Apsis.Autopilot;

/// <summary>One thing that a player does. It gives up when its probe is lost or the level ends.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "do")]
[JsonDerivedType(typeof(LaunchStep), "launch")]
[JsonDerivedType(typeof(BurnStep), "burn")]
[JsonDerivedType(typeof(PassStep), "pass")]
[JsonDerivedType(typeof(SlowStep), "slow")]
[JsonDerivedType(typeof(ClimbStep), "climb")]
[JsonDerivedType(typeof(CircleStep), "circle")]
[JsonDerivedType(typeof(LandStep), "land")]
[JsonDerivedType(typeof(WatchStep), "watch")]
[JsonDerivedType(typeof(TransmitStep), "transmit")]
[JsonDerivedType(typeof(LaserStep), "laser")]
public abstract record Step
{
    internal abstract void Fly(Flight flight);
}
