namespace Apsis.Content;

/// <summary>The light of the campus's laser, as a child of <see cref="Machinery.Laser"/>.</summary>
internal sealed class LaserFire
{
    private readonly MeshRenderer beam = EffectArt.PowerBeam(length: 1500f, width: 6f);
    private readonly Light light = new() { Type = LightType.Point, Color = EffectArt.BeamLight, Range = 34f };
    private readonly Glow halo = new();
    private readonly Glow glint = new() { Material = EffectArt.StarPoint };

    public LaserFire()
    {
        Root = new SceneObject("Fire", beam, new SceneObject("Muzzle", light, halo, glint).At(0f, 0f, 0.6f))
            .At(0f, 0f, Machinery.BarrelLength);
        Power = 0f;
    }

    public SceneObject Root { get; }

    /// <summary>The muzzle glows from 0 up, and the beam joins it from a half to 1.</summary>
    public float Power
    {
        set
        {
            beam.Material.Color = EffectArt.BeamLight.WithAlpha(Scalar.InverseLerp(0.5f, 1f, value));
            light.Intensity = MathF.Max(value * 0.9f, Campus.Standby);
            (halo.Color, halo.Size) = (EffectArt.BeamLight.WithAlpha(value * 0.5f), 13f * value);
            (glint.Color, glint.Size) = (Color.White.WithAlpha(value), 10f * value);
        }
    }
}
