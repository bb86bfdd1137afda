namespace Apsis.Monkey;

/// <summary>
/// Everything that the monkey does at random. Pure chance would never get past the first menu, so it mostly aims at
/// something, and prefers the controls that it has used least.
/// </summary>
internal sealed class Antics
{
    /// <summary>In antics, on average.</summary>
    private const int MoodLength = 80;

    private static readonly Key[] KeysInUse =
        [Key.Escape, Key.Enter, Key.Space, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.LeftShift, Key.X, Key.T];

    private static readonly Resolution[] Windows =
        [new(960, 540), new(1280, 720), new(1920, 1080), new(2560, 1080), new(3840, 2160), new(1024, 768)];

    private readonly HeadlessHost host;
    private readonly Dice dice;
    private readonly Hands hands;
    private readonly Coverage coverage;
    private readonly Dictionary<string, int> uses = [];
    private readonly (float Weight, Action Perform)[] repertoire;

    /// <summary>The repertoire with skewed weights: some states take a long run of one kind of input.</summary>
    private (float Weight, Action Perform)[] mood;

    public Antics(HeadlessHost host, Dice dice, Hands hands, Coverage coverage)
    {
        (this.host, this.dice, this.hands, this.coverage) = (host, dice, hands, coverage);
        mood = repertoire =
        [
            (20, UseControl), (20, MeddleWithMission), (4, ClickAnywhere), (4, DragAnywhere), (2, Pinch), (3, Hover),
            (3, Scroll), (10, PressKey), (12, PressGamepad), (7, TiltStick), (2, Mash), (8, hands.LetGoOfOne),
            (2, SwapPointer), (1.5f, hands.PlugOrPull), (1.5f, Resize), (1.5f, LoseFocus), (2, Stall), (4, Idle),
            (2, Explore), (2, HoldTwoControls), (3, Lag),
        ];
    }

    public Action Choose()
    {
        if (dice.OneIn(MoodLength))
        {
            mood = [.. repertoire.Select(antic => antic with { Weight = antic.Weight * dice.Spread(0.01f, 1f) })];
        }

        return dice.Pick(mood, antic => antic.Weight).Perform;
    }

    /// <summary>Throws one probe after another away, for few missions are lost by accident.</summary>
    public void Squander()
    {
        for (var tries = 0; tries < 8 && Sight.Level is { gameEnd.Value: GameEnd.None } level; tries++)
        {
            host.Run(2.5);
            Launch(level);
            host.Run(1.2);
            Finish(hands.Hold(Key.X));
        }
    }

    private void UseControl() => UseControl(curiosity: 0.5f);

    /// <summary>Follows new controls for a while, down to the pages that are several clicks deep.</summary>
    private void Explore()
    {
        for (var i = 0; i < 6 && Sight.Level is null && !host.IsQuitting; i++)
        {
            UseControl(curiosity: 3f);
            host.Run(0.5);
            if (dice.OneIn(4))
            {
                HoldTwoControls();
            }
        }
    }

    /// <summary>Which is how progress is erased.</summary>
    private void HoldTwoControls()
    {
        var (controls, wasTouching) = (Sight.Controls, hands.IsTouching);
        hands.IsTouching = true;
        var lifts = controls.OrderBy(_ => dice.Below(1000)).Take(2)
            .Select(control => hands.PutDown(Pilot.CenterOf(control)).Lift).ToList();
        hands.IsTouching = wasTouching;
        host.Run(dice.Between(1f, 3.5f));
        lifts.ForEach(Finish);
    }

    /// <param name="curiosity">How sharply a control loses its appeal with use.</param>
    private void UseControl(float curiosity)
    {
        if (Sight.Controls is not { Count: > 0 } controls)
        {
            ClickAnywhere();
            return;
        }

        var control = dice.Pick(controls, control => MathF.Pow(1 + uses.GetValueOrDefault(control.Name), -curiosity));
        uses[control.Name] = uses.GetValueOrDefault(control.Name) + 1;
        coverage.NoteUse(control);
        if (dice.OneIn(6))
        {
            Drag(Pilot.CenterOf(control), dice.Point);
            return;
        }

        for (var clicks = dice.OneIn(5) ? 2 : 1; clicks > 0 && control.IsAlive; clicks--)
        {
            Finish(hands.PutDown(Pilot.CenterOf(control)).Lift);
        }

        host.Run(dice.Spread(0.01f, 1f));
    }

    private void MeddleWithMission()
    {
        if (Sight.Level is not { } level)
        {
            UseControl();
        }
        else if (dice.OneIn(4))
        {
            FlyByGamepad();
        }
        else if (dice.OneIn(4))
        {
            Finish(hands.PutDown(Sight.PointOf(dice.Pick(World.FindAll<Body>()), level)).Lift);
        }
        else if (World.Find<TouchJoystick>() is { } joystick && dice.OneIn(2))
        {
            Drag(Pilot.CenterOf(joystick), Pilot.CenterOf(joystick) + dice.Direction * dice.Between(0f, 150f));
        }
        else
        {
            Launch(level);
        }
    }

