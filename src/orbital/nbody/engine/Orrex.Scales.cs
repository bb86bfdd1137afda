namespace Apsis.Orbital;

// How entered values become physics values, and physics positions scene positions.
public sealed partial class Orrex
{
    /// <summary>Shows the simulation moved, turned and scaled by the engine's own transform.</summary>
    public bool useTransform;

    /// <summary>Carries an <see cref="OXMapToSceneInterface"/>, which replaces the built-in mapping.</summary>
    public SceneObject? mapToSceneObject;

    private float currentLengthScale = 1;
    private float currentTimeScale = 1;
    private OXMapToSceneInterface? mapToSceneDelegate;

    /// <summary>Whether <see cref="MapToScene"/> changes positions at all.</summary>
    public bool mapToScene { get; private set; }

    public float GetPhysicalScale() => physToWorldFactor;

    public float GetLengthScale() => lengthScale;

    public float GetVelocityScale() => GravityScaler.velocityScale;

    /// <summary>The scene position of a physics position that has been multiplied by the scene factor.</summary>
    public Vector3 MapToScene(Vector3 position) =>
        mapToSceneDelegate?.MapToScene(position)
        ?? (mapToScene ? Transform.Rotation * (position * Transform.LocalScale) + Transform.Position : position);

    public Vector3 UnmapFromScene(Vector3 position) =>
        mapToSceneDelegate?.UnmapFromScene(position)
        ?? (mapToScene
            ? Transform.InverseTransformDirection(position - Transform.Position) / Transform.LocalScale
            : position);

    /// <summary>The scene position of a physics position.</summary>
    public Vector3 MapPhyPosToWorld(Vector3 position) => MapToScene(position * physToWorldFactor);

    private void UpdateLengthScale(float value)
    {
        if (value == currentLengthScale)
        {
            return;
        }

        currentLengthScale = value;
        if (isInitialized)
        {
            RefreshMassScale();
            GravityScaler.ScaleScene(units, value);
        }
    }

    private void UpdateTimeScale(float value)
    {
        if (evolve)
        {
            return;
        }

        currentTimeScale = value;
        if (isInitialized)
        {
            RefreshMassScale();
        }
    }

    private void RefreshMassScale()
    {
        var derived = GravityScaler.UpdateMassScale(units, timeScale, lengthScale);
        if (units != GravityScaler.Units.DIMENSIONLESS)
        {
            massScale = (float)derived;
        }
    }

    private string? NameOfZeroScale() => this switch
    {
        { massScale: 0 } => nameof(massScale),
        { physToWorldFactor: 0 } => nameof(physToWorldFactor),
        { timeScale: 0 } => nameof(timeScale),
        _ => null,
    };
}
