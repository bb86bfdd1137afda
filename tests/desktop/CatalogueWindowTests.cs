/*
 * Polls the catalogue scene's window until the Earth's orbit and the small bodies' colours appear,
 * then presses a key and waits for a satellite's orbit.
 */
using static Apsis.Desktop.Tests.CatalogueScene;

namespace Apsis.Desktop.Tests;

public sealed class CatalogueWindowTests
{
    [Fact]
    public void Catalogue_bodies_and_listed_satellites_are_drawn_on_their_orbits()
    {
        using var game = new GameProcess(typeof(CatalogueScene));
        game.Focus();
        game.WaitUntil(
            () => game.Shows(PlanetOrbit, new Vector2(-UnitsPerAu, 0f), CameraDistance), "the Earth's orbit");
        game.WaitUntil(
            () => game.CountPixels(AsteroidOrbit) > 1000 && game.CountPixels(CometOrbit) > 500, "the small bodies");

        game.Press("s");
        // Geostationary orbit has a radius of 42164 km, so this point lies on it.
        game.WaitUntil(
            () => game.Shows(SatelliteOrbit, new Vector2(-42164f * UnitsPerKm, 0f), CameraDistance),
            "the stationary orbit");
        Assert.DoesNotContain("Error", game.Output);
    }
}
