/*
 * Shows one exhibit at a time, with its words on the left and the hall behind. The tabs, arrows,
 * swipes and CarouselInput all work by changing the WarehouseManager's mode or index; Refresh
 * answers those changes by rewriting the words and sending RowGlide to the matching shot. Nothing
 * is shown until Root is enabled and MoveIn runs, which spawns the hall, places the camera and
 * only then starts listening. The hall is an object of its own beside Root, so Destroy has to
 * remove both.
 */
namespace Apsis.Content;

/// <summary>A walk along the rockets and probes in the warehouse. The screen is built for each visit.</summary>
internal sealed class WarehouseScreen
{
    private const float TextWidth = 640f;

    private static readonly Probe.Type[] Probes =
        [Probe.Type.Probe, Probe.Type.Satellite, Probe.Type.Telescope, Probe.Type.Lander];

    /// <summary>
    /// Shots are looked up by the manager's index, and Refresh casts that same index to
    /// Rocket.Type. Picture and name therefore agree only while the enum's values run from 0 upward
    /// without gaps.
    /// </summary>
    private static readonly CameraPose[] RocketShots =
        [.. Enum.GetValues<Rocket.Type>().Select(WarehouseInterior.RocketView)];

    /// <summary>
    /// Static fields are set from top to bottom, so this must stay below Probes. Built from that
    /// list, it shares its order, and one index serves both.
    /// </summary>
    private static readonly CameraPose[] ProbeShots = [.. Probes.Select(WarehouseInterior.ProbeView)];

    private readonly WarehouseInterior interior = new();
    private readonly HubCamera camera;
    private readonly WarehouseManager manager;
    private readonly WarehouseUpgradeRocketLabel rocketText;
    private readonly int goldMedals;
    private readonly Label name = Theme.Title.MakeLabel();
    private readonly Label description = Theme.Body.MakeLabel();
    private readonly SceneObject exhibit;
    private readonly SceneObject chosen = Status(Icons.Check, "Menu/Warehouse/Chosen", Theme.Accent);
    private readonly SceneObject locked = Status(Icons.Lock, "Menu/Warehouse/Locked", Theme.Muted);
    private readonly List<Graphic> dots = [];
    private readonly RowGlide glide;

    /// <summary>Which way the step being taken wraps round the end of the row, if it does.</summary>
    private int wrap;

    /// <param name="levels">For the gold medals that unlock rockets.</param>
    /// <param name="camera">Taken into the hall at once.</param>
    /// <param name="onClose">Called when the player wants to leave.</param>
    public WarehouseScreen(LevelDataset levels, HubCamera camera, Action<WarehouseScreen> onClose)
    {
        this.camera = camera;
        glide = new RowGlide { camera = camera };
        manager = new WarehouseManager { levelDataset = levels, newLabel = NewBadge() };
        // Set before MoveIn subscribes, so the visit opens on the rocket held in State without
        // running Refresh early.
        manager.rocketIndex.Value = (int)State.RocketType;
        rocketText = new WarehouseUpgradeRocketLabel { warehouseManager = manager };
        // Read once, so what is locked stays the same throughout the visit.
        goldMedals = manager.GoldMedals;
        description.LineSpacing = 1.25f;
        // Needs the manager to exist already, since its first row holds manager.newLabel.
        exhibit = Exhibit();

        var words = Column(Tabs(), exhibit, Pager())
            .Aligned(Anchor.UpperLeft).Spaced(Theme.Gap).Anchored(Anchor.MiddleLeft, 140f, -20f);
        Root = Page(
            "Warehouse",
            manager,
            rocketText,
            new Binder(new Binding(manager.rocketIndex, rocketText.index)),
            new TriggerEventOnEnable { onEnable = MoveIn },
            glide,
            Swipes(),
            Shade(),
            SafePage("Screen", words, BackButton(() => onClose(this))));
    }

    public SceneObject Root { get; }

    /// <summary>
    /// RowGlide tells rows apart by reference. Returning the same two arrays each time lets it keep
    /// its lap count; a fresh copy would reset the count at each step.
    /// </summary>
    private CameraPose[] Shots => manager.mode.Value ? ProbeShots : RocketShots;

