/*
 * Builds the pause page, shut at first, and ties it to the time scaler. Build hands the scaler and
 * the page's fade to a PauseMenu, while Sound plays a clip whenever the scaler's paused state
 * changes. Resuming lifts the pause on the scaler; restarting and leaving go through the curtain
 * to another scene.
 */
using static Apsis.Content.HudKit;

namespace Apsis.Content;

/// <summary>The objectives so far and the ways on, over the frosted level.</summary>
internal static class PausePanel
{
    public static SceneObject Build(LevelRig rig, BindableTimeScaler timeScaler, Curtain curtain)
    {
        // The gamepad, the button bar and the back shortcut share this one button, so they resume
        // by the same click.
        var resume = rig.Gamepad.unpauseButton = new PressButton { onClick = () => timeScaler.Pause(false) };
        var restart = new PressButton { onClick = () => curtain.LeaveFor(Scenes.Level) };
        var leave = new PressButton { onClick = () => curtain.LeaveFor(Scenes.LevelSelect) };

        var page = Page(
            "Paused",
            Scrim(opacity: 0.6f).Exposing(out Image scrim),
            Panel(
                "Card",
                Heading("Menu/Pause/Title"),
                Flourish(),
                Gap(),
                Objectives(rig.Game),
                Gap(),
                ButtonBar(
                    resume,
                    PanelButton(Icons.Restart, "Menu/Game/Retry", restart),
                    PanelButton(Icons.Play, "Menu/Pause/Resume", resume, isPrimary: true)
                        .With(new BackShortcut { onBack = () => resume.Click() }),
                    PanelButton(Icons.Missions, "Menu/Game/Missions", leave))).Wide(780f));

        // Comes after the page, as it needs the page's CanvasGroup and the scrim handed out while
        // the page was put together.
        var fade = page.Add(new TweenGlass
        {
            canvasGroup = page.Require<CanvasGroup>(),
            graphic = scrim,
            duration = Theme.PanelEase,
            animationCurve = Curve.EaseInOut,
        });
        var menu = new PauseMenu { timeScaler = timeScaler, tween = fade };
        // The sound stands beside the page, not within it, as the page starts inactive.
        return Element("Pause", menu, Sound(timeScaler), page.Inactive()).Filling();
    }

    private static AudioSource Sound(BindableTimeScaler timeScaler)
    {
        var source = new AudioSource();
        timeScaler.isPaused.OnValueChanged += isOn => source.PlayOneShot(isOn ? Sounds.PanelOpen : Sounds.PanelClose);
        return source;
    }
}
