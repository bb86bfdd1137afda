namespace Apsis.Content;

/// <summary>The four cutscenes, which tell the story of a lantern.</summary>
public static class Stagings
{
    /// <summary>
    /// An inactive, empty object. Once it is activated it sets up the cutscene, with its own camera, music and
    /// captions, and plays it from black to black.
    /// </summary>
    public static SceneObject Build(CutsceneType type, Action onFinished) =>
        new SceneObject(type.ToString(), new Premiere(() => Stage(type, onFinished))).Inactive();

    private static SceneObject Stage(CutsceneType type, Action onFinished)
    {
        Music.KeepReady(type switch
        {
            CutsceneType.Intro => [Music.Intro, Music.Menus],
            CutsceneType.Finale => [Music.Finale, Music.LevelStart, Music.Play],
            CutsceneType.Credits => [Music.Credits, Music.Epilogue],
            _ => [Music.Epilogue, Music.Menus],
        });
        return Write(type).Build(onFinished);
    }

    private static Screenplay Write(CutsceneType type) => type switch
    {
        CutsceneType.Intro => IntroStaging.Write(),
        CutsceneType.Finale => FinaleStaging.Write(),
        CutsceneType.Credits => CreditsStaging.Write(),
        CutsceneType.Epilogue => EpilogueStaging.Write(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such cutscene."),
    };

    /// <summary>Puts off building a cutscene until it is known to be the one that plays.</summary>
    private sealed class Premiere(Func<SceneObject> build) : Component
    {
        protected override void HandleCreate() => SceneObject.With(build());
    }
}
