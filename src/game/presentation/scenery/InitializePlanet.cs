namespace Apsis.Game;

/// <summary>Tilts a planet in a random direction and sets it spinning.</summary>
public sealed class InitializePlanet : Component
{
    /// <summary>Radians a second for each revolution a minute.</summary>
    public const float RotationModifier = MathF.Tau / 60f;

    /// <summary>Degrees.</summary>
    public float tilt;

    /// <summary>Revolutions in three minutes; from the start on, in one.</summary>
    public float rotation;

    public bool linkRotationToSimulationRate = true;

    protected override void HandleStart()
    {
        var axis = new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f)).Normalized;
        Transform.Rotation = Quaternion.AngleAxis(tilt, axis);

        rotation /= 3f;
        if (rotation is 0f or float.NaN)
        {
            return;
        }

        var spin = Vector3.Down * (rotation * RotationModifier);
        if (Get<Rigidbody>() is { IsKinematic: false } rigidbody)
        {
            rigidbody.AngularVelocity = Transform.Rotation * spin;
            return;
        }

        SceneObject.Add(new AutoRotate { angularVelocity = spin * Scalar.Rad2Deg, relativeTo = Space.Self });
        if (linkRotationToSimulationRate)
        {
            SceneObject.Add<LinkRotationToSimulationRate>();
        }
    }
}
