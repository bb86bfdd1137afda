namespace Apsis.Platform;

/// <summary>The objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    internal List<SceneObject> Roots { get; } = [];

    public override string ToString() => Name;
}
