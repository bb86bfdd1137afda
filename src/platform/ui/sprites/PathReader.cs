/*
 * Reads the string once from left to right: ReadAll picks a command letter, and Read takes the
 * numbers it needs through Point and Number and adds segments. The current point is not stored but
 * is the end of the last segment, so each command must add its segment before the next is read.
 * Data that does not fit ends in a FormatException.
 */
using System.Globalization;
using static Apsis.Platform.VectorPath;

namespace Apsis.Platform;

/// <summary>Turns SVG path data into lines and cubics.</summary>
internal sealed class PathReader(string data)
{
    private readonly List<Segment> segments = [];
    private int position;
    private Vector2 start;

    private Vector2 Pen => segments.Count > 0 ? segments[^1].End : Vector2.Zero;

    public Segment[] ReadAll()
    {
        // A blank makes data that starts with a number fail in Read. Numbers after a Z must fail
        // too, since Z takes none and repeating it would never move on.
        var command = ' ';
        while (SkipSeparators())
        {
            // Numbers with no letter of their own repeat the last command, except that a move is followed by lines.
            command = char.IsAsciiLetter(data[position])
                ? data[position++]
                : command switch { 'M' => 'L', 'm' => 'l', 'Z' or 'z' => throw Malformed(), _ => command };
            // The origin is fixed before any number is read, so all points of a relative curve
            // count from where the command began.
            Read(char.ToUpperInvariant(command), origin: char.IsLower(command) ? Pen : Vector2.Zero);
        }

        return [.. segments];
    }

    private void Read(char command, Vector2 origin)
    {
        switch (command)
        {
            case 'M':
                segments.Add(new(Verb.Move, start = origin + Point()));
                break;
            case 'L':
                segments.Add(new(Verb.Line, origin + Point()));
                break;
            case 'H':
                segments.Add(new(Verb.Line, Pen with { X = origin.X + Number() }));
                break;
            case 'V':
                segments.Add(new(Verb.Line, Pen with { Y = origin.Y + Number() }));
                break;
            case 'C':
                // Named arguments are evaluated as written, which keeps to the data's order: both
                // handles, then the end.
                segments.Add(
                    new(Verb.Cubic, Handle1: origin + Point(), Handle2: origin + Point(), End: origin + Point()));
                break;
            case 'Q':
                var (handle, end) = (origin + Point(), origin + Point());
                // The same curve as a cubic has its handles two thirds of the way to the single
                // one: from (0, 0) by (3, 3) to (6, 0) they are (2, 2) and (4, 2).
                segments.Add(new(Verb.Cubic, end, (Pen + 2f * handle) / 3f, (end + 2f * handle) / 3f));
                break;
            case 'A':
                var (radii, _, isLong, isClockwise) = (Point(), Number(), Number() != 0f, Number() != 0f);
                AddArc(radii.X == radii.Y ? radii.X : throw Malformed(), isLong, isClockwise, origin + Point());
                break;
            case 'Z':
                segments.Add(new(Verb.Close, start));
                break;
            default:
                throw Malformed();
        }
    }

    /// <summary>One cubic for each quarter turn or less, which strays from the circle by under 0.03%.</summary>
    private void AddArc(float radius, bool isLong, bool isClockwise, Vector2 end)
    {
        var half = (end - Pen) / 2f;
        var rise = MathF.Sqrt(MathF.Max(radius * radius - half.LengthSquared(), 0f));
        // The centre lies off the chord's middle: a chord of 6 with radius 5 gives a rise of 4. A
        // radius too short for the chord gives 0, hence a half circle.
        var center = Pen + half + Perpendicular(half.Normalized) * (isLong == isClockwise ? -rise : rise);
        var turn = Vector2.SignedAngle(Pen - center, end - center);
        // The signed angle is the short way round; wrapping it to the wanted direction turns -74
        // degrees into 286 for a long clockwise arc.
        var sweep = (isClockwise ? Scalar.Repeat(turn, 360f) : -Scalar.Repeat(-turn, 360f)) * Scalar.Deg2Rad;

        // At least one piece, as a sweep of 0 would otherwise be divided by 0 below.
        var pieces = Math.Max(Scalar.CeilToInt(MathF.Abs(sweep) / (MathF.PI / 2f)), 1);
        var step = Matrix3x2.CreateRotation(sweep / pieces, center);
        // A fraction of the radius, about 0.552 for a quarter turn; its sign follows the sweep.
        var handle = 4f / 3f * MathF.Tan(sweep / pieces / 4f);
        for (var i = 1; i <= pieces; i++)
        {
            // The last piece takes the given end itself, so rounding in the repeated rotation
            // leaves no gap.
            var (from, to) = (Pen, i == pieces ? end : Vector2.Transform(Pen, step));
            var (leaving, arriving) = (Perpendicular(from - center) * handle, Perpendicular(to - center) * handle);
            segments.Add(new(Verb.Cubic, to, from + leaving, to - arriving));
        }
    }

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private Vector2 Point() => new(Number(), Number());

    private float Number()
    {
        // The first character is taken unseen, which lets a sign through and leaves bad ones to
        // TryParse; a later sign starts a new number, so "10-5" reads as 10 and -5.
        var first = SkipSeparators() ? position++ : throw Malformed();
        while (position < data.Length && data[position] is '.' or (>= '0' and <= '9'))
        {
            position++;
        }

        return float.TryParse(data.AsSpan(first..position), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Malformed();
    }

    /// <summary>False at the end of the data.</summary>
    private bool SkipSeparators()
    {
        while (position < data.Length && (data[position] == ',' || char.IsWhiteSpace(data[position])))
        {
            position++;
        }

        return position < data.Length;
    }

    private FormatException Malformed() => new($"Bad path data near character {position} of \"{data}\".");
}
