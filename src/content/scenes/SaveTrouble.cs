namespace Apsis.Content;

/// <summary>What the player is told when the disk will not give up the save file, or take it.</summary>
public static class SaveTrouble
{
    private const int AboveEverything = 1000;
    private const float BannerSeconds = 7f;

    /// <summary>
    /// Reads the save file. If it cannot be read the game must not start, or the player would seem to have lost
    /// everything: a screen says so in its place.
    /// </summary>
    public static bool TryLoadSave(Action retry)
    {
        try
        {
            SaveData.Load();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file could not be read: {exception.Message}");
            GameTexts.Install();
            SceneLoader.Register(nameof(SaveTrouble), () => [Unreadable(retry)]);
            SceneLoader.Load(nameof(SaveTrouble));
            return false;
        }
    }

    /// <summary>A warning that shows for some seconds after each save that fails.</summary>
    public static SceneObject Banner()
    {
        var banner = Row(
                Box(Theme.RaisedSurface, Theme.ControlRadius).Filling(),
                Icon(Icons.Warning).Colored(Theme.Alert),
                Caption("Saving/Failed").Colored(Theme.Text),
                new CanvasGroup { Alpha = 0f, BlocksRaycasts = false }.As(out var group))
            .Named("Save warning").Padded(32, 18).AtEdge(Anchor.UpperCenter).Inactive();

        var fade = Curve.Through((0f, 0f), (Theme.PanelEase, 1f), (BannerSeconds - 1f, 1f), (BannerSeconds, 0f));
        var showing = new Timeline(BannerSeconds)
            .Track(fade, alpha => group.Alpha = alpha)
            .At(BannerSeconds, () => banner.SetActive(false));
        banner.Add(new TimelinePlayer { Timeline = showing, UseRealTime = true });
        return ScreenCanvas(
            "Save trouble",
            AboveEverything,
            banner,
            new NotificationEventAdapter
            {
                notificationEvent = nameof(SaveFailedEvent),
                @event = () => banner.SetActive(true),
            });
    }

    private static SceneObject Unreadable(Action retry) => new(
        "Unreadable save",
        new SceneObject("Camera", new Camera()),
        SkyArt.Build(),
        ScreenCanvas("Message", AboveEverything,
            Panel("Panel",
                Heading("Saving/Unreadable/Title"),
                Flourish(),
                Paragraph("Saving/Unreadable/Advice").Wide(Theme.SettingWidth),
                Caption().Saying(Application.DataFolder).Wide(Theme.SettingWidth),
                Gap(Theme.SmallGap),
                Row(
                    PrimaryButton("Saving/Unreadable/Retry", retry),
                    Button("Saving/Unreadable/Quit", Application.Quit)))));
}
