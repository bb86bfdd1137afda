/*
 * Builds all the cutscenes into one scene and registers each with a single CutsceneManager,
 * together with the scene to load after it. The credits lead back to this same scene with the
 * epilogue chained. The manager is made first, because the stagings and the skip fade both need
 * its LoadNextScene.
 */
namespace Apsis.Content;

/// <summary>The scene that plays any of the cutscenes, and knows what follows each.</summary>
internal static class CutsceneScene
{
    private const int AboveCaptions = 10;

    public static IEnumerable<SceneObject> Build()
    {
        var typewriter = new Typewriter();
        var prompt = Label(Theme.Overline with { Color = Theme.Text })
            .With(typewriter, new LocalizedPressToSkipLabel { advanceInstructionTextPlayer = typewriter });
        var player = new CutsceneManager
        {
            skipRequestTextPlayer = typewriter,
            fallbackScene = Scenes.Hub,
            debugCutscene = CutsceneType.Intro,
        };
        // Set after construction, because the fade calls back into the player itself.
        player.fadeAndLoadNextScene = FadeOut(player.LoadNextScene);

        return
        [
            Staging(CutsceneType.Intro, then: Scenes.Hub),
            Staging(CutsceneType.Finale, then: Scenes.Level),
            Staging(CutsceneType.Credits, then: Scenes.Cutscene, chain: CutsceneType.Epilogue),
            Staging(CutsceneType.Epilogue, then: Scenes.Hub),
            ScreenCanvas(
                "Skipping",
                AboveCaptions,
                player,
                SafePage("Edges", prompt.Anchored(Anchor.UpperRight, Theme.ScreenMargin, 44f).Inactive()),
                Anywhere(player.RequestSkip),
                player.fadeAndLoadNextScene),
            TitlePing.Echo(),
        ];

        SceneObject Staging(CutsceneType type, string then, CutsceneType chain = CutsceneType.None)
        {
            // The staging gets LoadNextScene directly, without the fade that is built for
            // skipping.
            var staging = Stagings.Build(type, player.LoadNextScene);
            player.cutscenes[type] = new() { objectToActivate = staging, sceneToLoad = then, chainCutscene = chain };
            return staging;
        }
    }

    private static SceneObject FadeOut(Action whenDark)
    {
        // Starts waiting, transparent and inactive, so nothing covers the picture until it is set
        // going; the next scene is asked for only when the tween finishes.
        var fade = PageFade();
        (fade.duration, fade.state) = (0.7f, TweenBase.State.Waiting);
        fade.OnFinished += whenDark;
        return Page("Skip", fade, Scrim(opacity: 1f)).Set<CanvasGroup>(group => group.Alpha = 0f).Inactive();
    }
}
