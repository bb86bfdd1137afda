namespace Apsis.Framework;

/// <summary>The rate of the last frame as an observable. It holds its value during a pause.</summary>
public sealed class FramerateHelper : Component
{
    public Int framerate = new();

    protected override void HandleFrame()
    {
        if (Time.Delta != 0f)
        {
            framerate.Value = Scalar.RoundToInt(1f / Time.Delta);
        }
    }
}
