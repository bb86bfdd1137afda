namespace Apsis.Orbital;

/// <summary>Makes its scene object a body of the simulation, which the engine then moves.</summary>
public sealed class NBody : Component, IComparer<NBody>
{
    private const int MaxChainLength = 11;

    /// <summary>In the unit system's mass unit. A body of mass 0 feels gravity but exerts none.</summary>
    public float mass;

    /// <summary>The start, in the unit system's length unit. Dimensionless scenes use the transform.</summary>
    public Vector3 initialPos;

    /// <summary>The initial velocity in the unit system's velocity unit.</summary>
    public Vector3 vel;

    /// <summary>The position to register at: physics units times <see cref="Orrex.physToWorldFactor"/>.</summary>
    public Vector3 initialPhysPosition;

    /// <summary>The physics velocity to register with, and from then on that of the last scene refresh.</summary>
    public Vector3 vel_phys;

    /// <summary>Registration takes the two double-precision fields in place of their single-precision twins.</summary>
    public bool initWithDouble;

    public Vector3d initialPhysPositionV3;
    public Vector3d vel_physV3;

    /// <summary>Takes <see cref="size"/> from the body's mesh.</summary>
    public bool automaticParticleCapture = true;

    /// <summary>The radius within which the body absorbs particles.</summary>
    public double size = 0.1;

    /// <summary>Turns the scene object along with its velocity.</summary>
    public bool rotateFrame;

    /// <summary>Null while the body is not registered.</summary>
    public Orrex.EngineRef? engineRef;

    private int orbitDepth;
    private Vector3 lastVelocity;

    /// <summary>For the body's users; the engine does not read it.</summary>
    public object? opaqueData { get; set; }

    /// <summary>The physics velocity in the world state; zero while the body is not registered.</summary>
    public Vector3 Velocity
    {
        get => Orrex.Instance?.GetVelocity(this) ?? Vector3.Zero;
        set => Orrex.Required.SetVelocity(this, value);
    }

    /// <summary>Half the scale of the first child with a mesh, or 1 without one.</summary>
    public float CalculateSize()
    {
        foreach (var child in Transform.Children)
        {
            if (child.Get<MeshRenderer>() is not null)
            {
                return child.LocalScale.X / 2;
            }
        }

        return 1;
    }

    /// <summary>Sets the state to register with. A centre that the body orbits must be registered already.</summary>
    public void InitPosition(Orrex engine)
    {
        if (engineRef is not null)
        {
            initialPhysPosition = engine.GetPhysicsPosition(this);
        }
        else if ((Get<KeplerSequence>() ?? Get<INbodyInit>()) is { } orbit)
        {
            orbit.InitNBody(engine.physToWorldFactor, engine.massScale);
        }
        else if (Transform.Parent?.Get<BinaryPair>() is { } pair)
        {
            pair.SetupBodies();
        }
        else if (engine.units != GravityScaler.Units.DIMENSIONLESS)
        {
            initialPhysPosition = initialPos * engine.lengthScale;
        }
        else
        {
            initialPhysPosition = Transform.Position;
        }
    }

    /// <summary>Converts the entered position and velocity to physics units.</summary>
    public void ApplyScale(float lengthScale, float velocityScale)
    {
        initialPhysPosition = initialPos * lengthScale;
        vel_phys = vel * velocityScale;
        if (Orrex.Instance is { units: not GravityScaler.Units.DIMENSIONLESS })
        {
            Transform.Position = initialPhysPosition;
        }
    }

    /// <summary>Hands registration an initial state without rounding it to single precision.</summary>
    public void SetPosVel3d(Vector3d position, Vector3d velocity)
    {
        (initialPhysPositionV3, vel_physV3) = (position, velocity);
        (initialPhysPosition, vel_phys) = (position.ToVector3(), velocity.ToVector3());
        initWithDouble = true;
    }

    /// <summary>Places the scene object, given a physics position times the engine's scene factor.</summary>
    public void OXUpdate(Vector3 position, Vector3 velocity, Orrex engine)
    {
        Transform.Position = engine.MapToScene(position);
        vel_phys = velocity;
        if (rotateFrame)
        {
            Transform.Rotation *= Quaternion.FromTo(lastVelocity, velocity);
        }

        lastVelocity = velocity;
    }

    /// <summary>Shows the body at its initial position.</summary>
    public void EditorUpdate(Orrex engine) => Transform.Position = initialPhysPosition * engine.physToWorldFactor;

    public void UpdateVelocity() => vel_phys = Velocity;

    public bool IsFixedOrbit() => engineRef is { bodyType: Orrex.BodyType.FIXED, fixedBody: not null };

    /// <summary>The number of centres above this body, as of the last <see cref="CalcOrbitDepth"/>.</summary>
    public int GetOrbitDepth() => orbitDepth;

    public void CalcOrbitDepth()
    {
        orbitDepth = 0;
        var link = SceneObject;
        for (var visited = 1; link is not null; visited++)
        {
            link = CenterOf(link, ref orbitDepth);
            if (visited == MaxChainLength)
            {
                Log.Error("Orbit depth too large - BUG?");
                return;
            }
        }
    }

    /// <summary>Orders centres before their satellites.</summary>
    public int Compare(NBody? x, NBody? y) => (x?.orbitDepth ?? 0).CompareTo(y?.orbitDepth ?? 0);

    protected override void HandleCreate()
    {
        if (automaticParticleCapture)
        {
            size = CalculateSize();
        }
    }

    /// <summary>The next object up the chain of centres, counting the step in <paramref name="depth"/>.</summary>
    private static SceneObject? CenterOf(SceneObject link, ref int depth)
    {
        var parent = link.Transform.Parent?.SceneObject;
        var parentBody = parent?.Get<NBody>()?.SceneObject;
        if (link.TryGet<OrbitEllipse>(out var ellipse))
        {
            return Counted(ellipse.centerObject ?? parentBody, ref depth);
        }

        if (link.GetAll<OrbitUniversal>() is [_, ..] orbits)
        {
            SceneObject? center = null;
            foreach (var orbit in orbits)
            {
                center = orbit is BinaryOrbit
                    ? parentBody
                    : Counted(orbit.centerNbody?.SceneObject ?? parentBody, ref depth);
            }

            return center;
        }

        if (link.TryGet<OrbitHyper>(out var hyperbola))
        {
            return Counted(hyperbola.centerObject ?? parentBody, ref depth);
        }

        // A pair has no body of its own: its two bodies follow the one above it.
        var isPaired = link.Get<BinaryPair>() is not null || parent?.Get<BinaryPair>() is not null;
        return Counted(isPaired ? parent : parentBody, ref depth);
    }

    private static SceneObject? Counted(SceneObject? center, ref int depth)
    {
        depth += center is null ? 0 : 1;
        return center;
    }
}
