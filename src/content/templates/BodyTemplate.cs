namespace Apsis.Content;

/// <summary>A celestial body. It rests on rails until the level gives it a velocity or an orbit.</summary>
internal static class BodyTemplate
{
    public static SceneObject Build(BodyType type, Transform sunlight)
    {
        var scale = BodyScale.All[type];
        return new SceneObject(type.ToString(),
            new NBody { mass = scale.Mass },
            new MovingObject(),
            new Body { bodyType = type },
            type == BodyType.Sun ? new AdoptLightSource { lightSource = sunlight } : null,
            new SceneObject("Globe",
                new Collider(),
                new Rigidbody { IsKinematic = true },
                new InitializePlanet { tilt = scale.Tilt, rotation = scale.Spin },
                BodyArt.Build(type)).Scaled(2f * scale.Radius)).Inactive();
    }
}
