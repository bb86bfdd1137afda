/*
 * Drives the settings pages from a gamepad. Read stores direction and accept in observables, whose
 * handlers act on the row that the current page's SelectableMenu has selected. The current page
 * comes from the toggle group, and each page keeps its own index, which is reset when another tab
 * is shown, the gamepad goes away or this is disabled. What a row does depends on the controls
 * found on it, so a new kind of row needs its case in Adjust or Click.
 */
namespace Apsis.Game;

/// <summary>
/// Walks the rows of the settings with up and down. Left and right change the tab on the header, and below it adjust
/// the selected row.
/// </summary>
public sealed class SettingsMenuGamepadInputManager : ListGamepadInputManager
{
    public readonly ObservableDirection direction = new();
    public readonly Bool isPressed = new();

    public required SettingsMenuToggleGroup toggleGroup;

    /// <summary>The rows of each page; index -1 stands for the header.</summary>
    public Dictionary<SettingsMenuType, SelectableMenu> selectableMenus = [];

    /// <summary>Ignore the gamepad while something covers this element.</summary>
    public bool validateSortOrder;

    private ClickTimer click;

    private SettingsMenuType CurrentMenuType => toggleGroup.settingsMenuType.Value;

    private SelectableMenu? CurrentMenu => selectableMenus.GetValueOrDefault(CurrentMenuType);

    private HighlightOnHover? CurrentSelection => CurrentMenu?.Selected;

    /// <summary>
    /// False as well when the current tab has no menu, so left and right then reach Adjust without
    /// a row and do nothing.
    /// </summary>
    private bool IsHeaderSelected => CurrentMenu?.index.Value == -1;

    protected override void HandleEnable()
    {
        base.HandleEnable();
        toggleGroup.settingsMenuType.OnValueChanged += OnSettingsMenuTypeChanged;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        toggleGroup.settingsMenuType.OnValueChanged -= OnSettingsMenuTypeChanged;
        ResetMenus();
    }

    protected override void Read(Gamepad gamepad)
    {
        direction.Value = InputHelper.IsDirectionPressed && IsReachable(this) ? DirectionOf(gamepad) : Direction.None;
        // Accept is read even while covered, so that a release still reaches the row; Press makes
        // the test for cover.
        isPressed.Value = InputHelper.IsAcceptButtonPressed;
    }

    protected override void OnGamepadAbsent()
    {
        // The order matters. The timer is cleared first, so that the release caused below does not
        // click. The menus are reset last, because the handlers still need the selected row to
        // release its button and end a slider's repeat.
        click = default;
        (direction.Value, isPressed.Value) = (Direction.None, false);
        ResetMenus();
    }

    private bool IsReachable(Component element) => !validateSortOrder || element.ValidateSortOrder();

    private void ResetMenus()
    {
        foreach (var menu in selectableMenus.Values)
        {
            menu.Reset();
        }
    }

    private void OnDirectionChanged(Direction value)
    {
        switch (value)
        {
            case Direction.Up:
                CurrentMenu?.MoveLeft();
                break;
            case Direction.Down:
                CurrentMenu?.MoveRight();
                break;
            case Direction.Left when IsHeaderSelected:
                toggleGroup.MoveLeft();
                break;
            case Direction.Right when IsHeaderSelected:
                toggleGroup.MoveRight();
                break;
            default:
                // Left and right below the header arrive here, and so does None once the stick is
                // let go.
                Adjust(CurrentSelection, value);
                break;
        }
    }

    /// <summary>No direction ends a slider's repeat.</summary>
    private static void Adjust(HighlightOnHover? row, Direction way)
    {
        row?.Get<SliderExtended>()?.Move(way);
        if (way == Direction.Left)
        {
            row?.Get<InputTypeView>()?.SelectLeft();
        }
        else if (way == Direction.Right)
        {
            row?.Get<InputTypeView>()?.SelectRight();
            row?.Get<BindableDropdown>()?.Open();
        }
    }

    private void OnIsPressedChanged(bool pressed)
    {
        // The header is tested by itself because a menu may hold an item under -1, which would
        // otherwise be taken for a row.
        if (IsHeaderSelected || CurrentSelection is not { } row)
        {
            return;
        }

        if (pressed)
        {
            Press(row);
            return;
        }

        // The button is released even if no click follows, so it does not stay pressed when
        // something has covered the row since.
        row.Get<PressButton>()?.Release();
        if (click.Release() && IsReachable(row))
        {
            Click(row);
        }
    }

    /// <summary>A press made under an open list belongs to that list, even though it is gone by the release.</summary>
    private void Press(HighlightOnHover row)
    {
        if (IsReachable(this) && IsReachable(row))
        {
            row.Get<PressButton>()?.Press();
            // The timer starts only for a press that was let through, so a press made under cover
            // does not become a click on release.
            click.Press();
        }
    }

    private static void Click(HighlightOnHover row)
    {
        row.Get<PressButton>()?.Click();
        row.Get<BindableToggle>()?.Toggle();
        row.Get<BindableDropdown>()?.Open();
    }

    private void OnSettingsMenuTypeChanged(SettingsMenuType shown)
    {
        foreach (var (type, menu) in selectableMenus)
        {
            if (type != shown)
            {
                menu.Reset();
                // Runs after Reset, which lights up an item stored under -1 if the menu has one.
                menu.DeselectAll();
            }
        }
    }
}
