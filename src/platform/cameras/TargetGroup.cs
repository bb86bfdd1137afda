namespace Apsis.Platform;

/// <summary>Several objects filmed as one. While enabled, its transform sits at their weighted centre.</summary>
public sealed class TargetGroup : Component
{
    private readonly List<Member> members = [];

    public IReadOnlyList<Member> Members => members;

    public void Add(Transform target, float weight, float radius) => members.Add(new Member(target, weight, radius));

    public void Remove(Transform target)
    {
        if (IndexOf(target) is >= 0 and var index)
        {
            members.RemoveAt(index);
        }
    }

    /// <summary>The index of a member, or -1.</summary>
    public int IndexOf(Transform target)
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].Target == target)
            {
                return i;
            }
        }

        return -1;
    }

    public void SetWeight(int index, float weight) => members[index] = members[index] with { Weight = weight };

    /// <summary>Moves to the members' centre now. A group with nobody to film stays where it is.</summary>
    public void Refresh()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var member in members)
        {
            if (member.Counts)
            {
                (sum, total) = (sum + member.Target.Position * member.Weight, total + member.Weight);
            }
        }

        if (total > 0)
        {
            Transform.Position = sum / total;
        }
    }

    /// <summary>
    /// The cone from an eye that holds the members, with its half angle in radians. A light member counts as smaller
    /// and nearer the axis than it is, so that it can fade out of the shot without a jump.
    /// </summary>
    internal (Vector3 Direction, float HalfAngle)? SeenFrom(Vector3 eye)
    {
        var (axis, heaviest) = (Vector3.Zero, 0f);
        foreach (var member in members)
        {
            if (!member.Counts)
            {
                continue;
            }

            axis += (member.Target.Position - eye).Normalized * member.Weight;
            heaviest = MathF.Max(heaviest, member.Weight);
        }

        axis = axis.Normalized;
        if (axis == Vector3.Zero)
        {
            return null;
        }

        var halfAngle = 0f;
        foreach (var member in members)
        {
            if (member.Counts)
            {
                halfAngle = MathF.Max(halfAngle, member.FarEdge(eye, axis) * member.Weight / heaviest);
            }
        }

        return (axis, halfAngle);
    }

    protected override void HandleLateFrame() => Refresh();

    /// <summary>A sphere to keep in view, and how much it matters.</summary>
    public readonly record struct Member(Transform Target, float Weight, float Radius)
    {
        internal bool Counts => Weight > 0 && Target.IsAlive;

        /// <summary>The angle from the view axis to the far limb; none for the one carrying the eye.</summary>
        internal float FarEdge(Vector3 eye, Vector3 axis)
        {
            var offset = Target.Position - eye;
            if (offset.Normalized == Vector3.Zero)
            {
                return 0;
            }

            var offAxis = MathF.Atan2(Vector3.Cross(offset, axis).Length(), Vector3.Dot(offset, axis));
            return offAxis + MathF.Asin(MathF.Min(Radius / offset.Length(), 1));
        }
    }
}
