/*
 * Checks level data without flying anything: how a dataset numbers and counts its levels, what a
 * level derives from its bodies, how it copies, and what the mission parser refuses. The refusal
 * tests put a fragment of JSON beside a fresh id, parse it under an invented file name, and
 * compare the error text, so the wording of the messages is part of what they hold fixed. Limits
 * are tried at the last value accepted and the first one refused. A clash of ids shows only when
 * two parsed missions meet in a campaign.
 */
namespace Apsis.Game.Tests;

public sealed class LevelDataTests
{
    /// <summary>
    /// The development level sits second of five. It is left out of the count, 4, yet still takes
    /// up a number, so the level after it is number 3 and not 2.
    /// </summary>
    [Fact]
    public void Development_levels_keep_their_place_but_count_for_nothing()
    {
        using var host = new HeadlessHost();
        var levels = Enumerable.Range(0, 5).Select(_ => new LevelDefinition { id = Guid.NewGuid() }).ToList();
        levels[1] = new LevelDefinition { isPlayable = false };
        var dataset = new LevelDataset(levels);
        Assert.Equal((4, -1), (dataset.Count, dataset.MaxLevel));
        Assert.True(dataset.TryGetIndex(levels[2].id, out var number));
        Assert.Equal(3, number);
        Assert.Null(dataset.GetLevel(Guid.Empty));
        // Five levels have indexes 0 to 4, so 5 is the first beyond the list: it must give null,
        // not throw.
        Assert.Null(dataset.GetLevel(5));

        // A gold and a bronze win make up all the medals. The skip and the loss add none, and the
        // total stays at the four playable levels.
        State.RecordWin(levels[0].id, 1f, Medal.Gold, 0);
        State.RecordWin(levels[2].id, 1f, Medal.Bronze, 0);
        State.Skip(levels[3].id, true);
        State.RecordLoss(levels[4].id);
        dataset.CalculateProgress(out var gold, out var silver, out var bronze, out var total);
        Assert.Equal((1, 0, 1, 4), (gold, silver, bronze, total));
        // The loss on the last level does not move the furthest level reached.
        Assert.Equal(3, dataset.MaxLevel);
    }

    /// <summary>
    /// Percent needs one body whose objective is exactly Orbit. A second orbit, another objective
    /// on another body, or Land joined to Orbit on the same body each turn the score to Data, so
    /// testing for the Orbit flag alone would get the last row wrong.
    /// </summary>
    [Theory]
    [InlineData(ScoreType.Percent, ObjectiveType.Orbit, ObjectiveType.None)]
    [InlineData(ScoreType.Data, ObjectiveType.Orbit, ObjectiveType.Orbit)]
    [InlineData(ScoreType.Data, ObjectiveType.Orbit, ObjectiveType.Scan)]
    [InlineData(ScoreType.Data, ObjectiveType.Orbit | ObjectiveType.Land, ObjectiveType.None)]
    public void Only_a_lone_orbit_is_scored_in_percent(ScoreType expected, ObjectiveType first, ObjectiveType second)
    {
        var level = new LevelDefinition { bodies = [new() { objective = first }, new() { objective = second }] };
        Assert.Equal(expected, level.ScoreType);
    }

    /// <summary>
    /// The lists and the bodies in them must both be duplicated: a change to a copied body, or
    /// clearing the copied list, would otherwise reach the source. The bonus mark on a probe is
    /// deliberately not carried over.
    /// </summary>
    [Fact]
    public void A_copy_shares_nothing_with_its_level()
    {
        var level = new LevelDefinition { probes = [new() { isBonus = true }], bodies = [new() { isHome = true }] };
        var copy = new LevelDefinition(level);
        Assert.False(copy.probes[0].isBonus);

        copy.bodies[0].isHome = false;
        copy.probes.Clear();
        Assert.True(level.bodies[0].isHome);
        Assert.Single(level.probes);
    }

