/*
 * Repeats one cycle until the settings control of the campus is usable: read the visible controls,
 * press one that leads on or else go back, then let the game run. The chosen means decides how
 * each press is made, by mouse and keys, touch or gamepad. Running out of time, or arriving with
 * time not at normal speed, is a fault.
 */
namespace Apsis.Monkey;

/// <summary>Heads for the campus on purpose, as a player who has had enough would, to prove that one can.</summary>
internal sealed class WayOut(HeadlessHost host)
{
    /// <summary>Real seconds: enough to skip the whole chain of closing cutscenes.</summary>
    private const double Patience = 90;

    private const string CampusSign = "Menu/Hub/Settings";

    /// <summary>The controls that lead on where going back does not.</summary>
    private static readonly string[] Exits = [Icons.Missions.Name, Icons.Next.Name, "Common/Continue"];

    /// <summary>The controls that do what the Escape key does.</summary>
    private static readonly string[] WaysBack =
        ["Back", "Common/Cancel", "Explanation/Next", "Explanation/Done", Icons.Close.Name, Icons.Pause.Name];

    public enum Means
    {
        MouseAndKeys,
        Touch,
        Gamepad,
    }

    private static string Scene => SceneLoader.ActiveScene.Name;

    /// <summary>These scenes have no way back, only a way on.</summary>
    private static bool IsInPassing => Scene is Scenes.Title or Scenes.Quote or Scenes.Cutscene;

    /// <exception cref="FaultException">There was no way.</exception>
    public void Take(Means means)
    {
        var deadline = Time.RealNow + Patience;
        // The controls are read afresh each round, since the last press may have changed the
        // scene. The sign is checked before the deadline, so a late arrival still counts.
        while (Sight.Controls is var controls && !controls.Exists(control => control.Name == CampusSign))
        {
            if (Time.RealNow > deadline)
            {
                var names = string.Join(", ", controls.Select(control => control.Name));
                throw new FaultException($"The screen cannot be left by {means}. Its controls are: {names}.");
            }

            // Ways on come first: going back is tried only when none of them is usable.
            if (First(Exits, controls) is { } exit)
            {
                Use(exit, means);
            }
            else
            {
                GoBack(controls, means);
            }

            host.Run(1);
        }

        // A time scale carried over from the level, such as 0 from a pause, fails here even though
        // the campus is in view.
        if (Time.Scale != 1f)
        {
            throw new FaultException($"The campus was reached with time running at {Time.Scale}.");
        }
    }

    /// <summary>
    /// The order of the names decides, not that of the controls: an earlier name wins wherever its
    /// control stands in the list.
    /// </summary>
    private static Selectable? First(string[] names, List<Selectable> controls) =>
        names.SelectMany(name => controls.Where(control => control.Name == name)).FirstOrDefault();

    private void Use(Selectable control, Means means)
    {
        var point = Pilot.CenterOf(control);
        switch (means)
        {
            case Means.MouseAndKeys:
                host.Click(point);
                break;
            case Means.Touch:
                host.Tap(point);
                break;
            default:
                // The side of the screen picks the direction: on a width of 1280, a control at x =
                // 300 is left of 640 and gets DPadLeft.
                PointAndAccept(point.X < Screen.Width / 2f ? GamepadControl.DPadLeft : GamepadControl.DPadRight);
                break;
        }
    }

    private void PointAndAccept(GamepadControl direction)
    {
        var gamepad = Input.Gamepad ?? host.AttachGamepad();
        InputFeed.SetControl(gamepad, direction, 1f);
        // The direction is held for a while before accepting, and released only after the press.
        host.Run(0.2);
        host.Press(GamepadControl.Action1);
        InputFeed.SetControl(gamepad, direction, 0f);
    }

    private void GoBack(List<Selectable> controls, Means means)
    {
        switch (means)
        {
            case Means.MouseAndKeys:
                host.Press(Scene == Scenes.Title ? Key.Enter : Key.Escape);
                break;
            case Means.Touch:
                // With no way back in sight, a tap in the middle of the screen stands in for one.
                host.Tap(First(WaysBack, controls) is { } back ? Pilot.CenterOf(back) : Screen.Size / 2f);
                break;
            default:
                host.Press(IsInPassing ? GamepadControl.Action1
                    : Sight.Level is null ? GamepadControl.Action2
                    : GamepadControl.Menu);
                break;
        }
    }
}
