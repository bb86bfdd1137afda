namespace Apsis.Platform;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits while its activation is held.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name, LoadMode mode) => (Name, Mode) = (name, mode);

    public string Name { get; }

    public LoadMode Mode { get; }

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1f;
}
