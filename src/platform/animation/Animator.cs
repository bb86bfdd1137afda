namespace Apsis.Platform;

/// <summary>
/// Runs layers of animation states, steered by parameters. Later layers override earlier ones, every layer restarts
/// when the animator is enabled, and unknown parameters, layers and states are ignored.
/// </summary>
public sealed class Animator(params AnimationLayer[] layers) : AnimationPlayer
{
    private double[] values = [];
    private bool isStopped;

    public IReadOnlyList<AnimatorParameter> Parameters
    {
        get;
        init
        {
            field = value;
            values = [.. value.Select(parameter => parameter.Initial)];
        }
    } = [];

    public int ParameterCount => values.Length;

    /// <summary>The index of a parameter, or -1.</summary>
    public int IndexOf(string parameter)
    {
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Name == parameter)
            {
                return i;
            }
        }

        return -1;
    }

    public float GetFloat(string parameter) => (float)Read(IndexOf(parameter));

    public int GetInt(string parameter) => (int)Read(IndexOf(parameter));

    public bool GetBool(string parameter) => Read(IndexOf(parameter)) != 0;

    public void SetFloat(string parameter, float value) => SetFloat(IndexOf(parameter), value);

    public void SetFloat(int parameter, float value) => Write(parameter, value);

    public void SetInt(string parameter, int value) => SetInt(IndexOf(parameter), value);

    public void SetInt(int parameter, int value) => Write(parameter, value);

    public void SetBool(string parameter, bool value) => SetBool(IndexOf(parameter), value);

    public void SetBool(int parameter, bool value) => Write(parameter, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it or the animator is disabled.</summary>
    public void SetTrigger(string parameter) => SetBool(parameter, true);

    public void SetTrigger(int parameter) => SetBool(parameter, true);

    public void ResetTrigger(string parameter) => SetBool(parameter, false);

    /// <summary>The index of a layer, or -1.</summary>
    public int GetLayerIndex(string name) => Array.FindIndex(layers, layer => layer.Name == name);

    public AnimatorStateInfo GetState(int layer = 0) => LayerAt(layer)?.State ?? new AnimatorStateInfo("", 0, 0);

    /// <summary>Jumps to the start of the state with the given index in its layer.</summary>
    public void Play(int state, int layer = 0)
    {
        isStopped = false;
        LayerAt(layer)?.Enter(state);
    }

    /// <summary>Freezes the pose until the next <see cref="Play"/>.</summary>
    public void StopPlayback() => isStopped = true;

    protected override void HandleEnable()
    {
        for (var layer = 0; layer < layers.Length; layer++)
        {
            Play(0, layer);
        }
    }

    protected override void HandleDisable()
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (Parameters[i].Type == AnimatorParameterType.Trigger)
            {
                values[i] = 0;
            }
        }
    }

    private protected override void Advance(float seconds)
    {
        foreach (var layer in layers)
        {
            if (!isStopped && IsActiveAndEnabled)
            {
                layer.Advance(this, seconds);
            }
        }
    }

    private AnimationLayer? LayerAt(int index) => index >= 0 && index < layers.Length ? layers[index] : null;

    private double Read(int parameter) => parameter >= 0 ? values[parameter] : 0;

    private void Write(int parameter, double value)
    {
        if (parameter >= 0 && parameter < values.Length)
        {
            values[parameter] = value;
        }
    }
}
