namespace Apsis.Autopilot;

/// <summary>Burns until the orbit looks round, and then coasts until it counts.</summary>
/// <param name="Body">The one to orbit.</param>
public sealed record CircleStep(BodyType Body) : Step
{
    /// <summary>The error that is left, as a share of the speed.</summary>
    private const float Slack = 0.04f;

    internal override void Fly(Flight flight)
    {
        while (flight.Toward(Body) is { } now && now.ToCircle.Length() > Slack * now.Velocity.Length())
        {
            flight.Correct(now.ToCircle);
        }

        while (flight.Craft is not null)
        {
            flight.Coast();
        }
    }
}
