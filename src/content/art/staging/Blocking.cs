using Parameters = Apsis.Game.ScriptedCharacterAnimator.AnimationParameters;

namespace Apsis.Content;

/// <summary>
/// Writes a figure's script: where it goes and what it does, in order of time. Times are seconds since the scene
/// was loaded, and places and headings are in the axes of the figure's present locale.
/// </summary>
internal sealed class Blocking
{
    private const float TurnSeconds = 0.4f;

    private readonly ScriptedCharacterAnimator script;
    private Locale locale;
    private Vector3 place;
    private float heading;
    private float written;
    private (float Speed, Gesture Gesture, bool IsSeated, Vector2 Gaze) manner;

    public Blocking(Figure figure, Locale locale, Vector3 place, float heading = 0f)
    {
        script = new ScriptedCharacterAnimator { animator = figure.Animator, blendCurve = Curve.EaseInOut };
        figure.Root.With(script).At(locale.At(place)).Turned(0f, locale.Bearing + heading, 0f);
        (this.locale, this.place, this.heading) = (locale, place, heading);
    }

    public Blocking Sits(float time) => Changes(time, manner with { IsSeated = true });

    public Blocking Does(float time, Gesture gesture) => Changes(time, manner with { Gesture = gesture });

    /// <summary>Turns the head, and the shoulders a little with it, by so many degrees.</summary>
    public Blocking Looks(float time, float right = 0f, float up = 0f) =>
        Changes(time, manner with { Gaze = new Vector2(right, up) });

    public Blocking Turns(float start, float end, float to)
    {
        Mark(start);
        heading = to;
        return Mark(end);
    }

    public Blocking Walks(float start, float end, Vector3 to)
    {
        var from = place;
        Changes(start, manner with { Speed = Vector3.Distance(from, to) / (end - start) });
        heading = float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z));
        place = Vector3.Lerp(from, to, TurnSeconds / (end - start));
        Mark(start + TurnSeconds);
        place = to;
        return Changes(end, manner with { Speed = 0f });
    }

    /// <summary>Is suddenly somewhere else, for a cut to hide.</summary>
    public Blocking Appears(float time, Locale within, Vector3 at, float facing = 0f)
    {
        Mark(time);
        (locale, place, heading) = (within, at, facing);
        return Mark(time);
    }

    private Blocking Changes(float time, (float, Gesture, bool, Vector2) next)
    {
        manner = next;
        return Mark(time);
    }

    private Blocking Mark(float time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, written);
        script.scripts.Add(new ScriptedCharacterAnimator.Script
        {
            timeDelta = time - written,
            position = locale.At(place),
            rotation = new Vector3(0f, locale.Bearing + heading, 0f),
            parameters = new Parameters
            {
                speed = manner.Speed,
                animation = (int)manner.Gesture,
                crouch = manner.IsSeated,
                headHorizontal = manner.Gaze.X * 0.8f,
                headVertical = manner.Gaze.Y * 0.8f,
                bodyHorizontal = manner.Gaze.X * 0.2f,
                bodyVertical = manner.Gaze.Y * 0.2f,
            },
        });
        written = time;
        return this;
    }
}
