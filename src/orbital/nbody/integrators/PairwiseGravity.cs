using System.Runtime.CompilerServices;
using static Apsis.Orbital.GravityState;

namespace Apsis.Orbital;

/// <summary>
/// Sums softened Newtonian gravity over all pairs of active bodies, several pairs to an instruction. The bodies are
/// packed into blocks of one SIMD vector for each coordinate, the massive ones first: every pair with a force then
/// has its first body among those, and massless bodies cost nothing against each other.
/// </summary>
internal sealed class PairwiseGravity(double softening)
{
    private static int Lanes => Vector<double>.Count;

    private Block[] blocks = [];

    /// <summary>The index of the body in each packed slot.</summary>
    private int[] order = [];

    /// <summary>Adds to each body's acceleration the pull of all the others.</summary>
    public void AddAccelerations(ReadOnlySpan<NbodyState> bodies, Span<Vector3d> accelerations)
    {
        if (bodies.Length > order.Length)
        {
            order = new int[bodies.Length * 2];
            blocks = new Block[BlocksFor(order.Length)];
        }

        var used = blocks.AsSpan(0, BlocksFor(bodies.Length));

        // Spare lanes keep a mass of zero, and so pull on nothing.
        used.Clear();
        var massiveCount = Pack(bodies, massless: false, 0);
        var count = massiveCount < bodies.Length ? Pack(bodies, massless: true, massiveCount) : massiveCount;
        used = used[..BlocksFor(count)];

        for (var slot = 0; slot < Math.Min(massiveCount, count - 1); slot++)
        {
            accelerations[order[slot]] += PullOnLaterSlots(bodies[order[slot]], slot, used);
        }

        for (var slot = 0; slot < count; slot++)
        {
            ref var block = ref used[slot / Lanes];
            var lane = slot % Lanes;
            accelerations[order[slot]] +=
                new Vector3d(Lane(ref block.ax, lane), Lane(ref block.ay, lane), Lane(ref block.az, lane));
        }
    }

    private static int BlocksFor(int count) => (count + Lanes - 1) / Lanes;

    private static ref double Lane(ref Vector<double> vector, int lane) =>
        ref Unsafe.Add(ref Unsafe.As<Vector<double>, double>(ref vector), lane);

    /// <returns>The next free slot.</returns>
    private int Pack(ReadOnlySpan<NbodyState> bodies, bool massless, int slot)
    {
        for (var i = 0; i < bodies.Length; i++)
        {
            ref readonly var body = ref bodies[i];
            if (body.isActive && body.massless == massless)
            {
                ref var block = ref blocks[slot / Lanes];
                var lane = slot % Lanes;
                Lane(ref block.x, lane) = body.r.x;
                Lane(ref block.y, lane) = body.r.y;
                Lane(ref block.z, lane) = body.r.z;
                Lane(ref block.m, lane) = body.m;
                order[slot++] = i;
            }
        }

        return slot;
    }

    /// <summary>Accumulates one body's pull in the slots after its own, and returns their pull on it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3d PullOnLaterSlots(in NbodyState body, int slot, Span<Block> used)
    {
        Vector<double> x = new(body.r.x), y = new(body.r.y), z = new(body.r.z), m = new(body.m);
        var epsilon = new Vector<double>(softening);
        Vector<double> ax = default, ay = default, az = default;

        // In the first block, a numerator of zero leaves out the lanes up to the body's own.
        var first = slot + 1;
        var isLater = Vector.GreaterThanOrEqual(Vector<double>.Indices, new Vector<double>(first % Lanes));
        var numerator = Vector.ConditionalSelect(isLater, Vector<double>.One, Vector<double>.Zero);
        foreach (ref var block in used[(first / Lanes)..])
        {
            Vector<double> dx = block.x - x, dy = block.y - y, dz = block.z - z;
            var square = dx * dx + dy * dy + dz * dz;
            var inverseCube = numerator / (square * Vector.SquareRoot(square) + epsilon);
            numerator = Vector<double>.One;

            var towards = block.m * inverseCube;
            ax += towards * dx;
            ay += towards * dy;
            az += towards * dz;

            var back = m * inverseCube;
            block.ax -= back * dx;
            block.ay -= back * dy;
            block.az -= back * dz;
        }

        return new Vector3d(Vector.Sum(ax), Vector.Sum(ay), Vector.Sum(az));
    }

    private struct Block
    {
        public Vector<double> x, y, z, m, ax, ay, az;
    }
}
