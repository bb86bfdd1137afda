namespace Apsis.Game;

/// <summary>A line for the loading screen, and who said it.</summary>
public struct Quote(string? content, string? author)
{
    public string? content = content;
    public string? author = author;

    public Quote(Quote other) : this(other.content, other.author)
    {
    }

    public readonly bool IsValid => !string.IsNullOrWhiteSpace(content) && !string.IsNullOrWhiteSpace(author);
}
