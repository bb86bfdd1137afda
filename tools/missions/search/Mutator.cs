namespace Apsis.Missions;

/// <summary>Makes small random changes to a line, but keeps it true to the route that its author laid out.</summary>
internal sealed class Mutator(Line route, Random random, float earliestLaunch)
{
    /// <summary>The factor by which a number may stray from the route's.</summary>
    private const float Latitude = 1.6f;

    /// <summary>The degrees by which a burn's heading may.</summary>
    private const int Leeway = 25;

    /// <summary>How bold the present change is, from 0 to 1.</summary>
    private float boldness;

    public Line Vary(Line line)
    {
        boldness = MathF.Pow(random.NextSingle(), 2f);
        do
        {
            var index = random.Next(line.Steps.Count);
            line = line.With(index, Vary(line.Steps[index], route.Steps[index]));
        }
        while (random.Next(2) == 0);

        return line;
    }

    private Step Vary(Step step, Step given) => (step, given) switch
    {
        (LaunchStep launch, _) => new LaunchStep(
            Helpers.Mod(launch.Angle + Shift(8), 360),
            Math.Clamp(launch.Power + Shift(16), 1, 100),
            launch.At > 0f ? Math.Max(earliestLaunch, MathF.Round(launch.At + Shift(20) / 10f, 1)) : 0f),
        (BurnStep burn, BurnStep first) => burn with
        {
            Heading = Turn(burn.Heading, first.Heading),
            After = Scale(burn.After, first.After),
        },
        (PassStep pass, PassStep first) => pass with
        {
            Distance = Scale(pass.Distance, first.Distance),
            Within = MathF.Round(Scale(pass.Within, first.Within), 1),
            Until = Scale(pass.Until, first.Until),
        },
        (SlowStep slow, SlowStep first) => slow with { Speed = Scale(slow.Speed, first.Speed) },
        (ClimbStep climb, ClimbStep first) => climb with { Below = Scale(climb.Below, first.Below) },
        (LaserStep laser, LaserStep first) => new LaserStep(
            Scale(laser.Seconds, first.Seconds), Math.Max(earliestLaunch, Scale(laser.At, first.At))),
        _ => step,
    };

    /// <summary>Half of the numbers that could change stay as they are.</summary>
    private int Shift(int most)
    {
        var limit = 1 + (int)(most * boldness);
        return random.Next(2) * random.Next(-limit, limit + 1);
    }

    private int Turn(int heading, int given) =>
        Helpers.Mod(given + Math.Clamp((int)Scalar.DeltaAngle(given, heading + Shift(20)), -Leeway, Leeway), 360);

    private float Scale(float value, float given)
    {
        var factor = given == 0f ? 0f : value / given * (1f + Shift(40) / 100f);
        return MathF.Round(given * Math.Clamp(factor, 1f / Latitude, Latitude), 2);
    }
}
