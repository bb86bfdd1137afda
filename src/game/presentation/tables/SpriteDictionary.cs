namespace Apsis.Game;

/// <summary>The icons of bodies, probes, objectives and medals.</summary>
public sealed class SpriteDictionary : ExtendedBehaviour
{
    public Dictionary<BodyType, Sprite> bodySprites = [];
    public Dictionary<Probe.Type, Sprite> probeSprites = [];
    public Dictionary<ObjectiveType, Sprite> objectiveSprites = [];
    public Dictionary<Medal, Sprite> medalSprites = [];
}
