/*
 * Packs the camera, ambience and lights of a draw list into one block of plain values, which
 * SceneRenderer copies byte for byte into a uniform buffer. The constructor fills it all, leaving
 * unused projections zero. Matrices follow the row-vector convention, so products apply from left
 * to right. Field order and size are part of the contract with the shader.
 */
using System.Runtime.CompilerServices;

namespace Apsis.Desktop;

/// <summary>The block "Scene" of scene.glsl, field for field.</summary>
internal struct SceneUniforms
{
    public Matrix4x4 ViewProjection;
    public Matrix4x4 ShadowProjection;
    public Matrix4x4 CookieProjection;
    public Vector4 EyeAndSeconds;
    public Vector4 RightAndPixelSlope;
    public Vector4 UpAndPixelScale;
    public Vector4 ForwardAndFogDensity;
    public Vector4 AmbientSkyAndFill;
    public Vector4 AmbientGroundAndStarlight;
    public Vector4 FogColor;
    public LightArray Lights;

    private const float ReferenceHeight = 720f;

    /// <summary>Shader time wraps before a float gets too coarse for it.</summary>
    private const double ClockPeriod = 3600.0;

    /// <summary>
    /// Maps -1..1 to 0..1. The shift is multiplied by w, so it also holds before the perspective
    /// divide.
    /// </summary>
    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public SceneUniforms(DrawList list, int pixelHeight, LightingVariant lighting)
    {
        var (camera, eye, ambience) = (list.Camera, list.Camera.Transform, Ambience.Current);
        ViewProjection = ViewFrom(eye) * Perspective(camera.Slope, camera.NearClip, camera.FarClip);
        EyeAndSeconds = new Vector4(eye.Position, (float)(Time.Now % ClockPeriod));
        // W is the height one pixel covers at distance 1: a slope of 0.5 over 1000 pixels gives
        // 0.001.
        RightAndPixelSlope = new Vector4(eye.Right, 2f * camera.Slope.Y / pixelHeight);
        UpAndPixelScale = new Vector4(eye.Up, pixelHeight / ReferenceHeight);
        ForwardAndFogDensity = new Vector4(eye.Forward, 1f / ambience.FogDistance);
        AmbientSkyAndFill = Linear(ambience.Sky) with { W = ambience.Fill };
        AmbientGroundAndStarlight = Linear(ambience.Ground) with { W = ambience.Starlight };
        FogColor = Linear(ambience.Fog);

        // A black light fills slot 0 because LightingVariant counts at least one light even when
        // the list is empty; a real first light overwrites it.
        Lights[0] = new PackedLight(Vector4.UnitY, Vector4.Zero, PackedLight.NoCone);
        for (var i = 0; i < list.Lights.Length; i++)
        {
            Lights[i] = Pack(list.Lights[i]);
        }

        // Shadows are projected from the first light, so its place in the list matters.
        ShadowProjection = lighting.Shadows ? ShadowProjectionOf(list.Lights[0]) : default;
        CookieProjection = lighting.Cookie >= 0 ? CookieProjectionOf(list.Lights[lighting.Cookie]) : default;
    }

    /// <summary>
    /// Squaring approximates the decoding from sRGB to linear light: 0.5 becomes 0.25. Alpha is
    /// squared too, so callers that use W for something else replace it.
    /// </summary>
    private static Vector4 Linear(Color color) => color.ToVector4() * color.ToVector4();

    /// <summary>
    /// Inverts the pose by undoing the position, then the rotation; the conjugate is the inverse
    /// only for a unit quaternion.
    /// </summary>
    private static Matrix4x4 ViewFrom(Transform eye) =>
        Matrix4x4.CreateTranslation(-eye.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(eye.Rotation));

    /// <summary>From left-handed view space to OpenGL's clip space, in which depth runs from -1 to 1.</summary>
    private static Matrix4x4 Perspective(Vector2 slope, float near, float far) => new()
    {
        M11 = 1f / slope.X,
        M22 = 1f / slope.Y,
        M33 = (far + near) / (far - near),
        M34 = 1f,
        M43 = -2f * far * near / (far - near),
    };

    private static Matrix4x4 ShadowProjectionOf(Light light)
    {
        // With a radius of 10, 10 units sideways or 20 units in depth from the light reach the
        // edge of the box.
        var box = Matrix4x4.CreateScale(new Vector3(1f, 1f, 0.5f) / light.ShadowRadius);
        return ViewFrom(light.Transform) * box * ClipToTexture;
    }

    private static Matrix4x4 CookieProjectionOf(Light light)
    {
        // The slope is the tangent of half the full angle, so 90 degrees gives 1.
        var slope = new Vector2(MathF.Tan(light.SpotAngle * Scalar.Deg2Rad / 2f));
        return ViewFrom(light.Transform) * Perspective(slope, 1f, 2f) * ClipToTexture;
    }

    private static PackedLight Pack(Light light)
    {
        var pose = light.Transform;
        // W stays 0 for a directional light, which has no range; other lights store the inverse
        // square of theirs there.
        var color = (Linear(light.Color) * light.Intensity) with { W = 0f };
        if (light.Type == LightType.Directional)
        {
            // Position holds the direction towards the light with W 0, whereas the other types
            // hold a point with W 1.
            return new PackedLight(new Vector4(-pose.Forward, 0f), color, PackedLight.NoCone);
        }

        var cone = light.Type == LightType.Spot
            ? new Vector4(pose.Forward, MathF.Cos(light.SpotAngle * Scalar.Deg2Rad / 2f))
            : PackedLight.NoCone;
        color.W = 1f / (light.Range * light.Range);
        return new PackedLight(new Vector4(pose.Position, 1f), color, cone);
    }

    public readonly record struct PackedLight(Vector4 Position, Vector4 Color, Vector4 Cone)
    {
        /// <summary>
        /// No cosine is as low as -2, so every direction counts as inside the cone.
        /// </summary>
        public static Vector4 NoCone => new(0f, 0f, 0f, -2f);
    }

    /// <summary>
    /// The runtime repeats the single field MaxLights times in place, keeping the lights inside the
    /// block; an index beyond that throws.
    /// </summary>
    [InlineArray(DrawList.MaxLights)]
    public struct LightArray
    {
        private PackedLight first;
    }
}
