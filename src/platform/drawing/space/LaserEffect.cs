namespace Apsis.Platform;

/// <summary>A beam along its object's up axis that stops at the first collider. It swells and fades in width.</summary>
public sealed class LaserEffect : Component
{
    private float strength;
    private bool isSwitchingOff;

    /// <summary>The line that shows the beam; its width is set from <see cref="Width"/>.</summary>
    public required LineRenderer Line { get; init; }

    /// <summary>Shown where the beam meets a collider.</summary>
    public SceneObject? Impact { get; init; }

    /// <summary>In world units.</summary>
    public float MaxLength { get; set; } = 100f;

    public float Width { get; set; } = 0.2f;

    /// <summary>Scaled seconds to come on, and to go off.</summary>
    public float FadeTime { get; set; } = 0.15f;

    public LayerMask HitLayers { get; set; } = LayerMask.All;

    /// <summary>The transform of the collider that the beam ends on.</summary>
    public Transform? HitTransform { get; private set; }

    /// <summary>False while hidden, and once it has faded after <see cref="PrepareToSwitchOff"/>.</summary>
    public bool IsOn => IsActiveAndEnabled && (!isSwitchingOff || strength > 0f);

    public void PrepareToSwitchOff() => isSwitchingOff = true;

    protected override void HandleLateFrame()
    {
        strength = Scalar.MoveTowards(strength, isSwitchingOff ? 0f : 1f, Time.Delta / FadeTime);
        var (origin, direction) = (Transform.Position, Transform.Up);
        var hits = Physics.Raycast(origin, direction, out var hit, MaxLength, HitLayers);
        var end = hits ? hit.Point : origin + direction * MaxLength;

        HitTransform = hits && !isSwitchingOff ? hit.Transform : null;
        Line.Width = Width * strength;
        Line.SetAlpha(strength);
        Line.SetPositions(origin, end);
        Impact?.Transform.Position = end;
        Impact?.SetActive(HitTransform is not null);
    }

    protected override void HandleDisable() => (strength, HitTransform) = (0f, null);
}
