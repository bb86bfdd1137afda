namespace Apsis.Game;

/// <summary>Gives a graphic one of two colours.</summary>
public sealed class GraphicColorProxy : Component, IGraphicProxy
{
    public required Graphic graphic;
    public Color trueColor;
    public Color falseColor;

    public void Set(bool value) => graphic.Color = value ? trueColor : falseColor;
}
