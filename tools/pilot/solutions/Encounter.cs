namespace Apsis.Autopilot;

/// <summary>A probe's motion relative to one body, in the plane of play, as if nothing else pulled on it.</summary>
public readonly struct Encounter(CraftView craft, BodyView body)
{
    public BodyView Body { get; } = body;

    /// <summary>From the body to the probe.</summary>
    public Vector2 Offset { get; } = (craft.Position - body.Position).XY;

    public Vector2 Velocity { get; } = (craft.Velocity - body.Velocity).XY;

    public float Distance => Offset.Length();

    public bool IsClosing => Vector2.Dot(Offset, Velocity) < 0f;

    /// <summary>Simulation seconds to the closest point of a straight line on; 0 once it is behind.</summary>
    public float TimeToClosest => Math.Max(0f, -Vector2.Dot(Offset, Velocity) / Math.Max(Velocity.LengthSquared(), 1e-9f));

    /// <summary>1 if the probe goes counter-clockwise round the body, otherwise -1.</summary>
    public float Sense => AngularMomentum >= 0f ? 1f : -1f;

    /// <summary>Infinite if the probe is not bound to the body.</summary>
    public float Apoapsis => Energy >= 0f
        ? float.PositiveInfinity
        : Body.Mu / (-2f * Energy) * (1f + Eccentricity);

    /// <summary>
    /// Whether the level says that coasting from here keeps the probe inside the body's outer ring, with the room that
    /// it leaves for the pull of other bodies, and off its ground.
    /// </summary>
    public bool StaysInRing => Energy < 0f
        && Apoapsis < Body.Radius * CraftScale.OuterRing * Orbiter.RingRoom
        && Body.Mu / (-2f * Energy) * (1f - Eccentricity) > Body.Radius + CraftScale.Diameter / 2f;

    /// <summary>Whether the level, were the body an orbit target, would call now for a brake to stay in its ring.</summary>
    /// <param name="rate">Simulation seconds to a real one.</param>
    public bool IsBrakeCalled(float rate) =>
        Distance < Body.Radius * CraftScale.OuterRing
        && !StaysInRing
        && Orbiter.IsBrakeDue(
            new(Offset, 0f), new(Velocity, 0f), Body.Mu, Body.Radius * CraftScale.OuterRing, CraftScale.Thrust, rate);

    /// <summary>
    /// Whether the level, were the body a world still to scan, would tell a probe under the stick now that it is on
    /// course for the body's rings.
    /// </summary>
    public bool IsOnCourseForRings =>
        Distance > Body.Radius * CraftScale.OuterRing
        && Probe.ClosestApproach(new(Offset, 0f), new(Velocity, 0f), Body.Mu) is var closest
        && closest > Body.Radius + CraftScale.Diameter / 2f
        && closest < Probe.IsOnCourseShare * Body.Radius * CraftScale.OuterRing;

    /// <summary>
    /// Whether the level says that the path runs into the body's ground ahead, as it does to a probe that carries data.
    /// </summary>
    public bool IsOnCourseToStrike
    {
        get
        {
            var range = Math.Max(
                Probe.StrikeWarningRange * Body.Radius, Body.Radius + Velocity.Length() * Probe.StrikeWarningTime);
            return IsClosing && Distance <= range && Closest < Body.Radius + CraftScale.Diameter / 2f;
        }
    }

    /// <summary>What the level says that coasting through the body's clouds does to the probe on this pass.</summary>
    public CloudDip Dip => DipCrushingIn(out _);

    /// <summary>What the level says of this pass, and in how many simulation seconds coasting on crushes the probe.</summary>
    public CloudDip DipCrushingIn(out float seconds)
    {
        seconds = float.PositiveInfinity;
        return Body.IsGasGiant
            ? DipForecast.Of(
                new(Offset, 0f), new(Velocity, 0f), Body.Velocity, Body.Mu, Body.Radius + CraftScale.Diameter / 2f,
                Body.Radius * CraftScale.OuterRing * Orbiter.RingRoom, CraftScale.Drag, brakes: true, out seconds)
            : CloudDip.None;
    }

    /// <summary>Whether the level, with this probe's data still to send, now tells it to send before it is crushed.</summary>
    /// <param name="rate">Simulation seconds to a real one.</param>
    public bool IsSendCalled(float rate) =>
        Distance < Body.Radius + CraftScale.Diameter / 2f
        && DipForecast.CrushesWithin(
            new(Offset, 0f), new(Velocity, 0f), Body.Velocity, Body.Mu, Body.Radius + CraftScale.Diameter / 2f,
            CraftScale.Drag, brakes: true, Lander.SendLeadTime * rate);

    /// <summary>The way across the flight, toward the side that the path leans to, that takes it off the body.</summary>
    public Vector2 AwayFromBody
    {
        get
        {
            var along = Velocity.Normalized;
            var across = Offset - Vector2.Dot(Offset, along) * along;
            return across.LengthSquared() > 1e-6f ? across : new Vector2(-along.Y, along.X);
        }
    }

    /// <summary>Whether the level says that coasting from here touches down on the body slowly enough.</summary>
    /// <param name="limit">The fastest touchdown that the ground allows.</param>
    public bool DescendsSoftly(float limit)
    {
        var ground = Body.Radius + CraftScale.Diameter / 2f;
        var isMissing = (!IsClosing && Energy >= 0f) || Closest >= ground;
        return !isMissing && SpeedAt(ground) <= limit;
    }

    /// <summary>The closest point of the path under the body's pull alone.</summary>
    private float Closest => AngularMomentum * AngularMomentum / (Body.Mu * (1f + Eccentricity));

    /// <summary>The change of velocity that makes the orbit a circle from here.</summary>
    public Vector2 ToCircle => Sense * MathF.Sqrt(Body.Mu / Distance) * Around - Velocity;

    /// <summary>The unit vector counter-clockwise round the body.</summary>
    private Vector2 Around => new Vector2(-Offset.Y, Offset.X) / Distance;

    private float AngularMomentum => Offset.X * Velocity.Y - Offset.Y * Velocity.X;

    private float Energy => Velocity.LengthSquared() / 2f - Body.Mu / Distance;

    private float Eccentricity =>
        MathF.Sqrt(Math.Max(0f, 1f + 2f * Energy * MathF.Pow(AngularMomentum / Body.Mu, 2f)));

    /// <summary>The speed that coasting would give at another distance.</summary>
    public float SpeedAt(float distance) => MathF.Sqrt(2f * Math.Max(0f, Energy + Body.Mu / distance));

    /// <summary>
    /// The sideways change of velocity that points the probe's heading past the body at a distance, as the eye aims it
    /// along a straight line, blind to the bend that the body's pull adds on the way in.
    /// </summary>
    /// <param name="distance">Positive to go counter-clockwise round the body, 0 to head for its centre.</param>
    public Vector2 ToHeadPast(float distance) =>
        (distance * Velocity.Length() - AngularMomentum) / Distance * Around;

    /// <summary>The sideways change of velocity that puts the closest point at a distance.</summary>
    /// <param name="distance">Positive to go counter-clockwise round the body, 0 to hit its centre.</param>
    public Vector2 ToPassAt(float distance)
    {
        var momentum = distance == 0f ? 0f : distance * SpeedAt(Math.Abs(distance));
        return (momentum - AngularMomentum) / Distance * Around;
    }
}
