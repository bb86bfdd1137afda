namespace Apsis.Framework;

/// <summary>Colours its graphic from an observable.</summary>
public sealed class BindableGraphicColor : BindableBehaviour
{
    public ObservableColor value = new();

    private Graphic Graphic => field ??= Require<Graphic>();

    private void OnValueChanged(Color color) => Graphic.Color = color;
}
