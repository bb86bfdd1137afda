namespace Apsis.Game;

/// <summary>
/// Keeps a spawned body in the simulation while it is enabled. The engine finds a scene's own bodies itself.
/// </summary>
public sealed class AutoRegisterNBody : Component
{
    private static Orrex? RunningEngine => Orrex.instance.OrNull is { isSetup: true } engine ? engine : null;

    protected override void HandleEnable() => RunningEngine?.AddBody(SceneObject);

    protected override void HandleDisable() => RunningEngine?.RemoveBody(SceneObject);
}
