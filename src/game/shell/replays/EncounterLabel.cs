/*
 * Rebuilds the whole text whenever the clip's body list reports a change, keeping its order and
 * duplicates, so the reported count is not needed; an empty list gives an empty text.
 */
namespace Apsis.Game;

/// <summary>Names the bodies of the replay clip that is being shown.</summary>
public sealed class EncounterLabel : Component
{
    public readonly ObservableString content = new();

    public required ReplayManager replayManager;

    protected override void HandleEnable() => replayManager.bodyTypesInClip.OnValueChanged += OnClipBodiesChanged;

    protected override void HandleDisable() => replayManager.bodyTypesInClip.OnValueChanged -= OnClipBodiesChanged;

    private void OnClipBodiesChanged(int count) =>
        content.Value = string.Join(", ", replayManager.bodyTypesInClip.Select(LocalizationHelpers.GetBodyName));
}
