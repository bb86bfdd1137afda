namespace Apsis.Platform;

/// <summary>Fades, locks or lets pointers through everything at and below its element.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
