/*
 * Checks that an aim made in precision mode outlives its release and can then be changed, by steps
 * or by a second grab; both tests start from the slingshot HoldAim returns.
 */
namespace Apsis.Game.Tests;

public sealed class PrecisionAimTests
{
    /// <summary>
    /// In the second row 359 + 2 wraps to 1 and 98 + 5 stops at 100; in the third 1 - 1 leaves no
    /// power, so the angle drops from 90 to 0 too.
    /// </summary>
    [Theory]
    [InlineData(0, 50, -1, 0, 359, 50)]
    [InlineData(359, 98, 2, 5, 1, 100)]
    [InlineData(90, 1, 0, -1, 0, 0)]
    public void Steps_wrap_the_angle_stop_at_full_power_and_drop_an_aim_without_any(
        int angle, int power, int angleSteps, int powerSteps, int expectedAngle, int expectedPower)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var slingshot = HoldAim(pilot, angle, power);
        AimDefinition? announced = null;
        // Each event overwrites the last, so the assert sees the aim as it stands after both
        // steps.
        slingshot.OnAimChanged += aim => announced = aim;

        slingshot.IncrementAngle(angleSteps);
        slingshot.IncrementPower(powerSteps);
        Assert.Equal(new AimDefinition(expectedAngle, expectedPower), announced);
        Assert.Equal(expectedPower > 0, slingshot.aimState.Value == Slingshot.AimState.Tweaking);
        Assert.True(pilot.Level.HasRemainingProbes);
    }

    [Fact]
    public void A_second_grab_keeps_the_aim_until_it_pulls_with_power_of_its_own()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var slingshot = HoldAim(pilot, 40, 60);
        slingshot.camera.GetScreenProfile(pilot.Level.home, out var home, out _);

        slingshot.Touch(home, InputType.Mouse);
        // One unit from home is too short a pull to replace 40, 60.
        slingshot.Move(home + Vector2.One);
        pilot.Host.Step(5);
        Assert.Equal(new AimDefinition(40, 60), slingshot.aim);

        slingshot.Move(home + new Vector2(600f, 0f));
        pilot.Host.Step(30);
        Assert.Equal(new AimDefinition(270, 100), slingshot.aim);
    }

    private static Slingshot HoldAim(Pilot pilot, int angle, int power)
    {
        // Set before aiming, so that LetGo leaves the aim held.
        pilot.Level.slingshot.aimType.Value = Slingshot.AimType.Precision;
        pilot.Aim(angle, power);
        pilot.LetGo();
        return pilot.Level.slingshot;
    }
}