    /// <summary>
    /// Neither the order in the list nor the distance sets the order here: Mars is listed first at
    /// x = 9 and comes last, while Venus at x = 20 comes first. A body with an objective has it in
    /// capitals before its name; Venus has none and is written in small letters.
    /// </summary>
    [Fact]
    public void The_description_lists_the_bodies_from_the_Sun_outward()
    {
        var level = Fixture.Mission(
            """
            { "type": "Mars", "position": [9, 0, -2], "objective": "Land" },
            { "type": "Moon", "position": [5, 0], "velocity": [0, 1], "objective": "Scan" },
            { "type": "Venus", "position": [20, 0], "orbits": "Earth" }
            """,
            extra: """ "requireTransmission": true """).Level;
        Assert.Equal("venus₀ SCAN.Moon˰ LAND.Mars⁺ TRANSMIT", level.Description);
    }

    /// <summary>
    /// Each row breaks one rule and names the field to blame. A body can orbit only one listed
    /// before it, and cannot be given a velocity as well. The Moon that orbits an absent Mars has
    /// no home body beside it either, yet its own entry is blamed, so that fault is reported ahead
    /// of one in the list as a whole.
    /// </summary>
    [Theory]
    [InlineData("probes[0].type", """ "probes": [{ "type": "None" }] """)]
    [InlineData("probes[0].type", """ "probes": [{ "type": "Rover" }] """)]
    [InlineData("probes[1].fuel", """ "probes": [{ "type": "Probe" }, { "type": "Telescope", "fuel": 2 }] """)]
    [InlineData("probes[0].feul", """ "probes": [{ "type": "Probe", "feul": 2 }] """)]
    [InlineData("bodies", """ "bodies": [{ "type": "Earth" }] """)]
    [InlineData("bodies[0].type", """ "bodies": [{ "type": "Probe", "home": true }] """)]
    [InlineData(
        "bodies[0].objective", """ "bodies": [{ "type": "Earth", "home": true, "objective": "Scan, Orbit" }] """)]
    [InlineData("bodies[0].orbits", """ "bodies": [{ "type": "Moon", "orbits": "Earth" }, { "type": "Earth" }] """)]
    [InlineData("bodies[0].velocity", """ "bodies": [{ "type": "Moon", "orbits": "Earth", "velocity": [1, 0] }] """)]
    [InlineData("bodies[1].orbits", """ "bodies": [{ "type": "Earth" }, { "type": "Moon", "orbits": "Mars" }] """)]
    [InlineData("bodies[1].position", """ "bodies": [{ "type": "Earth" }, { "type": "Moon", "orbits": "Earth" }] """)]
    [InlineData("bodies[1].type", """ "bodies": [{ "type": "Comet" }, { "type": "Asteroid" }] """)]
    [InlineData("stars[1]", """ "stars": [[1, 2], [3]] """)]
    [InlineData("id", """ "playable": false """)]
    public void A_broken_mission_is_refused_by_file_and_field(string field, string content)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // The id is valid, which leaves the content at fault, except in the row that is not
        // playable, where having an id is itself refused.
        var json = $$"""{ "id": "{{Guid.NewGuid()}}", {{content}} }""";
        var error = Assert.Throws<InvalidDataException>(() => Mission.Parse("broken.json", json));
        // The space after the field makes the whole path count: "bodies" alone would also match an
        // error about "bodies[0].type".
        Assert.StartsWith($"broken.json: {field} ", error.Message);
    }

    /// <summary>
    /// Range is checked twice: 1e39 does not fit a float, while 1e30 does but lies beyond the reach
    /// of 1000. Depth counts towards that reach. An orbit is judged by its far side: a Moon at 10
    /// round Jupiter at -600 has a radius of 610 and swings out to -1210, though it starts well
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(""" "probes": [{ "type": "Probe", "fuel": "NaN" }] """, "probes[0].fuel must be a number, not \"NaN\"")]
    [InlineData(""" "probes": [{ "type": "Probe", "fuel": true }] """, "probes[0].fuel must be a number, not true")]
    [InlineData(
        """ "probes": [{ "type": "Probe", "fuel": 1e39 }] """,
        "probes[0].fuel is 1e39, beyond the largest number, 3.4E+38")]
    [InlineData(""" "probes": [{ "type": "Probe", "feul": 2 }] """, "probes[0].feul is not a field of this entry")]
    [InlineData(
        """ "probes": [{ "type": "Rover" }] """,
        "probes[0].type must be one of \"None\", \"Probe\", \"Satellite\", \"Telescope\", \"Lander\"")]
    [InlineData(""" "bodies": [{ "type": "Earth", "home": 3 }] """, "bodies[0].home must be true or false")]
    [InlineData(""" "stars": 5 """, "stars must be a list in square brackets")]
    [InlineData(
        """ "bodies": [{ "type": "Earth", "home": true }, { "type": "Moon", "position": [1e39, 0] }] """,
        "bodies[1].position[0] is 1e39, beyond the largest number, 3.4E+38")]
    [InlineData(
        """ "bodies": [{ "type": "Earth", "home": true }, { "type": "Moon", "position": [1e30, 0] }] """,
        "bodies[1].position is beyond the level's reach, 1000 from the origin, where probes are lost")]
    [InlineData(
        """ "bodies": [{ "type": "Earth", "home": true }, { "type": "Moon", "position": [0, 0, 1000.1] }] """,
        "bodies[1].position is beyond the level's reach, 1000 from the origin, where probes are lost")]
    [InlineData(
        """ "bodies": [{ "type": "Earth", "home": true }, { "type": "Moon", "position": [1.4, 0] }] """,
        "bodies[1].position overlaps bodies[0], the Earth")]
    [InlineData(
        """
        "bodies": [
          { "type": "Earth", "home": true }, { "type": "Jupiter", "position": [-600, 0] },
          { "type": "Moon", "position": [10, 0], "orbits": "Jupiter" }]
        """,
        "bodies[2].position puts the far side of the orbit beyond the level's reach, 1000 from the origin")]
    [InlineData(
        """ "stars": [[3, 4], [0, -1000.5]] """,
        "stars[1] is beyond the level's reach, 1000 from the origin, where probes are lost")]
    public void A_mission_that_the_game_could_not_play_is_refused_in_its_authors_terms(string content, string problem)
    {
        var json = $$"""{ "id": "{{Guid.NewGuid()}}", {{content}} }""";
        var error = Assert.Throws<InvalidDataException>(() => Mission.Parse("broken.json", json));
        Assert.Equal($"broken.json: {problem}.", error.Message);
    }

    [Theory]
    [InlineData("stars", Mission.MostStars, """[{{i}}, 5]""")]
    [InlineData("probes", Mission.MostProbes, """{ "type": "Probe" }""")]
    public void A_mission_holds_no_more_than_the_game_can_play_smoothly(string field, int most, string entry)
    {
        // The marker in the entry is plain text, replaced by an x from 3 to 502 that then repeats,
        // so that stars stay within reach however high the limit is. A probe's entry has no marker
        // and is repeated as it is.
        string Listing(int count) => $$"""{ "id": "{{Guid.NewGuid()}}", "{{field}}": [{{string.Join(", ",
            Enumerable.Range(0, count).Select(i => entry.Replace("{{i}}", $"{i % 500 + 3}")))}}] }""";

        Assert.Equal(most, field == "stars" ? Mission.Parse("full.json", Listing(most)).Stars.Count
            : Mission.Parse("full.json", Listing(most)).Level.probes.Count);
        // One entry more than the list just accepted, so the limit itself is allowed.
        var error = Assert.Throws<InvalidDataException>(() => Mission.Parse("crowded.json", Listing(most + 1)));
        Assert.Equal(
            $"crowded.json: {field} holds {most + 1}, more than the {most} that the game can play smoothly.",
            error.Message);
    }

    /// <summary>
    /// Parsing sees one file at a time, so the campaign makes this check. It blames the later
    /// mission and names the earlier.
    /// </summary>
    [Fact]
    public void Two_missions_cannot_share_an_id()
    {
        var json = $$"""{ "id": "{{Guid.NewGuid()}}" }""";
        var error = Assert.Throws<InvalidDataException>(
            () => new Campaign(Mission.Parse("a.json", json), Mission.Parse("b.json", json)));
        Assert.Equal("b.json: id is also that of a.json.", error.Message);
    }
}
