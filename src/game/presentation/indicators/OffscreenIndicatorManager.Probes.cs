/*
 * Dresses a probe's indicator with its medal progress and readiness to transmit. An on-screen
 * probe goes through ShowBesideProbe and ShowMedal, an off-screen one through ShowOffscreenProbe.
 * Both run again each frame and share one overlay image, the icon's first child, which either
 * pulses as a glow or fills as a ring. State therefore lives in the images themselves, and the
 * steps check it before they restart a pulse or repeat a sound.
 */
namespace Apsis.Game;

public sealed partial class OffscreenIndicatorManager
{
    private const float GlowPeriod = 4f;
    private const float GlowAlpha = 0.875f;

    /// <summary>Glows on the indicator of a probe that has something to send.</summary>
    public required Sprite transmitSprite;

    /// <summary>The shape of one pulse of that glow.</summary>
    public required Curve tweenAnimationCurve;

    /// <summary>The image laid over an icon, made on first need.</summary>
    private static Image FillOf(Image icon)
    {
        if (icon.Transform.ChildCount > 0)
        {
            return icon.Transform.GetChild(0).Require<Image>();
        }

        // Anchors at opposite corners with no extra size stretch the overlay to the icon, whatever
        // size that was given; it takes no raycasts, so presses reach what lies beneath.
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        var fill = new Image { RaycastTarget = false };
        icon.SceneObject.With(new SceneObject("Fill", rect, fill));
        return fill;
    }

    private void ShowBesideProbe(OffscreenIndicator indicator)
    {
        if (gameStateManager.transmissionRequired
            && ProbeOf(indicator.target) is { Score: > 0f, HasRemainingTransmissionAttempts: true } probe)
        {
            ShowMedal(indicator.image, probe);
            PlaceBeside(indicator, Vector2.One.Normalized);
            indicator.SceneObject.SetActive(true);
        }
        else
        {
            indicator.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// A medal in hand glows and leaves the icon's colour and sprite as they were. Otherwise a
    /// level that asks for transmission, or a locked probe, strips medal and overlay; in other
    /// levels an unlocked probe's icon is left untouched.
    /// </summary>
    private void ShowOffscreenProbe(Image icon, Probe probe)
    {
        var transmits = gameStateManager.transmissionRequired;
        var canSend = transmits && probe.HasRemainingTransmissionAttempts;
        if (canSend && gameStateManager.GetMedal(probe.Score) > Medal.None)
        {
            Glow(FillOf(icon));
        }
        else if (transmits || probe.IsLocked)
        {
            icon.Color = canSend && !probe.IsLocked ? Color.White : Color.Gray;
            icon.OverrideSprite = null;
            icon.Transform.DestroyChildren();
        }
    }

    private void ShowMedal(Image icon, Probe probe)
    {
        var medal = gameStateManager.GetMedal(probe.Score);
        if (medal == Medal.None)
        {
            icon.Color = Colors.Transparent;
        }
        else if (probe.IsBusy)
        {
            Award(icon, medal, probe);
        }

        // Gold has no next medal to fill towards, so it glows even while the probe is busy; this
        // also keeps medal + 1 from going past it.
        if (medal == Medal.Gold || (medal > Medal.None && !probe.IsBusy))
        {
            Glow(FillOf(icon));
        }
        else
        {
            ShowProgress(FillOf(icon), medal + 1, gameStateManager.GetFillAmount(probe.Score));
        }
    }

    private void Award(Image icon, Medal medal, Probe probe)
    {
        var sprite = spriteDictionary.medalSprites[medal];
        // Compared before the sprite is assigned below, so the sound plays when the medal changes
        // and not on every frame it is held.
        if (icon.OverrideSprite != sprite)
        {
            effectManager.PlaySoundEffect(EffectManager.SoundEffectType.Medal, probe.Transform.Position, volume: 0.5f);
        }

        icon.OverrideSprite = sprite;
        icon.Color = Color.White;
    }

    private void ShowProgress(Image fill, Medal next, float progress)
    {
        // A pulse left running would go on writing its alpha over the ring.
        fill.Get<TweenGraphicAlpha>()?.DestroyNow();

        // A glow leaves the image at whatever alpha its pulse had reached.
        fill.Color = Color.White;
        fill.Sprite = spriteDictionary.medalSprites[next];
        fill.Fill = ImageFill.Radial;
        fill.FillClockwise = true;
        fill.FillAmount = progress;
    }

    private void Glow(Image fill)
    {
        var pulse = fill.GetOrAddComponent<TweenGraphicAlpha>();
        // Starting again each frame would hold the pulse at its transparent beginning.
        if (pulse.state == TweenBase.State.Tweening)
        {
            return;
        }

        fill.Sprite = transmitSprite;
        fill.Fill = ImageFill.None;
        fill.FillAmount = 1f;
        fill.Color = Colors.OffWhite.WithAlpha(0f);

        pulse.target = fill;
        pulse.animationCurve = tweenAnimationCurve;
        pulse.ignoreTimeScale = false;
        pulse.duration = GlowPeriod;
        pulse.loop = true;
        pulse.Tween(0f, GlowAlpha, resetToBeginning: true, TweenBase.Direction.Forward);
    }
}
