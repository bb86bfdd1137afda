/*
 * Runs the play script as a child process without a display and compares its exit code and both
 * output streams with what a player should get. One test takes the game's own help as the measure,
 * and the other puts a false dotnet first on the PATH to make the build fail. Both go through
 * Play, which starts the script from the folder that FindCheckout finds.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Apsis.Desktop.Tests;

/// <summary>The script that builds the game when need be and opens it, as a player runs it from the checkout.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayScriptTests
{
    /// <summary>Long enough for a build from nothing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private static readonly string Checkout = FindCheckout();

    [Fact]
    public void The_help_is_all_that_it_prints()
    {
        using var game = new GameProcess(null, new() { Arguments = ["--help"], Environment = [("DISPLAY", null)] });
        Assert.Equal(0, game.WaitForExit());

        var (exitCode, output, errors) = Play([], "--help");

        Assert.Equal(0, exitCode);
        // Equality with the game's own help means that a single line of build chatter on standard
        // output fails the test.
        Assert.Equal(game.Output, output);
        Assert.Equal("", errors);
    }

    [Fact]
    public void A_build_that_fails_shows_its_errors_and_opens_nothing()
    {
        const string error = "Broken.cs(1,58): error CS1525: Invalid expression term ';'";
        var stand = Directory.CreateTempSubdirectory("apsis-play-");
        try
        {
            // Takes the place of dotnet for a build only, and hands all else to the real one further along the path.
            var dotnet = Path.Combine(stand.FullName, "dotnet");
            // The doubled dollar leaves single braces to the shell, so only the error is filled in
            // here. Cutting the PATH's first entry, this very folder, keeps the script from
            // calling itself for ever.
            File.WriteAllText(dotnet, $$"""
                #!/bin/sh
                [ "$1" != build ] || { echo "{{error}}"; exit 1; }
                PATH=${PATH#*:} exec dotnet "$@"
                """);
            // Without the right to execute, the search along the PATH would pass over it and find
            // the real dotnet.
            File.SetUnixFileMode(dotnet, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            var (exitCode, output, errors) = Play([stand.FullName], "--help");

            Assert.NotEqual(0, exitCode);
            // The false build prints to standard output, so the script has to carry its message
            // over to standard error.
            Assert.Equal("", output);
            Assert.Contains(error, errors);
        }
        finally
        {
            stand.Delete(recursive: true);
        }
    }

    /// <param name="path">Folders to look in for programs before the usual ones.</param>
    private static (int ExitCode, string Output, string Errors) Play(string[] path, params string[] arguments)
    {
        var command = new ProcessStartInfo(Path.Combine(Checkout, "play"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = null,
                ["PATH"] = string.Join(':', [.. path, Environment.GetEnvironmentVariable("PATH")]),
            },
        };
        using var script = Process.Start(command)!;
        // Both streams are read while the script runs: a pipe left unread could fill up and block
        // it until the time runs out.
        var (output, errors) = (script.StandardOutput.ReadToEndAsync(), script.StandardError.ReadToEndAsync());
        if (!script.WaitForExit(Patience))
        {
            script.Kill(entireProcessTree: true);
            Assert.Fail("The play script is still running.");
        }

        return (script.ExitCode, output.Result, errors.Result);
    }

    private static string FindCheckout()
    {
        // Climbs from the test binaries to the nearest folder that holds the script; the root has
        // no parent and ends the search with an exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "play")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("There is no play script above the tests.");
        }

        return folder.FullName;
    }
}
