namespace Apsis.Benchmarks;

/// <summary>
/// In the busiest mission on software OpenGL, the time from a move of the real pointer to the first picture on the
/// screen that shows it. A pilot drags the aim from home and swings it between two pulls; the moves come at random
/// moments of a frame, as a hand's do, and the screen is read back from the X server until it shows the new aim. The
/// frames are paced to a sixtieth of a second, as the game paces them to the screen, and the swings alternate, a run
/// at a time, between each picture shown as soon as it is drawn and each shown a frame late, so that both are measured
/// under the same load. The way the mission shows its pictures may be no slower than showing each at once, but for the
/// noise: how far apart the medians of two halves of the runs shown the same way lie.
/// </summary>
internal static class ResponseBudget
{
    private const int Runs = 10, SwingsInRun = 20;

    /// <summary>Seconds in which a pull or a press has long been drawn.</summary>
    private const double Settle = 0.6;

    /// <summary>Pixels each side of the square of the screen that is read back.</summary>
    private const int Watched = 40;

    /// <summary>Seconds: a sixtieth, less the share that the game leaves to the buffer swap to keep the beat.</summary>
    private const double FramePeriod = 0.96 / 60;

    /// <summary>
    /// Milliseconds: three sixtieths of a second, for the rest of the frame under way when the move came, the frame
    /// that takes it in, and the one after, by whose end the readout of the aim has eased far towards it.
    /// </summary>
    private const double Prompt = 50;

    public static IEnumerable<Figure> Measure()
    {
        using var game = new WindowedGame();
        game.Open(Tape.Mission);
        var deadline = Time.RealNow + 120;
        while (World.Find<IntroManager>() is { isFinished.Value: false } && Time.RealNow < deadline)
        {
            game.Step();
        }

        var level = Pilot.Find<GameStateManager>();
        var camera = level.gameCamera.camera;
        var chosen = camera.ShowsPicturesAtOnce;
        camera.GetScreenProfile(level.home, out var center, out var radius);
        var showing = new Showing { AtOnce = chosen };
        var frames = new Timings();
        var swinging = Task.Run(() => Swing(center, radius, showing));
        var frameStart = Stopwatch.GetTimestamp();
        while (!swinging.IsCompleted)
        {
            var spare = FramePeriod - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (spare > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(spare));
            }

            frameStart = Stopwatch.GetTimestamp();
            camera.ShowsPicturesAtOnce = showing.AtOnce;
            frames.Take(game.Step);
        }

