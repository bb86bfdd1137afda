namespace Apsis.Game;

/// <summary>Conveniences on the platform's camera groups and labels.</summary>
public static class PluginExtensions
{
    public static void ClearMembers(this TargetGroup group)
    {
        foreach (var member in group.Members.ToArray())
        {
            group.Remove(member.Target);
        }
    }

    public static bool HasMember(this TargetGroup group, Transform transform) => group.IndexOf(transform) >= 0;

    /// <summary>The bounds of the text, placed where the label is in the world.</summary>
    public static Bounds GetBounds(this WorldLabel label) =>
        label.TextBounds with { Center = label.TextBounds.Center + label.Transform.Position };
}
