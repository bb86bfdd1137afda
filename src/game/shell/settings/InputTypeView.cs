namespace Apsis.Game;

/// <summary>Chooses, among the kinds of device that are present, the one whose aim preferences are edited.</summary>
public sealed class InputTypeView : ExtendedBehaviour
{
    public required GeneralOptionsManager generalOptionsManager;

    /// <summary>Each is shown while its kind is chosen.</summary>
    public Dictionary<InputType, SceneObject> indicators = [];

    /// <summary>Usable only while there is a choice.</summary>
    public required PressButton button;

    /// <summary>Shown only while there is a choice.</summary>
    public List<SceneObject> buttons = [];

    public void SelectLeft() => Select(-1);

    public void SelectRight() => Select(1);

    protected override void HandleEnable()
    {
        generalOptionsManager.availableInputTypes.OnValueChanged += OnAvailableInputTypesChanged;
        generalOptionsManager.currentInputType.OnValueChanged += OnCurrentInputTypeChanged;

        // The devices may have changed while the page was hidden.
        OnAvailableInputTypesChanged(generalOptionsManager.availableInputTypes.Value);
        OnCurrentInputTypeChanged(generalOptionsManager.currentInputType.Value);
    }

    protected override void HandleDisable()
    {
        generalOptionsManager.availableInputTypes.OnValueChanged -= OnAvailableInputTypesChanged;
        generalOptionsManager.currentInputType.OnValueChanged -= OnCurrentInputTypeChanged;
    }

    private static List<InputType> KindsIn(InputType types) =>
        [.. Enum.GetValues<InputType>().Where(kind => kind != InputType.None && types.HasFlag(kind))];

    private void Select(int delta)
    {
        var (kinds, current) =
            (KindsIn(generalOptionsManager.availableInputTypes.Value), generalOptionsManager.currentInputType);
        if (kinds.Count > 0)
        {
            current.Value = kinds[Helpers.Mod(kinds.IndexOf(current.Value) + delta, kinds.Count)];
        }
    }

    private void OnAvailableInputTypesChanged(InputType types)
    {
        var hasChoice = KindsIn(types).Count > 1;
        button.Interactable = hasChoice;
        buttons.ForEach(each => each.SetActive(hasChoice));
    }

    private void OnCurrentInputTypeChanged(InputType chosen)
    {
        foreach (var (kind, indicator) in indicators)
        {
            indicator.SetActive(kind == chosen);
        }
    }
}
