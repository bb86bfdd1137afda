namespace Apsis.Platform;

/// <summary>One mesh to draw.</summary>
/// <param name="Parameters">Four numbers that a kind of renderer hands to its shaders.</param>
public readonly record struct DrawCall(Mesh Mesh, Material Material, Matrix4x4 Model, Vector4 Parameters = default);
