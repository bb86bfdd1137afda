namespace Apsis.Game;

/// <summary>Fades a model out as the camera comes close, so that it never fills the view.</summary>
public sealed class FadeObstruction : Component
{
    public float fadeNear;
    public float fadeFar = 1f;

    private Renderer Renderer => field ??= Require<Renderer>();

    protected override void HandleFrame()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var distance = Vector3.Distance(Transform.Position, camera.Transform.Position);
        var material = Renderer.OwnMaterial;
        material.Color = material.Color.WithAlpha(Scalar.InverseLerp(fadeNear, fadeFar, distance));
    }
}
