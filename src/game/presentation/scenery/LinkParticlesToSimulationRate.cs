/*
 * Stores the emission rate found at creation and scales that stored value, so successive changes
 * do not compound: 10 at rate 3 gives 30, then at rate 2 gives 20.
 */
namespace Apsis.Game;

/// <summary>Makes the particle system on its object emit by simulation time.</summary>
public sealed class LinkParticlesToSimulationRate : SimulationRateLink
{
    private ParticleSystem? particleSystem;
    private float emissionRateOverTime;

    protected override void HandleCreate()
    {
        particleSystem = Get<ParticleSystem>();
        emissionRateOverTime = particleSystem?.RateOverTime ?? 0f;
    }

    protected override void HandleEnable()
    {
        base.HandleEnable();
        if (simulationHelper is not null)
        {
            OnSimulationRateChanged(simulationHelper.simulationRate.Value);
        }
    }

    protected override void OnSimulationRateChanged(float rate)
    {
        // A missing particle system leaves the stored rate at 0, so this test also guards the
        // dereference.
        if (emissionRateOverTime > 0f)
        {
            particleSystem!.RateOverTime = emissionRateOverTime * rate;
        }
    }
}
