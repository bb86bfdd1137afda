namespace Apsis.Game;

/// <summary>Eases a scene object, at its own depth, toward a fixed point of the screen.</summary>
public sealed class AnchorToScreen : Component
{
    public required Camera camera;
    public Vector2 viewport;
    public float lerpRate = 0.5f;

    protected override void HandleFrame()
    {
        var ray = camera.ViewportPointToRay(viewport);
        var position = Transform.Position;
        if (ray.Hits(new Plane(Vector3.Forward, -position.Z), out var distance))
        {
            Transform.Position = Vector3.Lerp(position, ray.At(distance), Scalar.Clamp01(Time.Delta * lerpRate));
        }
    }
}
