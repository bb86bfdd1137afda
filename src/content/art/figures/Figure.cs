/*
 * Assembles a person from separate meshes on a tree of joints and poses it in code. The hips carry
 * the body and thighs, the body carries the head and arms, and each thigh carries its shin, so
 * turning a joint moves all that hangs from it. The animator writes numbers into the channels of
 * FigureMoves, and the late frame step turns them into rotations. Use Root to place the figure in
 * a scene.
 */
namespace Apsis.Content;

/// <summary>A jointed person who stands on the origin, faces +z and is posed by an animator.</summary>
internal sealed class Figure : Component
{
    /// <summary>
    /// 0.34 + 0.4 = 0.74, which puts the soles at height 0 when the legs are straight.
    /// </summary>
    private const float HipHeight = FigureMeshes.ThighLength + FigureMeshes.ShinLength;

    private static readonly Mesh Shadow =
        MeshKit.Build(kit => kit.At(0f, 0.06f).Blot(Color.Hex(0x0B0E26, 0.7f), 0.7f, 10));

    private readonly FigureMoves moves;
    private readonly Transform hips;
    private readonly Transform body;
    private readonly Transform head;
    private readonly Side left;
    private readonly Side right;

    /// <param name="isFar">Whether it is only ever seen from afar: see <see cref="FigureMeshes.Of"/>.</param>
    public Figure(Outfit outfit, bool isFar = false)
    {
        var meshes = FigureMeshes.Of(outfit, isFar);
        moves = new FigureMoves(stride: outfit.IsChild ? 0.72f : 1.05f);
        hips = new SceneObject("Hips").Transform;
        body = Attach(hips, meshes.Body, Vector3.Zero);
        head = Attach(body, meshes.Head, new Vector3(0f, 0.57f, 0.01f));
        // A child's whole build is scaled by 0.64 below, so its head ends up at 1.35 × 0.64, about
        // 0.86 of an adult's.
        head.LocalScale = new Vector3(outfit.IsChild ? 1.35f : 1f);
        (left, right) = (AttachSide(meshes, -1f), AttachSide(meshes, 1f));

        // Hangs from the right arm at its full length, so whatever is put in it follows the arm's
        // swing.
        Hand = new SceneObject("Hand").At(0f, -FigureMeshes.ArmLength, 0f);
        right.Arm.SceneObject.With(Hand);
        // The shadow sits beside the hips and not under them, so it stays on the ground when the
        // hips rise or sink.
        var build = new SceneObject("Build", new MeshRenderer(Shadow, DioramaMaterials.Shared.Wash), hips.SceneObject);
        Root = new SceneObject("Figure", Animator, this, build.Scaled(outfit.IsChild ? 0.64f : 1f));
    }

    public SceneObject Root { get; }

    /// <summary>The right hand, for things to be put in.</summary>
    public SceneObject Hand { get; }

    public Animator Animator => moves.Animator;

    /// <summary>Has the figure look about and talk now and then.</summary>
    public Figure Fidgeting()
    {
        // The casts give the numbers that the gesture layer compares with "Animation". Each call
        // adds another CharacterAnimator, so call this once per figure.
        Root.With(new CharacterAnimator
        {
            animator = Animator,
            allowedIdles = { { 2f, (int)Gesture.Talk }, { 2f, (int)Gesture.LookAround }, { 1f, (int)Gesture.Point } },
            delay = new Range(1f, 5f),
        });
        return this;
    }

    protected override void HandleLateFrame()
    {
        // Look parameters are added to the animated pose. Up is positive for them, but a positive
        // turn about x tips forward, hence the minus signs: a lean of 4 with BodyVertical 10 gives
        // -6, a lean backwards.
        var headTurn = moves[Joint.HeadTurn] + Animator.GetFloat("HeadHorizontal");
        var lean = moves[Joint.Lean] - Animator.GetFloat("BodyVertical");
        hips.LocalPosition = Vector3.Up * (HipHeight + moves[Joint.Lift]);
        body.LocalRotation = Quaternion.Euler(lean, Animator.GetFloat("BodyHorizontal"), 0f);
        head.LocalRotation = Quaternion.Euler(-Animator.GetFloat("HeadVertical"), headTurn, 0f);
        // The left spread is negated so that a positive spread lifts either arm away from the
        // body.
        left.Pose(moves[Joint.LeftArm], -moves[Joint.LeftSpread], moves[Joint.LeftThigh], moves[Joint.LeftKnee]);
        right.Pose(moves[Joint.RightArm], moves[Joint.RightSpread], moves[Joint.RightThigh], moves[Joint.RightKnee]);
    }

    /// <summary>
    /// The joint is given in the parent's space. Each mesh has its joint at its own origin, so a
    /// local rotation pivots there.
    /// </summary>
    private static Transform Attach(Transform parent, Mesh mesh, Vector3 joint)
    {
        var renderer = new MeshRenderer(mesh, DioramaMaterials.Shared.Solid) { CastsShadows = false };
        var part = new SceneObject("Part", renderer).At(joint);
        parent.SceneObject.With(part);
        return part.Transform;
    }

    /// <summary>
    /// A sign of -1 is the left side and 1 the right. Both sides share the same meshes and differ
    /// only in where they hang.
    /// </summary>
    private Side AttachSide(FigureMeshes meshes, float sign)
    {
        var thigh = Attach(hips, meshes.Thigh, new Vector3(sign * 0.1f, 0f, 0f));
        var shin = Attach(thigh, meshes.Shin, Vector3.Down * FigureMeshes.ThighLength);
        return new Side(Attach(body, meshes.Arm, new Vector3(sign * 0.2f, 0.45f, 0f)), thigh, shin);
    }

    private readonly record struct Side(Transform Arm, Transform Thigh, Transform Shin)
    {
        /// <summary>
        /// Angles are in degrees and positive ones swing a limb forward, so a knee bends the
        /// natural way only with a negative value.
        /// </summary>
        public void Pose(float arm, float spread, float thigh, float knee)
        {
            Arm.LocalRotation = Quaternion.Euler(-arm, 0f, spread);
            Thigh.LocalRotation = Quaternion.Euler(-thigh, 0f, 0f);
            Shin.LocalRotation = Quaternion.Euler(-knee, 0f, 0f);
        }
    }
}
