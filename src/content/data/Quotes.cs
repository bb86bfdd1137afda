namespace Apsis.Content;

/// <summary>What the people of the campus say between missions.</summary>
public static class Quotes
{
    private const string FileName = "quotes.json";

    private static Entry[] Entries => field ??= DataFiles.Parse<Entry[]>(FileName, DataFiles.Read(FileName));

    /// <summary>In the current language.</summary>
    /// <exception cref="InvalidDataException">An entry names a term that does not exist.</exception>
    public static QuoteDataset Translated() => new(Entries.Select((entry, place) =>
        new Quote(Translate(entry.Text, $"[{place}].text"), Translate(entry.Speaker, $"[{place}].speaker"))));

    private static string Translate(string term, string field) =>
        Localization.TryTranslate(term, out var text) ? text : throw DataFiles.Fault(FileName, field, "is not a term");

    private sealed record Entry(string Text, string Speaker);
}
