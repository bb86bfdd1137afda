/*
 * Tells a tap from a longer press in real time: OnPress notes the moment, and OnClick plays the
 * cutscene only if less than Constants.ClickTime has passed since.
 */
namespace Apsis.Game;

/// <summary>A cutscene in the replay browser, which a tap plays again.</summary>
public sealed class CutsceneButton : Component
{
    public required ReplayMenu replayMenu;
    public required Label label;
    public CutsceneType cutsceneType;

    /// <summary>
    /// Makes TimeSinceLastPress infinite until the first press, so a click without one plays
    /// nothing.
    /// </summary>
    private double lastPressTime = double.NegativeInfinity;

    public float TimeSinceLastPress => (float)(Time.RealNow - lastPressTime);

    public void Initialize(CutsceneType cutscene)
    {
        cutsceneType = cutscene;
        OnLocalize();
    }

    public void OnPress() => lastPressTime = Time.RealNow;

    public void OnClick()
    {
        if (TimeSinceLastPress < Constants.ClickTime)
        {
            replayMenu.Play(cutsceneType);
        }
    }

    protected override void HandleEnable()
    {
        Localization.LanguageChanged += OnLocalize;
        OnLocalize();
    }

    protected override void HandleDisable() => Localization.LanguageChanged -= OnLocalize;

    private void OnLocalize()
    {
        // Enabling can come before Initialize, when there is no cutscene to name yet.
        if (cutsceneType != CutsceneType.None)
        {
            label.Text = LocalizationHelpers.GetCutsceneName(cutsceneType);
        }
    }
}
