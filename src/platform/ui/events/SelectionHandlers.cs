namespace Apsis.Platform;

public interface ISelectHandler
{
    void HandleSelect();
}

public interface IDeselectHandler
{
    void HandleDeselect();
}

/// <summary>Told when Enter is pressed while its element is selected.</summary>
public interface ISubmitHandler
{
    void HandleSubmit();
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
