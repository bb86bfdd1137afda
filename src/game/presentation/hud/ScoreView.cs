/*
 * Shows progress through two separate inputs. A score change fills the medals and enlarges the one
 * in progress, or shrinks medals away when the score falls; a medal change brings the won ones to
 * normal size, with a sound. Each handler compares with the value it stored last time, so that
 * value is updated only at its end.
 */
namespace Apsis.Game;

/// <summary>Three medals that fill as the score grows, and the stars being carried.</summary>
public sealed class ScoreView : BindableBehaviour
{
    public readonly Float score = new();
    public readonly Int collectableCount = new();
    public readonly ObservableMedal medal = new();

    public required GameStateManager gameStateManager;
    public required StarPanelView starPanelView;

    /// <summary>Bronze, silver and gold, each with a tween of its scale.</summary>
    public required Image[] medalImages;

    public required AudioSource audioSource;

    /// <summary>The size of the medal that is filling.</summary>
    public float fillScale = 1.5f;

    public float showMedalTweenDuration = 0.04f;
    public float hideMedalTweenDuration = 1f;

    private float previousScore;
    /// <summary>
    /// Follows falls as well, so a medal that is lost and won again is celebrated again.
    /// </summary>
    private Medal previousMedal;

    protected override void HandleCreate() => HideMedals(tween: false, from: 0);

    private static void Resize(Image image, Vector3 scale, float duration)
    {
        var tween = image.Require<TweenTransform>();
        tween.duration = duration;
        tween.TweenTo(scale, resetToBeginning: true, TweenBase.Direction.Forward);
    }

    private void OnCollectableCountChanged(int value) => starPanelView.UpdateCount(value);

    private void OnScoreChanged(float value)
    {
        var fill = gameStateManager.GetFillAmount(value);
        // The medal's number serves as a count of full images and so also as the index of the next
        // one: with 1 earned, image 0 is full and image 1 is filling.
        var earned = (int)gameStateManager.GetMedal(value);

        for (var i = 0; i < earned; i++)
        {
            medalImages[i].FillAmount = 1f;
        }

        // With all medals earned there is no next image to fill.
        if (earned < medalImages.Length && fill > 0f)
        {
            medalImages[earned].Transform.LocalScale = new Vector3(fillScale);
            medalImages[earned].FillAmount = fill;
        }

        if (value < previousScore)
        {
            if (value <= 0f)
            {
                HideMedals(tween: true, from: 0);
            }
            else if (earned < (int)gameStateManager.GetMedal(previousScore))
            {
                // Falling from two medals to one with some fill left hides from index 2, as image
                // 1 is still filling; with no fill it hides from index 1.
                HideMedals(tween: true, from: fill > 0f ? earned + 1 : earned);
            }
        }

        previousScore = value;
    }

    private void OnMedalChanged(Medal value)
    {
        if (value > previousMedal)
        {
            // A level that opens on its results again won its medals before, and they come back without a fanfare.
            if (gameStateManager.Recalled is null)
            {
                audioSource.Play();
            }

            for (var i = 0; i < (int)value; i++)
            {
                Resize(medalImages[i], Vector3.One, showMedalTweenDuration);
            }
        }

        previousMedal = value;
    }

    private void HideMedals(bool tween, int from)
    {
        foreach (var image in medalImages.AsSpan(from))
        {
            if (tween)
            {
                Resize(image, Vector3.Zero, hideMedalTweenDuration);
            }
            else
            {
                image.Transform.LocalScale = Vector3.Zero;
            }
        }
    }
}
