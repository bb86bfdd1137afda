/*
 * Follows the active child page late in each frame and moves the preferred height of its own
 * LayoutElement towards that page's height plus the margin. The first pass updates the layout and
 * jumps straight there.
 */
namespace Apsis.Content;

/// <summary>Eases its element to the height of whichever of its pages is shown.</summary>
internal sealed class PageHeight : Component
{
    /// <summary>The rate of the exponential approach.</summary>
    private const float Pace = 16f;

    public float margin;

    private bool isMeasured;

    protected override void HandleLateFrame()
    {
        if (!isMeasured)
        {
            Layout.Update();
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } page)
            {
                // At 60 frames a second the share is 1 - exp(-16/60), about 0.23 of the remaining
                // distance.
                Approach(page.Size.Y + margin, isMeasured ? 1f - MathF.Exp(-Pace * Time.RealDelta) : 1f);
            }
        }

        isMeasured = true;
    }

    private void Approach(float height, float share)
    {
        var room = Require<LayoutElement>();
        var present = room.PreferredHeight;
        room.PreferredHeight = MathF.Abs(height - present) < 0.5f ? height : float.Lerp(present, height, share);
    }
}
