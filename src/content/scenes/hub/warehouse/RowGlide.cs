namespace Apsis.Content;

/// <summary>
/// Glides the hall's camera along a row of exhibits that a step can leave at either end and come back into at the
/// other. Such a step goes on the way it points, toward a stand-in for the exhibit one row further on; once the
/// picture is half a step past the end of the row, it jumps back by the row's length, so that the exhibit itself comes
/// in from the far side.
/// </summary>
internal sealed class RowGlide : Component
{
    /// <summary>In seconds, for a step.</summary>
    private const float StepTime = 0.9f;

    public required HubCamera camera;

    private IReadOnlyList<CameraPose> shots = [];

    /// <summary>How many row lengths past the row the glide is aimed: to the last exhibit's side when positive.</summary>
    private int lap;

    /// <summary>From one shot of the row to the next, and from the first shot to the same one a row further on.</summary>
    private Vector3 Step => shots[1].LookAt - shots[0].LookAt;

    private Vector3 Length => Step * shots.Count;

    /// <summary>Where on the row the picture is, in steps from the first shot.</summary>
    private float Place => Vector3.Dot(camera.Shown.LookAt - shots[0].LookAt, Step) / Step.LengthSquared();

    /// <param name="row">The shots of the row, in order, evenly spaced along a line.</param>
    /// <param name="index">The shot to glide to.</param>
    /// <param name="wrap">1 for a step past the last shot round to the first, -1 for the other way, else 0.</param>
    public void GlideTo(IReadOnlyList<CameraPose> row, int index, int wrap = 0)
    {
        if (!ReferenceEquals(row, shots))
        {
            (shots, lap) = (row, 0);
        }

        lap += wrap;
        camera.GlideTo(shots.Count > 1 ? shots[index].Moved(Length * lap) : shots[index], StepTime);
    }

    protected override void HandleFrame()
    {
        if (shots.Count < 2)
        {
            return;
        }

        if (lap > 0 && Place > shots.Count - 0.5f)
        {
            camera.Shift(-Length);
            lap--;
        }
        else if (lap < 0 && Place < -0.5f)
        {
            camera.Shift(Length);
            lap++;
        }
    }
}
