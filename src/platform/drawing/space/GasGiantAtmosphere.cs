namespace Apsis.Platform;

/// <summary>The deep air of a world without a surface. What reaches into it is drawn before it.</summary>
public sealed class GasGiantAtmosphere(Color color, float height = 0.08f) : Atmosphere(color, height);
