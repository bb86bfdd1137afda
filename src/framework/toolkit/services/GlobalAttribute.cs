namespace Apsis.Framework;

/// <summary>Marks a singleton whose object survives scene loads. Subclasses do not inherit the mark.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class GlobalAttribute : Attribute;
