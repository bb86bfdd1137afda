/*
 * Gathers the graphics once at start, then switches them each frame by whether the camera sees the
 * target's collider.
 */
namespace Apsis.Game;

/// <summary>Hides the graphics below it while a body is in view.</summary>
public sealed class HideIfOnscreen : Component
{
    public Camera? camera;
    public Body? target;

    private List<Graphic> graphics = [];

    protected override void HandleStart() => graphics = GetAllInChildren<Graphic>();

    protected override void HandleFrame()
    {
        // Without a live camera and target, the graphics keep their last state.
        if (!camera.IsAlive || !target.IsAlive)
        {
            return;
        }

        var isOffscreen = !camera.IsVisible(target.Collider);
        foreach (var graphic in graphics)
        {
            graphic.Enabled = isOffscreen;
        }
    }
}
