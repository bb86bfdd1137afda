namespace Apsis.Orbital.Tests;

/// <summary>Three unit masses in the complex plane, advanced by Taylor series to full precision.</summary>
internal sealed class TaylorTriple(Complex[] positions, Complex[] velocities)
{
    private const int Order = 20;

    private readonly Complex[][] series = [new Complex[Order + 2], new Complex[Order + 2], new Complex[Order + 2]];

    /// <summary>The three positions and then the three velocities, some time into the present step.</summary>
    public Complex[] StateAt(double time)
    {
        var state = new Complex[6];
        for (var body = 0; body < 3; body++)
        {
            for (var k = Order + 1; k >= 0; k--)
            {
                state[body + 3] = state[body + 3] * time + state[body];
                state[body] = state[body] * time + series[body][k];
            }
        }

        return state;
    }

    /// <summary>Expands the motion from the present state, and gives the length of step for which that holds.</summary>
    public double Expand()
    {
        var (gap, square, power) = (new Complex[3, Order], new double[3, Order], new double[3, Order]);
        for (var body = 0; body < 3; body++)
        {
            (series[body][0], series[body][1]) = (positions[body], velocities[body]);
        }

        for (var k = 0; k < Order; k++)
        {
            var pull = new Complex[3];
            for (var pair = 0; pair < 3; pair++)
            {
                // Each line is one coefficient of a product: the gap squared, that to the power -3/2, and the force.
                gap[pair, k] = series[(pair + 1) % 3][k] - series[pair][k];
                for (var j = 0; j <= k; j++)
                {
                    square[pair, k] += (gap[pair, j] * Complex.Conjugate(gap[pair, k - j])).Real;
                }

                power[pair, k] = k == 0 ? Math.Pow(square[pair, 0], -1.5) : 0;
                for (var j = 1; j <= k; j++)
                {
                    power[pair, k] -= (k + 0.5 * j) * square[pair, j] * power[pair, k - j] / (k * square[pair, 0]);
                }

                for (var j = 0; j <= k; j++)
                {
                    pull[pair] += gap[pair, j] * power[pair, k - j];
                }
            }

            for (var body = 0; body < 3; body++)
            {
                series[body][k + 2] = (pull[body] - pull[(body + 2) % 3]) / ((k + 1) * (k + 2));
            }
        }

        var tail = series.Max(terms => terms[Order].Magnitude + terms[Order + 1].Magnitude);
        return Math.Min(0.1, Math.Pow(1e-17 / tail, 1.0 / Order));
    }

    public void Advance(double time)
    {
        var state = StateAt(time);
        (positions, velocities) = (state[..3], state[3..]);
    }
}
