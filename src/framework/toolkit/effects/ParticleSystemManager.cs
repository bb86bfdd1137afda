/*
 * Drives a group of particle systems as one effect. HandleCreate collects them once, and emission,
 * bursts and speed are then passed on to the whole list. Dismiss goes through BeginDismissal, so a
 * second call does nothing; it stops the systems that are still alive and times the destruction by
 * the longest particle life.
 */
using System.Runtime.InteropServices;

namespace Apsis.Framework;

/// <summary>
/// The particle systems of an object and its children. Dismissed, they last as long as their particles.
/// </summary>
public sealed class ParticleSystemManager : SubsystemManager
{
    public bool reparent = true;

    /// <summary>Null until the component has been created.</summary>
    private List<ParticleSystem>? particleSystems;

    private bool isEmitting;

    public bool IsEmitting
    {
        get => isEmitting;
        set
        {
            if (value == isEmitting)
            {
                return;
            }

            isEmitting = value;
            foreach (var system in Systems)
            {
                system.EmissionEnabled = value;
            }
        }
    }

    /// <summary>
    /// AsSpan turns a null list into an empty span, so loops over this do nothing before creation.
    /// </summary>
    private ReadOnlySpan<ParticleSystem> Systems => CollectionsMarshal.AsSpan(particleSystems);

    /// <summary>Plays the first system, which plays those below it.</summary>
    public override void Initiate() => particleSystems?.FirstOrDefault()?.Play();

    public void Emit(int count)
    {
        foreach (var system in Systems)
        {
            system.Emit(count);
        }
    }

    public void SetSimulationSpeed(float speed)
    {
        foreach (var system in Systems)
        {
            system.SimulationSpeed = speed;
        }
    }

    public override void Dismiss()
    {
        if (!BeginDismissal(reparent && particleSystems is not null))
        {
            return;
        }

        if (particleSystems is null)
        {
            SceneObject.Destroy();
            return;
        }

        var lifetime = 0f;
        foreach (var system in particleSystems.Where(static system => system.IsAlive))
        {
            (system.EmissionEnabled, system.Looping) = (false, false);
            // Speed shortens life: 3 s at speed 2 lasts 1.5 s. MaxNumber passes over the NaN of 0
            // / 0; with no live system the delay stays 0.
            lifetime = float.MaxNumber(lifetime, system.StartLifetime.Max / system.SimulationSpeed);
        }

        if (destroy)
        {
            SceneObject.Destroy(lifetime);
        }
    }

    protected override void HandleCreate()
    {
        particleSystems = GetAllInChildren<ParticleSystem>();
        // The first system speaks for the group; an empty list gives false.
        isEmitting = particleSystems is [{ EmissionEnabled: true }, ..];
    }
}
