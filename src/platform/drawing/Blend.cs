namespace Apsis.Platform;

/// <summary>How a material's pixels join the picture behind them.</summary>
public enum Blend
{
    /// <summary>Hides what is behind, but fades like <see cref="Alpha"/> once its colour is translucent.</summary>
    Opaque,
    Alpha,
    Additive,
}
