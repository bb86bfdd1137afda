/*
 * Tests the mission tool from its commands down to its measures, and then the simulated hands that
 * fly a line imperfectly. ToolTests runs commands against a StringWriter, or calls the solver and
 * the measures on small missions built by Sample.With. NewcomerTests flies one line with many
 * seeds through Watched, a cockpit that passes everything on to the model and notes what the hand
 * did. The seeds make the scatter repeatable, so its limits and its spread can both be asserted.
 */
using SkiaSharp;

namespace Apsis.Missions.Tests;

public sealed class ToolTests : IDisposable
{
    /// <summary>
    /// A constant, so that it can be used and extended inside the InlineData attributes.
    /// </summary>
    private const string FarMoon = """{ "type": "Moon", "position": [30, 0], "objective": "Scan" }""";

    private readonly StringWriter output = new();

    [Fact]
    public void Verify_reports_a_row_and_a_total()
    {
        Assert.Equal(0, CommandLine.Run(["verify", "5"], output, output));
        Assert.Matches(@"5 Either Way +won +Gold +2/2 +\d+\.\d s +won +\d+%", output.ToString());
        Assert.EndsWith("1 of 1 missions verified, 1 gold", output.ToString().TrimEnd());
    }

    /// <summary>
    /// Each case gets one stage further than the last: nothing stored, a launch that misses, a win
    /// without gold, and a gold win with no line for the star.
    /// </summary>
    [Theory]
    [InlineData("NO SOLUTION", null)]
    [InlineData("NOT WON", """{ "do": "launch", "angle": 270, "power": 100 }""")]
    [InlineData("NO GOLD", """{ "do": "launch", "angle": 93, "power": 70 }""")]
    [InlineData("NO STARS", """
        { "do": "launch", "angle": 93, "power": 25 }, { "do": "pass", "body": "Moon", "distance": 0.8, "within": 15 }
        """)]
    public void Verify_fails_a_solution_that_falls_short(string verdict, string? steps)
    {
        var solution = steps is null ? null : Solution.Parse("sample.json", $$"""{ "win": [{{steps}}] }""");

        // The lambda stands in for the lookup of stored solutions, so each verdict depends on the
        // steps above alone.
        Assert.False(new VerifyCommand(output, _ => solution).Run([Sample.With(FarMoon, stars: "[0, 20]")]));
        Assert.Contains(verdict, output.ToString());
        Assert.Contains("0 of 1 missions verified", output.ToString());
    }

    [Fact]
    public void A_mission_that_does_not_exist_is_an_error()
    {
        // Normal output is thrown away and just the error writer is kept, so the message must
        // arrive there, along with exit code 1.
        Assert.Equal(1, CommandLine.Run(["verify", "41"], TextWriter.Null, output));
        Assert.StartsWith("There is no mission 41.", output.ToString());
    }

    [Fact]
    public void The_solver_finds_Gold_for_a_new_mission_and_its_file_reads_back()
    {
        var assignment = Sample.With("""{ "type": "Venus", "position": [-20, -25], "objective": "Orbit" }""");
        var solver = new Solver(assignment, wantsStars: false, output.WriteLine);
        // The first line found is the one judged: it has to earn the best result in the real
        // level.
        var line = solver.Search(Routes.Plain(assignment.System))[0];
        var stored = Solution.Parse("sample.json", new Solution(line, Stars: null).ToJson()).Win;

        Assert.Equal(line.Steps, stored.Steps);
        // Plays the line that was read back, not the one that was found, so anything lost in the
        // file would show in the flight too.
        Assert.True(assignment.IsBest(assignment.Play(stored)));
    }

    [Fact]
    public void A_brake_held_until_the_tank_is_empty_reads_back()
    {
        // The braking step leaves Closed at its default and the passing step has a negative
        // distance. Both must survive being written and read.
        var line = new Line([new LaunchStep(297, 1), new PassStep(BodyType.Venus, -0.9f), new SlowStep(BodyType.Venus)]);
        var stored = Solution.Parse("sample.json", new Solution(line, Stars: null).ToJson()).Win;

        Assert.Equal(line.Steps, stored.Steps);
    }

    [Fact]
    public void Tolerance_tells_a_lucky_shot_from_a_steered_one()
    {
        var assignment = Sample.With(FarMoon);
        var shot = new LaunchStep(Angle: 92, Power: 70);
        var steering = new PassStep(BodyType.Moon, Distance: 1f, Within: 20f);

        // Wins is a share of the 12 trials, so the bare shot has to win between 3 and 10 of them.
        // The same shot with a steering step has to win all 12.
        Assert.InRange(Measures.MeasureTolerance(assignment, new Line([shot]), trials: 12).Wins, 0.2f, 0.85f);
        Assert.Equal(1f, Measures.MeasureTolerance(assignment, new Line([shot, steering]), trials: 12).Wins);
    }

