namespace Apsis.Game;

/// <summary>Gives a label one of two font styles.</summary>
public sealed class TextStyleProxy : Component, IGraphicProxy
{
    public required Label text;
    public FontStyle trueStyle = FontStyle.Underline;
    public FontStyle falseStyle;

    public void Set(bool value) => text.Style = value ? trueStyle : falseStyle;
}
