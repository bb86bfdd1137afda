/*
 * Turns the overlaps of enabled colliders into enter, stay and exit calls, once for each Step that
 * Physics runs. A step takes a snapshot of the spheres, lists the overlapping pairs in found and
 * compares them with touching, the pairs carried over from earlier steps. Handlers run in the
 * middle of this and may disable a collider, which leads through Physics.Remove to Forget and
 * shortens touching. The reporting loops therefore walk other lists and check each pair again
 * before a call.
 */
using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>Finds the overlaps of each step and tells their handlers what began, lasts and ended.</summary>
internal sealed class ContactTracker
{
    private readonly List<Sphere> spheres = [];
    private readonly List<Pair> found = [];
    private readonly List<Pair> parted = [];
    private readonly List<Pair> touching = [];
    private readonly List<Component> recipients = [];

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void Step(List<Collider> colliders)
    {
        Measure(colliders);
        FindOverlaps();
        ReportEnded();
        ReportCurrent();
    }

    /// <summary>Drops a collider's contacts without a report, so that it begins afresh if it returns.</summary>
    public void Forget(Collider collider)
    {
        // Runs backwards so that a removal shifts only entries already checked.
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            if (touching[i].First == collider || touching[i].Second == collider)
            {
                touching.RemoveAt(i);
            }
        }
    }

    public void Clear()
    {
        spheres.Clear();
        found.Clear();
        parted.Clear();
        touching.Clear();
    }

    private void Measure(List<Collider> colliders)
    {
        spheres.Clear();
        foreach (var collider in colliders)
        {
            var centre = collider.Transform.Position;
            // The old centre must be copied before the next line overwrites it, since a sweep
            // needs both ends of the step.
            spheres.Add(new Sphere(collider, centre, collider.LastCentre, collider.WorldRadius));
            collider.LastCentre = centre;
        }
    }

    // A level holds a few dozen spheres at most, so testing every pair beats any spatial index.
    private void FindOverlaps()
    {
        found.Clear();
        var all = CollectionsMarshal.AsSpan(spheres);
        for (var i = 0; i < all.Length; i++)
        {
            // Starting past i yields each pair once, earlier collider first. That steady order
            // lets a pair equal its counterpart from the step before.
            for (var j = i + 1; j < all.Length; j++)
            {
                if (Overlap(all[i], all[j]) && MayTouch(all[i].Collider, all[j].Collider))
                {
                    found.Add(new Pair(all[i].Collider, all[j].Collider));
                }
            }
        }
    }

    private static bool Overlap(in Sphere a, in Sphere b)
    {
        var reachSquared = (a.Radius + b.Radius) * (a.Radius + b.Radius);
        var gap = b.Centre - a.Centre;
        if (gap.LengthSquared() <= reachSquared)
        {
            return true;
        }

        // With no earlier centre on either side the lifted subtraction gives null, so a newly
        // enabled collider is not swept.
        return (a.Collider.IsSwept || b.Collider.IsSwept)
            && b.LastCentre - a.LastCentre is { } lastGap
            && PassedThrough(lastGap, gap, reachSquared);
    }

    /// <summary>
    /// Works on the motion of b relative to a. With a last gap of (3, 0, 0), a gap of (-3, 0, 0)
    /// and a reach of 1, closestAt is 18 / 36 = 0.5 and the gap there is zero, so they met.
    /// </summary>
    private static bool PassedThrough(Vector3 lastGap, Vector3 gap, float reachSquared)
    {
        var travel = gap - lastGap;
        var closestAt = -Vector3.Dot(lastGap, travel) / travel.LengthSquared();
        // Spheres already in reach at the last step are merely parting, which is no new pass.
        // Without relative travel closestAt is NaN and fails the range test.
        return lastGap.LengthSquared() > reachSquared
            && closestAt is > 0 and < 1
            && (lastGap + travel * closestAt).LengthSquared() <= reachSquared;
    }

    // Equal bodies are either two parts of one object or no bodies at all.
    private static bool MayTouch(Collider a, Collider b) =>
        a.ContactLayers.Contains(b.SceneObject.Layer)
        && b.ContactLayers.Contains(a.SceneObject.Layer)
        && a.AttachedBody != b.AttachedBody;

    private void ReportEnded()
    {
        parted.Clear();
        foreach (var pair in touching)
        {
            if (!found.Contains(pair))
            {
                parted.Add(pair);
            }
        }

        foreach (var pair in parted)
        {
            // False if an earlier handler in this loop led to Forget; that pair then gets no exit.
            if (touching.Remove(pair))
            {
                Report(pair, Phase.Exit);
            }
        }
    }

    private void ReportCurrent()
    {
        foreach (var pair in found)
        {
            if (pair.IsPresent && !touching.Contains(pair))
            {
                // Added before the report, so that a handler that disables a collider has the pair
                // forgotten again.
                touching.Add(pair);
                Report(pair, Phase.Enter);
            }

            // Checked anew because the enter handlers may have disabled or destroyed a side.
            if (pair.IsPresent)
            {
                Report(pair, Phase.Stay);
            }
        }
    }

    // The second side hears of a contact even if the first has just destroyed itself over it.
    private void Report(Pair pair, Phase phase)
    {
        Tell(pair.First, pair.Second, phase);
        Tell(pair.Second, pair.First, phase);
    }

    private void Tell(Collider own, Collider other, Phase phase)
    {
        // Handlers are gathered first because a call may change the object's components.
        foreach (var component in own.SceneObject.Components)
        {
            if (component is IContactHandler)
            {
                recipients.Add(component);
            }
        }

        foreach (var recipient in recipients)
        {
            if (recipient.IsActiveAndEnabled)
            {
                Call((IContactHandler)recipient, other, phase);
            }
        }

        recipients.Clear();
    }

    private static void Call(IContactHandler handler, Collider other, Phase phase)
    {
        try
        {
            if (phase == Phase.Enter)
            {
                handler.HandleContactEnter(other);
            }
            else if (phase == Phase.Stay)
            {
                handler.HandleContactStay(other);
            }
            else
            {
                handler.HandleContactExit(other);
            }
        }
        catch (Exception exception)
        {
            // Logged here so that the remaining handlers still run and Tell gets to empty
            // recipients.
            Log.Exception(exception);
        }
    }

    private readonly record struct Sphere(Collider Collider, Vector3 Centre, Vector3? LastCentre, float Radius);

    /// <summary>Two colliders in the order in which they were enabled.</summary>
    private readonly record struct Pair(Collider First, Collider Second)
    {
        /// <summary>False once a handler has disabled or destroyed either of them in this step.</summary>
        public bool IsPresent => First.IsPresent && Second.IsPresent;
    }
}
