/*
 * Hangs a sign over each place of the campus and reports the chosen one through the enter
 * callback. The constructor builds the signs first, since the page's touch and gamepad input refer
 * to them, then pairs each with an anchor in the world. Root holds the signs and Places the
 * anchors, so the owner has to put both in the scene. Show refreshes the texts from the player's
 * progress and fades the page in, and Hide fades it out.
 */
using System.Globalization;

namespace Apsis.Content;

/// <summary>The signs over the campus, with the player's medals in a corner.</summary>
internal sealed class CampusSigns
{
    private readonly LevelDataset levels;
    private readonly Dictionary<CampusPlace, PlaceMarker> signs;
    private readonly ActivableTransition transition;

    /// <param name="levels">For the player's progress.</param>
    /// <param name="orbit">Turned by drags beside the signs.</param>
    /// <param name="enter">Called with the place whose sign is chosen.</param>
    public CampusSigns(LevelDataset levels, MenuCamera orbit, Action<CampusPlace> enter)
    {
        this.levels = levels;
        signs = new()
        {
            [CampusPlace.Warehouse] = Sign(CampusPlace.Warehouse, "Warehouse", Icons.Warehouse, "DPadLeft"),
            [CampusPlace.Control] = Sign(CampusPlace.Control, "Settings", Icons.Settings, "DPadDown"),
            [CampusPlace.LaunchPad] = Sign(CampusPlace.LaunchPad, "Missions", Icons.RocketA, "DPadUp"),
            [CampusPlace.Observatory] = Sign(CampusPlace.Observatory, "Replays", Icons.Replay, "DPadRight"),
            [CampusPlace.Gate] = Sign(CampusPlace.Gate, "Quit", Icons.Quit, "B"),
        };
        Places = new SceneObject("Places");
        Root = Page(
            "Signs",
            HitArea(),
            new LookAround { camera = orbit },
            new CampusTouchInputManager { textObjects = [.. signs.Values.Select(sign => sign.Name)] },
            new BackShortcut { onBack = () => enter(CampusPlace.Gate) },
            Navigation(),
            SafePage(
                "Corners",
                Row(Picture(Brand.Wordmark, 44f)).Tall(Theme.ControlHeight).AtEdge(Anchor.UpperLeft),
                MedalTally.Build(levels).AtEdge(Anchor.UpperRight)))
            .Fading(out transition);
        // The anchor goes into the world and the sign into the page, linked by the anchor's
        // transform, so moving an anchor is what moves its sign.
        foreach (var (place, sign) in signs)
        {
            var anchor = new SceneObject($"{place}").At(Campus.AnchorOf(place));
            Places.With(anchor);
            Root.With(sign.Over(anchor.Transform));
            sign.IsHighlighted.OnValueChanged += _ => ShowGamepadHints();
        }

        // No highlight has changed yet, so this first call gives the hint to the launch pad.
        ShowGamepadHints();

        // The name is the end of a translation key and may differ from the place: LaunchPad is
        // labelled by Menu/Hub/Missions.
        PlaceMarker Sign(CampusPlace place, string name, Sprite icon, string glyph) =>
            new($"Menu/Hub/{name}", icon, () => enter(place), glyph, isPrimary: place == CampusPlace.LaunchPad);
    }

    /// <summary>Hidden until <see cref="Show"/>.</summary>
    public SceneObject Root { get; }

    /// <summary>The points of the world that the signs hang over.</summary>
    public SceneObject Places { get; }

    public PlaceMarker this[CampusPlace place] => signs[place];

    public void Show()
    {
        Root.Require<CanvasGroup>().BlocksRaycasts = true;
        // Done before the fade starts, so that old texts are not seen coming in.
        Refresh();
        transition.Activate();
    }

    public void Hide()
    {
        // Turned off at once rather than after the fade, so that a sign on its way out can't be
        // chosen.
        Root.Require<CanvasGroup>().BlocksRaycasts = false;
        transition.Deactivate();
    }

    /// <summary>
    /// The translated text takes the value at {0}. Without that mark the value is dropped, and a
    /// higher one such as {1} throws.
    /// </summary>
    private static string Phrase(string term, object value) =>
        string.Format(CultureInfo.CurrentCulture, Localization.Translate(term), value);

    /// <summary>
    /// No sector can hold straight up, so that picks nothing, and the accept button then means the missions.
    /// </summary>
    private MenuGamepadInputManager Navigation() => new()
    {
        validateSortOrder = true,
        defaultPressButton = signs[CampusPlace.LaunchPad].Button,
        selectRanges =
        {
            [signs[CampusPlace.LaunchPad].Button] = new Range(0f, 30f),
            [signs[CampusPlace.Observatory].Button] = new Range(30f, 125f),
            [signs[CampusPlace.Control].Button] = new Range(-150f, 125f),
            [signs[CampusPlace.Gate].Button] = new Range(-150f, -120f),
            [signs[CampusPlace.Warehouse].Button] = new Range(-120f, -30f),
        },
    };

    private void ShowGamepadHints()
    {
        // One sign carries the hint at a time: the first highlighted one in the dictionary's
        // order, or the launch pad when there is none.
        var current = signs.Values.FirstOrDefault(sign => sign.IsHighlighted.Value) ?? signs[CampusPlace.LaunchPad];
        foreach (var sign in signs.Values)
        {
            sign.ShowGamepadHint(sign == current);
        }
    }

    /// <summary>The language and the rocket may have changed since the signs were last seen.</summary>
    private void Refresh()
    {
        // MaxLevel is an index, so with 4 the search starts at index 5 and passes over levels that
        // are not playable. When nothing is left, the sign says that all are flown.
        var next = levels.Levels.Skip(levels.MaxLevel + 1).FirstOrDefault(level => level.isPlayable);
        signs[CampusPlace.LaunchPad].Detail = next is not null && levels.TryGetIndex(next.id, out var number)
            ? Phrase("Menu/Hub/Next", LocalizationHelpers.GetMissionName(number))
            : Localization.Translate("Menu/Hub/AllFlown");
        signs[CampusPlace.Warehouse].Detail = Phrase("Menu/Hub/OnThePad", WarehouseScreen.NameOf(State.RocketType));
        signs[CampusPlace.Observatory].Detail = Phrase("Menu/Hub/Recorded", State.ReplayCount);
        signs[CampusPlace.Control].Detail = signs[CampusPlace.Gate].Detail = "";

        levels.CalculateProgress(out var gold, out _, out _, out _);
        // The alert shows while the player can afford some rocket whose research has not been
        // explained yet; a cost equal to the gold counts. Adding the type's number to Research
        // relies on the features following it in the same order as Rocket.Type, so keep the two
        // enums in step.
        signs[CampusPlace.Warehouse].Alert.SetActive(Enum.GetValues<Rocket.Type>().Any(type =>
            type != Rocket.Type.A && Helpers.GetUpgradeCost(type) <= gold
            && !State.HasExplainedFeature(ExplainableFeature.Research + (int)type)));
    }
}