    /// <summary>Pulls back from home, more often than not so as to hit another body.</summary>
    private void Launch(GameStateManager level)
    {
        level.gameCamera.camera.GetScreenProfile(level.home, out var home, out var radius);
        var heading = (dice.Pick(World.FindAll<Body>()).Transform.Position - level.home.Transform.Position).Normalized;
        var pull = heading == Vector3.Zero ? dice.Direction : -heading.Rotated(dice.Between(-12f, 12f)).XY;
        Drag(home, home + pull * radius * dice.Between(1f, 1.5f + level.slingshot.multiplier));
        host.Run(dice.Spread(0.1f, 6f));
    }

    private void FlyByGamepad()
    {
        var letGoOfStick = hands.Tilt(isLeftStick: true, dice.Direction * dice.Between(0.3f, 1.2f));
        host.Run(dice.Spread(0.05f, 1f));
        Finish(hands.Hold(GamepadControl.Action1));
        Finish(letGoOfStick);
    }

    private void ClickAnywhere() => Finish(hands.PutDown(dice.Point).Lift);

    private void DragAnywhere() => Drag(dice.Point, dice.Point);

    private void Pinch()
    {
        var (middle, wasTouching) = (dice.Point, hands.IsTouching);
        hands.IsTouching = true;
        var (_, liftOther) = hands.PutDown(middle);
        Drag(dice.OneIn(5) ? middle : dice.Point, dice.OneIn(5) ? middle : dice.Point);
        liftOther();
        hands.IsTouching = wasTouching;
    }

    private void Hover() => host.MoveMouse(dice.Point);

    private void Scroll()
    {
        InputFeed.Scroll(dice.Direction * dice.Spread(0.2f, 40f));
        host.Step();
    }

    private void PressKey() => Finish(hands.Hold(AnyKey()));

    private void PressGamepad() => Finish(hands.Hold(AnyGamepadControl()));

    private void TiltStick() =>
        Finish(hands.Tilt(isLeftStick: !dice.OneIn(3), dice.Direction * dice.Between(0.1f, 1.4f)));

    /// <summary>Several things in the same frame or so, as when two ways out of a screen are taken at once.</summary>
    private void Mash()
    {
        var controls = Sight.Controls;
        for (var i = 2 + dice.Below(4); i > 0; i--)
        {
            var release = dice.Below(3) switch
            {
                0 when controls.Count > 0 => hands.PutDown(Pilot.CenterOf(dice.Pick(controls))).Lift,
                1 => hands.Hold(AnyGamepadControl()),
                _ => hands.Hold(AnyKey()),
            };
            release();
            host.Step(dice.Below(2));
        }
    }

    private void SwapPointer() => hands.IsTouching = dice.OneIn(3);

    /// <summary>A tiling window manager may force any size on the window.</summary>
    private void Resize()
    {
        host.Display.Size = dice.OneIn(3)
            ? new Resolution((int)dice.Spread(100f, 4000f), (int)dice.Spread(100f, 2400f))
            : dice.Pick(Windows);
        host.Run(dice.Spread(0.02f, 1f));
        host.Display.Size = dice.OneIn(3) ? host.Display.Size : dice.Pick(Windows);
    }

    private void LoseFocus()
    {
        InputFeed.SetFocus(false);
        host.Run(dice.Spread(0.01f, 2f));
        InputFeed.SetFocus(true);
    }

    /// <summary>One very long frame, and then the very short one with which a clock catches up.</summary>
    private void Stall()
    {
        var usual = host.FrameTime;
        foreach (var frameTime in (float[])[dice.Spread(0.05f, 30f), dice.Spread(1e-5f, 1e-2f)])
        {
            host.FrameTime = frameTime;
            host.Step();
        }

        host.FrameTime = usual;
    }

    /// <summary>Goes on regardless while each frame outlasts a whole animation.</summary>
    private void Lag()
    {
        var usual = host.FrameTime;
        host.FrameTime = dice.Spread(0.2f, 3f);
        for (var i = dice.Below(4); i >= 0 && !host.IsQuitting; i--)
        {
            dice.Pick<Action>(UseControl, UseControl, PressKey, PressGamepad, Mash)();
        }

        host.FrameTime = usual;
    }

    private void Idle() => host.Run(dice.Spread(0.1f, 8f));

    private Key AnyKey() => dice.OneIn(4) ? dice.Pick<Key>() : dice.Pick(KeysInUse);

    private GamepadControl AnyGamepadControl() => dice.OneIn(4) ? GamepadControl.Action1 : dice.Pick<GamepadControl>();

    private void Drag(Vector2 from, Vector2 to)
    {
        var (move, lift) = hands.PutDown(from);
        var frames = (int)dice.Spread(2f, 40f);
        for (var frame = 1; frame <= frames; frame++)
        {
            host.Step();
            move(Vector2.Lerp(from, to, frame / (float)frames));
        }

        Finish(lift);
    }

    /// <summary>Ends a press soon, late, or not at all, so that it overlaps whatever comes next.</summary>
    private void Finish(Action release)
    {
        host.Run(dice.OneIn(8) ? dice.Spread(0.3f, 4f) : dice.Between(0f, 0.15f));
        if (!dice.OneIn(10))
        {
            release();
        }

        host.Step();
    }
}
