namespace Apsis.Game;

/// <summary>Walks a character from pose to pose on a timetable, switching its animation at each.</summary>
public sealed partial class ScriptedCharacterAnimator : Component
{
    public required Animator animator;
    public List<Script> scripts = [];
    public bool slerpRotation = true;

    /// <summary>Game seconds that head and body take to turn.</summary>
    public float blendTime = 1f;

    public Curve blendCurve = Curve.Linear;

    private Routine? routineHandle;

    public void Apply(AnimationParameters parameters)
    {
        parameters.WriteState(animator);
        routineHandle?.Stop();
        routineHandle = Run(BlendRoutine(parameters.Look));
    }

    protected override void HandleStart() => Run(ExecuteScriptRoutine());

    private IEnumerator<Wait> ExecuteScriptRoutine()
    {
        var time = 0.0;
        foreach (var script in scripts)
        {
            time += script.timeDelta;
            var (startTime, position, rotation) = (Time.SinceSceneLoad, Transform.Position, Transform.Rotation);
            while (Time.SinceSceneLoad < time)
            {
                var t = (float)((Time.SinceSceneLoad - startTime) / (time - startTime));
                Transform.SetPose(Vector3.Lerp(position, script.position, t), Turn(rotation, script.Rotation, t));
                yield return Wait.NextFrame;
            }

            Transform.SetPose(script.position, script.Rotation);
            Apply(script.parameters);
        }
    }

    private Quaternion Turn(Quaternion from, Quaternion to, float t) =>
        slerpRotation ? Quaternion.Slerp(from, to, t) : Quaternion.Lerp(from, to, t);

    private IEnumerator<Wait> BlendRoutine(Vector4 target)
    {
        var start = AnimationParameters.ReadLook(animator);
        for (var elapsed = 0f; elapsed < blendTime; elapsed += Time.Delta)
        {
            var share = Scalar.Clamp01(blendCurve.Evaluate(elapsed / blendTime));
            AnimationParameters.WriteLook(animator, Vector4.Lerp(start, target, share));
            yield return Wait.NextFrame;
        }

        AnimationParameters.WriteLook(animator, target);
    }

    /// <summary>A world pose to reach, and the animation to switch to there.</summary>
    public sealed class Script
    {
        /// <summary>Game seconds after the previous pose; for the first, after the scene was loaded.</summary>
        public float timeDelta;

        public Vector3 position;

        /// <summary>Euler angles in degrees.</summary>
        public Vector3 rotation;

        public AnimationParameters parameters = new();

        public Quaternion Rotation => Quaternion.Euler(rotation);
    }
}
