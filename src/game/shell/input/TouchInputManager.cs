namespace Apsis.Game;

/// <summary>
/// Routes the level's pointers: a press on home aims, a drag elsewhere pans, and a tap follows a body.
/// </summary>
public sealed class TouchInputManager : Component
{
    public required InputHandler inputHandler;
    public required GameCamera gameCamera;
    public required Slingshot slingshot;
    public required OffscreenIndicatorManager offscreenIndicators;

    /// <summary>Pixels round a body that still count as touching it.</summary>
    public float padding = 10f;

    /// <summary>The smallest hit circle, in pixels.</summary>
    public float minimumRadius = 100f;

    /// <summary>The smallest depth at which a drag is turned into a pan.</summary>
    public float minimumZ = 5f;

    /// <summary>
    /// Real seconds for which a press still finds home where it was drawn: a player's hand trails what slides across
    /// the screen by about this much.
    /// </summary>
    public double reactionTime = 0.3;

    public readonly Bool isTouching = new();

    /// <summary>
    /// The present press aims, or was on home but could not bring the camera back: a precision aim may be kept while it
    /// is still held, and the rest of the drag must then leave the view alone.
    /// </summary>
    private bool ignoreDrag;

    /// <summary>The depth of the pan, fixed for the length of a gesture.</summary>
    private float? z;

    /// <summary>
    /// Where home was drawn when a press grabbed it from a view that had not settled on it, in pixels. The view is
    /// then held where it was, and the aim follows the pointer's way from there, so that anything that still slides
    /// home under a still pointer turns nothing. A view settled on home measures from home itself.
    /// </summary>
    private Vector2? grabbedHomeAt;

    /// <summary>The aiming pointer, in pixels.</summary>
    private Vector2 pointer;

    /// <summary>Where home and its marker were drawn lately, oldest first.</summary>
    private readonly Queue<Sighting> sightings = new();

    private Camera Camera => gameCamera.camera;

    private BodyPicker Picker => new(Camera, padding, minimumRadius);

    private Body? Home => slingshot.gameStateManager.home;

    private bool IsAiming => slingshot.aimState.Value == Slingshot.AimState.Aiming;

    protected override void HandleEnable()
    {
        inputHandler.Pressed += OnPress;
        inputHandler.Dragged += OnMove;
        inputHandler.Pinched += OnPinch;
        inputHandler.Released += OnRelease;
        inputHandler.Clicked += OnClick;
    }

    protected override void HandleDisable()
    {
        inputHandler.Pressed -= OnPress;
        inputHandler.Dragged -= OnMove;
        inputHandler.Pinched -= OnPinch;
        inputHandler.Released -= OnRelease;
        inputHandler.Clicked -= OnClick;
    }

    protected override void HandleFrame()
    {
        if (Input.Scroll != Vector2.Zero
            && slingshot.aimState.Value == Slingshot.AimState.Idle
            && inputHandler.GetViewportPoint(Input.MousePosition) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f })
        {
            gameCamera.Zoom(-Input.Scroll.Y);
        }

        if (IsAiming && grabbedHomeAt is not null)
        {
            slingshot.Move(AimPoint(pointer));
        }