    public static string NameOf(Rocket.Type rocket) => Localization.Translate($"Menu/Warehouse/Rockets/Name/{rocket}");

    public void Destroy()
    {
        Root.DestroyNow();
        interior.Root.DestroyNow();
    }

    private static SceneObject Status(Sprite icon, string term, Color color) =>
        Row(Icon(icon, 28f).Colored(color), Overline(term).Colored(color)).Spaced(Theme.SmallGap);

    private static SceneObject NewBadge() =>
        Row(Box(Theme.Gold, Image.Round).Filling(), Overline("Menu/Warehouse/New").Colored(Theme.Space))
            .Padded(18, 5).Named("New").Inactive();

    /// <summary>Darkens the left of the hall, behind the words.</summary>
    private static SceneObject Shade()
    {
        var shade = Haze(Theme.Space.WithAlpha(0.96f), Fade.Rightward).Filling();
        shade.RectTransform.AnchorMax = new Vector2(0.72f, 1f);
        return shade;
    }

    /// <summary>
    /// A cost equal to the medals is enough: with 5 medals, a cost of 5 is open and 6 is locked.
    /// </summary>
    private bool IsLocked(Rocket.Type rocket) => Helpers.GetUpgradeCost(rocket) > goldMedals;

    private void MoveIn()
    {
        foreach (var rocket in Enum.GetValues<Rocket.Type>())
        {
            interior.ShowLocked(rocket, IsLocked(rocket));
        }

        interior.Root.Spawn();
        // A cut puts the camera in place at once, so the glide that Refresh starts below aims at
        // the shot already reached.
        camera.CutTo(Shots[manager.Index]);
        manager.mode.OnValueChanged += _ => Refresh();
        manager.rocketIndex.OnValueChanged += _ => Refresh();
        manager.probeIndex.OnValueChanged += _ => Refresh();
        Refresh();
    }

    private void Refresh()
    {
        var (showsRocket, rocket) = (!manager.mode.Value, (Rocket.Type)manager.rocketIndex.Value);
        // Looked up even while rockets are shown, so probeIndex must stay within Probes in both
        // modes.
        var probe = Probes[manager.probeIndex.Value];
        name.Text = showsRocket ? NameOf(rocket) : Localization.Translate($"Menu/Warehouse/Probes/Name/{probe}");
        description.Text = showsRocket
            ? rocketText.text.Value!.TrimEnd()
            : Localization.Translate($"Menu/Warehouse/Probes/Description/{probe}");
        chosen.SetActive(showsRocket && !IsLocked(rocket));
        locked.SetActive(showsRocket && IsLocked(rocket));
        // This can only hide the badge, never raise it: it stays if it was already showing, and
        // goes when probes are on view.
        manager.newLabel.SetActive(showsRocket && manager.newLabel.ActiveSelf);
        // There are dots enough for the probes, and those past the end of the current row are
        // hidden. With a MaxIndex of 2, dots 0 to 2 show.
        foreach (var (index, dot) in dots.Index())
        {
            dot.SceneObject.SetActive(index <= manager.MaxIndex);
            dot.Color = index == manager.Index ? Theme.Accent : Theme.Outline.Normal;
        }

        exhibit.Require<TimelinePlayer>().Play();
        // The wrap is 0 except during Step, so changes by tab or swipe glide straight to the shot.
        glide.GlideTo(Shots, manager.Index, wrap);
    }

    private SceneObject Exhibit() => Column(
            Row(chosen, locked, manager.newLabel).Aligned(Anchor.MiddleLeft).Sized(TextWidth, 40f),
            Element("Name", name).Aligned(Anchor.MiddleLeft).Shrinking().Sized(TextWidth, 76f),
            Element("Description", description).Aligned(Anchor.UpperLeft).Sized(TextWidth, 250f))
        .Aligned(Anchor.UpperLeft).Spaced(Theme.Gap).Padded(0, 20).FadingIn();

