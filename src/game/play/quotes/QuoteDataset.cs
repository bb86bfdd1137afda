namespace Apsis.Game;

/// <summary>The quotes of the loading screen.</summary>
public sealed class QuoteDataset(IEnumerable<Quote> quotes)
{
    public List<Quote> quotes = [.. quotes];

    /// <summary>An invalid quote when there are none.</summary>
    public Quote GetRandom() => quotes.GetRandom();

    public void Randomize() => quotes = [.. quotes.ToArray().Shuffle()];

    public void SortByAuthor() => quotes.Sort((a, b) => StringComparer.CurrentCulture.Compare(a.author, b.author));
}
