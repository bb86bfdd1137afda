namespace Apsis.Game;

/// <summary>Pushes its object counter-clockwise round the origin, the harder the farther out it is.</summary>
public sealed class ProbeThrustVectorObstacle : Component
{
    private const float ThrustPerUnit = 0.002f;
    private const float WeakestThrust = 0.5f;
    private const float StrongestThrust = 10f;

    public SimpleRocketEngine? simpleRocketEngine;

    public SimpleRocketEngine RocketEngine => simpleRocketEngine ??= Require<SimpleRocketEngine>();

    protected override void HandleFrame()
    {
        var position = Transform.Position;
        var thrust = Math.Min(position.Length() * ThrustPerUnit, StrongestThrust);
        RocketEngine.engineOn = thrust > WeakestThrust;
        RocketEngine.thrustAxis = Vector3.Cross(position.Normalized, Vector3.Back);
        RocketEngine.thrust = thrust;

        // Topped up every frame, the tank never runs dry.
        RocketEngine.fuelLevel = 0.5;
    }
}