    /// <summary>Up and down, like the bumpers, change between rockets and probes.</summary>
    private SceneObject Tabs()
    {
        var group = new ToggleGroup();
        var rockets = Tab("Menu/Warehouse/Rockets/Title", group, isOn: true).Exposing(out Toggle rocketTab);
        var probes = Tab("Menu/Warehouse/Probes/Title", group).Exposing(out Toggle probeTab);
        // One handler is enough: turning the rockets' tab on makes the group turn this one off,
        // which sets the mode back to false.
        probeTab.onValueChanged = isOn => manager.mode.Value = isOn;
        // Keeps the directions that CarouselInput reads from also moving a selection between the
        // tabs.
        rocketTab.IsNavigable = probeTab.IsNavigable = false;

        var devices = new DeviceFilter();
        var bumpers = Caption().Saying("<sprite name=\"Gamepad_LeftBumper\"> <sprite name=\"Gamepad_RightBumper\">");
        return Row(
            group,
            devices,
            new CarouselInput { onStep = Step, onSwitch = () => (probeTab.IsOn ? rocketTab : probeTab).IsOn = true },
            rockets,
            probes,
            devices.With(InputType.Gamepad, bumpers)).Spaced(Theme.SmallGap);
    }

    /// <summary>
    /// Moving changes the index, whose handler runs Refresh, and that reads wrap. So wrap is set
    /// before the move and cleared after it; left set, it would add another lap at the next tab
    /// change or swipe. With a MaxIndex of 3, a step of 1 from 3 gives 4 and a wrap of 1, and a
    /// step of -1 from 0 gives a wrap of -1.
    /// </summary>
    private void Step(int offset)
    {
        var next = manager.Index + offset;
        wrap = next > manager.MaxIndex ? 1 : next < 0 ? -1 : 0;
        manager.Move(offset);
        wrap = 0;
        // Comes after the move, once Refresh has settled whether the badge stays. The source is
        // the one in the pager's row.
        Root.GetInChildren<AudioSource>()?.PlayOneShot(manager.newLabel.ActiveSelf ? Sounds.Unlock : Sounds.Select);
    }

    private SceneObject Pager()
    {
        var marks = Row().Spaced(18f).Wide(130f);
        // The bound is inclusive, as MaxProbeIndex is an index and not a count.
        for (var i = 0; i <= WarehouseManager.MaxProbeIndex; i++)
        {
            marks.With(Disc(12f, Theme.Text).Exposing(out Graphic dot));
            dots.Add(dot);
        }

        return Row(new AudioSource(), Arrow(Icons.Left, -1), marks, Arrow(Icons.Right, 1));

        // Silent, because Step plays the sound itself.
        SceneObject Arrow(Sprite icon, int offset) => IconButton(icon, () => Step(offset), Theme.ControlHeight)
            .Silent().Set<Selectable>(arrow => arrow.IsNavigable = false);
    }

    /// <summary>An unseen strip of panels over the hall, which a swipe slides from one exhibit to the next.</summary>
    private SceneObject Swipes()
    {
        var grid = new GridLayoutGroup { Constraint = GridConstraint.FixedRowCount };
        var strip = Element("Panels", grid);
        strip.RectTransform.AnchorMin = strip.RectTransform.AnchorMax = Anchor.MiddleLeft.Point;
        var view = new ScrollView { Content = strip.RectTransform, Horizontal = true, Inertia = false };
        var snap = new ScrollSnap { driveValuesAutomatically = true };
        var scroll = new WarehouseScroll
        {
            panelTemplate = new Template(() => Box(Color.Clear).Inactive()),
            instanceParent = strip.Transform,
            stateManager = manager,
            scrollView = view,
            gridLayoutGroup = grid,
            scrollSnap = snap,
        };
        // Starts the strip at the manager's exhibit, so that the two agree before the first swipe.
        snap.index.Value = manager.Index;

        // The strip is narrow, so that a short swipe is enough, but the whole screen takes hold of it.
        var handle = Element("Handle", HitArea()).Sized(1e4f);
        return Element("Swipes", view, snap, scroll, handle, strip).Sized(480f);
    }
}
