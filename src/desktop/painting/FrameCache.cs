/*
 * Holds disposable values by key and disposes those that go unused: Find and Add stamp an entry
 * with the current frame, and EndFrame sweeps out old stamps.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Apsis.Desktop;

/// <summary>Keeps native objects for as long as frames go on using them.</summary>
internal sealed class FrameCache<TKey, TValue> : IDisposable where TKey : notnull where TValue : class, IDisposable
{
    private const int FramesKept = 120;

    private readonly Dictionary<TKey, (TValue Value, long UsedIn)> entries = [];
    private long frame;

    public TValue? Find(TKey key)
    {
        // By reference, so that the new stamp lands in the stored entry and not in a copy.
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            return null;
        }

        entry.UsedIn = frame;
        return entry.Value;
    }

    public TValue Add(TKey key, TValue value)
    {
        entries.Add(key, (value, frame));
        return value;
    }

    public void EndFrame()
    {
        // An idle entry lasts 121 to 240 frames: one last used in frame 119 survives the sweep at
        // 120 and goes at 240.
        if (++frame % FramesKept == 0)
        {
            Evict(usedBefore: frame - FramesKept);
        }
    }

    public void Dispose() => Evict(usedBefore: long.MaxValue);

    private void Evict(long usedBefore)
    {
        // Dictionary allows Remove while it is being enumerated.
        foreach (var (key, (value, usedIn)) in entries)
        {
            if (usedIn < usedBefore)
            {
                value.Dispose();
                entries.Remove(key);
            }
        }
    }
}
