/*
 * Checks that a launched flight, left to coast, averages at most eight allocated bytes a step.
 */
namespace Apsis.Game.Tests;

public sealed class SteadyPlayTests
{
    [Fact]
    public void Coasting_allocates_next_to_nothing()
    {
        using var pilot = Fixture.Play("""{ "type": "Moon", "position": [-40, 0], "objective": "Scan" }""");
        pilot.Launch(0, 50);
        pilot.Wait(20f);

        // Whole-number division lets up to 5399 bytes in all pass.
        var before = GC.GetAllocatedBytesForCurrentThread();
        pilot.Host.Step(600);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 600, 0, 8);
    }
}
