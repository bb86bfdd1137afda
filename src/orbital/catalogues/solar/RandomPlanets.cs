/*
 * Fills the space round its own NBody with randomly chosen and placed copies of templates.
 * HandleStart checks the set-up and, if it holds, registers Populate as an engine start callback;
 * Populate adds the planets and then turns evolution on. AddBody can also be called directly for
 * one more planet. Scatter draws the orbit, with the public ranges clamped at the time of drawing.
 */
namespace Apsis.Orbital;

/// <summary>Sits on a centre body, surrounds it with planets on random orbits and starts the simulation.</summary>
public sealed class RandomPlanets : Component
{
    /// <summary>
    /// Caps the drawn angles, so a default range of 0 to 360 is drawn from 0 to 359.9.
    /// </summary>
    private const float FullTurn = 359.9f;

    public int numPlanets;

    /// <summary>Each has an <see cref="NBody"/> and an <see cref="OrbitUniversal"/>.</summary>
    public Template[] planetTemplates = [];

    /// <summary>The range of the semi-latus rectum.</summary>
    public float a_min = 1f, a_max = 20f;

    public float ecc_min, ecc_max = 0.3f;
    public float incl_min, incl_max = 180f;
    public float omega_lc_min, omega_lc_max = 360f;
    public float omega_uc_min, omega_uc_max = 360f;
    public float phase_min, phase_max = 360f;
    public float scale_min = 0.5f, scale_max = 2f;

    public void AddBody(int number)
    {
        // Checked again here because a direct call does not pass through HandleStart.
        if (!HasTemplates())
        {
            return;
        }

        var planet = planetTemplates[Rng.Range(0, planetTemplates.Length)].Instantiate();
        planet.Name = $"random.{number}";
        Scatter(planet.Require<OrbitUniversal>());
        // One draw serves all three axes, so the model keeps its proportions. Without a mesh, no
        // number is drawn.
        planet.GetInChildren<MeshRenderer>()?.Transform.LocalScale =
            new Vector3(Rng.Range(MathF.Max(scale_min, 0.01f), scale_max));
        if (planet.GetInChildren<OrbitPredictor>() is { } predictor)
        {
            predictor.body = planet;
            predictor.SetNBody(planet.Require<NBody>());
            predictor.SetCenterObject(SceneObject);
        }

        // Registered last, once the orbit and the predictor are set.
        Orrex.Required.AddBody(planet);
    }

    public void ClearAllTrails() => GetAllInChildren<TrailRenderer>().ForEach(trail => trail.Clear());

    protected override void HandleStart()
    {
        if (Get<NBody>() is null)
        {
            Log.Error("Component must be attached to object with an NBody attached.");
        }
        else if ((numPlanets <= 0 || HasTemplates()) && planetTemplates.All(IsComplete))
        {
            Orrex.Required.AddOXStartCallback(Populate);
        }
    }

    /// <summary>
    /// Narrows a range to 0 up to the ceiling: an eccentricity range of -0.2 to 1.5 is drawn from 0
    /// to 0.99, which keeps the orbit an ellipse.
    /// </summary>
    private static float Draw(float min, float max, float ceiling) =>
        Rng.Range(MathF.Max(min, 0f), MathF.Min(max, ceiling));

    private static bool IsComplete(Template template) => Has<NBody>(template) && Has<OrbitUniversal>(template);

    private static bool Has<T>(Template template) where T : Component
    {
        // Looks at the prototype, so no copy has to be made for the check.
        var has = template.Prototype.Get<T>() is not null;
        if (!has)
        {
            Log.Error($"Template {template.Name} missing component {typeof(T).Name}");
        }

        return has;
    }

    private bool HasTemplates()
    {
        if (planetTemplates.Length == 0)
        {
            Log.Error($"No planet templates on {Name}");
        }

        return planetTemplates.Length > 0;
    }

    private void Populate()
    {
        for (var i = 0; i < numPlanets; i++)
        {
            AddBody(i);
        }

        Orrex.Required.SetEvolve(true);
        ClearAllTrails();
    }

    private void Scatter(OrbitUniversal orbit)
    {
        orbit.centerNbody = Get<NBody>();
        orbit.p = orbit.p_inspector = Rng.Range(MathF.Max(a_min, 0.1f), a_max);
        orbit.eccentricity = Draw(ecc_min, ecc_max, 0.99f);
        orbit.inclination = Draw(incl_min, incl_max, 180f);
        orbit.omega_lc = Draw(omega_lc_min, omega_lc_max, FullTurn);
        orbit.omega_uc = Draw(omega_uc_min, omega_uc_max, FullTurn);
        orbit.phase = Draw(phase_min, phase_max, FullTurn);
    }
}
