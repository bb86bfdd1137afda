namespace Apsis.Game;

/// <summary>Shows its object when one virtual camera goes live and hides it when another does.</summary>
public sealed class ToggleOnCameraChange : ExtendedBehaviour
{
    public VirtualCamera? onCamera;
    public VirtualCamera? offCamera;

    public void OnCameraChange(VirtualCamera current, VirtualCamera? previous)
    {
        if (current == (SceneObject.ActiveSelf ? offCamera : onCamera))
        {
            SceneObject.SetActive(!SceneObject.ActiveSelf);
        }
    }
}
