using Apsis.Autopilot;
using Apsis.Content;
using Apsis.Framework;
using Apsis.Game;

namespace Apsis.Desktop.Tests;

/// <summary>The whole game, with a spectator who says what there is to see and where it is on the screen.</summary>
public static class WatchedGame
{
    public static void Start(LaunchOptions options)
    {
        ApsisGame.Start(options.Mission);
        SceneObject.Create("Spectator", new Spectator()).KeepAcrossLoads();
    }

    private sealed class Spectator : Component
    {
        /// <summary>The aim closes half its distance to the pointer in each frame.</summary>
        private const int FramesToSettle = 12;

        private string lastReport = "";

        protected override void HandleStart()
        {
            Run(WatchScreen());
            Run(WatchFirstFlight());
            Run(WatchLevels());
        }

        /// <summary>
        /// Tells of each level's aims, launches, probes, pauses and results, in lines that begin with "level:".
        /// </summary>
        private static IEnumerator<Wait> WatchLevels()
        {
            GameStateManager? last = null;
            while (true)
            {
                yield return Wait.Until(() => World.Find<GameStateManager>() is { } level && level != last);
                last = World.Find<GameStateManager>()!;
                yield return Wait.For(WatchLevel(last));
            }
        }

        private static IEnumerator<Wait> WatchLevel(GameStateManager level)
        {
            var slingshot = level.slingshot;
            slingshot.OnReleased += aim => Say($"launched {aim.angle} {aim.power}");
            slingshot.aimState.OnValueChanged += state => Say($"{state} {slingshot.aim.angle} {slingshot.aim.power}");
            slingshot.aimType.OnValueChanged += type => Say($"{type}");

            // A replay has no pause menu.
            if (World.Find<PauseMenu>()?.timeScaler.isPaused is { } pause)
            {
                pause.OnValueChanged += isPaused => Say(isPaused ? "paused" : "resumed");
            }

            var (aim, probe, results, camera, home) = (slingshot.aim, (Probe?)null, false, "", (X: 0, Y: 0));
            var view = "";
            var (stickAt, thrusting, ready) = ((X: 0, Y: 0), false, false);

            // A probe whose abort was due while its rocket carried it ends within the frame it comes out, before this
            // loop looks again: the view taking it says that it flies.
            level.gameCamera.OnTargetChanged += () =>
            {
                if (probe is null && level.gameCamera.TrackedProbe is { IsAlive: true } followed)
                {
                    Say("probe flying");
                    probe = followed;
                }
            };

            while (level.IsAlive)
            {
                if (CameraNews(level.gameCamera) is var follows && follows != camera)
                {
                    Say(camera = follows);
                }

                // Each time the view comes to rest on home: as the flight begins, and again after each loss.
                var resting = RestsOverHome(level);
                if (resting && !ready)
                {
                    Say("ready");
                }

                ready = resting;

                // A replay has no home to aim from.
                if (level.home.IsAlive && level.gameCamera.IsTracking(level.home)
                    && HomeOnScreen(level) is var drawn && drawn != home)
                {
                    Say($"home at {(home = drawn).X} {drawn.Y}");
                }

                if (level.home.IsAlive && ViewNews(level) is var sight && sight != view)
                {
                    Say(view = sight);
                }

                if (slingshot.aim is var now && (now.angle, now.power) != (aim.angle, aim.power))
                {
                    Say($"aim {(aim = now).angle} {now.power}");
                }

                if (probe is null && level.gameCamera.TrackedProbe is { } tracked)
                {
                    Say("probe flying");
                    probe = tracked;
                }

                if (World.Find<JoystickControl>() is { joystickAssembly.IsActive: true } stick
                    && Pilot.CenterOf(stick.joystick) is var center
                    && (X: Scalar.RoundToInt(center.X), Y: Scalar.RoundToInt(center.Y)) is var place && place != stickAt)
                {
                    Say($"stick at {(stickAt = place).X} {place.Y}");
                }

                if (probe is { IsAlive: true } && probe.IsThrusting != thrusting)
                {
                    Say((thrusting = probe.IsThrusting) ? "thrust on" : "thrust off");
                }
                else if (probe is not null && !probe.IsAlive)
                {
                    Say("probe gone");
                    probe = null;
                }

                if (!results && World.Find<GameOverView>() is not null)
                {
                    Say($"results {level.gameEnd.Value}");
                    results = true;
                }

                yield return Wait.NextFrame;
            }

            static void Say(string news) => Console.WriteLine($"level: {news}");
        }

