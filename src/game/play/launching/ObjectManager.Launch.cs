namespace Apsis.Game;

public sealed partial class ObjectManager
{
    /// <summary>Simulation seconds for which the rocket carries the probe.</summary>
    public const float StageTime = 1f;

    /// <summary>The gap between the ground and a craft as it starts.</summary>
    public const float PadClearance = 0.1f;

    /// <summary>
    /// The fuel that rocket B adds to the gentlest launch. Less than the smallest bonus is not given.
    /// </summary>
    private const float LargestBonus = 5f;

    private const float SmallestBonus = 0.5f;

    /// <summary>Launches whose rocket still carries its probe.</summary>
    public readonly Int activeLaunchCount = new(0);

    public bool HasActiveLaunches => activeLaunchCount.Value > 0;

    public static float LaunchSpeed(float homeRadius, int power) => (power * 0.01f * 0.8f + homeRadius) * 5f;

    public void LaunchProbe(Body home, AimDefinition aim, Probe.Type probeType, Rocket.Type rocketType, float probeFuel)
    {
        var direction = Vector3.Up.Rotated(-aim.angle);
        var probeRadius = probeTemplate.Prototype.Require<Probe>().GetRadius(probeType);
        var position = home.Transform.Position + direction * (home.Radius + probeRadius + PadClearance);
        var speed = LaunchSpeed(home.Radius, aim.power);

        var bonus = rocketType == Rocket.Type.B ? LargestBonus * (1f - Scalar.Clamp01(aim.power * 0.01f)) : 0f;
        if (bonus < SmallestBonus || probeType == Probe.Type.Telescope)
        {
            bonus = 0f;
        }

        // The pad moves with home, so the rocket leaves with home's own velocity and the aim's on top of it: from a
        // home that circles another body, the arrow then says which way the rocket goes from home, and a launch along
        // home's way is not overtaken by home and brought down on it.
        var moving = HomeVelocity(home);
        var rocket = SpawnRocket(position, moving + direction * speed, aim.angle, rocketType);
        Run(LaunchProbeRoutine(rocket, home, probeType, probeFuel, bonus));
    }

    private static Vector3 HomeVelocity(Body home) => home.Get<NBody>()?.Velocity ?? Vector3.Zero;

    /// <summary>The spent stage loses most of its speed from home and falls away to the left of its way.</summary>
    private static void Jettison(Rocket rocket, Vector3 homeVelocity)
    {
        var velocity = rocket.nbody.Velocity - homeVelocity;
        rocket.nbody.Velocity =
            homeVelocity + velocity * 0.125f + Vector3.Cross(Vector3.Forward, velocity) * 0.25f;
        rocket.Deactivate();
    }

    private Rocket SpawnRocket(Vector3 position, Vector3 velocity, float angle, Rocket.Type type)
    {
        var rocket = rocketTemplate.Instantiate(position, Quaternion.Identity).Require<Rocket>();
        rocket.collider.Transform.Rotation = Quaternion.Euler(0f, 0f, -angle);
        rocket.nbody.vel = velocity;
        rocket.Initialize(type);
        return Activate(rocket);
    }

    private IEnumerator<Wait> LaunchProbeRoutine(
        Rocket rocket, Body home, Probe.Type probeType, float probeFuel, float bonus)
    {
        camera.Track(rocket.Transform, height: 0f);
        activeLaunchCount.Value++;
        yield return new WaitForSecondsScaled(StageTime);
        if (!rocket.IsAlive || !rocket.isActive)
        {
            activeLaunchCount.Value--;
            yield break;
        }

        rocket.collider.Enabled = false;
        Deploy(rocket, probeType, probeFuel, bonus);
        Jettison(rocket, home.OrNull is { } stillThere ? HomeVelocity(stillThere) : Vector3.Zero);
        yield return Wait.NextFrame;
        activeLaunchCount.Value--;

        yield return new WaitForSecondsScaled(StageTime);
        rocket.OrNull?.collider.Enabled = true;
    }

    /// <summary>The first telescope of the level has said what the stick does with it.</summary>
    private bool hasToldOfTelescope;

    private void Deploy(Rocket rocket, Probe.Type probeType, float probeFuel, float bonus)
    {
        var probe = SpawnProbe(rocket.Transform.Position, rocket.nbody.Velocity, probeType, probeFuel + bonus);
        probe.collectables.AddRange(rocket.collectables);
        rocket.collectables.Clear();
        if (camera.IsTracking(rocket.Transform))
        {
            camera.Track(probe.body, preserveOffset: true);
        }

        if (probeType == Probe.Type.Telescope && !hasToldOfTelescope)
        {
            // Nothing else on screen says that the stick now turns the craft rather than fires an engine.
            hasToldOfTelescope = true;
            probe.gameStateManager.Report(FlightNews.TelescopeDeployed);
        }

        if (bonus > 0f)
        {
            probe.gameStateManager.overlayEffectManager.SpawnFloatingTextPopup(
                probe.body, string.Create(Localization.Numbers, $"<color=#66CDAA>+{bonus:0.0}s"));
        }
    }
}
