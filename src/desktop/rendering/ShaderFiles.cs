/*
 * Builds a shader's source text from embedded resources, replacing include lines with the files
 * they name. Read starts a fresh set of names for each call, and Append recurses through the
 * includes, sharing that set and one output.
 */
using System.Reflection;
using System.Text;

namespace Apsis.Desktop;

/// <summary>Reads the GLSL that assemblies embed under "shaders/", pasting in each included file once.</summary>
internal sealed class ShaderFiles(params Assembly[] assemblies)
{
    private const string Include = "#include ";

    public string Read(string name)
    {
        var source = new StringBuilder();
        Append(name, source, []);
        return source.ToString();
    }

    private void Append(string name, StringBuilder source, HashSet<string> included)
    {
        // The name is recorded before its file is read, so files that include each other still
        // terminate.
        if (!included.Add(name))
        {
            return;
        }

        using var reader = new StreamReader(Open(name));
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith(Include, StringComparison.Ordinal))
            {
                // Included names are resolved from "shaders/", not from the including file's
                // folder.
                Append(line[Include.Length..].Trim('"'), source, included);
            }
            else
            {
                source.Append(line).Append('\n');
            }
        }
    }

    /// <summary>
    /// Assemblies are searched in the order given, and the first match wins.
    /// </summary>
    private Stream Open(string name) =>
        assemblies.Select(assembly => assembly.GetManifestResourceStream($"shaders/{name}"))
            .FirstOrDefault(stream => stream is not null)
        ?? throw new FileNotFoundException($"There is no shader file {name}.");
}
