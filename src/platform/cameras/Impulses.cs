namespace Apsis.Platform;

/// <summary>The shakes under way.</summary>
public static class Impulses
{
    private static readonly List<(ImpulseDefinition Definition, Vector3 Origin, double Start)> Running = [];

    static Impulses() => Statics.OnReset(Running.Clear);

    /// <summary>The present swing at a world position, as Euler angles in degrees.</summary>
    public static Vector3 Sample(Vector3 position, int channels = ~0)
    {
        var swing = Vector3.Zero;
        foreach (var (definition, origin, start) in Running)
        {
            if ((definition.Channels & channels) == 0)
            {
                continue;
            }

            var nearness = 1 - Scalar.Clamp01(Vector3.Distance(position, origin) / definition.Range);
            var strength = definition.Amplitude * definition.EnvelopeAt((float)(Time.Now - start)) * nearness;
            swing += strength * Wobble(Time.Now * definition.Frequency);
        }

        return swing;
    }

    internal static void Add(ImpulseDefinition definition, Vector3 origin)
    {
        Running.RemoveAll(static impulse => Time.Now - impulse.Start >= impulse.Definition.Duration);
        Running.Add((definition, origin, Time.Now));
    }

    // Sines of unrelated frequencies pass for noise and leave the game's random sequence alone.
    private static Vector3 Wobble(double cycles)
    {
        return new Vector3(Mix(1, 0.43), Mix(0.83, 1.37), 0.5f * Mix(0.59, 1.13));

        float Mix(double main, double second) =>
            (float)(0.65 * Math.Sin(Math.Tau * main * cycles) + 0.35 * Math.Sin(Math.Tau * second * cycles));
    }
}
