namespace Apsis.Game;

/// <summary>
/// The stage that carries a probe off the home body. Once spent it drifts away or, for type C, flies home.
/// </summary>
public sealed class Rocket : ExtendedBehaviour
{
    /// <summary>
    /// The size and loudness of a spent stage's burst, against those of a rocket that still carries its probe. A stage
    /// falling back on home is debris, and a burst there the size of a craft's reads as a probe lost at home.
    /// </summary>
    public const float SpentStageBurst = 0.3f;

    public required GameStateManager gameStateManager;
    public required GameCamera camera;
    public required EffectManager effectManager;
    public required NBody nbody;

    /// <summary>Its object carries the model, nose up, and is what turns.</summary>
    public required Collider collider;

    /// <summary>The dust that a returning booster raises as it lands.</summary>
    public required SceneObject crumbleParticles;

    public required TweenPositionBezier tweenPositionBezier;
    public required TweenThruster tweenThruster;
    public required MeshRenderer meshFilter;
    public required Dictionary<Type, Mesh> views;
    public Type type;

    /// <summary>Degrees round the home body from beneath the booster to where it lands.</summary>
    public float landerOffsetAngle = 45f;

    /// <summary>False once the stage is spent.</summary>
    public bool isActive = true;

    public readonly List<Collectable> collectables = [];

    private bool isDismissed;

    public enum Type
    {
        A,

        /// <summary>Leaves the probe extra fuel after a gentle launch.</summary>
        B,

        /// <summary>Flies home again, which is worth one more probe.</summary>
        C,
    }

    public void Initialize(Type type)
    {
        this.type = type;
        meshFilter.Mesh = views[type];
    }

    /// <summary>Retires the stage.</summary>
    public void Deactivate()
    {
        CutEngine();
        if (type == Type.C)
        {
            FlyHome();
        }
    }

    /// <param name="news">Why it is lost, if it did not simply finish its work.</param>
    /// <param name="cause">The body that the news names.</param>
    public void Dismiss(bool explode, bool inheritVelocity, FlightNews? news = null, Body? cause = null)
    {
        if (isDismissed)
        {
            return;
        }

        isDismissed = true;

        // A spent stage is debris: what becomes of it is no news.
        var isNews = isActive;
        if (camera.IsTracking(Transform))
        {
            // The camera has to follow something while it lingers, or it could be neither panned nor zoomed.
            camera.StopTracking(preserveCameraPosition: true);
            camera.Track(gameStateManager.home, delay: explode ? 1f : 0f);
        }

        CutEngine();
        Wreckage.Shed(this, collectables);
        if (explode)
        {
            Wreckage.Explode(
                effectManager, EffectManager.EffectType.RocketExplosion, nbody, inheritVelocity,
                isNews ? 1f : SpentStageBurst);
        }

        SceneObject.Destroy();
        if (news is { } reason && isNews)
        {
            gameStateManager.ReportLoss(reason, cause, dataLost: false, earlier: false);
        }
    }

    protected override void HandleEnable() => tweenPositionBezier.OnFinished += OnTweenTransformFinished;

    protected override void HandleDisable() => tweenPositionBezier.OnFinished -= OnTweenTransformFinished;

    private void CutEngine()
    {
        isActive = false;
        GetAllInChildren<AudioSource>().ForEach(static source => source.Stop());
        GetAllInChildren<ParticleSystemManager>().ForEach(static particles => particles.Dismiss());
    }

    /// <summary>Leaves the simulation and follows a curve to the ground, engine first.</summary>
    private void FlyHome()
    {
        this.RemoveComponentsInChildren<AutoRegisterNBody>();
        this.RemoveComponentsInChildren<NBodyCollision>();
        this.RemoveComponentsInChildren<RotateToVelocity>();

        var home = gameStateManager.home;
        var away = (Transform.Position - home.Transform.Position)
            .Rotated(landerOffsetAngle)
            .Rotated(landerOffsetAngle * 0.5f, Vector3.Up);
        var landingPoint = home.Transform.Position + away.Normalized * home.Radius;
        var controlPoint = Transform.Position - Vector3.Cross(away, Vector3.Forward) * 0.5f;
        tweenPositionBezier.TweenTo(landingPoint, controlPoint, true, TweenBase.Direction.Forward);

        collider.SceneObject.Add(new RotateToTarget { target = home.Transform, invert = true });
        tweenThruster.Play(true, TweenBase.Direction.Forward);
    }

    private void OnTweenTransformFinished()
    {
        crumbleParticles.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        crumbleParticles.SetActive(true);
        Dismiss(explode: false, inheritVelocity: false);
    }
}
