using Apsis.Content;
using Apsis.Framework;
using Apsis.Game;

namespace Apsis.Desktop.Tests;

/// <summary>
/// The first mission with its score held, first just short of Bronze and then at Bronze. Each time it says where the
/// Bronze medal is on the screen, in pixels from the top left, and holds still for a look.
/// </summary>
public static class MedalStaging
{
    /// <summary>Of the way from no medal to Bronze.</summary>
    public const float NearlyWon = 0.9f;

    private const float Look = 3f;

    public static void Start()
    {
        ApsisGame.Start(mission: 1);
        SceneObject.Create("Stager", new Stager()).KeepAcrossLoads();
    }

    private sealed class Stager : Component
    {
        protected override void HandleStart() => Run(Stage());

        private static IEnumerator<Wait> Stage()
        {
            yield return Wait.Until(() => World.Find<IntroManager>() is { isFinished.Value: true });
            var level = World.Find<GameStateManager>()!;
            level.Enabled = false;
            Helpers.GetScoresForMedals(level.scoreType.Value, level.scoreTarget, out var bronze, out _, out _);
            foreach (var (name, score) in new[] { ("filling", NearlyWon * bronze), ("won", bronze) })
            {
                level.score.Value = score;
                level.medal.Value = level.GetMedal(score);
                yield return Wait.RealSeconds(1f);

                var area = World.Find<ScoreView>()!.medalImages[0].Transform.Parent!.RectTransform.WorldRect;
                var top = Screen.Size.Y - area.Max.Y;
                Console.WriteLine($"medal {name}: {area.Min.X:0} {top:0} {area.Size.X:0} {area.Size.Y:0}");
                yield return Wait.RealSeconds(Look);
            }

            Application.Quit();
        }
    }
}
