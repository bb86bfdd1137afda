namespace Apsis.Orbital;

/// <summary>Creates a satellite for every three lines of a text resource: a name and a two-line element set.</summary>
public sealed class SatelliteListBuilder : Component
{
    /// <summary>Has an <see cref="OrbitUniversal"/>.</summary>
    public required Template satelliteTemplate;

    public required NBody centerBody;

    /// <summary>The resource's name, with no extension.</summary>
    public required string fileName;

    public SceneObject? parent;

    /// <returns>Null, or a message for the caller to show when the list cannot be loaded.</returns>
    public string? CreateSatellites()
    {
        if (fileName.EndsWith(".txt", StringComparison.Ordinal))
        {
            return "Do not include .txt extension in name";
        }

        if (TextResources.Load(fileName) is not { } text)
        {
            return $"Could not access file: {fileName}";
        }

        var lines = text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        if (lines.Length % 3 != 0)
        {
            Log.Error($"Number of lines in satellite data must be multiple of 3. Have {lines.Length}");
        }

        Log.Info("File ok");
        for (var i = 0; i + 2 < lines.Length; i += 3)
        {
            Create(lines[i], lines[i + 1], lines[i + 2]);
        }

        return null;
    }

    private void Create(string name, string line1, string line2)
    {
        var satellite = satelliteTemplate.Instantiate(parent?.Transform);
        satellite.Name = name;

        var orbit = satellite.Require<OrbitUniversal>();
        (orbit.inputMode, orbit.centerNbody) = (OrbitUniversal.InputMode.TWO_LINE_ELEMENT_SET, centerBody);
        (orbit.tleName, orbit.tleLine1, orbit.tleLine2) = (name, line1, line2);
        orbit.InitCOEFromTLEData();
    }
}
