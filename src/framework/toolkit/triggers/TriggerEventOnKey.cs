namespace Apsis.Framework;

/// <summary>Raises wired calls for keys of the keyboard.</summary>
public sealed class TriggerEventOnKey : TriggerEventOnPress<Key>, IKeyShortcut
{
    public List<Key> keys = [];

    public bool Takes(Key key) => IsActiveAndEnabled && keys.Contains(key) && IsUncovered;

    protected override List<Key> Controls => keys;

    protected override bool IsPressed(Key control) => Input.IsPressed(control);
}
