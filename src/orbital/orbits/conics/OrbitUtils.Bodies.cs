namespace Apsis.Orbital;

// Questions about bodies and the centres they orbit.
public static partial class OrbitUtils
{
    private const int MaxKeplerDepth = 64;

    /// <summary>The number of on-rails centres above a body. Centres must move before their satellites.</summary>
    public static int CalcKeplerDepth(IFixedOrbit fixedBody)
    {
        if (!fixedBody.IsOnRails())
        {
            return 0;
        }

        var depth = 0;
        for (var orbit = fixedBody; RailsOf(orbit.GetCenterNBody()) is { } above; orbit = above)
        {
            if (++depth == MaxKeplerDepth)
            {
                Log.Error("The centres of on-rails bodies form a loop");
                break;
            }
        }

        return depth;
    }

    public static bool IsOnRails(NBody nbody) => RailsOf(nbody) is not null;

    /// <summary>The body of <paramref name="centerObject"/> or, without one, of the orbiting object's parent.</summary>
    public static NBody? GetCenterNbody(Transform objectInOrbit, SceneObject? centerObject)
    {
        if ((centerObject ?? objectInOrbit.Parent?.SceneObject) is not { } center)
        {
            Log.Info($"Warning - Require a parent object (with NBody) for {objectInOrbit.SceneObject.Name}");
            return null;
        }

        var body = center.Get<NBody>();
        if (body is null)
        {
            Log.Error(centerObject is null
                ? "Parent object must have NBody attached"
                : "CenterObject must have an NBody attached");
        }

        return body;
    }

    public static Vector3d CenterOfMass(NBody body1, NBody body2) => Barycenter(body1, body2).Position;

    /// <summary>The radius of a moon's sphere of influence, or NaN when it has no orbit component.</summary>
    public static float SoiRadius(NBody planet, NBody moon)
    {
        if ((moon.Get<OrbitEllipse>()?.a_scaled ?? moon.Get<OrbitUniversal>()?.GetApogee()) is { } size)
        {
            return (float)size * MathF.Pow(moon.mass / planet.mass, 0.4f);
        }

        Log.Warning("Could not get moon orbit size");
        return float.NaN;
    }

    /// <summary>The radius of the secondary's Hill sphere at periapsis; 0 without two masses and an ellipse.</summary>
    public static float HillRadius(SceneObject primary, SceneObject secondary)
    {
        if (!primary.TryGet<NBody>(out var heavy) || !secondary.TryGet<NBody>(out var light)
            || !secondary.TryGet<EllipseBase>(out var ellipse))
        {
            return 0;
        }

        var divisor = 3 * (light.mass + heavy.mass);
        return Math.Abs(divisor) < 1e-6 ? 0 : MathF.Cbrt(light.mass / divisor) * ellipse.a_scaled * (1 - ellipse.ecc);
    }

    internal static StateVector Barycenter(NBody body1, NBody body2)
    {
        var (m1, m2) = (Orrex.Required.GetMass(body1), Orrex.Required.GetMass(body2));
        return StateVector.Of(body1) * (m1 / (m1 + m2)) + StateVector.Of(body2) * (m2 / (m1 + m2));
    }

    /// <summary>A sequence stands in for the first orbit that it shares its object with.</summary>
    private static IFixedOrbit? RailsOf(NBody? body) =>
        (body?.Get<KeplerSequence>() ?? body?.Get<IFixedOrbit>()) is { } rails && rails.IsOnRails() ? rails : null;
}
