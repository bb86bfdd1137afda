namespace Apsis.Orbital;

/// <summary>Fits a straight line to samples.</summary>
public static class LeastSquaresFit
{
    public readonly record struct LSPoint(double x, double y);

    /// <summary>Finds the best line y = mx + b and returns the root of its summed squared residuals.</summary>
    public static double FindLinearLeastSquaresFit(IReadOnlyList<LSPoint> points, out double m, out double b)
    {
        double sumX = 0, sumY = 0, sumXX = 0, sumXY = 0;
        foreach (var (x, y) in points)
        {
            sumX += x;
            sumY += y;
            sumXX += x * x;
            sumXY += x * y;
        }

        var determinant = sumXX * points.Count - sumX * sumX;
        m = (sumXY * points.Count - sumY * sumX) / determinant;
        b = (sumXX * sumY - sumXY * sumX) / determinant;
        return Math.Sqrt(ErrorSquared(points, m, b));
    }

    public static double ErrorSquared(IReadOnlyList<LSPoint> points, double m, double b) =>
        points.Select(point => point.y - (m * point.x + b)).Sum(residual => residual * residual);
}
