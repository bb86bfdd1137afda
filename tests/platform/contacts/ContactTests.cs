/*
 * Checks contacts between sphere colliders, raycasts against them and the motion of a body. A
 * kinematic probe starts at x = -10, clear of a planet at the origin, and Visit places it at one
 * position after another with a host step at each. The contacts it meets are noted in order by its
 * Witness, whose list the tests compare as a whole. Positions are set directly, so a probe can
 * jump any distance between two steps.
 */
namespace Apsis.Platform.Tests;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// One frame then holds one physics step, so each position given to Visit is tested once.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameTime = Time.FixedDelta };
    private readonly Witness witness = new();
    private readonly SceneObject probe;
    private readonly SceneObject planet;

    public ContactTests()
    {
        probe = new SceneObject("Probe", new Collider(), new Rigidbody { IsKinematic = true }, witness).At(-10, 0);
        planet = new SceneObject("Planet", new Collider()).Scaled(4).OnLayer(3);
        host.Load(probe, planet);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The radii are 0.5 for the probe and 0.5 * 4 = 2 for the planet, so they touch below a
    /// distance of 2.5. The step that begins a contact reports both an enter and a stay.
    /// </summary>
    [Fact]
    public void A_contact_begins_lasts_and_ends_at_the_sum_of_the_scaled_radii()
    {
        Visit(-2.51f, -2.49f, 0, 2.51f, 3);
        Assert.Equal(["enter Planet", "stay", "stay", "exit"], witness.Heard);
    }

    [Fact]
    public void Either_side_can_refuse_a_layer()
    {
        probe.Require<Collider>().ContactLayers = ~LayerMask.Of(3);
        Visit(0);
        probe.Require<Collider>().ContactLayers = LayerMask.All;
        // The probe accepts everything again, but it is not on layer 3, so now the planet refuses
        // it.
        planet.Require<Collider>().ContactLayers = LayerMask.Of(3);
        Visit(0);
        Assert.Empty(witness.Heard);
    }

    [Fact]
    public void Colliders_without_a_body_do_not_touch()
    {
        probe.Require<Rigidbody>().DestroyNow();
        Visit(0);
        Assert.Empty(witness.Heard);
    }

    [Fact]
    public void Disabling_ends_a_contact_silently_and_enabling_begins_a_new_one()
    {
        Visit(0);
        planet.SetActive(false);
        // The probe hears no exit for the planet that vanished, and a later enter does not depend
        // on one.
        Visit(0);
        planet.SetActive(true);
        Visit(0);
        Assert.Equal(["enter Planet", "stay", "enter Planet", "stay"], witness.Heard);
    }

    [Fact]
    public void An_object_destroyed_on_impact_hears_no_more_in_a_frame_of_many_steps()
    {
        var other = planet.Add(new Witness());
        // Destroy leaves the probe alive until the end of the frame, and this frame has four
        // physics steps. The remaining three must not report a stay to either side.
        witness.OnEnter = probe.Destroy;
        host.FrameTime = 4 * Time.FixedDelta;
        Visit(0);
        Assert.Equal(["enter Planet"], witness.Heard);
        Assert.Equal(["enter Probe"], other.Heard);
    }

    [Theory]
    [InlineData(true, 2.4f, true)]
    [InlineData(true, 2.6f, false)]
    [InlineData(false, 0f, false)]
    public void Only_a_swept_collider_touches_what_it_jumped_through(bool isSwept, float miss, bool touches)
    {
        probe.Require<Collider>().IsSwept = isSwept;
        planet.At(0, miss);
        // The jump from -10 to 10 passes the planet at the distance given by miss, which must be
        // below 2.5 to touch. The jump on to 30 ends the contact.
        Visit(-10, 10, 30);
        Assert.Equal(touches ? ["enter Planet", "stay", "exit"] : [], witness.Heard);
    }

    [Fact]
    public void A_ray_leaves_the_sphere_it_starts_in_and_stops_at_the_nearest_surface()
    {
        new SceneObject("Behind", new Collider()).At(20, 0).Spawn();
        var origin = probe.Transform.Position;

        // The ray starts inside the probe's own sphere, which is not reported. Its direction has
        // length 5, yet the distance comes in world units: from -10 to the surface at -2 is 8.
        Assert.True(Physics.Raycast(origin, new Vector3(5, 0, 0), out var hit));
        Assert.Equal((planet.Transform, 8f, -Vector3.UnitX), (hit.Transform, hit.Distance, hit.Normal));
        Assert.True(Physics.Raycast(origin, Vector3.UnitX, out hit, layers: ~LayerMask.Of(3)));
        Assert.Equal(new Vector3(19.5f, 0, 0), hit.Point);
        Assert.False(Physics.Raycast(origin, Vector3.UnitX, out _, maxDistance: 7.9f));
        Assert.False(Physics.Raycast(origin, -Vector3.UnitX, out _));
        Assert.False(Physics.Raycast(origin, Vector3.Zero, out _));
    }

    [Theory]
    [InlineData(RigidbodyInterpolation.None)]
    [InlineData(RigidbodyInterpolation.Interpolate)]
    public void A_body_falls_and_spins_only_once_it_is_no_longer_kinematic(RigidbodyInterpolation interpolation)
    {
        // A force of -8 on a mass of 2 accelerates by -4, which gives -2 after one second, and the
        // spin makes a quarter turn. Any motion during the first, kinematic second would spoil
        // both results.
        var body = probe.Require<Rigidbody>();
        (body.Mass, body.AngularVelocity, body.Interpolation) = (2, Vector3.UnitY * MathF.PI / 2, interpolation);
        probe.Add(new ConstantForce { Force = new Vector3(0, -8, 0) });
        host.Run(1);
        body.IsKinematic = false;
        host.Run(1);

        Assert.Equal(-2, body.Position.Y, 0.05f);
        Assert.Equal(1, probe.Transform.Forward.X, 1e-3f);
    }

    private void Visit(params float[] positions)
    {
        foreach (var x in positions)
        {
            probe.At(x, 0);
            host.Step();
        }
    }

    private sealed class Witness : Component, IContactHandler
    {
        public List<string> Heard { get; } = [];

        public Action? OnEnter { get; set; }

        public void HandleContactEnter(Collider other)
        {
            // Noted before the callback runs, so the contact is on record whatever the callback
            // does.
            Heard.Add($"enter {other.Name}");
            OnEnter?.Invoke();
        }

        public void HandleContactStay(Collider other) => Heard.Add("stay");

        public void HandleContactExit(Collider other) => Heard.Add("exit");
    }
}
