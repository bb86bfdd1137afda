/*
 * Tests how long effects live after Dismiss, for general, particle, sound and tween effects, and
 * when a finished burst is removed. Mount nests the effect under a "Rocket" inside the shared
 * stack, so that a test can tell whether an effect has left its parent. The time is then run to
 * just before and just after the expected end.
 */
namespace Apsis.Framework.Tests;

public sealed class EffectTests : ToolkitTest
{
    private readonly SceneObject stack = new("Stack");

    [Fact]
    public void An_effect_moves_up_once_keeps_its_place_and_lingers()
    {
        var effect = new GeneralSubsystemManager { destroy = false };
        Mount(effect);
        effect.Dismiss();
        // A second Dismiss must not move the effect up again, past the stack. The position stays
        // at Right because the world position is kept when the parent changes.
        effect.Dismiss();
        Host.Run(0.4);
        Assert.Equal((stack.Transform, Vector3.Right), (effect.Transform.Parent, effect.Transform.Position));
        Assert.True(effect.SceneObject.IsActive);

        // The linger ends between 0.4 s and 0.6 s. With destroy off, the object is then only
        // deactivated.
        Host.Run(0.2);
        Assert.Equal((true, false), (effect.IsAlive, effect.SceneObject.IsActive));
    }

    [Fact]
    public void Particles_stop_emitting_and_last_as_long_as_their_slowest_system()
    {
        var effect = new ParticleSystemManager();
        var smoke = new ParticleSystem { StartLifetime = 3f };
        Mount(effect, new ParticleSystem { StartLifetime = 2f }, new SceneObject("Smoke", smoke));
        // The slowest system sits on a child: 3 s at speed 1.5 lasts 2 s, hence the checks at 1.9
        // s and 2.1 s. The other would end after 1.33 s.
        effect.SetSimulationSpeed(1.5f);
        effect.Dismiss();
        Host.Run(1.9);
        Assert.Equal((true, false), (effect.IsAlive, smoke.EmissionEnabled));

        Host.Run(0.2);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_dismissed_sound_fades_in_scaled_time()
    {
        var hum = new AudioClip("Hum", 10f, () => throw new NotSupportedException());
        var source = new AudioSource { Volume = 0.5f, Clip = hum };
        var effect = new AudioSourceManager { playOnCreate = true, startTime = 4f };
        Mount(effect, source);
        Assert.True(source.IsPlaying);
        Assert.Equal(4, source.PlaybackTime, 0.1);

        effect.Dismiss();
        // Half a second halves the volume to 0.25. The two paused seconds must not change that,
        // and 0.6 s more finishes the fade.
        Host.Run(0.5);
        Time.Scale = 0f;
        Host.Run(2);
        Assert.Equal(0.25, source.Volume, 0.01);

        Time.Scale = 1f;
        Host.Run(0.6);
        Assert.False(effect.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_two_way_tween_effect_waits_to_be_dismissed(bool oneShot)
    {
        var effect = new TweenSubsystemManager { tween = new TweenBindableFloat(), oneShot = oneShot };
        Mount(effect, effect.tween);
        effect.Initiate();
        Host.Run(1.2);
        Assert.Equal(!oneShot, effect.IsAlive);

        // For the one-shot the effect is already gone, so this call must do no harm. The other one
        // now plays back and then ends.
        effect.Dismiss();
        Host.Run(1.2);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_burst_is_cleaned_up_after_it_has_played_and_not_before()
    {
        var burst = new ParticleSystem { PlayOnEnable = false, StartLifetime = 0.5f };
        Mount(burst, new AutoDestructParticleSystem());
        // An idle second before the burst must not pass for a finished one. Particles live 0.5 s,
        // so they are there at 0.3 s and gone by 0.7 s.
        Host.Run(1);
        burst.Emit(3);
        Host.Run(0.3);
        Assert.True(burst.IsAlive);

        Host.Run(0.4);
        Assert.False(burst.IsAlive);
    }

    private void Mount(params ReadOnlySpan<Entity?> parts) =>
        Host.Load(stack.With(new SceneObject("Rocket", new SceneObject("Effect", parts)).At(Vector3.Right)));
}
