namespace Apsis.Framework;

/// <summary>Feeds an animator's parameter from the endpoint of the same kind.</summary>
public sealed class BindableAnimationParameter : BindableBehaviour
{
    public required AnimationParameterReference parameter;
    public Float floatEndpoint = new();
    public Int intEndpoint = new();
    public Bool boolEndpoint = new();

    /// <summary>Sets the trigger on every announcement, whatever the value, and so also on enable.</summary>
    public Bool triggerEndpoint = new();

    private void OnFloatEndpointChanged(float value) =>
        AnimatorFor(AnimatorParameterType.Float)?.SetFloat(parameter.parameterIndex, value);

    private void OnIntEndpointChanged(int value) =>
        AnimatorFor(AnimatorParameterType.Int)?.SetInt(parameter.parameterIndex, value);

    private void OnBoolEndpointChanged(bool value) =>
        AnimatorFor(AnimatorParameterType.Bool)?.SetBool(parameter.parameterIndex, value);

    private void OnTriggerEndpointChanged(bool _) =>
        AnimatorFor(AnimatorParameterType.Trigger)?.SetTrigger(parameter.parameterIndex);

    private Animator? AnimatorFor(AnimatorParameterType type) =>
        parameter.parameterType == type ? parameter.animator : null;
}