        var (lateRuns, atOnceRuns) = swinging.Result;
        var (late, atOnce) = (Timings.Pooled(lateRuns), Timings.Pooled(atOnceRuns));
        var played = chosen ? atOnce : late;
        var noise = Math.Max(Noise(lateRuns), Noise(atOnceRuns));
        return
        [
            new("mission: input to picture, median", played.Median, "ms", atOnce.Median + noise),
            new("mission: input to picture, 99th percentile", played.Percentile(99), "ms"),
            new("  each picture shown at once, median", atOnce.Median, "ms"),
            new("  each picture shown at once, 99th percentile", atOnce.Percentile(99), "ms"),
            new("  each picture shown a frame late, median", late.Median, "ms"),
            new("  each picture shown a frame late, 99th percentile", late.Percentile(99), "ms"),
            new("  medians of runs shown the same way, apart", noise, "ms"),
            new("mission: median frame meanwhile", frames.Median, "ms"),
        ];
    }

    /// <summary>How far apart the medians of the odd and the even runs lie, of runs that showed pictures one way.</summary>
    private static double Noise(List<Timings> runs) => Math.Abs(
        Timings.Pooled(runs.Where((_, run) => run % 2 == 0)).Median
        - Timings.Pooled(runs.Where((_, run) => run % 2 == 1)).Median);

    /// <param name="home">In the window's pixels from the bottom left.</param>
    /// <returns>
    /// The times to the screen, a run at a time, with each picture shown a frame late, and with each shown at once.
    /// </returns>
    private static (List<Timings> Late, List<Timings> AtOnce) Swing(Vector2 home, float radius, Showing showing)
    {
        using var screen = new XScreen();
        var (width, height) = WindowedGame.Size;

        // The window stands in the middle of the screen, which is as large as the window where Xvfb is installed.
        var origin = new Vector2(screen.Size.Width - width, screen.Size.Height - height) / 2f;
        var homeOnScreen = origin + new Vector2(home.X, height - home.Y);
        Vector2[] pulls = [homeOnScreen + new Vector2(0f, 3f * radius), homeOnScreen + new Vector2(-3f * radius, 0f)];

        MoveTo(screen, homeOnScreen);
        screen.Press(isDown: true);
        try
        {
            var (area, looks) = Calibrate(screen, pulls);
            var apart = Distance(looks[0], looks[1]);
            var (late, atOnce) = (new List<Timings>(), new List<Timings>());
            var random = new Random(29);
            for (var swing = 0; swing < Runs * SwingsInRun; swing++)
            {
                if (swing % SwingsInRun == 0)
                {
                    showing.AtOnce = swing / SwingsInRun % 2 == 0;
                    (showing.AtOnce ? atOnce : late).Add(new Timings());
                    Thread.Sleep(TimeSpan.FromSeconds(Settle / 2));
                }

                var (from, to) = (1 - swing % 2, swing % 2);
                Thread.Sleep(random.Next(0, 40));
                var start = Stopwatch.GetTimestamp();
                MoveTo(screen, pulls[to]);

                // The first picture that answers is any that leaves the last aim behind, on its way to the new one.
                Await(() => Distance(screen.Read(area.X, area.Y, Watched, Watched), looks[from]) > apart / 4, start);
                (showing.AtOnce ? atOnce : late)[^1].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                // The labels ease to a new aim over a few frames: the next swing starts from one that has arrived.
                Await(() => Distance(screen.Read(area.X, area.Y, Watched, Watched), looks[to]) < apart / 10, start);
            }

            return (late, atOnce);
        }
        finally
        {
            screen.Press(isDown: false);
        }
    }

    /// <summary>
    /// Finds the square of the screen that differs most between the two pulls, and what it looks like at each, where
    /// nothing else moves.
    /// </summary>
    private static ((int X, int Y) Area, byte[][] Looks) Calibrate(XScreen screen, Vector2[] pulls)
    {
        var (width, height) = screen.Size;
        var shots = pulls.Select(pull =>
        {
            MoveTo(screen, pull);
            Thread.Sleep(TimeSpan.FromSeconds(Settle));
            var first = screen.Read(0, 0, width, height);
            Thread.Sleep(TimeSpan.FromSeconds(Settle / 2));
            return (First: first, Again: screen.Read(0, 0, width, height));
        }).ToArray();

        var (best, bestScore) = (0, int.MinValue);
        for (var pixel = 0; pixel < width * height; pixel++)
        {
            var unsteady = Math.Max(
                Difference(shots[0].First, shots[0].Again, pixel), Difference(shots[1].First, shots[1].Again, pixel));
            var score = Difference(shots[0].First, shots[1].First, pixel) - 4 * unsteady;
            if (score > bestScore)
            {
                (best, bestScore) = (pixel, score);
            }
        }

        var x = Math.Clamp(best % width - Watched / 2, 0, width - Watched);
        var y = Math.Clamp(best / width - Watched / 2, 0, height - Watched);
        byte[][] looks = [.. pulls.Select(pull =>
        {
            MoveTo(screen, pull);
            Thread.Sleep(TimeSpan.FromSeconds(Settle));
            return screen.Read(x, y, Watched, Watched);
        })];

        return ((x, y), looks);
    }

    /// <exception cref="InvalidOperationException">The screen does not come to it within seconds.</exception>
    private static void Await(Func<bool> shown, long since)
    {
        while (!shown())
        {
            if (Stopwatch.GetElapsedTime(since).TotalSeconds > 5)
            {
                throw new InvalidOperationException("The screen never showed the new aim.");
            }
        }
    }

    /// <summary>How far one look of the watched square lies from another, summed over its pixels' channels.</summary>
    private static int Distance(byte[] one, byte[] other)
    {
        var sum = 0;
        for (var i = 0; i < one.Length; i++)
        {
            sum += Math.Abs(one[i] - other[i]);
        }

        return sum;
    }

    private static int Difference(byte[] one, byte[] other, int pixel) =>
        Math.Abs(one[3 * pixel] - other[3 * pixel]) + Math.Abs(one[3 * pixel + 1] - other[3 * pixel + 1])
        + Math.Abs(one[3 * pixel + 2] - other[3 * pixel + 2]);

    private static void MoveTo(XScreen screen, Vector2 point) =>
        screen.MovePointer((int)MathF.Round(point.X), (int)MathF.Round(point.Y));

    /// <summary>How the game is to show its pictures, as the pilot asks from the other thread.</summary>
    private sealed class Showing
    {
        private volatile bool atOnce;

        public bool AtOnce
        {
            get => atOnce;
            set => atOnce = value;
        }
    }
}
