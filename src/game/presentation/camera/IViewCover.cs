namespace Apsis.Game;

/// <summary>Whatever lies over the level's view, such as the HUD's corners, which the camera keeps worlds clear of.</summary>
public interface IViewCover
{
    /// <summary>Adds the areas covered now, in screen pixels from the lower left, each with the room it wants kept.</summary>
    void GatherCovered(List<Rect> areas);
}
