/*
 * Looks for a lit row in every frame and fades its explanation in. When the lit row changes, the
 * old text first fades out, and the new one replaces it only at zero alpha.
 */
namespace Apsis.Content;

/// <summary>Explains, on its label, whichever row of the settings is lit.</summary>
internal sealed class SettingHint : Component
{
    private const float FadeTime = 0.15f;

    public readonly List<(ControlStyle Style, string Term)> rows = [];

    private string? shown;

    protected override void HandleCreate() => Require<Label>().Alpha = 0f;

    protected override void HandleFrame()
    {
        var (label, wanted) = (Require<Label>(), LitTerm());
        // The exact comparison works because MoveTowards stops on its target. A full change takes
        // 0.15 seconds out and 0.15 in.
        if (label.Alpha == 0f && wanted != shown)
        {
            shown = wanted;
            label.Text = wanted is null ? "" : Localization.Translate(wanted);
        }

        var alpha = shown is not null && shown == wanted ? 1f : 0f;
        label.Alpha = Scalar.MoveTowards(label.Alpha, alpha, Time.RealDelta / FadeTime);
    }

    private string? LitTerm()
    {
        foreach (var (style, term) in rows)
        {
            if (style.IsActiveAndEnabled && style.Look is not (SelectableLook.Normal or SelectableLook.Disabled))
            {
                return term;
            }
        }

        return null;
    }
}
