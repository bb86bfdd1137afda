/*
 * Builds the flight controls and wires each one between its button, the game objects in LevelRig
 * and the gamepad's button fields. Build makes the action buttons first and the steering pad
 * second, then gives both groups to the handedness manager along with the two corners that they
 * can occupy. Each button method follows one pattern: a PressButton takes the input, a game
 * component decides what it does and which state the button is in, and observable values carry the
 * result back to the button's look. The order of construction matters where one control reads a
 * gamepad field that another has filled.
 */
using static Apsis.Content.HudKit;
using Side = Apsis.Game.Options.HandednessPreference;

namespace Apsis.Content;

/// <summary>The two bottom corners: buttons for one hand, the joystick or the aim's arrows for the other.</summary>
internal static class FlightControls
{
    private const float FastForwardRate = 4f;
    private const float StickSize = 220f;

    /// <summary>
    /// Three slots of 148 make a corner 444 wide, enough for the whole row of action buttons.
    /// </summary>
    private static readonly Vector2 CornerSize = new(3f * SlotWidth, StickSize);

    public static SceneObject Build(LevelRig rig, GameCamera camera)
    {
        // CornerLayout tells the sides apart by the pivot of the corner it finds itself in, so
        // each element has to stay anchored to its own side.
        var left = Element("Left hand").Sized(CornerSize.X, CornerSize.Y).Anchored(Anchor.LowerLeft);
        var right = Element("Right hand").Sized(CornerSize.X, CornerSize.Y).Anchored(Anchor.LowerRight);

        // Precision needs the camera on home and abort needs it on a probe, so the two share a place.
        SceneObject[] buttons =
        [
            FastForward(rig),
            Element("Aim or abort", Precision(rig, camera), Abort(rig, camera)).Sized(Theme.IconButtonSize),
            Transmit(rig, camera),
        ];
        // The buttons stand 0, 148 and 296 units in from the corner, raised by 38 to leave room
        // for the captions that hang below them. The layout runs again whenever the group gets a
        // new parent, so the first button is at the outer edge on either side.
        var actions = Element("Actions", buttons).Filling()
            .With(new CornerLayout { items = buttons, step = SlotWidth, lift = CaptionHeight });

        var pad = Element("Pad", Stick(rig, camera), TweakPad(rig)).Sized(StickSize);
        // With a single item and no step or lift, this layout only moves the pad into whichever
        // corner its group is in.
        var steering = Element("Steering", pad, new CornerLayout { items = [pad] }).Filling();

        rig.Handedness.anchors = new() { [Side.Left] = left.Transform, [Side.Right] = right.Transform };

        // The side announced last is the one that the fuel gauge follows.
        rig.Handedness.controlPreferences =
            new() { [Side.Left] = [actions.Transform], [Side.Right] = [steering.Transform] };
        return Element("Controls", rig.Handedness, left.With(actions), right.With(steering)).Filling();
    }

    private static SceneObject FastForward(LevelRig rig)
    {
        var press = new PressButton();
        // The term is null because the caption shows the current rate instead, set further down.
        var button = ActionButton(Icons.FastForward, null, press, Key.Space, "RightBumper").WithStates(out var states);
        var control = rig.Gamepad.simulationRateButton = new SimulationRateButton
        {
            multiStateButton = states,
            simulationHelper = rig.Simulation,
            audioSource = new AudioSource(),
            speedupAudioClip = Sounds.SpeedUp,
            slowdownAudioClip = Sounds.SlowDown,
            trueValue = FastForwardRate,
            falseValue = 1f,
            gameStateManager = rig.Game,
        };
        states.explainsWhenDisabled = true;
        control.playAudio.Value = true;
        press.onPress += () => control.OnPress(playSound: true);
        press.onRelease += () => control.OnRelease(playSound: true);

        var style = button.Require<ControlStyle>();
        // The key hint is a label too. This finds the caption because ActionButton adds it before
        // the hint.
        var caption = button.GetInChildren<Label>()!;
        var rate = new SimulationRateLabel();
        // Digits of equal width keep the caption from shifting as the rate changes.
        caption.Style = FontStyle.TabularDigits;
        states.buttonState.OnValueChanged += state => style.IsHeld = state == PressButtonState.Selected;
        rate.text.OnValueChanged += text => caption.Text = $"{text}×";
        // The binder passes the simulation's rate to SimulationRateLabel, whose text then reaches
        // the caption with × added. The caption thus follows the simulation itself and not the
        // presses of this button.
        return button.Silent().With(control, control.audioSource, rate)
            .With(new Binder(new Binding(rig.Simulation.simulationRate, rate.simulationRate)));
    }

