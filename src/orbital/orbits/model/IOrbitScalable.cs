namespace Apsis.Orbital;

/// <summary>An orbit component that places its body anew when the engine's scale or plane changes.</summary>
public interface IOrbitScalable
{
    /// <summary>Derives the physics size from the size as entered, and places the body on its orbit.</summary>
    void ApplyScale(float scale);

    /// <summary>Places the body on its orbit again after <see cref="Orrex.xzOrbits"/> has changed.</summary>
    void ApplyXZChange();
}
