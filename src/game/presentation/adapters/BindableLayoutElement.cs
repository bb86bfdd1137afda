namespace Apsis.Game;

/// <summary>Lets a binding set the flexible width of the layout element on its object.</summary>
public sealed class BindableLayoutElement : BindableBehaviour
{
    public readonly Float flexibleWidth = new();

    private LayoutElement Element => field ??= Require<LayoutElement>();

    private void OnFlexibleWidthChanged(float value) => Element.FlexibleWidth = value;
}
