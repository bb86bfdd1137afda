namespace Apsis.Game;

/// <summary>Data on its way home: a ring that grows until it reaches the home body or a relay, or fades away.</summary>
public sealed class Transmission : Component
{
    public required GameStateManager gameStateManager;
    public required ResourceDictionary resourceDictionary;
    public required TargetRing targetRing;
    public required AudioSource audioSource;
    public float defaultAlpha = 1f;

    /// <summary>Simulation seconds to full size, before the sender's factor.</summary>
    public float duration = 10f;

    /// <summary>The size that a signal grows to from a sender whose factor is 1.</summary>
    public const float FullRadius = 100f;

    /// <summary>The full size, before the sender's factor.</summary>
    public float radius = FullRadius;

    public Curve radiusCurve = Curve.Linear;

    /// <summary>How far the ring has faded over its life.</summary>
    public Curve alphaCurve = Curve.EaseIn;

    public bool useMedalColor;

    /// <summary>How much faster the ring fades once it has handed its data on.</summary>
    public float rapidDismissRate = 10f;

    public float score;

    /// <summary>The present speed of the fade.</summary>
    public float scaleMultiplier = 1f;

    private readonly List<Body> pinged = [];
    private readonly HashSet<Target> targets = [];
    private double initializationTime;
    private float elapsedTime;
    private float scaledElapsedTime;
    private bool isDismissed;

    /// <summary>Shared by all relays of one send.</summary>
    public Guid Id { get; set; }

    /// <summary>The completed targets that the data covers.</summary>
    public IReadOnlySet<Target> Targets => targets;

    /// <summary>The bodies that sent the data or were reached by it, in order.</summary>
    public IReadOnlyList<Body> Pinged => pinged;

    public void Initialize(float score, IEnumerable<Target> targets, float multiplier, Body[] bodies)
    {
        this.score = score;
        duration *= multiplier;
        radius *= multiplier;
        this.targets.UnionWith(targets);
        pinged.AddRange(bodies);
        if (useMedalColor)
        {
            var medalColor =
                resourceDictionary.medalColors.GetValueOrDefault(gameStateManager.GetMedal(score), Color.White);
            targetRing.SetColor(Color.Lerp(medalColor, Color.White, 1f / 3f));
        }

        gameStateManager.BeginTransmission(this);
    }

    protected override void HandleCreate() => initializationTime = Time.Now;

    protected override void HandleStart() => audioSource.Play();

    protected override void HandleFrame()
    {
        var step = Time.Delta * Helpers.SimulationRate;
        elapsedTime += step;
        scaledElapsedTime += step * scaleMultiplier;

        var reach = radius * Sample(radiusCurve, elapsedTime);
        targetRing.SetRadius(reach);
        targetRing.SetAlpha(defaultAlpha * (1f - Sample(alphaCurve, scaledElapsedTime)));
        Deliver(reach);
        if (scaledElapsedTime >= duration)
        {
            End();
        }
    }

    private float Sample(Curve curve, float time) => Scalar.Clamp01(curve.Evaluate(Scalar.Clamp01(time / duration)));

    private void Deliver(float reach)
    {
        if (CheckBody(gameStateManager.home, reach))
        {
            gameStateManager.ReceiveTransmission(this);
            Dismiss();
        }

        foreach (var probe in gameStateManager.activeProbes)
        {
            if (CheckProbe(probe, reach))
            {
                Dismiss();
            }
        }
    }

    /// <summary>True once for each body that the ring reaches, unless the body is newer than the ring.</summary>
    private bool CheckBody(Body body, float reach)
    {
        if (pinged.Contains(body)
            || reach <= Vector3.Distance(Transform.Position, body.Transform.Position)
            || initializationTime <= body.initializationTime)
        {
            return false;
        }

        pinged.Add(body);
        return true;
    }

    /// <summary>Has a probe relay the data if that brings it nearer home.</summary>
    private bool CheckProbe(Probe probe, float reach)
    {
        var home = gameStateManager.home.Transform.Position;
        if (!probe.canRelay
            || !CheckBody(probe.body, reach)
            || Vector3.Distance(probe.Transform.Position, home) >= Vector3.Distance(Transform.Position, home))
        {
            return false;
        }

        probe.Transmit(relay: this);
        return true;
    }

    private void Dismiss() => (isDismissed, scaleMultiplier) = (true, rapidDismissRate);

    private void End()
    {
        gameStateManager.EndTransmission(this);
        if (!isDismissed && LocalizationHelpers.TryTranslate("Menu/Game/Popup/TransmissionLost", out var text))
        {
            gameStateManager.Announce(text);
        }

        SceneObject.Destroy();
    }
}
