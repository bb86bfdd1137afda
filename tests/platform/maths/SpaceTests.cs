/*
 * Pins down the conventions of rotations and transforms: the direction of turns, the order of
 * Euler angles and how poses combine in a hierarchy. Where inputs are generated, they are small
 * whole numbers, so that parallel, opposite and straight-up cases really turn up. No host is
 * needed.
 */
using CsCheck;

namespace Apsis.Platform.Tests;

public sealed class SpaceTests
{
    private static readonly Gen<Vector3> Triples = Gen.Int[-8, 8].Array[3].Select(v => new Vector3(v[0], v[1], v[2]));

    [Fact]
    public void Rotations_follow_the_axes_of_the_screen()
    {
        AssertNear(Vector3.Up, Quaternion.Euler(0f, 0f, 90f) * Vector3.Right);
        AssertNear(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward);
        // This fixes the order z, x, y: right turns to up, then to forward, then back to right.
        // The reverse order would end at left.
        AssertNear(Vector3.Right, Quaternion.Euler(90f, 90f, 90f) * Vector3.Right);
        // An all-zero quaternion and a turn about a zero axis both count as no rotation.
        AssertNear(Vector3.Up, default(Quaternion) * (Quaternion.AngleAxis(90f, Vector3.Zero) * Vector3.Up));
    }

    [Fact]
    public void Euler_angles_name_the_same_rotation_even_looking_straight_up() => Triples.Sample(eighths =>
    {
        // Steps of 22.5 degrees hit 90 exactly, where several sets of angles name one rotation; so
        // rotations are compared, not angles.
        var rotation = Quaternion.Euler(eighths * 22.5f);
        return Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.1f;
    });

    [Fact]
    public void Turning_towards_a_direction_arrives_even_from_its_opposite() =>
        Gen.Select(Triples, Triples).Where((a, b) => a != Vector3.Zero && b != Vector3.Zero).Sample((a, b) =>
        {
            AssertNear(b.Normalized, Quaternion.FromTo(a, b) * a.Normalized);
            // Between opposites any perpendicular axis would do, so one has to be picked.
            AssertNear(-a, Quaternion.FromTo(a, -a) * a);
            AssertNear(a.Normalized, Quaternion.Look(a, b) * Vector3.Forward);
        });

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_pose_on_leaving()
    {
        var child = new SceneObject("Child").At(1f, 0f).Transform;
        var parent = new SceneObject("Parent", child.SceneObject).Scaled(2f).Turned(0f, 0f, 90f).Transform;
        AssertNear(new Vector3(0f, 2f, 0f), child.Position);

        parent.Position = new Vector3(5f, 0f, 0f);
        child.Parent = null;
        // Leaving the parent turns the world pose into the local one, with the inherited scale of
        // 2 and quarter turn: right maps to (0, 2, 0), added to (5, 2, 0).
        AssertNear(new Vector3(5f, 2f, 0f), child.LocalPosition);
        AssertNear(new Vector3(5f, 4f, 0f), child.TransformPoint(Vector3.Right));
        AssertNear(Vector3.Right, child.InverseTransformPoint(new Vector3(5f, 4f, 0f)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}");
}
