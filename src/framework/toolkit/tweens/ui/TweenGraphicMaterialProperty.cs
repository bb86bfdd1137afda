namespace Apsis.Framework;

/// <summary>Tweens a number of its own graphic's material, in a copy that no other graphic shares.</summary>
public sealed class TweenGraphicMaterialProperty : TweenFloat
{
    public string property = "_Property";

    private Material? ownMaterial;

    protected override float Value
    {
        set => OwnMaterial()?.SetFloat(property, value);
    }

    protected override void HandleCreate() => OwnMaterial();

    private Material? OwnMaterial()
    {
        var target = Require<Graphic>();
        return target.Material == ownMaterial ? ownMaterial : target.Material = ownMaterial = target.Material?.Clone();
    }
}
