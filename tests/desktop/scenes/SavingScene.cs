using Apsis.Framework;

namespace Apsis.Desktop.Tests;

/// <summary>Does nothing but save, one generation after another, and prints each that has reached the disk.</summary>
internal static class SavingScene
{
    public static string RecordOf(int generation) => new((char)('a' + generation % 26), 200_000);

    public static void Start()
    {
        for (var generation = SaveData.GetInt("Generation") + 1; ; generation++)
        {
            SaveData.SetInt("Generation", generation);
            SaveData.SetString("Record", RecordOf(generation));
            SaveData.Save();
            Console.WriteLine($"saved {generation}");
        }
    }
}
