/*
 * Tests the helpers for searching, placing and spawning in the transform tree, and the motion of a
 * kinematic body. The trees are built so that a plausible wrong answer, such as the deeper match
 * or a turn about the world axis, differs from the right one.
 */
namespace Apsis.Framework.Tests;

public sealed class HierarchyTests : ToolkitTest
{
    [Fact]
    public void A_search_by_name_takes_the_shallowest_match()
    {
        // "Fin" is the exact name and comes first depth-first, yet "Tail fin" wins because it lies
        // one level higher. Part of a name is enough, and case is ignored.
        var root = new SceneObject(
            "Rocket",
            new SceneObject("Stage", new SceneObject("Fin").As(out var deep)),
            new SceneObject("Tail fin").As(out var shallow)).Transform;

        Assert.Same(shallow.Transform, root.FindChildByName("FIN"));
        Assert.Null(root.FindChildByName("wing"));
        Assert.False(root.HasChild(deep.Transform));
        Assert.True(root.HasChild(deep.Transform, recursive: true));
        Assert.False(root.HasParent(root));
    }

    /// <summary>
    /// With the parent at x = 10, an offset of 1 gives 11 locally and 1 when taken as a world
    /// position.
    /// </summary>
    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 1)]
    public void A_child_is_placed_locally_unless_its_world_position_is_kept(bool keep, float expectedX)
    {
        var parent = SceneObject.Create("Parent").At(10, 0).Transform;
        var template = new Template(() => new SceneObject("Lamp", new Light()));
        var lamp = parent.InstantiateChild<Light>(template, Vector3.Right, preserveWorldPosition: keep);

        Assert.True(lamp.IsActiveAndEnabled);
        AssertNear(new Vector3(expectedX, 0, 0), lamp.Transform.Position);
        Assert.Equal(Quaternion.Identity, lamp.Transform.Rotation);
    }

    [Fact]
    public void A_template_without_the_component_spawns_nothing()
    {
        Assert.Throws<MissingComponentException>(
            () => new Template(() => new SceneObject("Bare")).Instantiate<Light>());
        // The object is built before the missing component is noticed, so it must also be taken
        // away again.
        Assert.Null(World.FindNamed("Bare"));
    }

    [Fact]
    public void A_kinematic_body_drifts_and_spins_about_its_own_axes()
    {
        var motion = new KinematicRigidbodyPhysics { velocity = Vector3.Up, angularVelocity = new Vector3(0, 0, 90) };
        Host.Load(new SceneObject("Rock", new Rigidbody { IsKinematic = true }, motion).Turned(0, 90, 0));
        // At a speed of 1 this takes about a second, enough for a 90° turn. About its own z axis
        // the body keeps facing Right; about the world's, it would face Up.
        Host.RunUntil(() => motion.Transform.Position.Y > 0.99f);

        AssertNear(Vector3.Right, motion.Transform.Forward);
        AssertNear(Vector3.Up, motion.Transform.Right);
    }
}
