namespace Apsis.Content;

/// <summary>Draws a body of unit diameter with as much detail as its size on screen calls for.</summary>
public sealed class Globe(GlobeLook look) : MeshRenderer(look.Shape ?? Primitives.Sphere, look.Far)
{
    private static readonly Mesh Coarse = Primitives.CreateSphere(24);
    private static readonly Lazy<Mesh> Fine = new(() => Primitives.CreateSphere(96));
    private static readonly Lazy<Mesh> Finest = new(() => Primitives.CreateSphere(192));

    protected override void Draw(DrawList list)
    {
        var pixels = DiameterOnScreen(list.Camera);
        var mesh = look.Shape ?? pixels switch
        {
            < 50f => Coarse,
            < 260f => Primitives.Sphere,
            < 1100f => Fine.Value,
            _ => Finest.Value,
        };

        var material = pixels switch
        {
            < 150f => look.Far,
            < GlobeLook.GrainDiameter => look.Near,
            _ => look.Close,
        };
        list.AddSolid(mesh, material, Transform.LocalToWorld);
    }

    /// <summary>In pixels; from close by, of a globe that is all as near as its nearest point.</summary>
    private float DiameterOnScreen(Camera camera)
    {
        var diameter = Transform.WorldScale.X;
        var altitude = Vector3.Distance(camera.Transform.Position, Transform.Position) - diameter / 2f;
        return diameter * camera.PixelHeight / (2f * camera.Slope.Y * MathF.Max(altitude, 1e-4f));
    }
}