    [Fact]
    public void A_misjudging_eye_steers_amiss_but_leaves_the_flight_true()
    {
        var assignment = Sample.With(FarMoon);
        var shot = new Line([new LaunchStep(Angle: 92, Power: 70)]);
        var steered = new Line([.. shot.Steps, new PassStep(BodyType.Moon, Distance: 1f, Within: 20f)]);
        // The launch errors are zero and just the eye is off. A line without steering must
        // therefore end exactly where the perfect hand ends, whatever the seed, while a steered
        // one must not.
        var eye = new Hand(0, 0, 0f, Bend: 3f, Misjudgement: 0.05f);

        var (trueShot, trueSteering) = (EndOf(shot, Hand.Perfect, 0), EndOf(steered, Hand.Perfect, 0));

        Assert.All(Enumerable.Range(1, 6), seed => Assert.Equal(trueShot, EndOf(shot, eye, seed)));
        Assert.All(Enumerable.Range(1, 6), seed => Assert.NotEqual(trueSteering, EndOf(steered, eye, seed)));

        Vector3 EndOf(Line line, Hand hand, int seed)
        {
            // Tracks have to be asked for; the last point of the first craft's track is taken as
            // the end of the flight.
            var level = new LevelModel(assignment.System, keepsTracks: true);
            line.Fly(level, hand, seed);
            return level.Crafts[0].Track![^1].Position;
        }
    }

    [Fact]
    public void Gold_is_free_beside_a_giant_and_rare_at_a_far_moon()
    {
        var giant = Sample.With("""{ "type": "Jupiter", "position": [20, 0], "objective": "Scan" }""");

        // The two ranges do not overlap, so the measure has to tell an easy target from a hard
        // one. The lower limit for the moon also rules out an estimate of zero.
        Assert.InRange(Measures.EstimateFreeGold(giant), 0.05f, 1f);
        Assert.InRange(Measures.EstimateFreeGold(Sample.With(FarMoon)), 0.001f, 0.02f);
    }

    /// <summary>
    /// A null fault means that the level can be left alone. The others go wrong with nobody flying:
    /// without an objective the level is won at once, and the comets either meet the Earth or leave
    /// the field.
    /// </summary>
    [Theory]
    [InlineData(null, FarMoon)]
    [InlineData("the level ends with Win", """{ "type": "Moon", "position": [30, 0] }""")]
    [InlineData("Earth hits Comet", FarMoon + """, { "type": "Comet", "position": [0, 20], "velocity": [0, -1] }""")]
    [InlineData(
        "Comet drifts out of play", FarMoon + """, { "type": "Comet", "position": [0, 9], "velocity": [0, 9] }""")]
    public void A_level_that_does_not_keep_still_is_found_out(string? fault, string bodies) =>
        Assert.Equal(fault, Measures.FindIdleFault(Sample.With(bodies)));

    [Fact]
    public void Plot_draws_the_path_and_the_launches_that_earn_Gold()
    {
        var path = Path.GetTempFileName();
        Assert.Equal(0, CommandLine.Run(["plot", "1", path], output, output));
        using var picture = SKBitmap.Decode(path);
        // The picture is already decoded into memory, so the file can go before the assertions and
        // is not left behind when one fails.
        File.Delete(path);

        // Pixels come row by row, so the index modulo the width is the column. A colour prints as
        // #aarrggbb; dropping three characters leaves rrggbb, in capitals to match the theme's
        // text.
        var halves = picture.Pixels.Index().ToLookup(
            pixel => pixel.Index % picture.Width < picture.Width / 2 ? "left" : "right",
            pixel => $"{pixel.Item}"[3..].ToUpperInvariant());
        Assert.Contains(Theme.Accent.ToHexRgb(), halves["left"]);
        // The count has a ceiling as well, so a half painted gold all over would fail like an
        // empty one.
        Assert.InRange(halves["right"].Count(color => color == Theme.Gold.ToHexRgb()), 500, 20_000);
    }

    public void Dispose() => output.Dispose();
}

/// <summary>How a newcomer to orbits flies: by habit at launch, and by a misjudging eye at the closest point.</summary>
public sealed class NewcomerTests
{
    private static readonly Assignment Venus = Sample.With("""{ "type": "Venus", "position": [0, 20], "objective": "Orbit" }""");

    /// <summary>
    /// A power of 1 lies far outside a newcomer's habit, so a hand that followed the line would be
    /// noticed at once.
    /// </summary>
    private static readonly Line Orbit = new(
    [
        new LaunchStep(Angle: 10, Power: 1),
        new PassStep(BodyType.Venus),
        new SlowStep(BodyType.Venus, Closed: true),
    ]);

    [Fact]
    public void A_newcomer_launches_at_the_powers_of_habit_whatever_the_line_says()
    {
        var powers = Enumerable.Range(1, 40).Select(seed => Fly(Hand.Newcomer, seed).Power).ToList();

        Assert.All(powers, power => Assert.InRange(power, 15, 55));
        // The range alone would accept a hand that always picks 30. This asks the 40 seeds to
        // spread towards both ends.
        Assert.True(powers.Min() < 25 && powers.Max() > 45, $"{powers.Min()} to {powers.Max()}");
    }

