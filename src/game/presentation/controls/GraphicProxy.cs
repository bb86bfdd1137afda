namespace Apsis.Game;

/// <summary>An invisible graphic that stands in for another: colouring it colours its target.</summary>
public sealed class GraphicProxy : Graphic
{
    public required Graphic target;

    public override Color Color
    {
        get => target.Color;
        set => target.Color = value;
    }

    public override Color Tint
    {
        get => target.Tint;
        set => target.Tint = value;
    }
}
