namespace Apsis.Framework;

/// <summary>
/// The base of components whose configuration holds tables, interfaces or types as well as plain values.
/// </summary>
public abstract class ExtendedBehaviour : Component;
