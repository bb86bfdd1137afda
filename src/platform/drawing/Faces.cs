namespace Apsis.Platform;

/// <summary>The sides of its triangles from which a mesh can be seen.</summary>
public enum Faces
{
    Front,
    Back,
    Both,
}
