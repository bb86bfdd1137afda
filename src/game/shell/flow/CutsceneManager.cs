namespace Apsis.Game;

/// <summary>
/// Plays the cutscene that <see cref="State.Cutscene"/> asks for, lets two requests skip it, and leads on from it.
/// </summary>
public sealed class CutsceneManager : ExtendedBehaviour
{
    /// <summary>
    /// Real seconds from the first frame in which a press is taken to be left over from the scene before, such as the
    /// second click of a double click. Real, as the first frames of a story can be slow and count for little scaled
    /// time, and short, as a stray press only shows the prompt and the player's first request must not be lost.
    /// </summary>
    private const double GraceTime = 0.5;

    /// <summary>Scaled seconds for which a second request is awaited.</summary>
    private const float PromptTime = 5f;

    /// <summary>Activated by a skip. It must end in <see cref="LoadNextScene"/>.</summary>
    public SceneObject fadeAndLoadNextScene = null!;

    public required Typewriter skipRequestTextPlayer;
    public Dictionary<CutsceneType, CutsceneDefinition> cutscenes = [];

    /// <summary>Follows a cutscene that was seen before.</summary>
    public required string fallbackScene;

    /// <summary>Played for a developer when none was asked for.</summary>
    public CutsceneType debugCutscene;

    private CutsceneDefinition? currentCutscene;
    private Routine? routineHandle;
    private bool isLeaving;
    private double startedAt;

    public void RequestSkip()
    {
        if (Time.RealNow - startedAt < GraceTime)
        {
            return;
        }

        if (routineHandle is null)
        {
            routineHandle = Run(ShowMessageRoutine());
        }
        else
        {
            fadeAndLoadNextScene.SetActive(true);
        }
    }

    public void LoadNextScene()
    {
        // A skip may end together with the cutscene, and the second call would mark the next of the chain as seen.
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        var viewing = ExplainableFeature.Cutscene + (int)State.Cutscene;
        if (currentCutscene is not null && !State.HasExplainedFeature(viewing))
        {
            State.MarkFeatureExplained(viewing);
            State.Cutscene = currentCutscene.chainCutscene;
            SceneLoader.Load(currentCutscene.sceneToLoad);
        }
        else
        {
            State.Cutscene = CutsceneType.None;
            SceneLoader.Load(fallbackScene);
        }
    }

    protected override void HandleStart()
    {
        startedAt = Time.RealNow;
        if (State.Cutscene == CutsceneType.None && Application.IsDeveloper)
        {
            State.Cutscene = debugCutscene;
        }

        if (cutscenes.TryGetValue(State.Cutscene, out currentCutscene))
        {
            currentCutscene.Start();
        }
        else
        {
            LoadNextScene();
        }
    }

    private IEnumerator<Wait> ShowMessageRoutine()
    {
        skipRequestTextPlayer.SceneObject.SetActive(true);
        skipRequestTextPlayer.Show(skipRequestTextPlayer.Label.Text);
        yield return Wait.Seconds(PromptTime);
        skipRequestTextPlayer.Disappear();
        routineHandle = null;
    }

    public sealed class CutsceneDefinition
    {
        public SceneObject? objectToActivate;

        /// <summary>Follows the first viewing.</summary>
        public required string sceneToLoad;

        /// <summary>What that scene is asked to play.</summary>
        public CutsceneType chainCutscene;

        public void Start() => objectToActivate?.SetActive(true);
    }
}
