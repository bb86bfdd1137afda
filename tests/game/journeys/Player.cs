namespace Apsis.Game.Tests;

/// <summary>
/// Plays the whole game on the headless host as a person would: it waits until it can see a control, and then uses it.
/// Controls go by the names of their objects, which for most is the term on them.
/// </summary>
internal sealed partial class Player : IDisposable
{
    /// <summary>Real seconds to wait for anything to appear.</summary>
    private const double Patience = 30;

    private readonly ScratchFolder folder = new();
    private readonly Campaign campaign;
    private readonly bool hasTouchScreen;

    /// <param name="campaign">By default the game's own.</param>
    /// <param name="prepare">Fills the save file, in a run of its own before the first.</param>
    /// <param name="hasTouchScreen">In place of a mouse.</param>
    public Player(Campaign? campaign = null, Action? prepare = null, bool hasTouchScreen = false)
    {
        (this.campaign, this.hasTouchScreen) = (campaign ?? Campaign.Main, hasTouchScreen);
        if (prepare is not null)
        {
            using var earlier = new HeadlessHost(folder.Path);
            State.automaticallySaveChanges = false;
            State.SerializedVersion = ApplicationHelpers.Version;
            prepare();
            State.Save();
        }

        Restart();
    }

    public HeadlessHost Host { get; private set; } = null!;

    public string DataFolder => folder.Path;

    /// <summary>Flies the level that is open.</summary>
    public Pilot Pilot => new(Host);

    public static string Scene => SceneLoader.ActiveScene.Name;

    public static MenuStateManager Menu => Pilot.Find<MenuStateManager>();

    /// <summary>Whether a label that is switched on contains the text, in any case.</summary>
    public static bool Sees(string text) => World.FindAll<Label>().Exists(
        label => label.Text.Replace('\u00A0', ' ').Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>The control of that name which is usable and which nothing covers, if there is one.</summary>
    public static Selectable? Reachable(string name) => World.FindAll<Selectable>().Find(control =>
        control.Name == name && control.IsInteractable
        && EventSystem.Raycast(Pilot.CenterOf(control))?.Transform.IsWithin(control.Transform) == true);

    /// <summary>Closes the window, whatever is open in it, and starts the game again on the same data.</summary>
    /// <param name="meanwhile">Works on the data folder while no game runs.</param>
    /// <param name="expectsExceptions">Lets the new game log exceptions.</param>
    public void Restart(Action<string>? meanwhile = null, bool expectsExceptions = false)
    {
        Host?.Dispose();
        meanwhile?.Invoke(folder.Path);
        Host = new HeadlessHost(folder.Path) { ExpectsExceptions = expectsExceptions };
        InputFeed.SetPresent(mouse: !hasTouchScreen, touch: hasTouchScreen);
        ApsisGame.Install(campaign);
        SceneLoader.Load(Scenes.Title);
        Host.Step();
    }

    /// <summary>Waits for a scene, and then for its fades to end.</summary>
    public void WaitForScene(string name)
    {
        Host.RunUntil(() => Scene == name, Patience, $"the scene {name}");
        Host.Run(1);
    }

    /// <summary>Waits until a control can be used, and has stopped moving enough to be aimed at.</summary>
    public Selectable WaitFor(string name)
    {
        Host.RunUntil(() => Reachable(name) is not null, Patience, $"the control {name} in the scene {Scene}");
        Host.Run(Theme.PanelEase + 0.1f);
        return Reachable(name) ?? throw new InvalidOperationException($"The control {name} went away again.");
    }

    public void Click(string name) => Click(WaitFor(name));

    public void Click(Component control) => Host.Click(Pilot.CenterOf(control));

    public void ClickAnywhere() => Host.Click(Screen.Size / 2f);

    public void Tap(string name) => Host.Tap(Pilot.CenterOf(WaitFor(name)));

    public void Hold(string name, double seconds) => Hold(WaitFor(name), seconds);

    public void Hold(Component control, double seconds)
    {
        Host.PressMouse(Pilot.CenterOf(control));
        Host.Run(seconds);
        Host.ReleaseMouse();
    }

    /// <summary>Clicks on a slider's track, at a share of its length.</summary>
    public void Slide(string name, float share)
    {
        var track = ((Slider)WaitFor(name)).HandleRect!.Parent!.RectTransform.WorldRect;
        Host.Click(new Vector2(float.Lerp(track.XMin, track.XMax, share), track.Center.Y));
    }

    /// <summary>Presses gamepad buttons one after another, with time for the screen to follow each.</summary>
    public void Press(params ReadOnlySpan<GamepadControl> controls)
    {
        foreach (var control in controls)
        {
            Host.Press(control);
            Host.Run(0.5);
        }
    }

    /// <inheritdoc cref="Press(ReadOnlySpan{GamepadControl})"/>
    public void Press(Key key)
    {
        Host.Press(key);
        Host.Run(0.5);
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
