namespace Apsis.Game;

/// <summary>Lets a binding set how slowly the group framing on its object zooms.</summary>
public sealed class BindableVirtualCamera : BindableBehaviour
{
    public readonly Float frameDamping = new();

    private GroupFraming Framing => field ??= Require<GroupFraming>();

    private void OnFrameDampingChanged(float value) => Framing.FrameDamping = MathF.Abs(value);
}
