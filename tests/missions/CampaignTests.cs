/*
 * Holds the mission files, in the order in which they are played, against rules for the campaign
 * as a whole. Levels keeps that order, so an index or a First over it speaks of what a player
 * meets first. Adding, moving or removing a mission can break the counts, the order of lessons,
 * the placing of stars or the number in the readme. The tests read definitions and estimate stored
 * solutions in the model; none of them plays a level.
 */
using System.Text.RegularExpressions;

namespace Apsis.Missions.Tests;

/// <summary>The shape of the campaign. That every mission can be won is for the tool's verify to show.</summary>
public sealed class CampaignTests
{
    private static readonly LevelDefinition[] Levels = [.. Assignment.All.Select(each => each.Mission.Level)];

    [Fact]
    public void Forty_missions_lead_up_to_the_laser_with_golds_to_spare_for_the_rockets()
    {
        Assert.Equal(40, Levels.Length);
        // Assert.Single returns the one match, so this says both that there is just one final
        // level and that it comes last. The next line does the same for the continuous aim.
        Assert.Same(Levels[^1], Assert.Single(Levels, level => Helpers.IsFinalLevel(level.id)));
        Assert.Same(Levels[^1], Assert.Single(Levels, level => level.overrideAimType == Slingshot.AimType.Continuous));
        // Of the 39 missions before the last, at least 34 have to offer medals.
        Assert.InRange(Assignment.All.SkipLast(1).Count(each => each.System.HasMedals), 34, 39);
    }

    [Fact]
    public void The_readme_counts_the_missions_that_there_are()
    {
        using var stream = typeof(CampaignTests).Assembly.GetManifestResourceStream("README.md")!;
        // Group 2 is the word right before "missions" and has to be the number. Group 1 is the
        // word before that, if there is one, and must not make the count vague, as in "over forty
        // missions".
        var claim = Regex.Match(new StreamReader(stream).ReadToEnd(), @"(\S+\s+)?(\w+)\s+missions\b");

        Assert.Equal(Spelled(Levels.Length), claim.Groups[2].Value);
        Assert.DoesNotMatch("(?i)over|more|nearly|about|some", claim.Groups[1].Value);

        // Covers 0 to 99: 40 gives "forty" and 42 gives "forty-two". The first two tens are blank
        // because numbers below 20 are answered from the other list.
        static string Spelled(int number)
        {
            string[] small =
            [
                "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven",
                "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
            ];
            string[] tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];
            return number < 20 ? small[number]
                : number % 10 == 0 ? tens[number / 10]
                : $"{tens[number / 10]}-{small[number % 10]}";
        }
    }

    [Fact]
    public void The_lessons_come_in_order_and_each_before_anything_else_needs_it()
    {
        var lessons = Levels.Select(level => Helpers.GetTutorial(level.id)).Where(lesson => lesson != default).ToList();
        Assert.Equal(10, lessons.Count);
        // Says two things at once: each of the first six missions has a lesson, and these lessons
        // follow the order of the enum. A mission without one would put the default value on the
        // right, which the left side has filtered out.
        Assert.Equal(lessons[..6].Order(), Levels[..6].Select(level => Helpers.GetTutorial(level.id)));

        // The first mission that needs a skill must be the one that teaches it. Placing a mission
        // with fuel before the thruster lesson fails here.
        Assert.Equal(ExplainableFeature.Thruster, LessonOfFirst(level => level.probes[0].fuel > 0f));
        Assert.Equal(ExplainableFeature.Orbit, LessonOfFirst(level => Asks(level, ObjectiveType.Orbit)));
        Assert.Equal(ExplainableFeature.Land, LessonOfFirst(level => Asks(level, ObjectiveType.Land)));
        Assert.Equal(ExplainableFeature.Dive, LessonOfFirst(level => level.bodies.Exists(IsDive)));
        Assert.Equal(ExplainableFeature.Transmit, LessonOfFirst(level => level.requireTransmission));
    }

    [Fact]
    public void Every_kind_of_body_probe_and_movement_has_its_turn()
    {
        var bodies = Levels.SelectMany(level => level.bodies).ToArray();
        var probes = Levels.SelectMany(level => level.probes).ToArray();
        // Except leaves the kinds that no mission uses, so a new celestial type needs a mission
        // before this passes.
        Assert.Empty(Enum.GetValues<BodyType>().Where(BodyScale.IsCelestial).Except(bodies.Select(b => b.bodyType)));
        Assert.Empty(Enum.GetValues<BodyDefinition.MovementType>().Except(bodies.Select(body => body.movementType)));
        Assert.Equal([Probe.Type.None], Enum.GetValues<Probe.Type>().Except(probes.Select(probe => probe.probeType)));
        // Two distinct values of a flag mean that both limited and infinite probes occur.
        Assert.Equal(2, probes.DistinctBy(probe => probe.infinite).Count());
    }

    [Fact]
    public void From_the_fifth_mission_to_the_finale_there_are_two_stars_off_the_plain_line()
    {
        Assert.All(Assignment.All.Take(4).Append(Assignment.All[^1]), each => Assert.Empty(each.Mission.Stars));
        Assert.All(Assignment.All.Skip(4).SkipLast(1), each =>
        {
            Assert.Equal(2, each.Mission.Stars.Count);
            // The stored winning line, flown in the model, must pass no star. Stars thus always
            // ask for another route than the plain win.
            Assert.True(each.Estimate(Sample.SolutionOf(each).Win).Stars == 0, each.Title);
        });
    }

    [Fact]
    public void The_names_on_screen_keep_step_with_the_files()
    {
        using var host = new HeadlessHost();
        GameTexts.Install();
        Assert.All(
            Assignment.All,
            each => Assert.Equal(each.Mission.Level.Name, LocalizationHelpers.GetMissionName(each.Number)));
    }

    /// <summary>
    /// Throws if no mission needs the skill, so a lesson without any use fails as well.
    /// </summary>
    private static ExplainableFeature LessonOfFirst(Func<LevelDefinition, bool> needsIt) =>
        Helpers.GetTutorial(Levels.First(needsIt).id);

    private static bool Asks(LevelDefinition level, ObjectiveType objective) =>
        level.bodies.Exists(body => body.objective == objective);

    private static bool IsDive(BodyDefinition body) =>
        body.objective == ObjectiveType.Land && Helpers.IsGasGiant(body.bodyType);
}
