/*
 * Defines a figure's poses as small functions of time and wraps them in an animator with two
 * layers. Loop turns a list of motions into a looping timeline that drives one channel per joint.
 * "Speed" and "Crouch" choose the stance, while "Animation" chooses the gesture by its number. The
 * indexer adds both layers' values for a joint, and Figure reads it to pose the limbs.
 */
using static Apsis.Content.Joint;
using Motion = (Apsis.Content.Joint Joint, System.Func<float, float> At);

namespace Apsis.Content;

/// <summary>
/// The animations of a figure. Its stance and its gesture play on layers of their own, and add up at each joint.
/// </summary>
internal sealed class FigureMoves
{
    private const float Fade = 0.45f;

    /// <summary>
    /// Channels are made one per value here but looked up by (int)joint, so Joint must count up
    /// from 0 without gaps.
    /// </summary>
    private static readonly Joint[] Joints = Enum.GetValues<Joint>();

    private static readonly Motion[] Standing = [(Lean, t => Swing(t)), (LeftSpread, _ => 8f), (RightSpread, _ => 8f)];

    /// <summary>
    /// One loop is two steps. At t = 0.25 the left thigh is at 33 and the right at -21, and the
    /// hips are at their lowest, -0.036; at t = 0 they are at 0. Each arm swings against the leg on
    /// its side. The knees stay between -48 and 0, so they never bend forwards.
    /// </summary>
    private static readonly Motion[] Walking =
    [
        (Lift, t => 0.018f * float.CosPi(4f * t) - 0.018f), (Lean, _ => 4f),
        (LeftArm, t => -18f * Swing(t)), (RightArm, t => 10f * Swing(t)), (LeftSpread, _ => 9f), (RightSpread, _ => 9f),
        (LeftThigh, t => 6f + 27f * Swing(t)), (RightThigh, t => 6f - 27f * Swing(t)),
        (LeftKnee, t => -24f - 24f * Swing(t + 0.3f)), (RightKnee, t => -24f + 24f * Swing(t + 0.3f)),
    ];

    private static readonly Motion[] Sitting =
    [
        (Lift, _ => -0.21f), (Lean, t => 3f + Swing(t)),
        (LeftArm, _ => 32f), (RightArm, _ => 32f), (LeftSpread, _ => 2f), (RightSpread, _ => 2f),
        (LeftThigh, _ => 72f), (RightThigh, _ => 72f), (LeftKnee, _ => -66f), (RightKnee, _ => -72f),
    ];

    /// <summary>
    /// Values are added to the stance, so a wave's 142 becomes 150 on a standing figure. Swing
    /// takes whole multiples of t, which makes the loop's end meet its start. A gesture without an
    /// entry gets no state, and asking for it leaves the current one playing.
    /// </summary>
    private static readonly Dictionary<Gesture, Motion[]> Gestures = new()
    {
        [Gesture.None] = [],
        [Gesture.LookAround] = [(HeadTurn, t => 45f * Swing(t))],
        [Gesture.Talk] = [(LeftArm, t => 45f + 14f * Swing(2f * t)), (LeftSpread, t => 12f + 8f * Swing(3f * t))],
        [Gesture.Wave] = [(LeftArm, _ => -12f), (LeftSpread, t => 142f + 14f * Swing(4f * t))],
        [Gesture.Point] = [(LeftArm, _ => 84f), (LeftSpread, _ => 32f)],
        [Gesture.Carry] = [(RightArm, _ => 48f), (RightSpread, _ => 10f)],
        [Gesture.Raise] = [(RightArm, _ => 116f), (RightSpread, _ => 6f), (LeftSpread, _ => 14f), (Lean, _ => -5f)],
        [Gesture.Cheer] =
        [
            (Lift, t => 0.13f * MathF.Abs(Swing(3f * t))),
            (LeftSpread, t => 135f + 12f * Swing(6f * t)), (RightSpread, t => 135f + 12f * Swing(6f * t)),
        ],
    };

    /// <summary>
    /// Each layer has its own channels; with shared ones the layers would overwrite each other. As
    /// field initialisers they exist before the constructor builds the layers on them.
    /// </summary>
    private readonly AnimationChannel[] stance = CreateChannels();
    private readonly AnimationChannel[] gesture = CreateChannels();

    /// <param name="stride">Seconds for two steps.</param>
    public FigureMoves(float stride) => Animator = new Animator(StanceLayer(stride), GestureLayer())
    {
        Parameters =
        [
            AnimatorParameter.Float("Speed"), AnimatorParameter.Int("Animation"), AnimatorParameter.Bool("Crouch"),
            AnimatorParameter.Float("HeadHorizontal"), AnimatorParameter.Float("HeadVertical"),
            AnimatorParameter.Float("BodyHorizontal"), AnimatorParameter.Float("BodyVertical"),
        ],
    };

    /// <summary>"Crouch" sits the figure down. The look parameters are degrees, to the right and up.</summary>
    public Animator Animator { get; }

    public float this[Joint joint] => stance[(int)joint].Value + gesture[(int)joint].Value;

    /// <summary>
    /// One full sine wave per cycle: 0 at 0, 1 at 0.25 and -1 at 0.75.
    /// </summary>
    private static float Swing(float cycles) => float.SinPi(2f * cycles);

    /// <summary>
    /// The setter does nothing, because values are only read back through the indexer.
    /// </summary>
    private static AnimationChannel[] CreateChannels() => [.. Joints.Select(_ => new AnimationChannel(_ => { }))];

    /// <summary>Each motion is a function of the share of the loop gone by. Other joints come to rest.</summary>
    private static AnimationState Loop(string name, float seconds, AnimationChannel[] channels, Motion[] motions)
    {
        var timeline = new Timeline(seconds);
        foreach (var joint in Joints)
        {
            // Find yields a default tuple when the joint is not listed, so its function is null
            // and the track below gives 0. That resets joints which the previous state had moved.
            // If a joint is listed twice, the first entry counts.
            var motion = Array.Find(motions, motion => motion.Joint == joint).At;
            timeline.Track(channels[(int)joint], time => motion?.Invoke(time / seconds) ?? 0f);
        }

        return new AnimationState(name, timeline, loop: true);
    }

    /// <summary>
    /// Walk leads only to Stand, so a walking figure told to crouch sits down once its speed is 0.
    /// Sit ignores speed until "Crouch" is cleared.
    /// </summary>
    private AnimationLayer StanceLayer(float stride) => new(
        "Base",
        Loop("Stand", 4f, stance, Standing)
            .When(animator => animator.GetFloat("Speed") > 0f, "Walk", Fade / 2f)
            .When(animator => animator.GetBool("Crouch"), "Sit", Fade),
        Loop("Walk", stride, stance, Walking).When(animator => animator.GetFloat("Speed") <= 0f, "Stand", Fade / 2f),
        Loop("Sit", 4.5f, stance, Sitting).When(animator => !animator.GetBool("Crouch"), "Stand", Fade));

    private AnimationLayer GestureLayer() => new("Idle", [.. Gestures.Keys.Select(GestureState)]);

    private AnimationState GestureState(Gesture shown)
    {
        var state = Loop(shown.ToString(), 3f, gesture, Gestures[shown]);
        foreach (var next in Gestures.Keys.Where(other => other != shown))
        {
            // The result of When is dropped, so this relies on it changing the state in place.
            // Each gesture links directly to every other, so none has to pass through None.
            state.When(animator => animator.GetInt("Animation") == (int)next, next.ToString(), Fade * 1.5f);
        }

        return state;
    }
}