    private static SceneObject Precision(LevelRig rig, GameCamera camera)
    {
        var press = rig.Gamepad.toggleSlingshotAimButton = new PressButton();
        // Passed as the key binding, so ActionButton does not bind the key itself and uses the
        // Key.LeftShift it is given only for the hint. The twin lets either shift key work the
        // control.
        var shift = new KeyBoundPressButton { key = Key.LeftShift, twins = [Key.RightShift], validateSortOrder = true };
        var button = ActionButton(Icons.Aim, "Menu/Game/Precision", press, Key.LeftShift, "A", shift)
            .WithStates(out var states, PressButtonState.Hidden);
        var toggle = new ToggleSlingshotAimButton
        {
            multiStateButton = states,
            gameStateManager = rig.Game,
            gameCamera = camera,
            slingshot = rig.Slingshot,
        };
        press.onPress += toggle.Press;
        press.onRelease += toggle.Release;

        var style = button.Require<ControlStyle>();
        // Follows the slingshot's aim type and not the press, so the button also looks right when
        // something else changes the way of aiming.
        rig.Slingshot.aimType.OnValueChanged += type => style.IsHeld = type == Slingshot.AimType.Precision;
        return button.Silent().With(toggle);
    }

    private static SceneObject Abort(LevelRig rig, GameCamera camera)
    {
        var press = new PressButton();
        var hold = Gauge(Theme.IconButtonSize, Theme.Alert, 5f).Tagged(MultiStateButton.IgnoreTag);
        var key = new KeyBoundAbortButton { key = Key.X };
        var button = ActionButton(Icons.Abort, "Menu/Game/Abort", press, Key.X, "X", key).With(hold)
            .WithStates(out var states, PressButtonState.Hidden);
        var abort = rig.Gamepad.abortButton =
            new AbortButton { multiStateButton = states, gameStateManager = rig.Game, camera = camera };

        press.onClick += abort.OnClick;
        // The timer counts down, so the ring fills with what has passed: 0.75 left gives a fill of
        // 0.25. At zero the ring empties instead of staying full, and it is also empty while the
        // button can't be pressed.
        abort.holdToAbortTimer.OnValueChanged += left =>
            hold.Require<Image>().FillAmount = left > 0f && press.Interactable ? 1f - left : 0f;
        return button.Silent().With(abort);
    }

    private static SceneObject Transmit(LevelRig rig, GameCamera camera)
    {
        var press = rig.Gamepad.transmitButton = new PressButton();
        var button = ActionButton(Icons.Transmit, "Menu/Game/Transmit", press, Key.T, "A")
            .WithStates(out var states, PressButtonState.Hidden);
        // Reads the field that FastForward assigns, so Build has to create that button before this
        // one, as the order of its array does.
        var transmit = new TransmitButton
        {
            multiStateButton = states,
            gameStateManager = rig.Game,
            camera = camera,
            fastForward = rig.Gamepad.simulationRateButton,
        };
        states.explainsWhenDisabled = true;

        // Lit only where a signal sent now would reach home; beyond reach it can still be sent, and says so.
        var style = button.Require<ControlStyle>();
        // Looked up by term, so this must match the term given to ActionButton above, or First
        // throws. Inactive children are included so that a hidden caption is found as well.
        var caption = button.GetAllInChildren<LocalizedText>(includeInactive: true)
            .First(text => text.Term == "Menu/Game/Transmit");
        // Depends on two observables, so both handlers below call it. An enabled button with home
        // out of reach gets the other caption and no highlight.
        void Restyle() => style.IsHighlighted =
            states.buttonState.Value == PressButtonState.Enabled && transmit.isHomeInReach.Value;
        states.buttonState.OnValueChanged += _ => Restyle();
        transmit.isHomeInReach.OnValueChanged += inReach =>
        {
            caption.Term = inReach ? "Menu/Game/Transmit" : "Menu/Game/Transmit/OutOfReach";
            Restyle();
        };
        press.onClick += transmit.OnClick;
        return button.Silent().With(transmit);
    }

