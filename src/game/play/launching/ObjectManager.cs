/*
 * Turns templates into live objects: a method instantiates one, fetches the component it needs,
 * sets it up and, as a rule, activates it last, so that whatever runs on waking finds its values
 * in place. Bodies, orbit indicators and landing indicators are returned without being activated
 * here, which leaves that step to the caller. Nothing spawned is kept in a field, so callers own
 * what they get back.
 */
namespace Apsis.Game;

/// <summary>
/// Makes everything that play puts into a level. Its templates are inactive, to be set up before they wake.
/// </summary>
public sealed partial class ObjectManager : ExtendedBehaviour
{
    public Template probeTemplate = null!;
    public Template rocketTemplate = null!;
    public Template collectableTemplate = null!;
    public Template targetIndicatorTemplate = null!;
    public Template orbitIndicatorTemplate = null!;
    public Template landingIndicatorTemplate = null!;
    public Template transmissionTemplate = null!;
    public Template pictureInPictureCameraTemplate = null!;
    /// <summary>
    /// Looked up by the kind that SpawnBody settles on, so an entry for Asteroid would go unused.
    /// </summary>
    public Dictionary<BodyType, Template> bodyTemplates = [];
    public GameCamera camera = null!;
    public bool showRelayPopup = true;

    /// <summary>The body is still inactive.</summary>
    public Body SpawnBody(BodyType type, Vector3 position, Quaternion rotation)
    {
        // An asteroid borrows the comet's template, so a missing one is reported as Comet.
        // Asteroids, the plural, is not mapped and needs an entry of its own.
        var kind = type == BodyType.Asteroid ? BodyType.Comet : type;
        if (!bodyTemplates.TryGetValue(kind, out var template))
        {
            var message = $"No template for {kind} found in object manager";
            Log.Error(message);
            throw new IndexOutOfRangeException(message);
        }

        return template.Instantiate(position, rotation).Require<Body>();
    }

    public Probe SpawnProbe(Vector3 position, Vector3 velocity, Probe.Type type, float fuel)
    {
        var probe = probeTemplate.Instantiate(position, Quaternion.Identity).Require<Probe>();
        probe.nbody.vel = velocity;
        probe.Initialize(type);
        // Asked only after Initialize has been given the type. A probe that uses no fuel starts at
        // zero, whatever the caller passed.
        probe.Fuel = probe.UsesFuel ? fuel : 0f;
        return Activate(probe);
    }

    public void SpawnCollectable(Vector3 position) =>
        collectableTemplate.Instantiate(position, Quaternion.Identity).SetActive(true);

    public Target AddTargetIndicator(Body body, ObjectiveType objective)
    {
        var target = AddChild<Target>(body, targetIndicatorTemplate);
        target.Initialize(body, objective);
        return Activate(target);
    }

    public OrbitIndicator AddOrbitIndicator(Target target, Vector3 directionToProbe)
    {
        var indicator = AddChild<OrbitIndicator>(target, orbitIndicatorTemplate);
        indicator.Initialize(directionToProbe);
        return indicator;
    }

    public LandingIndicator AddLandingIndicator(Target target)
    {
        var indicator = AddChild<LandingIndicator>(target, landingIndicatorTemplate);
        indicator.Initialize();
        return indicator;
    }

    public void AddPictureInPicture(Body body) =>
        Activate(pictureInPictureCameraTemplate.Instantiate(body.Transform).Require<LinkToOverlayEffect>())
            .Initialize(body);

    /// <summary>Starts a signal at the last of the bodies that it has come through.</summary>
    /// <param name="multiplier">Scales the signal's reach and duration.</param>
    public Transmission? Transmit(float score, IEnumerable<Target> targets, float multiplier, Body[] bodies)
    {
        // An empty or null array has no last body, so nothing is sent and the caller gets null.
        if (bodies is not [.., var sender])
        {
            return null;
        }

        var transmission = transmissionTemplate
            .Instantiate(sender.Transform.Position, Quaternion.Identity)
            .Require<Transmission>();
        transmission.Initialize(score, targets, multiplier, bodies);
        Activate(transmission);

        // The sender itself is not counted: one body gives 0 and no popup, two give "Relay", three
        // give "Relay 2x".
        var relays = bodies.Length - 1;
        // The popup is optional: without an overlay manager the transmission is still sent and
        // returned.
        if (showRelayPopup && relays > 0 && DependencyLocator.TryLocate(out OverlayEffectManager? overlays))
        {
            var text = relays == 1 ? "Relay" : $"Relay {relays}x";
            overlays.SpawnTextPopup(text, OverlayEffectManager.TextType.SingleLine, true, 2f);
        }

        return transmission;
    }

    /// <summary>
    /// Builds a probe and a rocket once, so that the first launch does not stall on their meshes and sounds.
    /// </summary>
    protected override void HandleStart()
    {
        probeTemplate.Build().DestroyNow();
        rocketTemplate.Build().DestroyNow();
    }

    /// <summary>
    /// Parents the new object and resets its position and rotation, but does not activate it, so
    /// the caller can still initialize it.
    /// </summary>
    private static T AddChild<T>(Component parent, Template template) where T : Component =>
        template.Instantiate(parent.Transform).At(Vector3.Zero).Turned(Quaternion.Identity).Require<T>();

    /// <summary>
    /// Hands the component back so that a spawn can end in one expression.
    /// </summary>
    private static T Activate<T>(T component) where T : Component
    {
        component.SceneObject.SetActive(true);
        return component;
    }
}
