/*
 * Gives commands to an OXConsole, through RunCommand or as key presses, and checks the replies and
 * what becomes of the engine. The constructor builds the scene that the tests start from: an
 * engine in orbital units, a Ship in motion, and a Stranger that is in the scene but not in the
 * engine. The numbers in the expected replies follow from that scene. Mistaken commands are
 * answered in the reply and must not be logged as problems.
 */
using static Apsis.Orbital.OXConsole;

namespace Apsis.Orbital.Tests;

public sealed class ConsoleTests : EngineTest
{
    private readonly OXConsole console;

    public ConsoleTests()
    {
        // The units are kilometres and hours, and the length scale of 2 doubles what the engine
        // holds. The Ship at 3 km and 36 km/hr is therefore dumped as 6 and 72, while info gives 3
        // km and 10 m/s.
        var engine = new Orrex { units = GravityScaler.Units.ORBITAL, lengthScale = 2 };
        // The custom force lets SelectiveNewton act, and its class adds commands such as sf to the
        // console.
        engine.force = ForceChooser.Forces.Custom;
        console = ConsoleOn(engine, new SelectiveNewton());
        Start(engine, Body("Ship", 0, new(3, 0, 0), new(0, 36, 0)));
        // Spawned after the start and not added to the engine, which is the case that the reply
        // about the Stranger needs.
        Body("Stranger", 0).SceneObject.Spawn();
    }

    [Theory]
    [InlineData("Go", "Unknown command :Go:\n ? for help")]
    [InlineData("  go  on ", "running...\n")]
    [InlineData("p", "paused\n")]
    [InlineData("clear", "Cleared\n")]
    [InlineData("ff 1.501", "Fast forward to: 00:01:30:0")]
    [InlineData("fastfwd", "fast forward requires one argument")]
    [InlineData("ff soon", "fast forward requires a finite number, not soon")]
    [InlineData("ff Infinity", "fast forward requires a finite number, not Infinity")]
    [InlineData("ff 1e30", "Cannot fast forward by")]
    [InlineData("z 2.5", "Timezoom set to: 2.5\n")]
    [InlineData("z NaN", "timezoom requires a finite number, not NaN")]
    [InlineData("timezoom 1 2", "timezoom requires one argument")]
    [InlineData("st 4", "Not all objects are on rails. Cannot set the time.\n")]
    [InlineData("info", "info requires one argument (name of scene object)")]
    [InlineData("i Nobody", "Cannot find scene object Nobody in scene.")]
    [InlineData("i Engine", "Scene object Engine does not have an NBody component.")]
    [InlineData("i Stranger", "Scene object Stranger has not been added to the engine.")]
    [InlineData("i Ship", "r=(3, 0, 0) km r_mag=3 km\n     v=(0, 36, 0) km/hr")]
    [InlineData("i Ship", "r=(3000, 0, 0) m r_mag=3000 m\n     v=(0, 10, 0) m/s")]
    [InlineData("dump", "   n=0 Ship m=0 r=6 0 0 v=0 72 0 t0=0.00 isActive=True isFixed=False")]
    [InlineData("d", " engineRef.index=0 extAcc=none\nFixed Bodies:\n")]
    [InlineData("sf", "Selective Force State:\n")]
    [InlineData("?", "\nClass: Orrex\n=============\n               clear          clear all bodies in the engine\n")]
    [InlineData("?", "<number>\n\nClass: SelectiveForceBase\n")]
    public void Commands_reply(string command, string reply)
    {
        // The reply need only contain the text, so a row may give just a part. In the ff row,
        // 1.501 hours is 1 hour, 30 minutes and 3.6 seconds, and the row stops within the seconds.
        Assert.Contains(reply, console.RunCommand(command));
        Assert.Empty(Host.Problems);
    }

    [Theory]
    [InlineData("ff 5", "Cannot fast forward by 5: the engine has no bodies until it is set up\n")]
    [InlineData("st 5", "Cannot set the time to 5: the engine has no bodies until it is set up\n")]
    [InlineData("go", "running...\n")]
    public void After_clear_only_go_runs_and_it_sets_the_engine_up_afresh(string command, string reply)
    {
        console.RunCommand("clear");

        Assert.Equal(reply, console.RunCommand(command));
        Host.Run(0.1);

        Assert.Equal(command == "go", Engine.isSetup);
        // A run of 0.1 has room for five steps of 0.02, but the clock shows four, since the engine
        // has to be set up again first.
        Assert.Equal(command == "go" ? 0.08 : 0, World.time, 1e-6);
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void Settime_moves_a_world_on_rails_to_that_hour()
    {
        // The Ship is not on rails, and settime refuses to work while such a body is present.
        Engine.RemoveBody(Platform.World.FindNamed("Ship")!);
        var moon = Add(Satellite("Moon", Add(Anchor(5.972f)), 384400));
        // On a circular orbit the angle is the time multiplied by the square root of GM over the
        // radius cubed. Thirty hours give about 0.29 radians, and the reply shows them as 1 day
        // and 6 hours.
        var angle = 30 * Math.Sqrt(GravityScaler.NEWTONS_G_KMHR * 5.972 / Math.Pow(384400, 3));

        Assert.Equal("Set time to: 01:06:00:00\n", console.RunCommand("settime 30"));
        AssertNear(new Vector3d(Math.Cos(angle), Math.Sin(angle), 0) * 384400, Engine.GetScenePosition(moon), 1);
    }

    [Fact]
    public void Step_runs_one_loop_and_go_runs_on()
    {
        for (var steps = 1; steps <= 2; steps++)
        {
            console.RunCommand("step");
            Host.Run(1);
            // The host runs for a whole unit of time, yet the clock gains a single step of 0.02
            // because the engine pauses again after it.
            Assert.Equal(0.02 * steps, World.time, 1e-9);
        }

        console.RunCommand("go");
        Host.Run(1);

        // The two single steps left the clock at 0.04, and a full unit of running is added to
        // that.
        Assert.Equal(1.04, World.time, 1e-9);
    }

    [Fact]
    public void The_back_quote_opens_enlarges_and_closes_without_being_typed()
    {
        foreach (var (state, share) in new[] { (ConsoleState.SMALL, 0.2), (ConsoleState.LARGE, 0.7) })
        {
            // The character is fed in along with the key, as a keyboard would do, so the empty
            // input field shows that the console drops it.
            InputFeed.Type("`");
            Host.Press(Key.BackQuote);
            Assert.Equal((state, ""), (console.consoleState, console.inputField.Text));
            Assert.Equal(share * Screen.Height, console.consolePanel.RectTransform.Size.Y, 0.01);
        }

        Host.Press(Key.BackQuote);

        Assert.False(console.consolePanel.IsActive);
    }

    [Fact]
    public void Typed_lines_are_run_and_recorded_while_the_game_sees_no_keys()
    {
        // The console has to be open before lines are typed, and it stays open for the check of
        // the Space key.
        Host.Press(Key.BackQuote);
        foreach (var line in new[] { "go", "pause" })
        {
            Host.Type(line);
            Host.Press(Key.Enter);
        }

        InputFeed.SetKey(Key.Space, true);
        Host.Step();

        Assert.False(Input.IsPressed(Key.Space));
        // The typed line is red and the reply yellow. The reply ends with its own line break,
        // which therefore falls inside the colour tag.
        Assert.Equal(
            "<color=red>go</color>\n<color=yellow>running...\n</color>"
            + "<color=red>pause</color>\n<color=yellow>paused\n</color>",
            console.historyText.Text);
    }
}
