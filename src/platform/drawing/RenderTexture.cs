namespace Apsis.Platform;

/// <summary>A texture that shows what a camera sees: its <see cref="Camera.TargetTexture"/>.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
