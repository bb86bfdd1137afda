namespace Apsis.Monkey;

/// <summary>What can be seen on screen, to be aimed at.</summary>
internal static class Sight
{
    /// <summary>The mission that is being played, if one is.</summary>
    public static GameStateManager? Level =>
        World.Find<GameStateManager>() is { home.IsAlive: true } level && !State.ShowReplay ? level : null;

    /// <summary>The controls that are usable, and that nothing covers.</summary>
    public static List<Selectable> Controls => World.FindAll<Selectable>().FindAll(control =>
        control.IsInteractable
        && new Rect(Vector2.Zero, Screen.Size).Contains(Pilot.CenterOf(control))
        && EventSystem.Raycast(Pilot.CenterOf(control))?.Transform.IsWithin(control.Transform) == true);

    public static Vector2 PointOf(Body body, GameStateManager level) =>
        level.gameCamera.camera.WorldToScreenPoint(body.Transform.Position).XY;
}
