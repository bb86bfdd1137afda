namespace Apsis.Orbital;

/// <summary>
/// Puts the bodies of its first two children on orbits about their centre of mass, for which the object's own body
/// stands. The elements describe the orbit of one body relative to the other. A further
/// <see cref="OrbitUniversal"/>, attached after this one, gives the centre of mass an orbit of its own.
/// </summary>
public sealed class BinaryOrbit : OrbitUniversal
{
    /// <summary>The initial velocity of a centre of mass that has no orbit.</summary>
    public Vector3 velocity;

    private (NBody First, NBody Second)? pair;

    /// <summary>The first body's share of the mass.</summary>
    private double mu1;

    private bool inOrbit;
    private OrbitUniversal? cmKeplerOrbit;

    public override void InitNBody(float physicalScale, float massScale)
    {
        SetupOrbits();
        if (!inOrbit)
        {
            Require<NBody>().SetPosVel3d(Transform.Position, velocity);
        }
    }

    /// <summary>Sets up the centre of mass and gives each child its orbit, adding one where it is missing.</summary>
    public void SetupOrbits()
    {
        var cmNbody = Require<NBody>();
        if (cmNbody.mass > 0)
        {
            Log.Warning("Setting CM mass to zero");
            cmNbody.mass = 0;
        }

        SetupOwnOrbit();
        pair = FindPair();
        if (pair is not var (first, second))
        {
            Log.Error("BinaryOrbit missing one of the bodies");
            return;
        }

        p = p_inspector / Engine.physToWorldFactor * Engine.lengthScale;
        mu1 = first.mass / (double)(first.mass + second.mass);
        SetupChild(first, cmNbody, 1 - mu1, inclination, omega_uc);

        // The same plane seen from the other node, which keeps the second body opposite the first.
        SetupChild(second, cmNbody, mu1, -inclination, omega_uc + 180);
    }

    /// <summary>The gravitational parameter with which one of the two bodies orbits the centre of mass.</summary>
    public double MassForPredictor(NBody? nbody)
    {
        if (FindPair() is not var (first, second) || (nbody != first && nbody != second))
        {
            Log.Error("Nbody is not part of binary");
            return 0;
        }

        var other = nbody == first ? second : first;
        return Math.Pow(other.mass / (double)(first.mass + second.mass), 2) * Engine.GetMass(other);
    }

    public override bool IsOnRails() => true;

    public override void Evolve(double physicsTime, GravityState gravityState, ref Vector3d r_new, ref Vector3d v_new)
    {
        if (cmKeplerOrbit is not null)
        {
            cmKeplerOrbit.Evolve(physicsTime, gravityState, ref r_new, ref v_new);
        }
        else if (pair is ({ engineRef: not null } first, { engineRef: not null } second))
        {
            (r_new, v_new) =
                StateVector.Of(first, gravityState) * mu1 + StateVector.Of(second, gravityState) * (1 - mu1);
        }
        else
        {
            (r_new, v_new) = (OrbitFrame.FromScene(Transform.Position), Vector3d.Zero);
        }
    }

    // The elements belong to the children, whose own orbits prepare and scale themselves.
    public override void PreEvolve(float physicalScale, float massScale)
    {
    }

    public override void ApplyScale(float scale)
    {
    }

    public override void ApplyXZChange()
    {
    }

    public override string DumpInfo() => $"  BinaryOrbit: {DumpElements()}\n";

    private (NBody, NBody)? FindPair() =>
        Transform.Children is [var a, var b, ..] && a.Get<NBody>() is { } first && b.Get<NBody>() is { } second
            ? (first, second)
            : null;

    private void SetupOwnOrbit()
    {
        var orbits = GetAll<OrbitUniversal>().FindAll(orbit => orbit != this);
        foreach (var orbit in orbits)
        {
            orbit.InitNBody(Engine.physToWorldFactor, Engine.massScale);
        }

        inOrbit = orbits.Count > 0;
        cmKeplerOrbit = orbits.FindLast(orbit => orbit.evolveMode == EvolveMode.KEPLERS_EQN);

        // The engine reads the centre from here when it orders the on-rails bodies.
        centerNbody = cmKeplerOrbit?.centerNbody;
    }

    private void SetupChild(NBody body, NBody center, double sizeShare, double tilt, double node)
    {
        var orbit = body.Get<OrbitUniversal>() ?? body.SceneObject.Add<OrbitUniversal>();
        orbit.SetMu(MassForPredictor(body));
        (orbit.centerNbody, orbit.evolveMode) = (center, evolveMode);
        (orbit.p, orbit.p_inspector, orbit.eccentricity) = (p * sizeShare, p_inspector * sizeShare, eccentricity);
        (orbit.inclination, orbit.omega_uc, orbit.omega_lc, orbit.phase) = (tilt, node, omega_lc, phase);
    }
}
