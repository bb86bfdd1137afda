/*
 * Polls its keys each frame and passes them to the camera or the object manager. The focus keys
 * step an index through the bodies found at that moment, while transmitting needs a tracked probe.
 */
namespace Apsis.Game;

/// <summary>The developer's keys in a level: zoom, look at any body, and transmit whatever the score.</summary>
public sealed class DebugControls : Component
{
    public required GameCamera gameCamera;
    public Key zoomIn = Key.W;
    public Key zoomOut = Key.S;
    public Key changeFocusLeft = Key.LeftBracket;
    public Key changeFocusRight = Key.RightBracket;
    public Key transmit = Key.Space;

    private int bodyIndex;

    protected override void HandleFrame()
    {
        if (Input.WasPressed(zoomIn))
        {
            gameCamera.Zoom(-1f);
        }

        if (Input.WasPressed(zoomOut))
        {
            gameCamera.Zoom(1f);
        }

        if (Input.WasPressed(changeFocusLeft))
        {
            MoveFocus(-1);
        }

        if (Input.WasPressed(changeFocusRight))
        {
            MoveFocus(1);
        }

        if (Input.WasPressed(transmit) && gameCamera.TrackedProbe is { } probe)
        {
            // Sends the probe's score as it stands, with no check of it here; without an object
            // manager nothing happens.
            DependencyLocator.Locate<ObjectManager>()
                ?.Transmit(probe.Score, [], probe.TransmissionRadius, [probe.body]);
        }
    }

    private void MoveFocus(int step)
    {
        if (World.FindAll<Body>() is { Count: > 0 } bodies)
        {
            // The index is a place in a freshly fetched list, not a fixed body, so the modulo also
            // brings it back into range after bodies have gone.
            bodyIndex = Helpers.Mod(bodyIndex + step, bodies.Count);
            gameCamera.Track(bodies[bodyIndex]);
        }
    }
}
