namespace Apsis.Content;

/// <summary>Shows only the booster of a rocket once its probe has left.</summary>
internal sealed class SpentStage(Rocket rocket) : Component
{
    protected override void HandleLateFrame()
    {
        if (!rocket.isActive)
        {
            rocket.meshFilter.Mesh = CraftArt.BoosterMesh(rocket.type);
            Enabled = false;
        }
    }
}
