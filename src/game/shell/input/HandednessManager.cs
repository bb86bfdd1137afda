using static Apsis.Game.Options;

namespace Apsis.Game;

/// <summary>Puts each group of on-screen controls on the side that suits the player's hand and device.</summary>
public sealed class HandednessManager : BindableExtendedBehaviour
{
    public Dictionary<HandednessPreference, Transform> anchors = [];

    /// <summary>The groups, each under the side that it takes for a right-handed player.</summary>
    public Dictionary<HandednessPreference, List<Transform>> controlPreferences = [];

    /// <summary>One side for every group, while that device is the highest one present.</summary>
    public Dictionary<InputType, HandednessPreference> overrideOnInputType = [];

    /// <summary>Raised for each group, with the side that it went to.</summary>
    public event Action<HandednessPreference>? OnAppliedHandednessChange;

    public void Invoke() => AppyHandednessPreferenceChange();

    public void AppyHandednessPreferenceChange()
    {
        var inputTypes = InputHelper.CurrentInputTypes;
        var isMirrored = inputTypes.HasFlag(InputType.Touch) && State.HandednessPreference == HandednessPreference.Left;
        foreach (var (usualSide, group) in controlPreferences)
        {
            var side = overrideOnInputType.GetValueOrDefault(
                inputTypes.GetHighestFlag(), isMirrored ? Invert(usualSide) : usualSide);
            group.ForEach(control => control.SetParent(anchors[side], keepWorldPose: false));
            OnAppliedHandednessChange?.Invoke(side);
        }
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        GlobalEventAggregator.GetEvent<InputTypeChangedEvent>().Subscribe(OnInputTypeChanged);
        GlobalEventAggregator.GetEvent<HandednessPreferenceChangedEvent>().Subscribe(AppyHandednessPreferenceChange);
        AppyHandednessPreferenceChange();
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        GlobalEventAggregator.GetEvent<HandednessPreferenceChangedEvent>().Unsubscribe(AppyHandednessPreferenceChange);
        GlobalEventAggregator.GetEvent<InputTypeChangedEvent>().Unsubscribe(OnInputTypeChanged);
    }

    private void OnInputTypeChanged(InputType inputTypes) => AppyHandednessPreferenceChange();
}
