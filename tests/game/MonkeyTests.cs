/*
 * Plays the game at random for a short time and checks where it got to, then checks the inspector
 * that judges the text on screen. One Coverage is handed to each run, so the places reached add up
 * over the seeds.
 */
using Apsis.Monkey;

namespace Apsis.Game.Tests;

/// <summary>A short outing for tools/monkey, which can keep it up for hours.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void Random_play_from_every_kind_of_save_gets_everywhere_and_breaks_nothing()
    {
        var coverage = new Coverage();
        for (var seed = 0; seed < Enum.GetValues<Progress>().Length; seed++)
        {
            Rampage.Run(seed, seconds: 240, coverage);
        }

        // The expected set comes first; further places in the coverage are allowed.
        Assert.Superset(
            new HashSet<string> { Scenes.Title, Scenes.Hub, Scenes.LevelSelect, Scenes.Level, "Cutscene Intro" },
            coverage.Places.ToHashSet());
    }

    [Theory]
    [InlineData("Menu/Pause/Title")]
    [InlineData("Press <blink>start")]
    [InlineData("Press <sprite name=\"Gamepad_Z\">")]
    [InlineData("Mission {0}")]
    [InlineData("NaN %")]
    public void The_monkey_notices_text_that_is_not_meant_for_players(string text)
    {
        using var host = new HeadlessHost();
        host.Load(Kit.Paragraph().Exposing(out Label label));
        label.Text = "<b>12.5</b> km/s";
        // Proper text with markup and a decimal must pass first, so that the throw below can only
        // come from the new text.
        new Inspector().Inspect();

        label.Text = text;
        Assert.Throws<FaultException>(new Inspector().Inspect);
    }
}
