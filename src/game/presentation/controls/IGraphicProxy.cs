namespace Apsis.Game;

/// <summary>Switches a graphic between two looks.</summary>
public interface IGraphicProxy
{
    void Set(bool value);
}
