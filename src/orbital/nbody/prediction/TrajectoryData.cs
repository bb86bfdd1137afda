namespace Apsis.Orbital;

/// <summary>The recorded states along a predicted path, in which crossings with another path can be found.</summary>
public sealed class TrajectoryData
{
    /// <summary>Matches within this many times the search distance belong to the same crossing.</summary>
    private const float CrossingSpread = 3;

    private readonly List<Tpoint> tpoints = [];

    public void AddPoint(Vector3 r, Vector3 v, float t) => tpoints.Add(new Tpoint(r, v, t));

    public int Count() => tpoints.Count;

    public Tpoint GetByIndex(int index) => tpoints[index];

    public void MoveAll(Vector3 offset)
    {
        for (var i = 0; i < tpoints.Count; i++)
        {
            tpoints[i] = tpoints[i] with { r = tpoints[i].r + offset };
        }
    }

    /// <summary>Orders the points by x, then y, then z.</summary>
    public void Sort() => tpoints.Sort(TpointCompare);

    /// <summary>The places where this path meets another, in order of this one's time. It sorts both.</summary>
    /// <param name="tdata">The other path.</param>
    /// <param name="deltaDistance">How close two points must be, along every axis.</param>
    /// <param name="deltaTime">Matches further apart in time are separate passes.</param>
    public List<Intercept> GetIntercepts(TrajectoryData tdata, float deltaDistance, float deltaTime)
    {
        Sort();
        tdata.Sort();
        var crossings = GroupIntoCrossings(FindMatches(tdata.tpoints, deltaDistance), deltaDistance, deltaTime);
        return [.. crossings.Select(crossing => crossing.MinBy(match => match.dR)!).OrderBy(best => best.tp1.t)];
    }

    private static int TpointCompare(Tpoint a, Tpoint b) => (a.r.X, a.r.Y, a.r.Z).CompareTo((b.r.X, b.r.Y, b.r.Z));

    private static List<List<Intercept>> GroupIntoCrossings(List<Intercept> matches, float distance, float time)
    {
        var crossings = new List<List<Intercept>>();
        foreach (var match in matches)
        {
            var crossing = crossings.Find(group => group.Exists(member =>
                Vector3.Distance(member.tp1.r, match.tp1.r) < CrossingSpread * distance
                && MathF.Abs(member.tp1.t - match.tp1.t) < time));
            if (crossing is null)
            {
                crossings.Add([match]);
            }
            else
            {
                crossing.Add(match);
            }
        }

        return crossings;
    }

    /// <summary>Walks both sorted paths side by side.</summary>
    private List<Intercept> FindMatches(List<Tpoint> others, float distance)
    {
        var matches = new List<Intercept>();
        for (int i = 0, j = 0; i < tpoints.Count && j < others.Count;)
        {
            if (Vector3.LessThanAll(Vector3.Abs(tpoints[i].r - others[j].r), new Vector3(distance)))
            {
                matches.Add(new Intercept(tpoints[i], others[j], i++, j++));
            }
            else if (TpointCompare(tpoints[i], others[j]) <= 0)
            {
                i++;
            }
            else
            {
                j++;
            }
        }

        return matches;
    }

    /// <summary>A position and velocity at a physics time.</summary>
    public readonly record struct Tpoint(Vector3 r, Vector3 v, float t);

    /// <summary>A point of each path, with their indices in the sorted lists.</summary>
    public sealed record Intercept(Tpoint tp1, Tpoint tp2, int tp1_index, int tp2_index)
    {
        public float dR => Vector3.Distance(tp1.r, tp2.r);

        public float dV => Vector3.Distance(tp1.v, tp2.v);

        public float dT => tp1.t - tp2.t;

        public void Log() => Platform.Log.Info($"Intercept: tp1: r={tp1.r} t={tp1.t} tp2: r={tp2.r} t={tp2.t}");
    }
}
