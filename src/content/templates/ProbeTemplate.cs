using Modes = Apsis.Game.Lander.SupportedModes;

namespace Apsis.Content;

/// <summary>
/// A probe of any type: each type's model carries that type's instruments, and only one of them wakes.
/// </summary>
public sealed class ProbeTemplate
{
    private readonly LevelRig rig;
    private readonly LevelView view;
    private readonly SceneObject hull;
    private readonly NBodyCollision contacts;
    private readonly SceneObject trail =
        EffectArt.ProbeTrail().With(new ParticleSystemManager(), new LinkParticlesToSimulationRate());
    private readonly SimpleRocketEngine engine = new() { thrust = CraftScale.Thrust };
    private readonly Probe probe;

    public ProbeTemplate(LevelRig rig, LevelView view)
    {
        (this.rig, this.view) = (rig, view);
        hull = Hull.Build(out _, out contacts);
        probe = new Probe
        {
            gameStateManager = rig.Game,
            effectManager = view.Effects,
            nbody = new NBody(),
            rocketEngine = engine,
            thruster = Hull.Engine(EffectArt.ThrusterFlame().Scaled(1.4f), Sounds.Thruster, volume: 0.7f),
            lookAtTransform = new LookAtTransform { up = Vector3.Forward },
            body = new Body { bodyType = BodyType.Probe },
        };
    }

    public SceneObject Build()
    {
        hull.With(
            probe.lookAtTransform,
            new RotateToAim { maxRotationRate = CraftScale.TurnRate },
            new FaceFlight(probe.nbody));
        AddView(Probe.Type.Probe, 0.9f, spin => [Scanner(view.ScanBeam), Orbiter(), Lander(spin, Modes.Dive)]);
        AddView(Probe.Type.Satellite, 1f, _ => [Scanner(view.ScanBeam), Orbiter()]);
        AddView(Probe.Type.Telescope, 1f, _ => [Scanner(view.TelescopeBeam)]);
        AddView(Probe.Type.Lander, 1f, spin => [Scanner(view.ScanBeam), Lander(spin, Modes.Land | Modes.Dive)]);

        // The collision handler is on the root, so it hears of a contact before any lander does.
        var aerobrake = new Aerobrake { nbodyCollision = contacts, coeefDrag = CraftScale.Drag };
        var root = new SceneObject("Probe",
            probe.nbody,
            new CombinedAcceleration(engine, aerobrake),
            engine,
            aerobrake,
            new AutoRegisterNBody(),
            probe,
            probe.body,
            new CollisionHandler { effectManager = view.Effects, nbodyCollision = contacts, probe = probe },
            new ReplayRecorder { probe = probe },
            hull,
            probe.thruster.SceneObject,
            Beacon(),
            Separation(),
            trail);
        view.AddPing(root, probe, probe.body);
        return root.Inactive();
    }

    /// <summary>Shows where the probe is even from afar, or inside a gas giant, and whether it is the one in hand.</summary>
    private SceneObject Beacon()
    {
        var beacon = EffectArt.Beacon();
        var glows = beacon.GetAll<Glow>();
        glows[0].OwnMaterial.ShinesThrough = true;
        return beacon.With(new BeaconLook { probe = probe, halo = glows[0], core = glows[1] });
    }

    /// <summary>The puff with which the probe leaves its rocket; it stays behind where that happened.</summary>
    private static SceneObject Separation() => EffectArt.StageSeparation().With(
        new AudioSource { Clip = Sounds.StageSeparation, PlayOnEnable = true },
        new GeneralSubsystemManager { delay = 2f },
        new AutoDismissSubsystem { delay = 0f });

    /// <summary>Its size is in hull diameters.</summary>
    private void AddView(Probe.Type type, float size, Func<AutoRotate, ProbeInstrument[]> instruments)
    {
        var spin = new AutoRotate { angularVelocity = new Vector3(0f, 0f, 25f), relativeTo = Space.Self };

        // Beams are laid out in scene units, so the bay undoes the scale of everything above it.
        var bay = new SceneObject("Instruments", instruments(spin)).Scaled(1f / (size * CraftScale.Diameter));

        // A lander flies feet first.
        var model = CraftArt.Probe(type).Turned(0f, type == Probe.Type.Lander ? 180f : 0f, 0f);
        probe.views[type] =
            new SceneObject($"{type}", new SceneObject("Spin", spin, model), bay).Scaled(size).Inactive();
        hull.With(probe.views[type]);
    }

    private Scanner Scanner(Template beam) =>
        new() { probe = probe, overlayEffectManager = view.Overlays, beamTemplate = beam };

    private Orbiter Orbiter() => new()
    {
        probe = probe,
        overlayEffectManager = view.Overlays,
        objectManager = rig.Objects,
        rocketEngine = engine,
        trailParticleSystem = trail.Require<ParticleSystem>(),
    };

    private Lander Lander(AutoRotate spin, Modes modes) => new()
    {
        probe = probe,
        overlayEffectManager = view.Overlays,
        objectManager = rig.Objects,
        nbodyCollision = contacts,
        lookAtTransform = probe.lookAtTransform,
        autoRotate = spin,
        trailParticleSystem = trail.Require<ParticleSystem>(),
        supportedModes = modes,
    };

    /// <summary>
    /// Starts a probe nose first, with its own up axis along the view so that it turns in the plane of play.
    /// </summary>
    private sealed class FaceFlight(NBody nbody) : Component
    {
        protected override void HandleStart()
        {
            if (nbody.IsAlive && !nbody.Velocity.IsNearZero)
            {
                Transform.Rotation = Quaternion.Look(nbody.Velocity, Vector3.Forward);
            }
        }
    }
}
