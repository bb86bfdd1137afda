/*
 * Walks through the campus menus in several languages and screen shapes and measures every label
 * after each click. A label must fit its box, lie within the safe area and show real text.
 */
namespace Apsis.Game.Tests;

public sealed class HubLayoutTests
{
    [Theory]
    [InlineData("German", 960, 540, 20)]
    [InlineData("Spanish", 1024, 768, 0)]
    [InlineData("English", 2560, 1080, 0)]
    public void Every_text_fits_and_every_control_stays_on_screen(string language, int width, int height, int overscan)
    {
        using var player = HubVisit.Begin(() =>
        {
            HubVisit.StoreReplay();
            State.MarkFeatureExplained(ExplainableFeature.ReplayMenu);
            SaveData.SetInt("Overscan", overscan);
        });
        (Localization.CurrentLanguage, player.Host.Display.Size) = (language, new Resolution(width, height));
        InputFeed.SetPresent(mouse: true, touch: true);
        player.Host.AttachGamepad();

        // The order matters, as each name is looked up on the page that the clicks before it have
        // opened, and each Back returns from one.
        string[] walk =
        [
            "Menu/Hub/Settings", "Menu/Settings/Display", "Menu/Settings/Controls", "Menu/Controls/Device",
            "Menu/Settings/Options", "Menu/Options/Language", "Back", "Menu/Options/Reset", "Back", "Back",
            "Menu/Hub/Replays", "Back", "Menu/Hub/Quit", "Back", "Menu/Hub/Warehouse",
            Icons.Right.Name, Icons.Right.Name,
            "Menu/Warehouse/Probes/Title", Icons.Right.Name, Icons.Right.Name, Icons.Right.Name, "Back",
        ];
        foreach (var control in walk)
        {
            player.Click(control);
            player.Host.Run(1);
            // One unit of slack keeps rounding at the edge from failing a label.
            var area = SafeAreaHelper.GetSafeArea(SafeAreaType.Default).Inflated(1f);
            Assert.All(World.FindAll<Label>(), label =>
            {
                var bounds = label.RectTransform.WorldRect;
                Assert.True(label.Fits, $"\"{label.Text}\" sticks out after {control}");
                Assert.True(area.Contains(bounds.Min) && area.Contains(bounds.Max), $"\"{label.Text}\" is off screen");
                // Text keys begin this way, so a label showing one has no translation.
                Assert.DoesNotContain("Menu/", label.Text);
            });
        }

        Assert.Empty(player.Host.Problems);
    }
}
