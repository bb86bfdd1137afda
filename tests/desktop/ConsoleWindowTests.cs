/*
 * Plays a session at the game's console in a real window: a key opens it, the table's commands are
 * typed in order, and a key closes it. Replies are read from the process's output, while what is
 * on screen is judged by counting white or yellow pixels.
 */
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class ConsoleWindowTests
{
    private static readonly (string Command, string Reply)[] Dialogue =
    [
        ("?", "Class: Orrex"),
        ("pause", "paused"),
        ("step", "<color=yellow>step"),
        ("go", "running..."),
        ("fastfwd 100", "Fast forward to: 01"),
        ("timezoom 2", "Timezoom set to: 2"),
        ("timezoom fast", "timezoom requires a finite number, not fast"),
        ("settime 5", "Not all objects are on rails."),
        ("info Planet", "FIXED_MOTION"),
        ("dump", "n=0 Sun m=1000"),
        ("clear", "Cleared"),
    ];

    [Fact]
    public void The_console_opens_answers_every_command_and_closes()
    {
        using var game = new GameProcess(typeof(ConsoleScene));
        game.Focus();
        game.WaitUntil(() => game.CountPixels(IsWhite) > 1000, "the sun");

        game.Press("asciitilde");
        game.WaitUntil(() => game.CountPixels(IsYellow) > 1000, "the dump to be drawn");

        foreach (var (command, reply) in Dialogue)
        {
            // Marks where the output ends before the command is typed, so that a reply must come
            // after it and text left by an earlier command cannot count.
            var before = game.Output.Length;
            game.Type(command);
            game.Press("Return");
            game.WaitUntil(() => game.Output[before..].Contains(reply), $"the reply to {command}");
        }

        game.Press("grave");
        game.WaitUntil(() => game.CountPixels(IsYellow) == 0, "the console to close");
    }

    private static bool IsWhite(SKColor color) => color is { Red: > 200, Green: > 200, Blue: > 200 };

    /// <summary>
    /// Red must lead blue by more than 40, which keeps the sun out of the count: in pure white both
    /// are 255.
    /// </summary>
    private static bool IsYellow(SKColor color) => color.Green > 120 && color.Red > color.Blue + 40;
}
