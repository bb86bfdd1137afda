namespace Apsis.Desktop;

/// <summary>The facts about a view's lights that are compiled into its lit shaders.</summary>
/// <param name="Cookie">The index of the light that projects a pattern, or -1.</param>
internal readonly record struct LightingVariant(int Lights, int Cookie, bool Shadows)
{
    public static LightingVariant Plain => new(1, -1, false);

    public string Defines => $"#define LIGHTS {Lights}\n#define COOKIE {Cookie}\n#define SHADOWS {(Shadows ? 1 : 0)}\n";

    public static LightingVariant Of(DrawList list)
    {
        var cookie = list.Lights.Length - 1;
        while (cookie >= 0 && list.Lights[cookie] is not { Type: LightType.Spot, Cookie: not null })
        {
            cookie--;
        }

        return new LightingVariant(Math.Max(list.Lights.Length, 1), cookie, !list.ShadowCasters.IsEmpty);
    }
}
