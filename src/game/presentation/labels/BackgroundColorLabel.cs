namespace Apsis.Game;

/// <summary>A text drawn in two layers, so that each line sits on a band of colour.</summary>
public sealed class BackgroundColorLabel : Component
{
    /// <summary>An invisible character that widens the band at either end of a line.</summary>
    private const string Padding = "<color=#FFFFFF00>'</color>";

    public required Label content;

    /// <summary>Lies behind <see cref="content"/>; its text is what is shown until another is set.</summary>
    public required Label background;

    public Color textBackgroundColor = new(0f, 0f, 0f, 1f);
    public bool setOnEnable = true;

    public void Set(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            content.Text = background.Text = "";
            return;
        }

        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        content.Text = string.Join('\n', lines.Select(line => Padding + line + Padding));
        background.Text = $"<mark=#{textBackgroundColor.ToHexRgba()}>{content.Text}";
    }

    public void Set(DateTime dateTime) => Set(Helpers.FormatDateTime(dateTime));

    public void Set()
    {
        if (string.IsNullOrEmpty(content.Text))
        {
            Set(background.Text);
        }
    }

    protected override void HandleEnable()
    {
        if (setOnEnable)
        {
            Set();
        }
    }
}
