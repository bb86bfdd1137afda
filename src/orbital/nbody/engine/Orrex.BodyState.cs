using System.Diagnostics.CodeAnalysis;

namespace Apsis.Orbital;

// Reading and writing the bodies of the world state. Values are in physics units unless they are called scaled.
public sealed partial class Orrex
{
    public GravityState GetWorldState() => worldState;

    public Vector3d GetPositionDoubleV3(NBody? nbody) => worldState.GetPhysicsPositionDouble(nbody);

    public void GetPositionDouble(NBody nbody, Span<double> position) => GetPositionDoubleV3(nbody).CopyTo(position);

    public Vector3 GetPhysicsPosition(NBody? nbody) => worldState.GetPhysicsPosition(nbody);

    /// <summary>In the unit system's length unit.</summary>
    public Vector3 GetScenePosition(NBody? nbody) => GetPhysicsPosition(nbody) / lengthScale;

    public Vector3d GetVelocityDoubleV3(NBody? nbody) => worldState.GetVelocity3d(nbody);

    public void GetVelocityDouble(NBody nbody, Span<double> velocity) => worldState.GetVelocityDouble(nbody, velocity);

    public Vector3 GetVelocity(NBody? nbody) => GetVelocityDoubleV3(nbody).ToVector3();

    public Vector3 GetVelocity(SceneObject sceneObject) => GetVelocity(BodyToRead(sceneObject, "velocity"));

    /// <summary>In the unit system's velocity unit.</summary>
    public Vector3 GetScaledVelocity(NBody? nbody) =>
        nbody?.engineRef is null ? Vector3.Zero : GravityScaler.ScaleVelPhysToScene(GetVelocity(nbody));

    public Vector3 GetScaledVelocity(SceneObject sceneObject) => GetScaledVelocity(BodyToRead(sceneObject, "velocity"));

    /// <summary>In the unit system's units.</summary>
    public void GetPositionVelocityScaled(NBody nbody, Span<double> position, Span<double> velocity)
    {
        (GetPositionDoubleV3(nbody) / lengthScale).CopyTo(position);
        GravityScaler.ScaleVelPhysToScene(GetVelocityDoubleV3(nbody)).CopyTo(velocity);
    }

    public Vector3d GetAcceleration(SceneObject sceneObject) =>
        BodyToRead(sceneObject, "acceleration")?.engineRef is { } reference
            ? worldState.integrator.GetAccelerationForIndex(reference.index)
            : Vector3d.Zero;

    public Vector3 GetAccelerationScaled(SceneObject sceneObject) =>
        GravityScaler.ScaleAcceleration(GetAcceleration(sceneObject).ToVector3(), lengthScale, timeScale);

    /// <summary>The internal mass, which includes G. For an unregistered body, the one it would get.</summary>
    public double GetMass(NBody? nbody)
    {
        if (nbody is null)
        {
            return 0;
        }

        if (nbody.engineRef is not null)
        {
            return worldState.GetMass(nbody);
        }

        RefreshMassScale();
        return nbody.mass * massScale;
    }

    public float GetPhysicsMass(NBody nbody) => (float)worldState.GetMass(nbody);

    public float GetInitialEnergy() => worldState.integrator.GetInitialEnergy(worldState);

    public float GetEnergy() => isSetup ? worldState.integrator.GetEnergy(worldState) : 0;

    public Vector3d ComputeCenterOfMass() => worldState.ComputeCenterOfMass();

    public Vector3d ComputeCenterOfMassVelocity() => worldState.ComputeCenterOfMassVelocity();

    public void SetVelocity(NBody nbody, Vector3 velocity) => SetVelocityDoubleV3(nbody, velocity);

    public void SetVelocityDouble(NBody nbody, ReadOnlySpan<double> velocity) =>
        SetVelocityDoubleV3(nbody, new Vector3d(velocity));

