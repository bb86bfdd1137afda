namespace Apsis.Game;

/// <summary>Shows each of some objects only for the indices listed with it.</summary>
public sealed class BindObjectsToInt : BindableExtendedBehaviour
{
    public readonly Int index = new();

    public Dictionary<SceneObject, List<int>> sceneObjects = [];

    private void OnIndexChanged(int value)
    {
        foreach (var (sceneObject, indices) in sceneObjects)
        {
            sceneObject.SetActive(indices.Contains(value));
        }
    }
}