    private static SceneObject Stick(LevelRig rig, GameCamera camera)
    {
        // Keyed by the side that the stick is on: in the right corner its left shoulder, -1, faces
        // the middle of the screen.
        var gauges = new Dictionary<Side, FuelGaugeView> { [Side.Right] = FuelGauge(-1f), [Side.Left] = FuelGauge(1f) };
        var assembly = Joystick(size: StickSize).Exposing(out TouchJoystick joystick)
            .With([.. gauges.Values.Select(gauge => gauge.SceneObject)]).PoppingIn(0.9f).Inactive();
        var control = rig.Gamepad.joystickControl = new JoystickControl
        {
            camera = camera,
            handednessManager = rig.Handedness,
            joystickAssembly = assembly,
            joystick = joystick,
            fuelGaugeViews = gauges,
        };
        // Assigned, not subscribed, so this replaces any earlier handler.
        joystick.onMove = control.Move;
        // The control sits on the outer element because the assembly it is given starts inactive.
        return Element("Stick", control, assembly);
    }

    /// <summary>An arc over the shoulder of the joystick that faces the middle of the screen.</summary>
    /// <param name="side">-1 for the left shoulder, 1 for the right.</param>
    private static FuelGaugeView FuelGauge(float side)
    {
        // 260 across, so the arc runs 20 units outside the stick's edge all round.
        const float Diameter = StickSize + 40f;

        var fill = Arc(Theme.Accent).Require<Image>();
        var mark = Icon(Icons.Fuel, 28f).Colored(Theme.Accent).At(side * (Diameter / 2f - 4f), -24f);
        return Element("Fuel", Arc(Theme.Line), fill.SceneObject, mark).Add(new FuelGaugeView { fuelGaugeFill = fill });

        // A quarter circle, mirrored by side: -1 starts at -90 degrees and runs clockwise, 1
        // starts at 90 and runs the other way. The track and the fill share this shape and so lie
        // exactly on top of each other.
        SceneObject Arc(Color color) => Gauge(Diameter, color, 8f).Set<Image>(image =>
            (image.FillAmount, image.FillStartAngle, image.FillClockwise) = (0.25f, side * 90f, side < 0f));
    }

    private static SceneObject TweakPad(LevelRig rig)
    {
        var gamepad = rig.Gamepad;
        var pad = Element("Tweaks").Sized(StickSize);
        // Each Tweak call in this initializer also adds its button to the pad and fills a gamepad
        // field through its out parameter.
        var controls = pad.Add(new AimTweakControls
        {
            slingshot = rig.Slingshot,
            aimLeftButton = Tweak(Icons.TurnLeft, Key.Left, Anchor.MiddleLeft, out gamepad.aimLeftButton),
            aimRightButton = Tweak(Icons.TurnRight, Key.Right, Anchor.MiddleRight, out gamepad.aimRightButton),
            powerUpButton = Tweak(Icons.Plus, Key.Up, Anchor.UpperCenter, out gamepad.powerUpButton),
            powerDownButton = Tweak(Icons.Minus, Key.Down, Anchor.LowerCenter, out gamepad.powerDownButton),
        });

        pad.Add(new PrecisionAimKeys { slingshot = rig.Slingshot, keys = [Key.Left, Key.Right, Key.Up, Key.Down] });
        // Linked only now, because Link needs both the finished controls and the gamepad fields
        // that the initializer above has just filled.
        Link(gamepad.aimLeftButton, AimTweakControls.Control.Left);
        Link(gamepad.aimRightButton, AimTweakControls.Control.Right);
        Link(gamepad.powerUpButton, AimTweakControls.Control.Up);
        Link(gamepad.powerDownButton, AimTweakControls.Control.Down);
        return pad;

        MultiStateButton Tweak(Sprite icon, Key key, Anchor place, out PressButton press)
        {
            // Holding the button repeats its click at a growing pace, so one control serves for
            // both fine and large changes of aim.
            press = new AcceleratingPressButton
            {
                activateOnHold = true,
                accelerateOnHold = true,
                accelerationModifier = 0.25f,
            };
            var button = SmallButton(icon, press, 84f).OnKey(key).WithStates(out var states, PressButtonState.Hidden);
            pad.With(button.Anchored(place).Inactive());
            return states;
        }

        // Puts an AimTweakButton on the button's own object, to turn its plain click into a named
        // direction for the shared controls.
        void Link(PressButton press, AimTweakControls.Control control) => press.onClick +=
            press.SceneObject.Add(new AimTweakButton { aimTweakControls = controls, control = control }).OnClick;
    }
}
