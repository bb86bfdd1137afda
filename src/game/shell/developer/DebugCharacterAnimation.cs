namespace Apsis.Game;

/// <summary>Tries out animations: Q and E step to the next layer and state, W plays it and S stops.</summary>
public sealed class DebugCharacterAnimation : Component
{
    /// <summary>Those at and below this object are added at start.</summary>
    public List<Animator> characterAnimators = [];

    public int state;
    public int layer;

    protected override void HandleStart() => characterAnimators.AddRange(SceneObject.GetAllInChildren<Animator>());

    protected override void HandleFrame()
    {
        layer += Input.WasPressed(Key.Q) ? 1 : 0;
        state += Input.WasPressed(Key.E) ? 1 : 0;
        foreach (var animator in characterAnimators)
        {
            if (Input.WasPressed(Key.W))
            {
                animator.Play(state, layer);
            }

            if (Input.WasPressed(Key.S))
            {
                animator.StopPlayback();
            }
        }
    }
}