        /// <summary>Whether the intro is over and the view has come to rest on home, where a drag can take it.</summary>
        private static bool RestsOverHome(GameStateManager level) =>
            level.home.IsAlive && World.Find<IntroManager>() is not { isFinished.Value: false }
            && level.gameCamera.IsTracking(level.home) && !level.gameCamera.IsOnItsWay(level.home);

        /// <summary>Where home is drawn, in whole pixels up from the bottom left, as the mouse is moved.</summary>
        private static (int X, int Y) HomeOnScreen(GameStateManager level)
        {
            level.gameCamera.camera.GetScreenProfile(level.home, out var center, out _);
            return (Scalar.RoundToInt(center.X), Scalar.RoundToInt(center.Y));
        }

        /// <summary>
        /// How far the camera stands from the play plane, and where home is drawn in whole pixels up from the bottom
        /// left, whatever the camera follows.
        /// </summary>
        private static string ViewNews(GameStateManager level)
        {
            var (x, y) = HomeOnScreen(level);
            return $"view {-level.gameCamera.camera.Transform.Position.Z:0.00} home {x} {y}";
        }

        /// <summary>What the camera follows, and whether the player may move it.</summary>
        private static string CameraNews(GameCamera camera) =>
            $"camera {(camera.IsTrackingFallback ? "free" : camera.Target?.Name ?? "none")}"
            + (camera.isLocked.Value ? " locked" : "");

        private static IEnumerable<string> Sights()
        {
            yield return $"scene {SceneLoader.ActiveScene.Name}";
            yield return Time.SinceSceneLoad > 2.5 ? "settled" : "";
            yield return World.Find<ScoreSummaryButton>()?.image.ShownSprite?.Name ?? "";
            foreach (var label in World.FindAll<Label>())
            {
                yield return label.Text.ReplaceLineEndings(" ").Replace('\u00A0', ' ');
            }

            foreach (var toggle in World.FindAll<Toggle>().Where(toggle => toggle.IsOn))
            {
                yield return $"{toggle.Name} on";
            }

            var controls = World.FindAll<Selectable>();
            foreach (var control in controls.Where(each => each.IsInteractable && each.ValidateSortOrder()))
            {
                var point = Pilot.CenterOf(control);
                var name = control is DropdownItem { Label: { } label } ? $"{control.Name} {label.Text}" : control.Name;
                yield return $"{name}@{Scalar.RoundToInt(point.X)},{Scalar.RoundToInt(point.Y)}";
                if (control.CurrentLook is SelectableLook.Highlighted or SelectableLook.Selected)
                {
                    yield return $"{name} lit";
                }
            }
        }

        private static IEnumerator<Wait> WatchFirstFlight()
        {
            yield return Wait.Until(() => World.Find<IntroManager>() is { isFinished.Value: true });
            var level = World.Find<GameStateManager>()!;
            var camera = level.gameCamera.camera.Transform;
            var overhead = level.home.Transform.Position + Vector3.Back * level.gameCamera.Height;
            yield return Wait.Until(() => Vector3.Distance(camera.Position, overhead) < 0.05f);
            Console.WriteLine("flight: ready");

            yield return Wait.Until(() => level.slingshot.aimState.Value == Slingshot.AimState.Aiming);
            Console.WriteLine("flight: aiming");
            yield return Wait.Until(() => level.slingshot.aim.power > 0);
            for (var frame = 0; frame < FramesToSettle; frame++)
            {
                yield return Wait.NextFrame;
            }

            Console.WriteLine("flight: pulled");

            yield return Wait.Until(() => World.Find<GameOverView>() is not null);
            Console.WriteLine($"flight: {level.gameEnd.Value}");
        }

        private IEnumerator<Wait> WatchScreen()
        {
            while (true)
            {
                yield return Wait.RealSeconds(0.2f);
                if ($"sees |{string.Join('|', Sights())}|" is var report && report != lastReport)
                {
                    Console.WriteLine(lastReport = report);
                }
            }
        }
    }
}
