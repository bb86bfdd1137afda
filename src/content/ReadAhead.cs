using System.Runtime.CompilerServices;
using System.Xml.Serialization;

namespace Apsis.Content;

/// <summary>
/// The part of starting that needs no host, done on other cores while the window opens. All of it would otherwise
/// happen on first use. Nothing else may use the content until it has finished, but for the data once that is read.
/// </summary>
public static class ReadAhead
{
    /// <returns>The reading of the data, such as the campaign, and the whole of the work.</returns>
    public static (Task Data, Task All) Start()
    {
        var data = Task.Run(ReadData);
        return (data, Task.WhenAll(data, Task.Run(MakeArt), Task.Run(MakeSerializers)));
    }

    private static void ReadData() => _ = (Campaign.Main, Tutorials.Main, GameTexts.Languages);

    private static void MakeArt()
    {
        Type[] catalogues = [typeof(Icons), typeof(Glyphs), typeof(Worlds), typeof(Sounds), typeof(Music)];
        foreach (var catalogue in catalogues)
        {
            RuntimeHelpers.RunClassConstructor(catalogue.TypeHandle);
        }

        Array.ForEach(Enum.GetValues<FontWeight>(), weight => Typeface.Of(weight));
        CraftArt.ProbeMesh(Probe.Type.Probe);
    }

    /// <summary>Each is generated code that the runtime keeps; the first save would have to wait for it.</summary>
    private static void MakeSerializers() =>
        Array.ForEach([typeof(Game.Directory), typeof(Results), typeof(Album)], type => _ = new XmlSerializer(type));
}
