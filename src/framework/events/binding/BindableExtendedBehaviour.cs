namespace Apsis.Framework;

/// <summary>A <see cref="BindableBehaviour"/> that is configured like an <see cref="ExtendedBehaviour"/>.</summary>
public abstract class BindableExtendedBehaviour : BindableBehaviour;
