namespace Apsis.Framework;

/// <summary>Raises wired calls for keys of the keyboard.</summary>
public sealed class TriggerEventOnKey : TriggerEventOnPress<Key>
{
    public List<Key> keys = [];

    protected override List<Key> Controls => keys;

    protected override bool IsPressed(Key control) => Input.IsPressed(control);
}
