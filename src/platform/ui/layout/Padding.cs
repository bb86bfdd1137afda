namespace Apsis.Platform;

/// <summary>Room left free inside the edges of a layout, in whole units.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public Padding(int horizontal, int vertical) : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public Padding(int all) : this(all, all)
    {
    }

    /// <summary>On the left or at the top.</summary>
    public int Lead(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left : Top;

    public int Total(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left + Right : Top + Bottom;
}