    /// <summary>A body on rails takes up the orbit that the new velocity gives it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The velocity is not finite.</exception>
    public void SetVelocityDoubleV3(NBody nbody, Vector3d velocity)
    {
        Refuse(RefusalOfState(velocity), nameof(velocity), velocity);
        worldState.SetVelocity3d(nbody, velocity);
        TrajectoryRestart();
    }

    /// <exception cref="ArgumentOutOfRangeException">The position is not finite.</exception>
    public void SetPositionDoubleV3(NBody nbody, Vector3d position)
    {
        Refuse(RefusalOfState(position), nameof(position), position);
        worldState.SetPosition3d(nbody, position);
        ShowChange();
    }

    /// <summary>Two separate writes, of which rewinding undoes only that of the velocity.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The position or velocity is not finite.</exception>
    public void UpdatePositionAndVelocity(NBody? nbody, Vector3 position, Vector3 velocity)
    {
        if (CheckUpdatable(nbody, position, velocity))
        {
            worldState.SetPosition3d(nbody, position);
            worldState.SetVelocity3d(nbody, velocity);
            nbody.UpdateVelocity();
            ShowChange();
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The position or velocity is not finite.</exception>
    public void UpdatePositionAndVelocity(NBody? nbody, Vector3d position, Vector3d velocity)
    {
        if (CheckUpdatable(nbody, position, velocity))
        {
            worldState.UpdatePositionAndVelocity(nbody, position, velocity);
            nbody.UpdateVelocity();
            ShowChange();
        }
    }

    /// <summary>Takes over a change of <see cref="NBody.mass"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The mass is not finite.</exception>
    public void UpdateMass(NBody nbody)
    {
        Refuse(float.IsFinite(nbody.mass) ? null : $"the mass {nbody.mass} is not finite", nameof(nbody.mass), nbody.mass);
        worldState.SetMass(nbody, massScale * nbody.mass);
        TrajectoryRestart();
    }

    /// <summary>Takes over a change of an integrated body's <see cref="NBody.size"/>.</summary>
    public void UpdateSize(NBody nbody)
    {
        if (nbody.engineRef is { bodyType: BodyType.MASSIVE })
        {
            worldState.SetSize2(nbody, nbody.size * nbody.size);
        }
    }

    /// <summary>Shifts the world so that a body lies at the origin.</summary>
    public void MoveAll(NBody nbody) => MoveAll(-GetPositionDoubleV3(nbody));

    /// <summary>Shifts every body, particle, orbit and predicted path.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The shift is not finite.</exception>
    public void MoveAll(Vector3d move)
    {
        Refuse(RefusalOfState(move), nameof(move), move);
        worldState.MoveAll(move);
        foreach (var particles in worldState.gravityParticles)
        {
            particles.MoveAll(move);
        }

        MovePrediction(move);
        foreach (var entry in worldState.fixedBodies)
        {
            entry.fixedOrbit.Move(move.ToVector3());
        }

        UpdateSceneObjects();
    }

    public void RegisterParticles(GravityParticles particles) => worldState.gravityParticles.Add(particles);

    public void DeregisterParticles(GravityParticles particles) => worldState.gravityParticles.Remove(particles);

    private static NBody? BodyToRead(SceneObject sceneObject, string quantity)
    {
        if (!sceneObject.TryGet<NBody>(out var nbody))
        {
            Log.Error($"No NBody found on {sceneObject.Name} cannot get {quantity}");
        }

        return nbody;
    }

    private static bool CheckUpdatable([NotNullWhen(true)] NBody? nbody, Vector3d position, Vector3d velocity)
    {
        Refuse(RefusalOfState(position), nameof(position), position);
        Refuse(RefusalOfState(velocity), nameof(velocity), velocity);
        if (nbody is null)
        {
            Log.Error("object to update has no NBody: ");
        }

        return nbody is not null;
    }

    /// <summary>A paused loop may not refresh the scene, so a change made meanwhile is shown at once.</summary>
    private void ShowChange()
    {
        TrajectoryRestart();
        if (!evolve)
        {
            UpdateSceneObjects();
        }
    }
}
