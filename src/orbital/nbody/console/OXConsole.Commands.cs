using System.Text;

namespace Apsis.Orbital;

// The registry of commands.
public sealed partial class OXConsole
{
    private const int HelpIndent = 29;

    private readonly List<OXConsoleCommand> commands = [];

    /// <summary>Without a console in the scene the command is dropped.</summary>
    public static void RegisterCommandIfConsole(OXConsoleCommand cmd) => Instance()?.RegisterCommand(cmd);

    /// <summary>If two commands share a name, the first one registered answers to it.</summary>
    public void RegisterCommand(OXConsoleCommand cmd) => commands.Add(cmd);

    /// <returns>The reply.</returns>
    public string RunCommand(string command)
    {
        // Words are parted by any run of white space, as they look on the screen.
        var args = command.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } words
            ? words
            : [""];
        var match = commands.Find(cmd => cmd.names.Contains(args[0]));
        return args[0] == "?" ? Help() : match?.Run(args) ?? $"Unknown command :{args[0]}:\n ? for help";
    }

    private string Help()
    {
        var text = new StringBuilder();
        foreach (var declarer in commands.GroupBy(cmd => cmd.declaringClass))
        {
            var header = $"\nClass: {declarer.Key}\n";
            text.Append(header).Append('=', header.Length - 1).Append('\n');
            foreach (var cmd in declarer)
            {
                var shortForm = cmd.names is [_, var second] ? second : "";
                var help = cmd.help?.Replace("\n", "\n" + new string(' ', HelpIndent));
                text.Append($"{cmd.names[0],20}  {shortForm,5}   {help}\n");
            }
        }

        return text.ToString();
    }

    /// <summary>A command, declared inside the class that it serves and listed under that class's name.</summary>
    /// <param name="names">The command word, and its short form if it has one.</param>
    /// <param name="help">May run over several lines.</param>
    public abstract class OXConsoleCommand(string[] names, string? help)
    {
        public readonly string[] names = names;
        public readonly string? help = help;

        public string declaringClass => (GetType().DeclaringType ?? GetType()).Name;

        /// <param name="args">The words of the line, the command word first.</param>
        /// <returns>The reply.</returns>
        public abstract string Run(string[] args);
    }
}
