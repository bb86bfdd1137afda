namespace Apsis.Framework;

/// <summary>Activates its targets at start, in developer mode only.</summary>
public sealed class ActivateOnDebug : Activator
{
    protected override void HandleStart()
    {
        if (Application.IsDeveloper)
        {
            SetTargetActivations(true);
        }
    }
}
