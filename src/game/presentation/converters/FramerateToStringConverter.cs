namespace Apsis.Game;

/// <summary>Names a frame rate; one that is not positive has no name.</summary>
[ValueConverter(typeof(int), typeof(string))]
public sealed class FramerateToStringConverter : OneWayConverter<int, string>
{
    public string format = "{0} FPS";

    protected override bool TryConvert(int value, out string result)
    {
        result = value > 0 ? string.Format(format, value) : "";
        return true;
    }
}
