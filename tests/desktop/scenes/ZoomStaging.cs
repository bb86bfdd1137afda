using Apsis.Content;
using Apsis.Game;

namespace Apsis.Desktop.Tests;

/// <summary>
/// The thirteenth mission, whose target is far from home, telling where on the screen its target is, as shares of the
/// screen from the lower left, five times a second.
/// </summary>
public static class ZoomStaging
{
    public static void Start()
    {
        ApsisGame.Start(mission: 13);
        SceneObject.Create("Reporter", new Reporter()).KeepAcrossLoads();
    }

    private sealed class Reporter : Component
    {
        protected override void HandleStart() => Run(Report());

        private static IEnumerator<Wait> Report()
        {
            yield return Wait.Until(() => World.Find<IntroManager>() is { isFinished.Value: true });
            var level = World.Find<GameStateManager>()!;
            var sun = level.targets[0].Body;
            Console.WriteLine("zoom: ready");
            while (true)
            {
                var place = level.gameCamera.camera.WorldToViewportPoint(sun.Transform.Position);
                Console.WriteLine($"zoom: target at {place.X:0.000} {place.Y:0.000}");
                yield return Wait.RealSeconds(0.2f);
            }
        }
    }
}
