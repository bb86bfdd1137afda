/*
 * Wins a level, opens its replay from the results and checks what the player then sees. Win flies
 * one of three missions and hands over the pilot, which the calling test disposes of; OpenReplay
 * needs the results on screen and returns once a clip has bodies to show. From there the tests set
 * the player's simulation rate, where zero holds the picture and a negative rate runs it backward.
 * The test of broken replays goes round both helpers and stores its own text.
 */
namespace Apsis.Game.Tests;

public sealed class PlaybackTests
{
    /// <summary>
    /// Looked up on each use, since the player is there only once the replay has opened.
    /// </summary>
    private static ReplayManager Player => Pilot.Find<ReplayManager>();

    [Theory]
    [InlineData("Scan", ReplayCamera.CameraAngle.Follow)]
    [InlineData("Land", ReplayCamera.CameraAngle.FirstPerson)]
    [InlineData("Dive", ReplayCamera.CameraAngle.Observer)]
    public void A_won_level_plays_back_through_its_recorded_poses(string objective, ReplayCamera.CameraAngle angle)
    {
        using var pilot = Win(objective);
        var marks =
            State.LoadReplay(State.Replays[0])!.replays[0].data.FindAll(mark => mark.bodyType == BodyType.Probe);
        OpenReplay(pilot);
        // No gravity engine runs in a replay, so the motion below can come only from the recorded
        // marks.
        Assert.Null(World.Find<Orrex>());

        List<Vector3> path = [];
        var starts = 0;
        // Playback is already under way here, so the next start means that it has come round again
        // and the path holds a full pass.
        Player.OnStart += () => starts++;
        pilot.Host.RunUntil(() =>
        {
            path.Add(Pilot.FindBody(BodyType.Probe).Transform.Position);
            return starts > 0;
        });

        // The very first sample is shown before the test can look, and the last may fall between two frames.
        Assert.All(marks[1..^1], mark =>
            Assert.InRange(path.Min(point => Vector3.Distance(point, mark.position.Vector)), 0f, 0.06f));
        Assert.Equal(angle, Player.replayCamera.cameraAngle.Value);
        Assert.Empty(pilot.Host.Problems);
    }

    [Fact]
    public void A_replay_can_be_held_and_run_backward()
    {
        using var pilot = Win("Scan");
        OpenReplay(pilot);
        pilot.Host.Run(3);
        var probe = Pilot.FindBody(BodyType.Probe).Transform;
        Player.simulationRate.Value = 0f;
        // Lets the new rate take effect before the position is noted.
        pilot.Host.Step(2);
        var held = probe.Position;
        pilot.Host.Run(1);
        Assert.Equal(held, probe.Position);

        // The probe was launched straight up, so running backward lowers its y. The three seconds
        // played earlier leave it room to go back.
        Player.simulationRate.Value = -0.1f;
        pilot.Host.Run(1);
        Assert.True(probe.Position.Y < held.Y - 0.2f);
    }

    /// <summary>Held, a replay shows one still picture: nothing spins on and the camera does not drift.</summary>
    [Theory]
    [InlineData("Scan")]
    [InlineData("Land")]
    [InlineData("Dive")]
    public void A_held_replay_stands_still(string objective)
    {
        using var pilot = Win(objective);
        OpenReplay(pilot);
        pilot.Host.Run(3);
        Player.simulationRate.Value = 0f;
        // The camera may still be settling when the hold begins, so the still picture is measured
        // only after a second.
        pilot.Host.Run(1);
        var (spinners, camera) = (World.FindAll<AutoRotate>().Select(spin => spin.Transform).ToList(), Camera.Main!);
        // Without a spinning part on the probe, the check that nothing turns would pass with
        // nothing to look at.
        Assert.Contains(spinners, spin => spin.GetInParent<Body>() is { bodyType: BodyType.Probe });
        var (turns, view) = (spinners.Select(spin => spin.Rotation).ToList(), camera.Transform.Position);
        pilot.Host.Run(1);
        // A quaternion and its negative are the same rotation, so a dot product near -1 also means
        // that nothing turned.
        Assert.All(spinners.Zip(turns), pair => Assert.True(
            Quaternion.Dot(pair.First.Rotation, pair.Second) is > 0.99999f or < -0.99999f,
            $"{pair.First.SceneObject.Name} turned while held"));
        Assert.InRange(Vector3.Distance(camera.Transform.Position, view), 0f, 1e-3f);
    }

    [Fact]
    public void The_gamepad_flies_nothing_in_a_replay()
    {
        using var pilot = Win("Scan");
        OpenReplay(pilot);
        // The stick stays pushed while each button is pressed in turn.
        InputFeed.SetLeftStick(pilot.Host.AttachGamepad(), Vector2.UnitY);
        foreach (var control in (GamepadControl[])[GamepadControl.Action3, GamepadControl.Menu])
        {
            pilot.Host.Press(control, seconds: 0.2);
        }

        Assert.False(TimeHelper.Paused);
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// One text cannot be read at all; the other is a well-formed album with nothing in it. Both
    /// must end in the same reported problem and still leave Escape working.
    /// </summary>
    [Theory]
    [InlineData("not a replay")]
    [InlineData("<Album><replays /></Album>")]
    public void There_is_a_way_back_from_a_replay_that_cannot_be_shown(string stored)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Host.ExpectsExceptions = true;
        State.ReplayId = Guid.NewGuid();
        SaveData.SetString($"{State.ReplayId}", stored);
        // Empty scenes stand ready for either way out; the test accepts any scene but the level.
        SceneLoader.Register(Scenes.Hub, () => []);
        SceneLoader.Register(Scenes.LevelSelect, () => []);
        SceneLoader.Load(Scenes.Level);
        pilot.Host.Run(1);
        Assert.Contains("No clips in replay", pilot.Host.Problems);

        pilot.Host.Press(Key.Escape);
        pilot.Host.RunUntil(() => SceneLoader.ActiveScene.Name != Scenes.Level, timeout: 5);
    }

    /// <summary>
    /// "Dive" takes the last case: an ordinary probe sent into Jupiter, where landing is the
    /// objective. Only the lander has to be brought down under control. The replay can be opened
    /// only from the results, so they are awaited here.
    /// </summary>
    private static Pilot Win(string objective)
    {
        var pilot = objective switch
        {
            "Scan" => Fixture.Play(Fixture.MoonToScan),
            "Land" => Fixture.Play(
                """{ "type": "Moon", "position": [0, 14], "objective": "Land" }""", """{ "type": "Lander" }"""),
            _ => Fixture.Play("""{ "type": "Jupiter", "position": [5.6, 30], "objective": "Land" }"""),
        };
        pilot.Launch(0, objective == "Scan" ? 50 : 30);
        if (objective == "Land")
        {
            pilot.Descend(Pilot.FindBody(BodyType.Moon), 1.5f);
        }

        pilot.WaitForResults();
        return pilot;
    }

    private static void OpenReplay(Pilot pilot)
    {
        pilot.Host.Run(2);
        pilot.Click(Pilot.Find<GameOverView>().replayButton);
        // The manager can exist before its clip is loaded, and the tests look for the probe's body
        // at once, so this waits for bodies too.
        pilot.Host.RunUntil(() => World.Find<ReplayManager>() is { bodyTypesInClip.Count: > 0 }, timeout: 5);
    }
}