    /// <summary>The brake waits for the line that calls for it, and starts as late as that line is read.</summary>
    [Fact]
    public void A_newcomer_brakes_on_the_call_to_brake_up_to_half_a_second_late_and_never_before()
    {
        // Switches off the other errors and fixes the habitual power at 20, so that the flights
        // differ just in when the brake starts.
        var steady = Hand.Newcomer with { Degrees = 0, Power = 0, Bend = 0f, Misjudgement = 0f, Habit = (20, 20) };
        var onTime = Fly(steady with { BrakeTiming = 0f, Seconds = 0f }, 0).FirstThrust;
        // Thrust is noted in simulation time, and dividing by the rate turns the delay into the
        // player's seconds: 0.8 at double rate is 0.4. A flight that never brakes gives NaN and
        // falls out of the range below.
        var offsets = Enumerable.Range(1, 30).Select(seed => Fly(steady, seed)).Select(
            flight => (flight.FirstThrust - onTime) / flight.RateAtThrust).ToList();

        Assert.All(offsets, offset => Assert.InRange(offset, -0.02f, 0.75f));
        Assert.True(offsets.Min() < 0.25f && offsets.Max() > 0.4f, $"{offsets.Min()} to {offsets.Max()}");
    }

    /// <summary>A moment picked from the screen, as a body passes, is judged worse than one kept by the clock.</summary>
    [Fact]
    public void A_newcomer_lets_a_timed_launch_go_up_to_a_second_early_or_late()
    {
        // Replaces the launch, the first step, by one timed for second 5. The hand's scatter is
        // then read from the moment passed to the cockpit.
        var timed = Orbit.With(0, new LaunchStep(Angle: 10, Power: 1, At: 5f));
        var moments = Enumerable.Range(1, 40).Select(seed => Fly(Hand.Newcomer, seed, timed).At).ToList();

        Assert.All(moments, moment => Assert.InRange(moment, 4f, 6f));
        Assert.True(moments.Min() < 4.5f && moments.Max() > 5.5f, $"{moments.Min()} to {moments.Max()}");
    }

    /// <summary>One who waits to see the bodies line up as the briefing says lets go once it is seen, never before.</summary>
    [Fact]
    public void A_player_flying_the_briefing_lets_a_timed_launch_go_up_to_a_second_late_and_never_early()
    {
        var timed = Orbit.With(0, new LaunchStep(Angle: 10, Power: 1, At: 5f));
        var moments = Enumerable.Range(1, 40).Select(seed => Fly(Hand.Briefed, seed, timed).At).ToList();

        // The lower limit is the planned moment itself: unlike the newcomer, this hand may be late
        // by up to a second but not early.
        Assert.All(moments, moment => Assert.InRange(moment, 5f, 6f));
        Assert.True(moments.Min() < 5.3f && moments.Max() > 5.7f, $"{moments.Min()} to {moments.Max()}");
    }

    /// <summary>
    /// Flies the given line, or Orbit if there is none, in a fresh model, so no flight affects the
    /// next.
    /// </summary>
    private static (int Power, float FirstThrust, float RateAtThrust, float At) Fly(
        Hand hand, int seed, Line? line = null)
    {
        var cockpit = new Watched(new LevelModel(Venus.System));
        (line ?? Orbit).Fly(cockpit, hand, seed);
        return (cockpit.Power, cockpit.FirstThrust, cockpit.RateAtThrust, cockpit.At);
    }

    /// <summary>Notes the launch's power and when the stick is first pushed.</summary>
    private sealed class Watched(LevelModel level) : ICockpit
    {
        public int Power { get; private set; }

        /// <summary>
        /// NaN means that the stick has not been pushed yet; Steer relies on this to note just the
        /// first push.
        /// </summary>
        public float FirstThrust { get; private set; } = float.NaN;

        public float RateAtThrust { get; private set; } = 1f;

        /// <summary>The moment for which the launch was meant, in simulation seconds.</summary>
        public float At { get; private set; }

        public float Now => level.Now;

        public float Rate => level.Rate;

        public bool IsOver => level.IsOver;

        public CraftView? Craft => level.Craft;

        public float GoldScore => level.GoldScore;

        public BodyView Home => level.Home;

        public BodyView Look(BodyType type) => level.Look(type);

        /// <summary>
        /// Receives the values after the hand has changed them, which is why they can differ from
        /// the line's own.
        /// </summary>
        public void Launch(int angle, int power, float at)
        {
            (Power, At) = (power, at);
            level.Launch(angle, power, at);
        }

        public void Steer(Vector2 tilt)
        {
            // A zero tilt is the stick at rest and does not count. The rate is noted at the same
            // moment because it may be different later in the flight.
            if (tilt != Vector2.Zero && float.IsNaN(FirstThrust))
            {
                (FirstThrust, RateAtThrust) = (level.Now, level.Rate);
            }

            level.Steer(tilt);
        }

        public void Shine(float? angle) => level.Shine(angle);

        public void Transmit() => level.Transmit();

        public Outcome Finish() => level.Finish();
    }
}
