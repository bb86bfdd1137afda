namespace Apsis.Benchmarks;

/// <summary>
/// In the busiest mission on software OpenGL, the time from a move of the real pointer to the first picture on the
/// screen that shows it. A pilot drags the aim from home and swings it between two pulls; the moves come at random
/// moments of a frame, as a hand's do, and the screen is read back from the X server until it shows the new aim.
/// </summary>
internal static class ResponseBudget
{
    private const int Swings = 240;

    /// <summary>Seconds in which a pull or a press has long been drawn.</summary>
    private const double Settle = 0.6;

    /// <summary>Pixels each side of the square of the screen that is read back.</summary>
    private const int Watched = 40;

    /// <summary>
    /// Milliseconds: three sixtieths of a second, for the frame under way when the move came, the frame that answers
    /// it, and the one in which a renderer that shows each picture a frame late brings it to the screen.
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
        level.gameCamera.camera.GetScreenProfile(level.home, out var center, out var radius);
        var frames = new Timings();
        var swinging = Task.Run(() => Swing(center, radius));
        while (!swinging.IsCompleted)
        {
            frames.Take(game.Step);
        }

        var responses = swinging.Result;
        return
        [
            new("mission: input to picture, median", responses.Median, "ms", Prompt),
            new("mission: input to picture, 99th percentile", responses.Percentile(99), "ms"),
            new("mission: median frame meanwhile", frames.Median, "ms"),
        ];
    }

    /// <param name="home">In the window's pixels from the bottom left.</param>
    private static Timings Swing(Vector2 home, float radius)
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
            var responses = new Timings();
            var random = new Random(29);
            for (var swing = 0; swing < Swings; swing++)
            {
                var to = swing % 2;
                Thread.Sleep(random.Next(0, 40));
                var start = Stopwatch.GetTimestamp();
                MoveTo(screen, pulls[to]);
                while (Nearest(screen.Read(area.X, area.Y, Watched, Watched), looks) != to)
                {
                    if (Stopwatch.GetElapsedTime(start).TotalSeconds > 5)
                    {
                        throw new InvalidOperationException("The screen never showed the new aim.");
                    }
                }

                responses.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            return responses;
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

    /// <summary>Which look the area is closer to.</summary>
    private static int Nearest(byte[] area, byte[][] looks)
    {
        var distances = looks.Select(look => Enumerable.Range(0, area.Length).Sum(i => Math.Abs(area[i] - look[i])));
        return distances.Index().MinBy(entry => entry.Item).Index;
    }

    private static int Difference(byte[] one, byte[] other, int pixel) =>
        Math.Abs(one[3 * pixel] - other[3 * pixel]) + Math.Abs(one[3 * pixel + 1] - other[3 * pixel + 1])
        + Math.Abs(one[3 * pixel + 2] - other[3 * pixel + 2]);

    private static void MoveTo(XScreen screen, Vector2 point) =>
        screen.MovePointer((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
}
