namespace Apsis.Content;

/// <summary>Axes in which a scene is conveniently set out: a place, and the way that its z points.</summary>
/// <param name="Bearing">Degrees to the right of the world's z.</param>
internal readonly record struct Locale(Vector3 Origin, float Bearing = 0f)
{
    public Vector3 At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Vector3 At(Vector3 place) => Origin + Quaternion.Euler(0f, Bearing, 0f) * place;

    public CameraPose View(Vector3 from, Vector3 at, float fieldOfView = 34f) => new(At(from), At(at), fieldOfView);
}
