namespace Apsis.Platform;

public interface ISelectHandler
{
    void HandleSelect();
}

public interface IDeselectHandler
{
    void HandleDeselect();
}

/// <summary>
/// Told when Enter is pressed while its element is selected, or while the mouse is over it, the keyboard has no
/// selection and no <see cref="IKeyShortcut"/> takes Enter.
/// </summary>
public interface ISubmitHandler
{
    void HandleSubmit();
}

/// <summary>Works a control with a key of its own, which the keyboard's navigation then leaves alone.</summary>
public interface IKeyShortcut
{
    /// <summary>Whether a press of the key would reach the control now.</summary>
    bool Takes(Key key);
}

/// <summary>Told when Escape is pressed while its element, or one below it, is selected.</summary>
public interface ICancelHandler
{
    void HandleCancel();
}

/// <summary>Told of the arrow keys while its element is selected.</summary>
public interface IMoveHandler
{
    /// <param name="direction">A unit vector along an axis.</param>
    void HandleMove(Vector2 direction);
}
