namespace Apsis.Platform;

/// <summary>
/// The machine under the game. Making a host begins a run with all static state fresh; disposing of it ends the run,
/// with every disable and destroy hook called.
/// </summary>
public abstract class Host : IDisposable
{
    private static Host? current;

    protected Host()
    {
        current?.Dispose();
        Statics.Reset();
        current = this;
    }

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    public abstract IDisplay Display { get; }

    /// <summary>Where the player's files are kept.</summary>
    public abstract string DataFolder { get; }

    /// <summary>The local date and time.</summary>
    public abstract DateTime WallClock { get; }

    /// <summary>The two-letter code of the language that the system is set to.</summary>
    public abstract string SystemLanguage { get; }

    public bool IsDeveloper { get; init; }

    public bool IsQuitting { get; set; }

    /// <summary>Hands one address to the system's browser or mail client.</summary>
    public abstract void OpenLink(Uri link);

    public void Dispose()
    {
        if (current == this)
        {
            World.UnloadAll();
            Release();
            current = null;
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Shows the frame, once everything in it has moved.</summary>
    protected internal virtual void Draw()
    {
    }

    /// <summary>Draws one camera's view, without the interface, into memory.</summary>
    protected internal virtual PixelTexture Photograph(Camera camera) => new(camera.PixelWidth, camera.PixelHeight);

    /// <summary>Draws the whole screen, stretched to a size, into memory.</summary>
    protected internal virtual PixelTexture PhotographScreen(Resolution size) => new(size.Width, size.Height);

    /// <summary>Frees the host's devices, after the game's last hook.</summary>
    protected virtual void Release()
    {
    }

    protected void RunFrame(float realSeconds) => FrameLoop.Run(this, realSeconds);
}
