/*
 * Builds a row of three icon-and-number pairs from the totals that the level dataset works out
 * during the call; the numbers are plain text and do not follow later progress.
 */
namespace Apsis.Content;

/// <summary>How many medals of each kind the player holds.</summary>
internal static class MedalTally
{
    public static SceneObject Build(LevelDataset levels)
    {
        levels.CalculateProgress(out var gold, out var silver, out var bronze, out _);
        return Row(Count(Icons.Gold, gold), Count(Icons.Silver, silver), Count(Icons.Bronze, bronze))
            .Named("Medals").Spaced(30f).Tall(Theme.ControlHeight);
    }

    private static SceneObject Count(Sprite medal, int count) =>
        Row(Icon(medal).Colored(Color.White), Paragraph().Saying($"{count}")).Spaced(8f);
}
