namespace Apsis.Orbital;

/// <summary>The log of every change made to the world other than by integration, kept in order of time.</summary>
public sealed partial class OXRewindMgr
{
    private readonly List<RewindEntry> rewindList = [];
    private RewindCallback? rewindCallback;

    /// <returns>True if the callback has undone the entry itself.</returns>
    public delegate bool RewindCallback(RewindEntry entry);

    public enum RewindType
    {
        IMPULSE_ORBITU,
        POS_VEL,
        VELOCITY,
        MANEUVER,
        ADD,
        REMOVE,
        OFF_RAILS,
    }

    public void SetRewindCallback(RewindCallback? callback) => rewindCallback = callback;

    public bool HaveEntries() => rewindList.Count > 0;

    public void RecordImpulse(NBody nbody, OrbitUniversal orbitU, double time) =>
        Record(RewindType.IMPULSE_ORBITU, nbody, time).Save(orbitU);

    public void RecordVelocityChange(GravityState gs, NBody nbody, double time) =>
        Record(RewindType.VELOCITY, nbody, time).Save(gs);

    public void RecordPositionVelocityChange(GravityState gs, NBody nbody, double time) =>
        Record(RewindType.POS_VEL, nbody, time).Save(gs);

    public void RecordManeuver(GravityState gs, Maneuver maneuver, double time)
    {
        if (maneuver.nbody is { } nbody)
        {
            var entry = Record(RewindType.MANEUVER, nbody, time);
            entry.m = maneuver;
            entry.Save(gs);
        }
    }

    public void RecordAddBody(NBody nbody, double time) => Record(RewindType.ADD, nbody, time);

    public void RecordBodyOffRails(NBody nbody, double time) => Record(RewindType.OFF_RAILS, nbody, time);

    public void RecordRemoveBody(GravityState gs, NBody nbody, double time) =>
        Record(RewindType.REMOVE, nbody, time).Save(gs);

    /// <summary>The entries strictly after a time, newest first.</summary>
    public List<RewindEntry> EntriesAfter(double time) =>
        [.. Enumerable.Reverse(rewindList).TakeWhile(entry => entry.t > time)];

    public string DumpAll() => string.Concat(
        rewindList.Select((entry, i) => $"  {i}: {entry.nbody.Name} t={entry.t} type={entry.type}\n"));

    internal RewindEntry? LatestAfter(double time) => rewindList is [.., var latest] && latest.t > time ? latest : null;

    internal void Clear() => rewindList.Clear();

    private RewindEntry Record(RewindType type, NBody nbody, double time)
    {
        var entry = new RewindEntry(type, nbody, time);
        rewindList.Insert(rewindList.FindLastIndex(logged => logged.t <= time) + 1, entry);
        return entry;
    }

    /// <summary>One change, with the state from just before it.</summary>
    public sealed class RewindEntry(RewindType type, NBody nbody, double t)
    {
        public readonly RewindType type = type;
        public readonly NBody nbody = nbody;

        /// <summary>The physics time of the change.</summary>
        public readonly double t = t;

        public Vector3d r, v;
        public Maneuver? m;

        /// <summary>What is saved is an orbit's state about its centre, at <see cref="orbit_t0"/>.</summary>
        public bool keplerMode;

        public double orbit_t0;

        /// <summary>The orbit that the saved reference state belongs to.</summary>
        internal OrbitUniversal? orbit;

        /// <summary>The body was integrated, whatever its orbit component has been told since.</summary>
        internal bool wasFree;

        public override string ToString() => $"type={type} nbody={nbody.Name} t={t}";

        internal void Save(GravityState gs)
        {
            wasFree = !nbody.IsFixedOrbit();
            if (nbody.engineRef?.fixedBody?.CurrentOrbit is { evolveMode: OrbitUniversal.EvolveMode.KEPLERS_EQN } rails)
            {
                keplerMode = true;
                Save(rails);
            }
            else
            {
                (r, v) = (gs.GetPhysicsPositionDouble(nbody), gs.GetVelocity3d(nbody));
            }
        }

        internal void Save(OrbitUniversal rails)
        {
            orbit = rails;
            rails.GetRVT(out r, out v, out orbit_t0);
        }
    }
}
