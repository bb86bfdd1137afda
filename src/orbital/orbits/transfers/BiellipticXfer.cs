namespace Apsis.Orbital;

/// <summary>The three-burn transfer outward between coplanar circles, via an apoapsis beyond the target.</summary>
public sealed class BiellipticXfer : OrbitTransfer
{
    /// <param name="xferOvershootPercent">How far beyond the target's radius the far apoapsis lies.</param>
    public BiellipticXfer(OrbitData fromOrbit, OrbitData toOrbit, float xferOvershootPercent) : base(fromOrbit, toOrbit)
    {
        name = "Bi-Elliptic (beta)";
        if (!AreUsableCircles(fromOrbit, toOrbit) || !IsPlannable(fromOrbit, toOrbit, xferOvershootPercent))
        {
            return;
        }

        var farRadius = toOrbit.a * (1 + xferOvershootPercent / 100.0);
        var outward = new HalfEllipse(fromOrbit.mu, fromOrbit.a, farRadius);
        var back = new HalfEllipse(fromOrbit.mu, farRadius, toOrbit.a);
        var duration = outward.Duration + back.Duration;

        var state = AddSpeedChange(0, CircularOrbit.Of(fromOrbit, fromOrbit.mu).StateAfter(0), outward.DepartureSpeed);
        state = AddSpeedChange(outward.Duration, outward.ArrivalFrom(state), back.DepartureSpeed);
        AddSpeedChange(duration, back.ArrivalFrom(state), back.ArrivalCircleSpeed);
        SumUp();
    }

    /// <summary>Whether the target is far enough out for this transfer to beat Hohmann's.</summary>
    public static bool HasLowerDv(OrbitData fromOrbit, OrbitData toOrbit) =>
        fromOrbit.a < toOrbit.a && toOrbit.a / fromOrbit.a > 13;

    private static bool IsPlannable(OrbitData from, OrbitData to, float overshootPercent)
    {
        if (Math.Abs(from.a - to.a) < OXConst.small)
        {
            AlreadyThere();
            return false;
        }

        var problem = (from.a > to.a, overshootPercent) switch
        {
            (true, _) => "A bi-elliptic transfer only goes outward.",
            (_, not (>= 0 and < float.PositiveInfinity)) =>
                $"The far apsis must lie a finite percentage beyond the target, not {overshootPercent}.",
            _ => null,
        };
        if (problem is not null)
        {
            Log.Warning($"{problem} Will not proceed.");
        }

        return problem is null;
    }

    /// <summary>Plans again, at the present time, with another overshoot percentage.</summary>
    public BiellipticXfer CreateTransferCopy(float xferRadius) => new(fromOrbit, toOrbit!, xferRadius);
}
