namespace Apsis.Content;

/// <summary>A sign that hangs over a place on the campus and leads into it.</summary>
internal sealed class PlaceMarker
{
    private const float Radius = 18f;

    private static readonly TextStyle NameStyle = Theme.Body with { Size = 32f, Weight = FontWeight.Medium };
    private static readonly TextStyle DetailStyle = Theme.Caption with { Size = 22f };

    private static readonly LookColors Plate = Theme.Plate with { Normal = Theme.Surface.WithAlpha(0.9f) };
    private static readonly LookColors Leader = Theme.Outline with { Normal = Theme.Text.WithAlpha(0.55f) };

    private readonly MultiStateButton states;
    private readonly Label name;
    private readonly Label detail;
    private readonly Label glyphLabel;
    private readonly string gamepadGlyph;

    /// <param name="term">Names what the place is for.</param>
    /// <param name="icon">Stands beside the name.</param>
    /// <param name="enter">Called on a click.</param>
    /// <param name="gamepadGlyph">The control that picks the sign, shown while a gamepad is present.</param>
    /// <param name="isPrimary">The way to the missions is drawn solid.</param>
    public PlaceMarker(string term, Sprite icon, Action enter, string gamepadGlyph, bool isPrimary = false)
    {
        this.gamepadGlyph = gamepadGlyph;
        var sign = Control(term, Button = new PressButton { onClick = enter, IsDefault = isPrimary }, out var style);
        var (ink, quietInk) = isPrimary ? (Theme.InkOnMark, Theme.InkOnMark) : (Theme.Ink, Theme.QuietInk);
        var words = Column(
            style.Tint(Label(NameStyle, term), ink).Exposing(out name),
            style.Tint(Label(DetailStyle), quietInk).Exposing(out detail)).Spaced(0f).Aligned(Anchor.MiddleLeft);
        var devices = new DeviceFilter();
        var glyph = style.Tint(Label(Theme.Body), ink).Exposing(out glyphLabel);
        sign.With(
            new StackLayout { Spacing = 18f, Padding = new Padding(26, 14), ChildAlignment = Anchor.MiddleLeft },
            new SizeFitter(),
            devices,
            style.Tint(Box(Theme.Space, Radius), isPrimary ? Theme.Mark : Plate).Filling(),
            isPrimary
                ? style.Tint(Border(Radius + 8f), Theme.Pointer).Filling(-8f)
                : style.Tint(Border(Radius), Theme.Outline).Filling(),
            style.Tint(Icon(icon, 40f), ink),
            words,
            devices.With(InputType.Gamepad, glyph)).WithStates(out states);

        var news = Icon(Icons.SolidStar, 22f).Colored(Theme.Gold);
        Alert = Disc(38f, Theme.RaisedSurface).With(news).Anchored(Anchor.UpperRight, -13f, -13f).Inactive();
        Alert.Tag = news.Tag = MultiStateButton.IgnoreTag;
        Root = Column(
            sign.With(Alert),
            style.Tint(Box(Theme.Text), Leader).Sized(Theme.Hairline, 34f),
            style.Tint(Disc(10f, Theme.Text), Theme.Ink)).Spaced(0f).Named(term);
        Root.RectTransform.Pivot = new Vector2(0.5f, 0f);
    }

    public SceneObject Root { get; }

    public PressButton Button { get; }

    public MultiStateButton States => states;

    public Label Name => name;

    /// <summary>A badge that says there is something new here.</summary>
    public SceneObject Alert { get; }

    /// <summary>The line under the name; none if it is empty.</summary>
    public string Detail
    {
        set
        {
            detail.Text = value;
            detail.SceneObject.SetActive(value.Length > 0);
        }
    }

    public Bool IsHighlighted => Button.Require<HighlightOnHover>().isHighlighted;

    /// <summary>Shows the accept button on the sign that it would press, and on any other the way there.</summary>
    public void ShowGamepadHint(bool isCurrent) =>
        glyphLabel.Text = $"<sprite name=\"Gamepad_{(isCurrent ? "A" : gamepadGlyph)}\">";

    /// <summary>Keeps the sign over a point of the world, and on the screen.</summary>
    public SceneObject Over(Transform place) => Root.With(new AnchorToWorld { target = place }, new KeepOnScreen());

    /// <summary>Pushes an anchored element back into the part of the screen that the player can see.</summary>
    private sealed class KeepOnScreen : Component
    {
        private const float Margin = 24f;

        protected override void HandleLateFrame()
        {
            var (sign, scale) = (RectTransform, Transform.WorldScale.X);
            sign.AnchoredPosition = Vector2.Zero;
            var room = SafeAreaHelper.GetSafeArea(SafeAreaType.Default).Inflated(-Margin * scale);
            var bounds = sign.WorldRect;
            var push = Vector2.Max(room.Min - bounds.Min, Vector2.Zero)
                + Vector2.Min(room.Max - bounds.Max, Vector2.Zero);
            sign.AnchoredPosition = push / scale;
        }
    }
}
