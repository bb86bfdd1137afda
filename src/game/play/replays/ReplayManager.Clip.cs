/*
 * Turns a stored album into the clips to be replayed, and tells where each body was at a given
 * moment. Cut walks the marks of each replay and hands them to Add, which files them by body type
 * in Datapoints and widens the clip's time span. Poses are then read through Lerp, while UpVector
 * and DistanceGuess give the camera its direction and distance from three points on the probe's
 * path.
 */
namespace Apsis.Game;

public sealed partial class ReplayManager
{
    /// <summary>One unbroken stretch of a probe's samples.</summary>
    public sealed class Clip
    {
        /// <summary>A longer silence, in simulation seconds, separates two encounters.</summary>
        private const float LongestGap = 0.25f;

        /// <summary>
        /// Add makes an entry together with its first sample, so none is empty; StartTime, EndTime
        /// and Lerp of an empty one would throw.
        /// </summary>
        public readonly OrderedDictionary<BodyType, Datapoints> datapoints = [];
        public Probe.Type probeType;

        /// <summary>
        /// Both ends start at the opposite extremes, so the first mark sets them.
        /// </summary>
        public float StartTime { get; private set; } = float.MaxValue;

        public float EndTime { get; private set; } = float.MinValue;

        public float Duration => EndTime - StartTime;

        /// <summary>In the order in which they were first seen.</summary>
        public OrderedDictionary<BodyType, Datapoints>.KeyCollection BodyTypes => datapoints.Keys;

        /// <summary>The normal of the plane in which the probe flew; zero for a straight flight.</summary>
        public Vector3 UpVector => ProbePath is var (first, middle, last)
            ? Vector3.Cross(middle - first, last - first).Normalized
            : Vector3.Up;

        /// <summary>Roughly how wide the probe's path is.</summary>
        public float DistanceGuess => ProbePath is var (first, middle, last)
            ? Math.Max((last - first).Length(), Math.Max((middle - first).Length(), (last - middle).Length()))
            : 1f;

        /// <summary>
        /// Taken at the start, the middle and the end of the probe's time; null without a probe,
        /// when the callers fall back to the up axis and a width of 1. The middle matters for a
        /// closed orbit: on an evenly flown full circle of radius 5, first and last coincide, and
        /// the width of 10 comes from the middle.
        /// </summary>
        private (Vector3 First, Vector3 Middle, Vector3 Last)? ProbePath
        {
            get
            {
                if (!datapoints.TryGetValue(BodyType.Probe, out var probe))
                {
                    return null;
                }

                probe.Lerp(probe.StartTime, out var first, out _);
                probe.Lerp(Scalar.Lerp(probe.StartTime, probe.EndTime, 0.5f), out var middle, out _);
                probe.Lerp(probe.EndTime, out var last, out _);
                return (first, middle, last);
            }
        }

        /// <summary>Cuts an album into its encounters, leaving out those too short to play.</summary>
        public static List<Clip> Cut(Album album)
        {
            List<Clip> clips = [];
            foreach (var replay in album.replays)
            {
                // Makes the first gap infinite, so each replay opens a clip of its own and the
                // last clip exists when a mark is added.
                var previous = float.NegativeInfinity;
                foreach (var mark in replay.data.Where(mark => float.IsFinite(mark.time)))
                {
                    // Bodies of one sample share a time and stay together. Times 1.0, 1.2 and 1.5
                    // make two clips, since 0.3 is over the limit; the second has no duration and
                    // is dropped at the end.
                    if (mark.time - previous > LongestGap)
                    {
                        clips.Add(new Clip());
                    }

                    clips[^1].Add(mark);
                    previous = mark.time;
                }
            }

            return clips.FindAll(clip => clip.Duration > 0f);
        }

        public void Add(Mark mark)
        {
            if (!datapoints.TryGetValue(mark.bodyType, out var samples))
            {
                datapoints.Add(mark.bodyType, samples = new Datapoints());
            }

            samples.Add(mark.time, mark.ReplayTransform);
            if (mark.bodyType == BodyType.Probe)
            {
                probeType = (Probe.Type)mark.data;
            }
            else
            {
                // The latest mark decides for the whole clip. The probe's own entry gets no
                // objective and keeps the default.
                samples.objectiveType =
                    mark.data == Constants.ObsoleteObjectiveTypeLand ? ObjectiveType.Land : (ObjectiveType)mark.data;
            }

            StartTime = Math.Min(StartTime, mark.time);
            EndTime = Math.Max(EndTime, mark.time);
        }

        public ObjectiveType GetObjective(BodyType bodyType) => datapoints[bodyType].objectiveType;

        public void Lerp(BodyType bodyType, float time, out Vector3 position, out Quaternion rotation) =>
            datapoints[bodyType].Lerp(time, out position, out rotation);

        /// <summary>The samples of one body in one clip.</summary>
        public sealed class Datapoints
        {
            public readonly SortedList<float, ReplayTransform> points = [];
            public ObjectiveType objectiveType;

            public float StartTime => points.GetKeyAtIndex(0);

            public float EndTime => points.GetKeyAtIndex(Count - 1);

            public int Count => points.Count;

            /// <summary>
            /// A second pose at the same time replaces the first instead of throwing.
            /// </summary>
            public void Add(float time, ReplayTransform pose) => points[time] = pose;

            /// <summary>The pose at a time; the first or the last one outside the samples.</summary>
            public void Lerp(float time, out Vector3 position, out Quaternion rotation)
            {
                // Halves the range until two neighbours enclose the time: with keys 0, 1, 2, 3 and
                // time 1.5 it goes from (0, 3) to (1, 3) to (1, 2), and the blend is 0.5. A lone
                // sample serves as both neighbours.
                var (lower, upper) = (0, Count - 1);
                while (upper - lower > 1)
                {
                    var middle = (lower + upper) / 2;
                    (lower, upper) = points.GetKeyAtIndex(middle) <= time ? (middle, upper) : (lower, middle);
                }

                var (from, to) = (points.GetValueAtIndex(lower), points.GetValueAtIndex(upper));
                var blend = Scalar.InverseLerp(points.GetKeyAtIndex(lower), points.GetKeyAtIndex(upper), time);
                position = Vector3.Lerp(from.position, to.position, blend);
                rotation = Quaternion.Slerp(from.rotation, to.rotation, blend);
            }
        }
    }
}
