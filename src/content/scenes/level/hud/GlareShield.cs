namespace Apsis.Content;

/// <summary>A dark plate behind part of the HUD, which shows only while a world or the Sun passes behind it.</summary>
internal sealed class GlareShield : Component
{
    private const float Opacity = 0.86f;

    /// <summary>How far a body's light reaches, in its radii.</summary>
    private const float WorldGlare = 1.15f, SunGlare = 1.7f;

    private Graphic? shielded;
    private Image plate = null!;
    private List<Body> bodies = [];
    private float presence;

    /// <param name="shielded">What the plate is to vanish with, if that is hidden by its colour.</param>
    public static SceneObject Build(float cornerRadius = Theme.ControlRadius, Graphic? shielded = null) =>
        Box(Theme.Space.WithAlpha(0f), cornerRadius).Exposing(out Image plate).Tagged(MultiStateButton.IgnoreTag)
            .With(new GlareShield { plate = plate, shielded = shielded });

    /// <summary>A readout with nothing to say has no width.</summary>
    private bool IsBehindNothing => Transform.Parent!.RectTransform.Size.X == 0f;

    /// <summary>Where the plate would show, in screen pixels, while it shields a readout that is on show.</summary>
    public Rect? Area => IsBehindNothing || (shielded?.Color.A ?? 1f) < 0.05f ? null : plate.RectTransform.WorldRect;

    protected override void HandleStart() => bodies = World.FindAll<Body>();

    protected override void HandleLateFrame()
    {
        presence = Scalar.MoveTowards(presence, IsInGlare() ? 1f : 0f, Time.RealDelta / Theme.PanelEase);
        plate.Color = Theme.Space.WithAlpha(Opacity * Scalar.SmoothStep(presence) * (shielded?.Color.A ?? 1f));
    }

    private bool IsInGlare()
    {
        var area = plate.RectTransform.WorldRect;
        if (Camera.Main is not { } camera || IsBehindNothing)
        {
            return false;
        }

        foreach (var body in bodies)
        {
            if (body.IsAlive && body.bodyType != BodyType.Probe)
            {
                camera.GetScreenProfile(body, out var center, out var radius);
                var reach = radius * (body.bodyType == BodyType.Sun ? SunGlare : WorldGlare);
                if (Vector2.Distance(center, Vector2.Clamp(center, area.Min, area.Max)) < reach)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
