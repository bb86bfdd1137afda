/*
 * Builds one page for each text that suits the player's device, then lets the player page through
 * and dismiss them. The arrows move only the scroll snap; its index comes back through the bound
 * index field, whose handler decides which buttons show. Dismiss records the feature as explained,
 * and from then on HandleStart builds nothing for it.
 */
namespace Apsis.Game;

/// <summary>Pages through the explanation of a feature, in the words for the player's device, once.</summary>
public sealed class ExplainableFeatureView : BindableBehaviour
{
    /// <summary>A page, with a label somewhere in it.</summary>
    public required Template contentTemplate;

    public required TutorialDataset tutorialDataset;
    public required InputGraphicDictionary inputGraphicDictionary;
    public required ScrollSnap scrollSnap;
    public required Transform instanceParent;
    public SceneObject rightArrow = null!;
    public SceneObject leftArrow = null!;
    public SceneObject acceptButton = null!;
    public Activable transition = null!;
    public ExplainableFeature explainableFeature;

    /// <summary>The page on show. Bind it to the scroll snap's index.</summary>
    public readonly Int index = new();

    public readonly Int count = new();

    public void MoveRight() => scrollSnap.Index++;

    public void MoveLeft() => scrollSnap.Index--;

    public void Dismiss()
    {
        Log.Info($"finished explaining {explainableFeature}");
        State.MarkFeatureExplained(explainableFeature);
        transition.Deactivate();
    }

    protected override void HandleStart()
    {
        if (State.HasExplainedFeature(explainableFeature))
        {
            Log.Error($"{explainableFeature} has already been explained!");
            return;
        }

        if (tutorialDataset.TryGetTutorial(explainableFeature, out var pages))
        {
            // Several input types can be current at once, but the pages are worded for just one.
            var device = InputHelper.CurrentInputTypes.GetHighestFlag();
            foreach (var terms in pages.Values)
            {
                // A page without words for this device is left out, so there can be fewer pages
                // than entries in the dataset.
                if (terms.TryGetValueWithFlagKey(device, out var term))
                {
                    AddPage(Localization.Translate(term), device);
                }
            }
        }

        // Counted after the pages are added and activated, as inactive children do not count.
        count.Value = instanceParent.GetActiveChildCount();
        scrollSnap.Get<FitContentToScrollView>()?.UpdateLayout();
        // The index may not have changed yet, so the buttons are set by hand now that the count is
        // known.
        OnIndexChanged(index.Value);
    }

    private void AddPage(string text, InputType device)
    {
        var page = instanceParent.InstantiateChild<Transform>(contentTemplate).SceneObject;
        // The page may still be inactive here, as it is activated only once its text is in place.
        var label = page.GetInChildren<Label>(includeInactive: true)!;
        if (inputGraphicDictionary.TryGet(device, out var glyphs))
        {
            label.SpriteSheet = glyphs;
        }

        // Without a device there are no input names to fill in, so the text stays as translated.
        label.Text = device == InputType.None ? text : text.FormatInputTags(device);
        page.SetActive(true);
    }

    /// <summary>A view without pages counts as being on its last, so that it can be closed.</summary>
    private void OnIndexChanged(int value)
    {
        // With three pages, 0 shows only the right arrow, 1 shows both arrows, and 2 shows the
        // left arrow and accept.
        var isLast = value >= count.Value - 1;
        leftArrow.SetActive(value > 0);
        rightArrow.SetActive(!isLast);
        acceptButton.SetActive(isLast);
    }
}
