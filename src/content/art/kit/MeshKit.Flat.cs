namespace Apsis.Content;

public sealed partial class MeshKit
{
    /// <summary>A box centred on the kit.</summary>
    public void Box(Paint paint, float width, float height, float depth)
    {
        var (x, y) = (width / 2f, height / 2f);
        Prism(paint, depth, (-x, -y), (-x, y), (x, y), (x, -y));
    }

    /// <summary>A box that stands on the kit.</summary>
    public void Block(Paint paint, float width, float height, float depth) =>
        At(0f, height / 2f).Box(paint, width, height, depth);

    /// <summary>An outline in the xy plane, ordered as for <see cref="Face"/>, given a thickness along z.</summary>
    public void Prism(Paint paint, float thickness, params ReadOnlySpan<(float X, float Y)> outline)
    {
        var front = new Vector3[outline.Length];
        var back = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            front[i] = new Vector3(outline[i].X, outline[i].Y, -thickness / 2f);
            back[i] = front[i] with { Z = thickness / 2f };
        }

        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            Face(paint, front[i], back[i], back[next], front[next]);
        }

        back.AsSpan(1).Reverse();
        Face(paint, front);
        Face(paint, back);
    }

    /// <summary>Like <see cref="Lathe(Paint, ReadOnlySpan{ValueTuple{float, float}})"/>, with flat sides.</summary>
    public void Faceted(Paint paint, int sides, params ReadOnlySpan<(float Radius, float Y)> profile)
    {
        for (var side = 0; side < sides; side++)
        {
            var (left, right) = (Outward((side - 0.5f) / sides), Outward((side + 0.5f) / sides));
            for (var i = 1; i < profile.Length; i++)
            {
                var (low, high) = (profile[i - 1], profile[i]);
                Face(paint, Swing(low, left), Swing(high, left), Swing(high, right), Swing(low, right));
            }
        }
    }
}
