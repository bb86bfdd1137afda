namespace Apsis.Platform;

public sealed partial class Timeline
{
    private Dictionary<SceneObject, List<(float Start, float End)>>? appearances;

    /// <summary>Drives a channel by a curve over the time in seconds.</summary>
    public Timeline Track(AnimationChannel channel, Curve curve) => Track(channel, curve.Evaluate);

    /// <summary>Drives a property by a curve over the time in seconds.</summary>
    public Timeline Track(Curve curve, Action<float> apply) => Track(new AnimationChannel(apply), curve);

    /// <summary>Reports the time in seconds at every pose.</summary>
    public Timeline Always(Action<float> apply) => Track(new AnimationChannel(apply), time => time);

    public Timeline Tween(float start, float end, float from, float to, Action<float> apply, Curve? ease = null) =>
        Span(start, end, t => apply(float.Lerp(from, to, t)), ease);

    public Timeline Tween(
        float start, float end, Vector3 from, Vector3 to, Action<Vector3> apply, Curve? ease = null) =>
        Span(start, end, t => apply(Vector3.Lerp(from, to, t)), ease);

    /// <summary>Moves between two local positions.</summary>
    public Timeline Move(Transform target, float start, float end, Vector3 from, Vector3 to, Curve? ease = null) =>
        Tween(start, end, from, to, position => target.LocalPosition = position, ease);

    /// <summary>Turns between two sets of local Euler angles, in degrees.</summary>
    public Timeline Turn(Transform target, float start, float end, Vector3 from, Vector3 to, Curve? ease = null) =>
        Tween(start, end, from, to, angles => target.LocalRotation = Quaternion.Euler(angles), ease);

    /// <summary>Keeps an object active between two times, and inactive outside all of its appearances.</summary>
    public Timeline Show(SceneObject target, float start, float end = float.PositiveInfinity)
    {
        appearances ??= [];
        if (!appearances.TryGetValue(target, out var windows))
        {
            appearances[target] = windows = [];
            Always(time => target.SetActive(IsWithin(windows, time)));
        }

        windows.Add((start, end));
        return this;
    }

    private static bool IsWithin(List<(float Start, float End)> windows, float time)
    {
        foreach (var (start, end) in windows)
        {
            if (time >= start && time < end)
            {
                return true;
            }
        }

        return false;
    }
}