        isTouching.Value = inputHandler.Count > 0;
    }

    protected override void HandleLateFrame()
    {
        while (sightings.TryPeek(out var oldest) && Time.RealNow - oldest.Time > reactionTime)
        {
            sightings.Dequeue();
        }

        if (Home is not { } home)
        {
            return;
        }

        Camera.GetScreenProfile(home, out var center, out var radius);
        if (center is { X: >= 0f, Y: >= 0f } && center.X <= Screen.Size.X && center.Y <= Screen.Size.Y)
        {
            sightings.Enqueue(new Sighting(Time.RealNow, center, Picker.HitRadius(radius)));
        }
    }

    private void OnPress(Vector2 position, InputType sender)
    {
        var point = ToScreen(position);
        (ignoreDrag, grabbedHomeAt, pointer) = (false, null, point);
        if (Home is { } home && HomeAsPressed(home, point) is { } center)
        {
            // The view stays where it is, however it is zoomed and panned, and whatever it followed or was easing to,
            // as after a loss: what the player set it to show stays in sight while aiming. A view that has settled on
            // home measures from home itself, which moves on with its orbit; any other aims from where it took hold.
            var isSettled = gameCamera.IsTracking(home) && !gameCamera.IsOnItsWay(home);
            if (!isSettled)
            {
                gameCamera.TrackInPlace(home.Transform);
                isTouching.Value = true;
            }

            grabbedHomeAt = isSettled ? null : center;

            // A camera locked on something else keeps it, and the press then does nothing.
            ignoreDrag = !gameCamera.IsTracking(home) || slingshot.Touch(AimPoint(point), sender);
        }
        else if (gameCamera.Target?.Get<Rocket>() is { isActive: true })
        {
            // The stick shows up once the rocket lets its probe go, and takes up a press that is held where it comes;
            // until then the press is the player reaching for it, not looking round.
            ignoreDrag = true;
        }

        z ??= Math.Max(minimumZ, Math.Abs(Camera.Transform.Position.Z));
    }

    private void OnMove(Vector2 newPosition, Vector2 oldPosition, InputType sender)
    {
        if (IsAiming)
        {
            pointer = ToScreen(newPosition);
            slingshot.Move(AimPoint(pointer));
        }
        else if (!ignoreDrag && z is { } depth)
        {
            gameCamera.Translate(ToWorld(oldPosition, depth) - ToWorld(newPosition, depth));
        }
    }

    /// <summary>Zooms to where both fingers would still be over the points of the world that they were over.</summary>
    private void OnPinch(Vector2 newPosition, Vector2 oldPosition, Vector2 otherPosition)
    {
        if (z is not { } depth)
        {
            return;
        }

        var eye = Camera.Transform.Position;
        var resting = ToWorld(otherPosition, depth);
        var newEye = Helpers.LineLineIntersect(
            new Ray(ToWorld(oldPosition, depth), ToWorld(newPosition, depth) - eye),
            new Ray(resting, resting - eye));
        gameCamera.Zoom(eye.Z - newEye.Z);
    }

    private void OnRelease(Vector2 position, InputType sender)
    {
        slingshot.Untouch();
        if (inputHandler.Count == 0)
        {
            (z, grabbedHomeAt) = (null, null);
        }
    }

    private void OnClick(Vector2 position, InputType sender)
    {
        var others = offscreenIndicators.OnscreenBodies.Where(body => body != Home);
        if (!gameCamera.isLocked.Value && Picker.Pick(others, ToScreen(position)) is { } tapped)
        {
            gameCamera.Track(tapped);
        }
    }

    /// <summary>
    /// Home is hit only where no other body is nearer, so that a press on a neighbour that lies within home's generous
    /// hit circle, as at a wide view, leaves the camera alone and its tap follows that neighbour.
    /// </summary>
    private bool IsOnHome(Body home, Vector2 point) =>
        Picker.Pick(offscreenIndicators.OnscreenBodies.Where(body => body != home).Prepend(home), point) == home;

    /// <summary>
    /// Where home was drawn when the player pressed on it: where it is now, or where it was a moment ago when it slides
    /// across the screen and nothing else is under the press now.
    /// </summary>
    private Vector2? HomeAsPressed(Body home, Vector2 point)
    {
        if (IsOnHome(home, point))
        {
            Camera.GetScreenProfile(home, out var center, out _);
            return center;
        }

        if (Picker.Pick(offscreenIndicators.OnscreenBodies.Where(body => body != home), point) is not null)
        {
            return null;
        }

        (Vector2? Center, float Distance) nearest = (null, float.MaxValue);
        foreach (var sighting in sightings)
        {
            var distance = Vector2.Distance(point, sighting.Center);
            if (distance < sighting.HitRadius && distance < nearest.Distance)
            {
                nearest = (sighting.Center, distance);
            }
        }

        return nearest.Center;
    }

    /// <summary>The pointer as the aim sees it: moved along with home, while home is drawn where it was grabbed.</summary>
    private Vector2 AimPoint(Vector2 screenPoint)
    {
        if (grabbedHomeAt is not { } grabbed || Home is not { } home)
        {
            return screenPoint;
        }

        Camera.GetScreenProfile(home, out var center, out _);
        return screenPoint + center - grabbed;
    }

    private Vector2 ToScreen(Vector2 viewportPoint) => Camera.ViewportToScreenPoint(viewportPoint.WithZ(0f)).XY;

    private Vector3 ToWorld(Vector2 viewportPoint, float depth) =>
        gameCamera.GetWorldPositionFromViewportPoint(viewportPoint.WithZ(0f), depth);

    /// <summary>Where home was drawn on the screen in one frame, in pixels.</summary>
    /// <param name="Time">Real seconds.</param>
    /// <param name="HitRadius">Round <paramref name="Center"/>, what counts as a press on home.</param>
    private readonly record struct Sighting(double Time, Vector2 Center, float HitRadius);
}
