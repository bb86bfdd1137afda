namespace Apsis.Game;

/// <summary>Opens the inset that shows what the camera on its object sees of a body.</summary>
public sealed class LinkToOverlayEffect : Component
{
    public required OverlayEffectManager overlayEffectManager;

    private SceneObject? inset;

    public void Initialize(Body body)
    {
        inset = overlayEffectManager.SpawnPopup(OverlayEffectManager.EffectType.PictureInPicture, body);
        inset.Get<HideIfOnscreen>()?.target = body;
    }

    /// <summary>Without its camera the inset would show a frozen picture.</summary>
    protected override void HandleDestroy() => inset.OrNull?.Destroy();
}
