/*
 * Passes each value straight to the setter of the same name on the object's Transform, with no
 * clamping, smoothing or stored state; every method takes a single float, so that an event
 * carrying one number can call it directly.
 */
namespace Apsis.Game;

/// <summary>Sets single components of its local pose, for sliders and animations to call.</summary>
public sealed class SetTransformProperties : Component
{
    public void SetPositionX(float value) => Transform.SetPositionX(value);

    public void SetPositionY(float value) => Transform.SetPositionY(value);

    public void SetPositionZ(float value) => Transform.SetPositionZ(value);

    public void SetRotationX(float value) => Transform.SetRotationX(value);

    public void SetRotationY(float value) => Transform.SetRotationY(value);

    public void SetRotationZ(float value) => Transform.SetRotationZ(value);

    public void SetScaleX(float value) => Transform.SetScaleX(value);

    public void SetScaleY(float value) => Transform.SetScaleY(value);

    public void SetScaleZ(float value) => Transform.SetScaleZ(value);
}
