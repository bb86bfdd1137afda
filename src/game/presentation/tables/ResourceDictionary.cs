namespace Apsis.Game;

/// <summary>The colours of the medals.</summary>
public sealed class ResourceDictionary : ExtendedBehaviour
{
    public Dictionary<Medal, Color> medalColors = [];
}
