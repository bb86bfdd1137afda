/*
 * Builds a small random world for each case, makes one to five random calls on it and sorts how
 * they end. The fact runs each Case on a task with a time limit, and the cases share one Tally.
 * Inside a case, Run passes a call to Try, which tells refusals from crashes, and then has Check
 * look for values that are not finite. Failures collect as text in Findings, and the fact fails at
 * the end if there are any. A case depends on the seed and its own number, so it can be played
 * again.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Apsis.Orbital.Tests;

/// <summary>
/// Drives the engine's public calls and its console with numbers chosen to hurt, and finds the calls that hang, crash
/// or leave a body's state not finite without a refusal. It takes a minute or more, so it runs only when
/// APSIS_FUZZ_CASES holds the number of cases; APSIS_FUZZ_SEED picks another sequence.
/// </summary>
public sealed class EngineFuzz(ITestOutputHelper output)
{
    /// <summary>
    /// Seconds allowed for a whole case, including the building of its world, and not for a single
    /// call.
    /// </summary>
    private const double Limit = 5;

    /// <summary>Numbers at the edges of what the engine takes, and well past them.</summary>
    private static readonly double[] Edges =
    [
        double.NaN, double.PositiveInfinity, double.NegativeInfinity, double.MaxValue, -double.MaxValue, 1e308, 1e300,
        -1e300, 1.2e13, -1.2e13, 1e150, 1.1e150, 3.5e38, 1e39, 1e30, 2.4e5, -2.4e5, 249999, 100000, 1e4, 3000, 100, 5,
        1, 0.5, 0.001, 1e-300, 0, -0, -1, -5,
    ];

    /// <summary>
    /// Console commands in long and short form, with some words that are not commands: Go has the
    /// wrong case, and the empty word makes a line that is blank or starts with a gap.
    /// </summary>
    private static readonly string[] Words =
    [
        "ff", "fastfwd", "st", "settime", "z", "timezoom", "go", "p", "pause", "s", "step", "clear", "d", "dump", "i",
        "info", "?", "Go", "", "sf",
    ];

    [FuzzFact]
    public void No_call_hangs_crashes_or_spoils_a_state_unrefused()
    {
        // The variable cannot be null here, since FuzzFact skips the test without it. Text that is
        // not a whole number makes Parse throw.
        var cases = int.Parse(Environment.GetEnvironmentVariable("APSIS_FUZZ_CASES")!);
        var seed = int.Parse(Environment.GetEnvironmentVariable("APSIS_FUZZ_SEED") ?? "1");
        var tally = new Tally();
        // Wait gives up on a hung task but does not stop it. The loop therefore ends at the first
        // hang and does not start another case beside one that is still running.
        for (var i = 0; i < cases && tally.Hangs == 0; i++)
        {
            // With seed 1, case 7 gets the random seed 100010. The factor keeps neighbouring seeds
            // from sharing cases in runs of up to 100,003.
            var run = new Case(new Random(seed * 100_003 + i), tally);
            // An exception that escapes Play comes out of Wait inside an AggregateException and
            // ends the whole run.
            var isDone = Task.Run(run.Play).Wait(TimeSpan.FromSeconds(Limit));
            if (!isDone)
            {
                tally.Hangs++;
                // Current is read while the task is still running, and names the call in which it
                // is stuck.
                tally.Findings.Add($"case {i}: still running after {Limit} s at {run.Current}");
            }

            tally.Cases++;
        }

        // Written before the assertion, so that the counts appear for a failing run too.
        output.WriteLine(tally.ToString());
        Assert.True(tally.Findings.Count == 0, string.Join('\n', tally.Findings));
    }

    /// <summary>What the run has seen.</summary>
    private sealed class Tally
    {
        /// <summary>
        /// One text for each hang, crash or spoiled state. The fact passes only if this stays
        /// empty.
        /// </summary>
        public readonly List<string> Findings = [];

        public int Cases, Calls, Accepted, Thrown, Logged, Hangs, Crashes, Spoiled, Commands;

        /// <summary>The call that took longest, and its seconds.</summary>
        public (string Call, double Seconds) Slowest = ("none", 0);

        public override string ToString() =>
            $"{Cases} cases, {Calls} calls ({Commands} console lines): {Accepted} accepted, {Thrown} refused by an "
            + $"exception, {Logged} with a problem logged; {Hangs} hangs, {Crashes} crashes, {Spoiled} spoiled states; "
            + $"the slowest call took {Slowest.Seconds:F2} s: {Slowest.Call}";
    }

    /// <summary>One world, a few calls on it, and a little play between them.</summary>
    private sealed class Case(Random random, Tally tally)
    {
        /// <summary>
        /// Play sets the host, and Build sets the engine and console, before the other methods use
        /// them.
        /// </summary>
        private HeadlessHost host = null!;
        private Orrex engine = null!;
        private OXConsole console = null!;

        /// <summary>
        /// The step now under way. Run changes it before it acts, so findings and the report of a
        /// hang name the right call.
        /// </summary>
        public string Current { get; private set; } = "set-up";

        public void Play()
        {
            using (host = new HeadlessHost { FrameTime = 0.0200001f, ExpectsExceptions = true })
            {
                Build();
                // The upper bound of Next is exclusive, so this gives one to five calls.
                for (var calls = random.Next(1, 6); calls > 0; calls--)
                {
                    Call();
                    // Zero to three steps of 0.02. With zero, the next call meets the world just
                    // as the last one left it.
                    host.Run(random.Next(0, 4) * 0.02);
                }

                Current = "play";
                // Some damage shows only once time moves on, so the world is played a little
                // longer and checked a last time.
                Try(() => host.Run(0.1));
                Check();
            }
        }

        private void Build()
        {
            // The order of the random draws, here and below, decides which world a case number
            // stands for. Adding, removing or moving a draw changes the cases of a known seed.
            engine = new Orrex
            {
                evolveAtStart = random.Next(2) == 0,
                algorithm = random.Next(4) == 0 ? Orrex.Algorithm.HERMITE8 : Orrex.Algorithm.LEAPFROG,
                rewindModeEnabled = random.Next(4) == 0,
                trajectoryPrediction = random.Next(4) == 0,
                updateMode = (Orrex.UpdateMode)random.Next(3),
            };
            console = EngineTest.ConsoleOn(engine);
            var sun = new NBody { mass = 1000 };
            List<SceneObject> objects = [engine.SceneObject, new SceneObject("Sun", sun)];
            // Kind 0 has free bodies only, kind 1 mixes them with bodies on rails, and kind 2 is
            // such a mixture with dust added.
            var kind = random.Next(3);
            for (var n = random.Next(1, 5); n > 0; n--)
            {
                // With n from 1 to 4, free bodies start at distances of 11 to 14 and rails get a p
                // of 15 to 30, so no two bodies share a value.
                objects.Add(kind == 0 || random.Next(2) == 0
                    ? Free($"Free{n}", 10 + n)
                    : new SceneObject($"Rails{n}", new NBody(), new OrbitUniversal
                    {
                        centerNbody = sun,
                        p_inspector = 10 + 5 * n,
                        evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN,
                    }));
            }

            host.Load([.. objects]);
            // The dust is spawned into the loaded scene and does not go in with the other objects.
            if (kind == 2)
            {
                var dust = new ParticleSystem
                {
                    Space = SimulationSpace.World,
                    MaxParticles = 20,
                    Bursts = [new(20)],
                    Looping = false,
                };
                new SceneObject("Dust", dust, new DustBall { radius = 1 }, new GravityParticles()).At(12, 0).Spawn();
            }

            // The world runs for two steps of 0.02 before the first call is made on it.
            host.Run(0.04);
        }

        /// <summary>
        /// The body lies along x and moves along y, across the line to the sun. Its mass is a
        /// millionth of the sun's, so it hardly disturbs it.
        /// </summary>
        private static SceneObject Free(string name, float distance) =>
            new SceneObject(name, new NBody { mass = 0.001f, vel = new Vector3(0, 10, 0) }).At(distance, 0);

        private void Call()
        {
            // Looked up anew for each call, because earlier calls may have added or removed
            // bodies.
            var bodies = World.FindAll<NBody>();
            var body = bodies[random.Next(bodies.Count)];
            // Drawn once and used both in the names and in the actions, so that a finding shows
            // the numbers that were passed. The draws inside the lambdas for SetPhysicalTime and
            // Collision happen only when those actions run.
            var (x, r, v) = (Number(), Vector(), Vector());
            (string Name, Action Act)[] calls =
            [
                ($"EvolveByTimestep({x})", () => engine.EvolveByTimestep(x)),
                ($"FastForward({x})", () => engine.FastForward((float)x)),
                ($"EvolveToTime({x})", () => engine.EvolveToTime(x)),
                ($"SetPhysicalTime({x})", () => engine.SetPhysicalTime(x, random.Next(2) == 0)),
                ($"SetTimeZoom({x})", () => engine.SetTimeZoom((float)x)),
                ($"ApplyPastChange({body.Name}, {x}, {r}, {v})", () => engine.ApplyPastChange(body, x, r, v)),
                ($"SetVelocity({body.Name}, {v})", () => engine.SetVelocity(body, v.ToVector3())),
                ($"SetVelocityDoubleV3({body.Name}, {v})", () => engine.SetVelocityDoubleV3(body, v)),
                ($"SetPositionDoubleV3({body.Name}, {r})", () => engine.SetPositionDoubleV3(body, r)),
                ($"UpdatePositionAndVelocity({body.Name}, {r}, {v})",
                    () => engine.UpdatePositionAndVelocity(body, r, v)),
                ($"UpdatePositionAndVelocity({body.Name}, {r}f, {v}f)",
                    () => engine.UpdatePositionAndVelocity(body, r.ToVector3(), v.ToVector3())),
                ($"ApplyImpulse({body.Name}, {v})", () => engine.ApplyImpulse(body, v.ToVector3())),
                ($"VelocityForImpulse({body.Name}, {v})", () => engine.VelocityForImpulse(body, v.ToVector3())),
                ($"MoveAll({r})", () => engine.MoveAll(r)),
                ($"UpdateMass({body.Name}, {x})", () => UpdateMass(body, (float)x)),
                ($"AddBody({x}, {r}, {v})", () => AddBody((float)x, r, v)),
                ($"RemoveBody({body.Name})", () => engine.RemoveBody(body.SceneObject)),
                ($"InactivateBody({body.Name})", () => engine.InactivateBody(body.SceneObject)),
                ($"ActivateBody({body.Name})", () => engine.ActivateBody(body.SceneObject)),
                ($"BodyOffRails({body.Name}, {r}, {v})", () => engine.BodyOffRails(body, r, v)),
                ($"SetTimeReversed({x > 0})", () => engine.SetTimeReversed(x > 0)),
                ($"SetEvolve({x > 0})", () => engine.SetEvolve(x > 0)),
                ($"AddManeuver({body.Name}, {x}, {v})", () => engine.AddManeuver(new Maneuver
                {
                    nbody = body, worldTime = x, mtype = Maneuver.Mtype.vector, velChange = v.ToVector3(),
                })),
                ("Clear()", engine.Clear),
                ($"Collision({body.Name}, {bodies[0].Name}, {x})", () => engine.Collision(
                    body, bodies[0], (NBodyCollision.CollisionType)random.Next(4), (float)x)),
                .. WorldCalls(body, x, r, v),
            ];
            // A third of the calls are console lines. The rest are picked evenly from the table,
            // which is built in either case.
            if (random.Next(3) == 0)
            {
                var line = Line();
                Run($"console \"{line}\"", () => console.RunCommand(line));
                tally.Commands++;
            }
            else
            {
                var (name, act) = calls[random.Next(calls.Length)];
                Run(name, act);
            }
        }

        /// <summary>The world state's own calls, which log their refusals instead of throwing.</summary>
        private (string Name, Action Act)[] WorldCalls(NBody body, double x, Vector3d r, Vector3d v)
        {
            // The flags below are worked out as x > 1, so the number in a finding's name also
            // tells which flag was passed.
            var world = engine.worldState;
            return
            [
                ($"world.EvolveForTimestep({x})", () => world.EvolveForTimestep(engine, x, x > 1)),
                ($"world.Evolve({x})", () => world.Evolve(engine, x)),
                ($"world.EvolveToTime({x})", () => world.EvolveToTime(x)),
                ($"world.EvolveForTimestepReversed({x})", () => world.EvolveForTimestepReversed(engine, x)),
                ($"world.SetTime({x})", () => world.SetTime(x, x > 1)),
                ($"world.SetVelocity3d({body.Name}, {v})", () => world.SetVelocity3d(body, v)),
                ($"world.SetPosition3d({body.Name}, {r})", () => world.SetPosition3d(body, r)),
                ($"world.UpdatePositionAndVelocity({body.Name}, {r}, {v})",
                    () => world.UpdatePositionAndVelocity(body, r, v)),
                ($"world.SetMass({body.Name}, {x})", () => world.SetMass(body, x)),
                ($"world.MoveAll({r})", () => world.MoveAll(r)),
                ($"world.SetCenterOfMass({r}, {v})", () => world.SetCenterOfMass(engine, r, v)),
                ($"world.ApplyChangeAtTime({body.Name}, {x}, {r}, {v})", () => world.ApplyChangeAtTime(body, x, r, v)),
            ];
        }

        private void UpdateMass(NBody body, float mass)
        {
            // The engine is handed the body and not a number, so the field has to hold the new
            // mass during the call. The old mass is put back even after a refusal, which keeps an
            // extreme value from staying in the component.
            var old = body.mass;
            body.mass = mass;
            try
            {
                engine.UpdateMass(body);
            }
            finally
            {
                body.mass = old;
            }
        }

        /// <summary>
        /// The mass has been cast to float by the caller, so a number such as 1e39 arrives as
        /// infinity.
        /// </summary>
        private void AddBody(float mass, Vector3d r, Vector3d v)
        {
            var body = new NBody { mass = mass, vel = v.ToVector3() };
            // The newcomer is spawned before the engine sees it. If it is refused it remains in
            // the scene, and a later call may pick a body that the engine does not know.
            engine.AddBody(new SceneObject("Newcomer", body).At(r.ToVector3()).Spawn());
        }

        private void Run(string name, Action act)
        {
            Current = name;
            tally.Calls++;
            // The number of problems before the call. A higher number afterwards means that this
            // call logged its refusal.
            var problems = host.Problems.Count();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var refusal = Try(act);
            // The clock covers the call alone, without Check or the steps played between calls.
            if (clock.Elapsed.TotalSeconds > tally.Slowest.Seconds)
            {
                tally.Slowest = (name, clock.Elapsed.TotalSeconds);
            }

            // An exception decides the outcome first, so a call that both throws and logs is
            // counted as thrown.
            if (refusal is not null)
            {
                tally.Thrown++;
                // A refusal has to say why. A blank message fails this assertion, which leaves the
                // case and ends the run.
                Assert.False(string.IsNullOrWhiteSpace(refusal.Message));
            }
            else if (host.Problems.Count() > problems)
            {
                tally.Logged++;
            }
            else
            {
                tally.Accepted++;
            }

            // Checked after refusals as well, since a refused call must not leave a spoiled state
            // behind.
            Check();
        }

        /// <returns>The refusal, if the engine refused as it promises to.</returns>
        private Exception? Try(Action act)
        {
            // The two exception types named below, with types derived from them, are the engine's
            // way of refusing. Any other exception, such as a NullReferenceException, is a crash.
            try
            {
                act();
                return null;
            }
            catch (Exception refusal) when (refusal is ArgumentOutOfRangeException or InvalidOperationException)
            {
                return refusal;
            }
            catch (Exception crash)
            {
                tally.Crashes++;
                // The full text of the exception is kept, stack trace included, and the case goes
                // on to its next call.
                tally.Findings.Add($"{Current}: {crash}");
                return null;
            }
        }

        /// <summary>A body may be switched off with a problem logged, but no active body may be lost.</summary>
        private void Check()
        {
            var state = engine.worldState;
            // The clock comes first, and the method returns at the first fault, so one check adds
            // one finding at most.
            if (!double.IsFinite(state.time))
            {
                tally.Spoiled++;
                tally.Findings.Add($"{Current}: the clock reads {state.time}");
                return;
            }

            // Counts up to numBodies and not to the length of the array, so slots beyond the
            // bodies in use are not examined.
            for (var i = 0; i < state.numBodies; i++)
            {
                ref var body = ref state.nbodyStates[i];
                // Position, velocity and mass must all be finite, so NaN and both infinities are
                // caught. An inactive body is passed over whatever it holds.
                if (body.isActive && !(body.r.IsFinite && body.v.IsFinite && double.IsFinite(body.m)))
                {
                    tally.Spoiled++;
                    tally.Findings.Add($"{Current}: body {i} has r={body.r} v={body.v} m={body.m}");
                    return;
                }
            }
        }

        private string Line()
        {
            // Half of the lines have single spaces, a quarter double spaces and a quarter tabs.
            // One gap is used throughout a line.
            var gap = random.Next(4) switch { 0 => "  ", 1 => "\t", _ => " " };
            var words = new List<string> { Words[random.Next(Words.Length)] };
            // Zero to two arguments, so that commands which need exactly one also meet too few and
            // too many.
            for (var n = random.Next(0, 3); n > 0; n--)
            {
                // The invariant culture writes a decimal point whatever the machine's settings,
                // and a third of the arguments are a word where a number may be expected.
                words.Add(random.Next(3) == 0 ? "x" : Number().ToString("R", CultureInfo.InvariantCulture));
            }

            return string.Join(gap, words);
        }

        /// <summary>
        /// A third of the numbers come from Edges. The others have either sign and a size from 1e-4
        /// up to 1e8, spread evenly by exponent: a draw of 0.5 gives 10 to the power 0.5 * 12 - 4 =
        /// 2, which is 100.
        /// </summary>
        private double Number() => random.Next(3) == 0
            ? Edges[random.Next(Edges.Length)]
            : (random.Next(2) == 0 ? -1 : 1) * Math.Pow(10, random.NextDouble() * 12 - 4);

        /// <summary>
        /// Three vectors in four have x alone. With three drawn components the chance that none is
        /// an edge number falls from 2/3 to 8/27.
        /// </summary>
        private Vector3d Vector() => random.Next(4) == 0
            ? new Vector3d(Number(), Number(), Number())
            : new Vector3d(Number(), 0, 0);
    }

    /// <summary>Runs only when asked to, since it takes minutes.</summary>
    private sealed class FuzzFactAttribute : FactAttribute
    {
        public FuzzFactAttribute()
        {
            // Any value counts as asking for the run, even one that is not a number. The variable
            // has to be set before the test runner creates the attribute.
            if (Environment.GetEnvironmentVariable("APSIS_FUZZ_CASES") is null)
            {
                // xUnit skips a fact whose Skip is not null and shows this text as the reason.
                Skip = "Set APSIS_FUZZ_CASES to the number of cases to run";
            }
        }
    }
}
