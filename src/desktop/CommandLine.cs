using System.CommandLine;
using System.CommandLine.Parsing;

namespace Apsis.Desktop;

/// <summary>The executable's options, with their help and their checks.</summary>
internal static class CommandLine
{
    private const int UsageError = 2;
    private const int LargestWindowSide = 16384;

    private static readonly Resolution Largest = new(LargestWindowSide, LargestWindowSide);

    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "Keep the save file and settings in this folder",
        HelpName = "DIR",
        DefaultValueFactory = _ => LaunchOptions.DefaultDataFolder,
        Validators = { CheckDataFolder },
    };

    private static readonly Option<Resolution?> Window = new("--window")
    {
        Description = $"Open a window of this size in pixels, from {GameWindow.SmallestSize} to {Largest}",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private static readonly Option<bool> Developer = new("--developer")
    {
        Description = "Turn on the developer keys and the full log",
    };

    /// <summary>Plays with the given options, unless they are wrong or only ask for help or the version.</summary>
    /// <param name="countMissions">Asked only when a mission is named.</param>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<int> countMissions, Func<LaunchOptions, int> play)
    {
        var mission = MissionOption(countMissions);
        var command = new RootCommand("A game about orbital mechanics") { DataFolder, Window, mission, Developer };

        // Like --help, --version may stand beside other options.
        command.Options.OfType<VersionOption>().Single().Validators.Clear();
        command.SetAction(given => play(new LaunchOptions
        {
            DataFolder = Path.GetFullPath(given.GetRequiredValue(DataFolder)),
            Window = given.GetValue(Window),
            Mission = given.GetValue(mission),
            IsDeveloper = given.GetValue(Developer),
        }));

        var result = command.Parse(arguments);
        if (result.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"apsis: {error.Message} See apsis --help.");
            return UsageError;
        }

        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Finds out at once whether the folder given can hold the save file, which the game would otherwise learn only
    /// at its first save, and then each time again. The folder is made if need be, as the first save would make it.
    /// </summary>
    private static void CheckDataFolder(OptionResult option)
    {
        if (option.Implicit || option.Tokens is not [{ Value: var text }])
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            option.AddError($"--data-dir takes a folder, not '{text}'.");
            return;
        }

        if (File.Exists(text))
        {
            option.AddError($"--data-dir takes a folder, but '{text}' is a file.");
            return;
        }

        try
        {
            Directory.CreateDirectory(text);
            var probe = Path.Combine(text, $".write-check-{Environment.ProcessId}");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
            or NotSupportedException or ArgumentException)
        {
            option.AddError($"--data-dir '{text}' cannot hold the save file: no file can be made in it.");
        }
    }

    private static Resolution? ParseSize(ArgumentResult argument)
    {
        var (text, smallest) = (argument.Tokens[0].Value, GameWindow.SmallestSize);
        if (text.Split('x') is [var left, var right]
            && int.TryParse(left, out var width) && width >= smallest.Width && width <= LargestWindowSide
            && int.TryParse(right, out var height) && height >= smallest.Height && height <= LargestWindowSide)
        {
            return new Resolution(width, height);
        }

        argument.AddError($"--window takes a size from {smallest} to {Largest}, not '{text}'.");
        return null;
    }

    private static Option<int?> MissionOption(Func<int> countMissions) => new("--mission")
    {
        Description = "Go straight to this mission, counted from 1",
        HelpName = "N",
        CustomParser = argument =>
        {
            var (text, count) = (argument.Tokens[0].Value, countMissions());
            if (int.TryParse(text, out var number) && number >= 1 && number <= count)
            {
                return number;
            }

            argument.AddError($"There is no mission {text}: choose 1 to {count}.");
            return null;
        },
    };
}
