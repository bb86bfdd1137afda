using Apsis.Content;
using Apsis.Game;

namespace Apsis.Desktop.Tests;

/// <summary>
/// The game as a newcomer meets it in the first mission, with a spectator who says how far it has come.
/// </summary>
public static class FirstMissionScene
{
    public static void Start()
    {
        ApsisGame.Start(mission: 1);
        SceneObject.Create("Spectator", new Spectator()).KeepAcrossLoads();
    }

    private sealed class Spectator : Component
    {
        /// <summary>The aim closes half its distance to the pointer in each frame.</summary>
        private const int FramesToSettle = 12;

        protected override void HandleStart() => Run(Watch());

        private static IEnumerator<Wait> Watch()
        {
            yield return Wait.Until(() => World.Find<IntroManager>() is { isFinished.Value: true });
            var level = World.Find<GameStateManager>()!;
            var camera = level.gameCamera.camera.Transform;
            var overhead = level.home.Transform.Position + Vector3.Back * level.gameCamera.Height;
            yield return Wait.Until(
                () => Vector3.Distance(camera.Position, overhead) < 0.05f);
            Console.WriteLine("ready");

            yield return Wait.Until(() => level.slingshot.aimState.Value == Slingshot.AimState.Aiming);
            Console.WriteLine("aiming");
            yield return Wait.Until(() => level.slingshot.aim.power > 0);
            for (var frame = 0; frame < FramesToSettle; frame++)
            {
                yield return Wait.NextFrame;
            }

            Console.WriteLine("pulled");

            yield return Wait.Until(() => World.Find<GameOverView>() is not null);
            Console.WriteLine($"results: {level.gameEnd.Value}, {State.GetResults(State.LevelId).winCount} recorded");
        }
    }
}
