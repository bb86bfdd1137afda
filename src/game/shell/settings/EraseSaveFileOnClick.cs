namespace Apsis.Game;

/// <summary>Erases the player's progress for a button, without asking.</summary>
public sealed class EraseSaveFileOnClick : Component
{
    public void OnClick() => ResetSaveDataMenu.Reset();
}
