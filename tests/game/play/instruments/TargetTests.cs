/*
 * Pins how a target turns a distance from it into perimeter flags, per objective, with no launch
 * needed.
 */
namespace Apsis.Game.Tests;

public sealed class TargetTests
{
    /// <summary>
    /// Ring edges are exclusive: for Scan, 1.99 radii is still inner and 2 already middle. Contact
    /// adds to the ring's flag rather than replacing it.
    /// </summary>
    [Theory]
    [InlineData("Scan", 1f, Perimeter.Contact | Perimeter.InnerRadius)]
    [InlineData("Scan", 1.99f, Perimeter.InnerRadius)]
    [InlineData("Scan", 2f, Perimeter.MiddleRadius)]
    [InlineData("Scan", 4.99f, Perimeter.OuterRadius)]
    [InlineData("Scan", 5f, Perimeter.None)]
    [InlineData("Land", 1.5f, Perimeter.OuterRadius)]
    [InlineData("Orbit", 0.5f, Perimeter.Contact | Perimeter.OuterRadius)]
    public void A_point_lies_in_the_innermost_ring_that_the_objective_has(
        string objective, float radii, Perimeter expected)
    {
        using var pilot = Fixture.Play($$"""{ "type": "Moon", "position": [0, 14], "objective": "{{objective}}" }""");
        var target = pilot.Level.targets[0];
        Assert.Equal(expected, target.CalculatePerimeter(radii * target.Radius));
    }
}
