namespace Apsis.Content;

/// <summary>Draws a body of unit diameter with as much detail as its size on screen calls for.</summary>
public sealed class Globe(GlobeLook look) : MeshRenderer(look.Shape.For(0f), look.Far)
{
    protected override void Draw(DrawList list)
    {
        var pixels = DiameterOnScreen(list.Camera);
        var material = pixels switch
        {
            < 150f => look.Far,
            < GlobeLook.GrainDiameter => look.Near,
            _ => look.Close,
        };
        list.AddSolid(look.Shape.For(pixels), material, Transform.LocalToWorld);
    }

    /// <summary>In pixels; from close by, of a globe that is all as near as its nearest point.</summary>
    private float DiameterOnScreen(Camera camera)
    {
        var diameter = Transform.WorldScale.X;
        var altitude = Vector3.Distance(camera.Transform.Position, Transform.Position) - diameter / 2f;
        return diameter * camera.PixelHeight / (2f * camera.Slope.Y * MathF.Max(altitude, 1e-4f));
    }
}
