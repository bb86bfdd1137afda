namespace Apsis.Orbital;

/// <summary>Turns an engine's choice of force law into the law itself.</summary>
public static class ForceChooser
{
    public enum Forces
    {
        Gravity,
        InverseR,
        InverseR3,
        ForceR,
        ForceR2,

        /// <summary>The <see cref="IForceDelegate"/> component on the engine's object.</summary>
        Custom,
    }

    /// <returns>Null for the integrators' own Newtonian gravity, which also stands in for a broken choice.</returns>
    public static IForceDelegate? InstantiateForce(Forces force, SceneObject host) => force switch
    {
        Forces.Gravity => null,
        Forces.InverseR => new InverseR(),
        Forces.InverseR3 => new InverseR3(),
        Forces.ForceR => new ForceR(),
        Forces.ForceR2 => new ForceR2(),
        Forces.Custom => host.Get<IForceDelegate>() ?? Refuse($"Custom IForceDelegate is not attached to {host.Name}"),
        _ => Refuse($"Unknown force (was it added to ForceChooser? => {force}"),
    };

    private static IForceDelegate? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }
}
