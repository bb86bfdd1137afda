namespace Apsis.Framework;

/// <summary>Declares what a converter takes and gives, for <see cref="Binding.Validate"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ValueConverterAttribute(Type input, Type output, bool supportsTwoWay = false) : Attribute
{
    public Type Input => input;

    public Type Output => output;

    public bool SupportsTwoWay => supportsTwoWay;
}
