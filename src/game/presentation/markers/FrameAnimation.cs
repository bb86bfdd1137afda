namespace Apsis.Game;

/// <summary>Plays a sheet of frames over a body, at a fixed size on screen, fading as it goes.</summary>
public sealed class FrameAnimation : Component
{
    public required Camera camera;
    public required Body body;

    /// <summary>Equal frames, read in rows from the top left.</summary>
    public required Texture texture;

    public required int rows;
    public required int columns;

    /// <summary>Game seconds for all the frames.</summary>
    public float duration = 1f;

    public bool play = true;
    public bool loop;

    private int frame;
    private float timer;

    public int FrameCount => rows * columns;

    private float FrameTime => duration / FrameCount;

    protected override void HandleStart() => timer = FrameTime;

    protected override void HandleFrame()
    {
        if (!play)
        {
            return;
        }

        timer -= Time.Delta;
        if (timer >= 0f)
        {
            return;
        }

        timer += FrameTime;
        frame = (frame + 1) % FrameCount;
        play = loop || frame > 0;
    }

    protected override void HandleGui()
    {
        if (!play || TimeHelper.Paused || !camera.IsVisible(body.Collider))
        {
            return;
        }

        var cell = Vector2.One / new Vector2(columns, rows);
        var source = new Rect(cell * new Vector2(frame % columns, rows - 1 - frame / columns), cell);
        var center = camera.FitWorldToScreenPoint(Transform.Position);
        var size = cell * new Vector2(texture.Width, texture.Height);

        var color = Gui.Color;
        Gui.Color = color.WithAlpha(1f - (float)frame / FrameCount);
        Gui.DrawTexture(Rect.Around(center with { Y = Screen.Height - center.Y }, size), texture, source);
        Gui.Color = color;
    }
}
