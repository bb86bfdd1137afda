/*
 * Lets a gamepad walk a grid of language buttons and turn on the toggle of the highlighted one.
 * Enabling collects the buttons, and the arrival of a gamepad selects the current language a frame
 * later. From then on Read feeds the observables, whose handlers move the selection to a neighbour
 * or complete a click. All changes of selection go through Select, which keeps the highlight and
 * currentSelection in step.
 */
namespace Apsis.Game;

/// <summary>Moves through the grid of languages below it, and switches to the one that is accepted.</summary>
public sealed class LanguageOptionsGamepadInputManager : ListGamepadInputManager
{
    public readonly Bool isPressed = new();
    public readonly ObservableDirection direction = new();

    public required FlexibleGridLayoutGroup layoutGroup;

    /// <summary>Ignore the gamepad while something covers this element.</summary>
    public bool validateSortOrder;

    private List<LanguageButton> languageButtons = [];
    private LanguageButton? currentSelection;
    private ClickTimer click;

    protected override void HandleEnable()
    {
        // The buttons are collected before the base call starts watching the input type, so that
        // the list is ready when a gamepad is reported.
        languageButtons = SceneObject.GetAllInChildren<LanguageButton>();
        currentSelection = null;
        base.HandleEnable();
    }

    protected override void Read(Gamepad gamepad)
    {
        var isReachable = !validateSortOrder || this.ValidateSortOrder();
        direction.Value = isReachable ? DirectionOf(gamepad, diagonalsGoSideways: true) : Direction.None;
        // Accept is read even while this element is covered; the release handler tests the toggle
        // itself.
        isPressed.Value = InputHelper.IsAcceptButtonPressed;
    }

    protected override void OnGamepadPresent()
    {
        if (currentSelection is null)
        {
            Run(SelectCurrentLanguageRoutine());
        }
    }

    protected override void OnGamepadAbsent()
    {
        direction.Value = Direction.None;
        Select(null);
    }

    private IEnumerator<Wait> SelectCurrentLanguageRoutine()
    {
        // The buttons cannot light up before they are enabled themselves.
        yield return Wait.NextFrame;
        Select(languageButtons.Find(static button => button.IsCurrentLanguage));
    }

    private void OnDirectionChanged(Direction value)
    {
        if (currentSelection is null)
        {
            Log.Warning("null current selection");
        }
        else if (Get(currentSelection, value) is { } neighbor)
        {
            Select(neighbor);
        }
    }

    private LanguageButton? Get(LanguageButton source, Direction way)
    {
        // The sibling index doubles as the index into languageButtons, so the grid's children must
        // be the buttons in the same order. A button that is not a direct child counts as the
        // first cell.
        var index = source.Transform.Parent == layoutGroup.Transform ? source.Transform.SiblingIndex : 0;
        layoutGroup.GetColumnAndRow(index, out var column, out var row);
        var columns = layoutGroup.columns;
        // In a grid of three columns and three rows, index 4 leads up to 1, down to 7, left to 3
        // and right to 5. At an edge the target is -1, which finds no button, as does an empty
        // cell in an unfilled last row.
        var target = way switch
        {
            Direction.Up when row > 0 => index - columns,
            Direction.Down when row + 1 < layoutGroup.rows => index + columns,
            Direction.Left when column > 0 => index - 1,
            Direction.Right when column + 1 < columns => index + 1,
            _ => -1,
        };
        return languageButtons.ElementAtOrDefault(target);
    }

    private void Select(LanguageButton? button)
    {
        languageButtons.ForEach(static each => each.Get<HighlightOnHover>()?.Set(false, checkState: false));
        var highlight = button?.Get<HighlightOnHover>();
        highlight?.Set(true, checkState: true);
        // A button without a highlight cannot be selected, so currentSelection stands only for one
        // that can light up.
        currentSelection = highlight is null ? null : button;
    }

    private void OnIsPressedChanged(bool pressed)
    {
        if (currentSelection?.Get<Toggle>() is not { } toggle)
        {
            return;
        }

        if (pressed)
        {
            click.Press();
        }
        else if (click.Release() && (!validateSortOrder || toggle.ValidateSortOrder()))
        {
            // The toggle is set and not flipped, so accepting the current language leaves it on.
            toggle.IsOn = true;
        }
    }
}
