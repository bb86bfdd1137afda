namespace Apsis.Game;

/// <summary>Tells the level-select menu whether to move on to the next level.</summary>
public sealed class NextButton : Component
{
    public bool didWin;

    public void OnClick() => State.RequestNextLevel = didWin;
}
