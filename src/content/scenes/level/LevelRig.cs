namespace Apsis.Content;

/// <summary>
/// The level's managers, made before anything else so that the world and the interface can both refer to them. They
/// refer to each other in circles, so <see cref="LevelScene"/> wires them last.
/// </summary>
public sealed class LevelRig
{
    public GameStateManager Game { get; } = new();

    public ObjectManager Objects { get; } = new();

    public SimulationHelper Simulation { get; } = new();

    public GameOverManager GameOver { get; } = new();

    public ReplayManager Replay { get; } = new();

    public IntroManager Intro { get; } = new();

    public TutorialManager Coach { get; } = new();

    public MissionHint Hint { get; } = new();

    public Slingshot Slingshot { get; } = new();

    public InputHandler InputHandler { get; } = new();

    public HandednessManager Handedness { get; } = new();

    public GamepadInputManager Gamepad { get; } = new();

    public InputGraphicDictionary Glyphs { get; } = new();
}
