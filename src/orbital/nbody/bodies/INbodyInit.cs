namespace Apsis.Orbital;

/// <summary>A component that decides where its body starts and how fast.</summary>
public interface INbodyInit
{
    /// <summary>Writes the body's initial state, just before it is registered and after its centre has been.</summary>
    void InitNBody(float physicalScale, float massScale);
}
