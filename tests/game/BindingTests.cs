/*
 * Guards the bindings that resolve names and types only while the game runs. Two tests scan
 * component types by reflection without creating them, one for observable handlers and one for
 * converter attributes. The other two play a level or open a menu headlessly, call Validate on the
 * binders found there, inactive ones included, and then require that the host has collected no
 * problems.
 */
namespace Apsis.Game.Tests;

/// <summary>Bindings are resolved by name and by type at run time, so the compiler cannot check them.</summary>
public sealed class BindingTests
{
    /// <summary>
    /// Each listed type only stands for its assembly, whose component types are all gathered. Open
    /// generic types are left out because they have no concrete type arguments to check against.
    /// </summary>
    private static readonly Type[] Components =
    [
        .. ((Type[])[typeof(Component), typeof(Orrex), typeof(Binder), typeof(Probe), typeof(ApsisGame)])
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.ContainsGenericParameters),
    ];

    [Fact]
    public void Every_handler_fits_its_observable()
    {
        // Assert.All passes on an empty list, so a known component must be found first.
        Assert.Contains(typeof(GameStateManager), Components);
        Assert.All(Components, type => ObservableField.Of(type));
    }

    [Fact]
    public void Every_converter_declares_what_it_converts() => Assert.All(
        Components.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IValueConverter))),
        type => Assert.True(type.IsDefined(typeof(ValueConverterAttribute), inherit: false)));

    [Fact]
    public void Every_link_of_a_level_in_flight_fits_its_ends()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var binders = World.FindAll<Binder>(includeInactive: true);
        pilot.Launch(0, 50);
        var probe = pilot.WaitForProbe()!;
        pilot.WaitUntil(() => probe.IsBusy);

        Assert.NotEmpty(binders);
        // The binders found before the launch are joined with those present once the probe is
        // busy, so links that appear in flight are checked too. Union drops the duplicates.
        binders.Union(World.FindAll<Binder>(includeInactive: true)).Do(binder => binder.Validate());
        Assert.Empty(pilot.Host.Problems);
    }

    [Theory]
    [InlineData(Scenes.Title)]
    [InlineData(Scenes.Cutscene)]
    [InlineData(Scenes.Hub)]
    [InlineData(Scenes.Hub, "Menu/Hub/Settings")]
    [InlineData(Scenes.Hub, "Menu/Hub/Warehouse")]
    [InlineData(Scenes.Hub, "Menu/Hub/Replays")]
    [InlineData(Scenes.LevelSelect)]
    [InlineData(Scenes.Quote)]
    public void Every_link_of_a_menu_fits_its_ends(string scene, string? page = null)
    {
        using var player = HubVisit.Begin(() =>
        {
            HubVisit.WinMedals(10, Medal.Gold);
            HubVisit.StoreReplay();
        });
        State.Cutscene = CutsceneType.Intro;
        SceneLoader.Load(scene);
        player.WaitForScene(scene);
        if (page is not null)
        {
            player.Click(page);
            player.Host.Run(2);
        }

        World.FindAll<Binder>(includeInactive: true).Do(binder => binder.Validate());
        // Without this, a load that ended in another scene would pass on that scene's binders.
        Assert.Equal(scene, Player.Scene);
        Assert.Empty(player.Host.Problems);
    }
}
