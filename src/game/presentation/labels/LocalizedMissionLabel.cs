namespace Apsis.Game;

/// <summary>Titles an entry of a mission list by the place of its parent in that list.</summary>
public sealed class LocalizedMissionLabel : Component
{
    public Label Bound => field ??= Require<Label>();

    public void Localize() => Bound.Text = MissionIndexToStringConverter.GetTitle(Transform.Parent!.SiblingIndex);

    protected override void HandleStart() => Localize();
}
