namespace Apsis.Game;

/// <summary>A translucent fan with its tip at the probe and its base across the target.</summary>
public sealed class TriangleBeam : Beam
{
    public required BindableAudioSource audioSource;
    public Color color = new(0f, 0f, 0.988235f, 0.329412f);

    public override void Initialize(Body body)
    {
        base.Initialize(body);

        var renderer = Require<MeshRenderer>();
        renderer.Mesh = new Mesh([Corner(0f, 0f), Corner(-1f, 1f), Corner(1f, 1f)], [0, 1, 2]);
        renderer.OwnMaterial.SetTexture("BaseTexture", PixelTexture.Solid(color));

        // Drawn before the deep air of a giant, the beam seems to reach into it.
        if (body.GetInChildren<GasGiantAtmosphere>() is not null)
        {
            renderer.OwnMaterial.RenderQueue -= 1000;
        }

        HandleFrame();
    }

    protected override void HandleEnable() => isScanning.OnValueChanged += OnIsScanningChanged;

    protected override void HandleDisable() => isScanning.OnValueChanged -= OnIsScanningChanged;

    protected override void HandleFrame()
    {
        // Turning about the view axis keeps the fan flat to the camera wherever the target lies.
        var toTarget = ToTarget;
        Transform.Rotation = Quaternion.Euler(0f, 0f, toTarget.XY.AngleFromUp());
        Transform.LocalScale = new Vector3(target.Radius, toTarget.Length(), 1f);
    }

    private static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0f), uv: new Vector2(x, y));

    private void OnIsScanningChanged(bool value) => audioSource.isPlaying.Value = value;
}
