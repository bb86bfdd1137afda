using System.Runtime.CompilerServices;
using System.Xml.Serialization;

namespace Apsis.Content;

/// <summary>
/// The part of starting that needs no host, done on other cores while the window opens. All of it would otherwise
/// happen on first use. Nothing else may use the content until it has finished.
/// </summary>
public static class ReadAhead
{
    public static Task Start() => Task.WhenAll(Task.Run(ReadData), Task.Run(MakeArt), Task.Run(MakeSerializers));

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
