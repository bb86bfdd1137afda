/*
 * Walks over the image in steps of one grain, samples the sprite at each step and emits a tinted
 * particle wherever it is not fully transparent. Each particle is coloured and placed before it is
 * played, then pushed away from the image's centre.
 */
namespace Apsis.Game;

/// <summary>Bursts an image into particles of its own colours.</summary>
public sealed class InterfaceEffectManager : Component
{
    /// <summary>Carries an <see cref="InterfaceEffectView"/> and a 2D body; its size is the grain.</summary>
    public required Template particleTemplate;

    public float force = 150f;

    public void Burst(Image source)
    {
        var size = source.RectTransform.Rect.Size;
        var grain = particleTemplate.Prototype.RectTransform.Rect.Size;
        // A step of zero would keep the loops below from ever ending.
        if (grain.X <= 0f || grain.Y <= 0f)
        {
            Log.Error($"Cannot burst {source.Name}: the particle template has no size");
            return;
        }

        if (source.ShownSprite is not { } sprite)
        {
            return;
        }

        for (var x = 0f; x < size.X; x += grain.X)
        {
            for (var y = 0f; y < size.Y; y += grain.Y)
            {
                var point = new Vector2(x, y);
                if (sprite.Sample(point / size) is { A: > 0f } color)
                {
                    // Moves the origin from the corner to the centre: in an image of 100 by 100,
                    // point (0, 0) becomes (-50, -50) and flies towards that corner.
                    Emit(point - size / 2f, (point / size - new Vector2(0.5f)).Normalized, color * source.Color);
                }
            }
        }
    }

    private void Emit(Vector2 position, Vector2 outward, Color color)
    {
        var particle = particleTemplate.Instantiate(Transform);
        particle.Require<Image>().Color = color;

        var view = particle.Require<InterfaceEffectView>();
        view.Initialize(position.WithZ(0f));
        view.Play();
        particle.Require<Rigidbody2D>().AddImpulse(outward * (force * Rng.Range(5f, 10f)));
    }
}
