/*
 * Writes each interpolated value to the renderer's material, either as the float called property
 * or as the alpha of its colour.
 */
namespace Apsis.Framework;

/// <summary>Tweens a number or the alpha of its own renderer's private material.</summary>
public sealed class TweenMaterialProperty : TweenFloat
{
    public PropertyType propertyType;
    public string property = "_Property";

    public enum PropertyType
    {
        Named = 0,
        Alpha = 1,
    }

    protected override float Value
    {
        set
        {
            var material = Target.OwnMaterial;
            if (propertyType == PropertyType.Alpha)
            {
                // The colour is read back on each sample, so changes made elsewhere to its other
                // channels survive. The property name is ignored here.
                material.Color = material.Color.WithAlpha(value);
            }
            else
            {
                material.SetFloat(property, value);
            }
        }
    }

    private Renderer Target => field ??= Require<Renderer>();
}
