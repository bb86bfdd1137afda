/*
 * Assembles the panel that explains one feature and wires it to an ExplainableFeatureView, which
 * holds the page count and index. The constructor makes the pager and the view first, because
 * Buttons and Dots both work on the view: one fills in its buttons, the other listens to its
 * values. A Binder ties the pager's index to the view's, and activating Transition brings the
 * whole page up.
 */
namespace Apsis.Content;

/// <summary>A few pages that explain a feature once, on a panel over the screen that it belongs to.</summary>
internal sealed class FeatureExplanation
{
    private static readonly Vector2 PageSize = new(820f, 170f);

    private readonly ExplainableFeatureView view;

    public FeatureExplanation(ExplainableFeature feature, Sprite icon)
    {
        var pager = Pager(out var scrollView, out var snap).Sized(PageSize.X, PageSize.Y);
        snap.driveValuesAutomatically = true;
        view = new ExplainableFeatureView
        {
            contentTemplate = new Template(() => Element("Page", Paragraph().Filling(80f, 80f, 0f, 0f))),
            tutorialDataset = Tutorials.Main,
            inputGraphicDictionary = new InputGraphicDictionary(),
            scrollSnap = snap,
            instanceParent = scrollView.Content,
            explainableFeature = feature,
        };

        var panel = Panel(
            "Panel",
            Icon(icon, 72f).Colored(Theme.Accent),
            Heading($"Explanation/{feature}"),
            Flourish(),
            pager.With(
                new RectMask(),
                new FitContentToScrollView(),
                new SidewaysShortcut { onLeft = view.MoveLeft, onRight = view.MoveRight }),
            Dots(),
            Gap(),
            Buttons()).Colored(Theme.Surface.WithAlpha(1f));
        // The notice sound needs no call from the owner, since its source plays whenever it is
        // enabled.
        Root = Page(
                $"{feature} explanation",
                view,
                view.inputGraphicDictionary,
                new Binder(new Binding(snap.index, view.index)),
                new AudioSource { Clip = Sounds.Notice, PlayOnEnable = true },
                Scrim(opacity: 0.88f),
                SafePage("Screen", BackButton(view.Dismiss), panel))
            .Fading(out var transition);
        // The view gets the same transition that the owner activates. It can only be set here,
        // after Fading has made it, although Dismiss is already wired to the buttons.
        view.transition = Transition = transition;
    }

    /// <summary>Put it last on its canvas.</summary>
    public SceneObject Root { get; }

    /// <summary>Activate it to show the explanation.</summary>
    public Activable Transition { get; }

    private SceneObject Buttons()
    {
        view.leftArrow = IconButton(Icons.Left, view.MoveLeft, Theme.ControlHeight).Named("Previous page")
            .OutsideNavigation().Anchored(Anchor.MiddleLeft, Theme.LargeGap).FadingIn();
        // Next and Done answer to the same key and gamepad button, so one control leads through
        // the pages and out, provided that the two are not active together.
        view.rightArrow = Button("Explanation/Next", view.MoveRight).WorkedBy(Key.Enter, GamepadControl.Action1);
        view.acceptButton = PrimaryButton("Explanation/Done", view.Dismiss).WorkedBy(Key.Enter, GamepadControl.Action1);
        return Element("Buttons", view.leftArrow, view.rightArrow, view.acceptButton)
            .Sized(PageSize.X, Theme.ControlHeight);
    }

    private SceneObject Dots()
    {
        var dots = Row().Spaced(14f).Tall(10f);
        view.count.OnValueChanged += count =>
        {
            dots.With([.. Enumerable.Range(0, count).Select(_ => Disc(10f, Theme.Faint))]);
            // New dots all start faint and the index need not change along with the count, so the
            // current one is lit here: with 3 pages and index 0, the first turns to the accent
            // colour.
            Light(view.index.Value);
        };
        view.index.OnValueChanged += Light;
        return dots;

        void Light(int shown)
        {
            // A dot's page is its position among the images under the row, so another Image added
            // there would shift the numbering.
            foreach (var (page, dot) in dots.GetAllInChildren<Image>().Index())
            {
                dot.Color = page == shown ? Theme.Accent : Theme.Faint;
            }
        }
    }
}
