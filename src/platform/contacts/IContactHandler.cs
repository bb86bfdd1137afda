namespace Apsis.Platform;

/// <summary>A component that hears of the contacts of the collider on its object, while it is enabled.</summary>
public interface IContactHandler
{
    void HandleContactEnter(Collider other)
    {
    }

    /// <summary>Called in every physics step of a contact, the first included.</summary>
    void HandleContactStay(Collider other)
    {
    }

    /// <summary>Called when the spheres part; not when one of them is disabled or destroyed.</summary>
    void HandleContactExit(Collider other)
    {
    }
}
