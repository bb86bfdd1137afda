/*
 * Assembles the hub and switches between its views. The constructor wires the parts together,
 * Build hands them over as scene objects, and Arrive runs when the arrival object is enabled. From
 * then on a sign leads through Enter, which hides the signs and opens whatever the place stands
 * for, and ReturnToCampus is the common way back. These steps share one camera and one set of
 * signs, so a view that closes without ReturnToCampus leaves the campus without its signs.
 */
namespace Apsis.Content;

/// <summary>The campus, with the ways to the missions, the warehouse, the replays and the settings.</summary>
public sealed class HubScene
{
    private readonly LevelDataset levels;
    private readonly Campus campus = new(State.RocketType);
    private readonly HubCamera camera;
    private readonly CampusSigns signs;
    private readonly CampusStateManager state;
    private readonly ReplayBrowser replays;
    private readonly HubExits exits;
    private readonly SceneObject music;
    private readonly SceneObject pages = Element("Pages").Filling();
    private readonly Veil veil = new();
    private readonly Dialog quitDialog;

    public HubScene(LevelDataset levels)
    {
        this.levels = levels;
        // The order counts from here on: the signs take the camera's orbit, and the browser takes
        // both the exits and the observatory's sign, so each must exist before it is passed on.
        camera = new HubCamera { orbit = new MenuCamera { clampYaw = new(-7f, 7f), clampPitch = new(-2f, 3f) } };
        music = MenuMusic(Music.Menus, out var musicManager);
        exits = new HubExits(musicManager, new SceneFade());
        signs = new CampusSigns(levels, camera.orbit, Enter);
        replays = new ReplayBrowser(levels, signs[CampusPlace.Observatory], exits, onClose: ReturnToCampus);
        quitDialog = QuitDialog();
        state = new CampusStateManager
        {
            researchButton = signs[CampusPlace.Observatory].Root,
            rockets = campus.Rockets,
        };
    }

    /// <remarks>The sky and sea leave nothing of the background to be seen from the campus.</remarks>
    public IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Camera", new Camera { ShowsBackground = false }, new AudioListener(), camera),
        new SceneObject("Orbit", camera.orbit),
        campus.Root,
        signs.Places,
        music,
        InterfaceSounds(),
        ScreenCanvas("Hub", sortOrder: 0, state, signs.Root, replays.Root, pages, quitDialog.Root, veil.Root),
        new SceneObject("Arrival", new TriggerEventOnEnable { onEnable = Arrive }),
        new Curtain().Root,
        TitlePing.Echo(),
        exits.Fade.Root,
    ];

    /// <summary>A player who comes back from a replay finds the browser as they left it.</summary>
    private void Arrive()
    {
        // This path does not show the signs. ReturnToCampus does so once the browser is closed.
        if (State.ShowReplay && State.ReplayCount > 0)
        {
            camera.CutTo(Campus.CloseUp(CampusPlace.Observatory));
            return;
        }

        // The view starts 12% of the way from the overview to the launch pad, then draws back to
        // the full overview in 2.5 seconds.
        camera.CutTo(CameraPose.Lerp(Campus.Overview, Campus.CloseUp(CampusPlace.LaunchPad), 0.12f));
        camera.GlideTo(Campus.Overview, seconds: 2.5f);
        signs.Show();
    }

    private void Enter(CampusPlace place)
    {
        signs.Hide();
        camera.GlideTo(Campus.CloseUp(place));
        // The launch pad leaves the scene at once, while the other places open something within
        // it. A place without an arm of its own falls through to the quit dialog.
        Action open = place switch
        {
            CampusPlace.LaunchPad => () => exits.LeaveFor(Scenes.LevelSelect),
            CampusPlace.Warehouse => () => veil.Blink(OpenWarehouse),
            CampusPlace.Observatory => replays.Open,
            CampusPlace.Control => OpenSettings,
            _ => quitDialog.Open,
        };
        open();
    }

    private void ReturnToCampus()
    {
        camera.GlideTo(Campus.Overview);
        signs.Show();
    }

    private void OpenSettings()
    {
        var settings = new SettingsScreen(onClose: ReturnToCampus, onErased: () => exits.LeaveFor(Scenes.Title));
        pages.With(settings.Root);
        settings.Open();
    }

    private void OpenWarehouse()
    {
        campus.Root.SetActive(false);
        // The screen comes back as an argument because the lambda cannot name a variable that is
        // still being initialised.
        var warehouse = new WarehouseScreen(levels, camera, screen => veil.Blink(() => LeaveWarehouse(screen)));
        pages.With(warehouse.Root);
    }

    /// <summary>
    /// Undoes OpenWarehouse. The campus is active again before its rocket is refreshed, and the cut
    /// to the warehouse gives the glide in ReturnToCampus its starting point.
    /// </summary>
    private void LeaveWarehouse(WarehouseScreen screen)
    {
        screen.Destroy();
        campus.Root.SetActive(true);
        state.ShowChosenRocket();
        camera.CutTo(Campus.CloseUp(CampusPlace.Warehouse));
        ReturnToCampus();
    }

    private Dialog QuitDialog()
    {
        var dialog = new Dialog("Quit", scrimOpacity: 0.45f) { OnClose = ReturnToCampus };
        var (stay, quit) = (new PressButton { onClick = dialog.Close }, new PressButton { onClick = Application.Quit });
        // Quit is the default choice. The two ranges mirror each other and leave a gap from -1 to
        // 1, so a direction of 0 picks neither button.
        var navigation = new MenuGamepadInputManager
        {
            validateSortOrder = true,
            defaultPressButton = quit,
            selectRanges = { [stay] = new Range(-179f, -1f), [quit] = new Range(1f, 179f) },
        };
        return dialog.Showing(
            Heading("Menu/Quit/Title"),
            Flourish(),
            Caption("Menu/Quit/Saved"),
            Gap(),
            Row(navigation, Button("Common/Cancel", stay).Wide(340f), PrimaryButton("Menu/Hub/Quit", quit).Wide(340f)));
    }
}
