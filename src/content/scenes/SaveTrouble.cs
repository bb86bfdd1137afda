namespace Apsis.Content;

/// <summary>What the player is told when the disk will not give up the save file, or take it.</summary>
public static class SaveTrouble
{
    private const int AboveEverything = 1000;
    private const float BannerSeconds = 7f;

    /// <summary>
    /// Takes the save folder and reads the save file. If another copy of the game has the folder, or the file cannot be
    /// read, the game must not start, or the player would seem to have lost everything, or lose it: a screen says so
    /// in its place.
    /// </summary>
    public static bool TryLoadSave(Action retry)
    {
        if (!TryTakeFolder())
        {
            Log.Error($"Another copy of the game is using the save folder {Application.DataFolder}.");
            Show(() => Blocked("Saving/InUse/Title", "Saving/InUse/Advice", retry));
            return false;
        }

        try
        {
            SaveData.Load();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file could not be read: {exception.Message}");
            var advice = SaveFaults.Of(exception) == SaveFault.NoPermission
                ? "Saving/Unreadable/Advice"
                : "Saving/Unreadable/Advice/Other";
            Show(() => Blocked("Saving/Unreadable/Title", advice, retry));
            return false;
        }
    }

    /// <summary>
    /// Tells the player, until they close it, that the store was taken from the backup or started afresh, and where
    /// the damaged files are kept; nothing when the save file was read as it stands.
    /// </summary>
    public static SceneObject? RecoveryNotice()
    {
        var (title, advice) = SaveData.Recovery switch
        {
            SaveRecovery.FromBackup => ("Saving/Restored/Title", "Saving/Restored/Advice"),
            SaveRecovery.Lost => ("Saving/Lost/Title", "Saving/Lost/Advice"),
            _ => (null, null),
        };
        if (title is null || advice is null)
        {
            return null;
        }

        var kept = SaveData.SetAside.Count > 0;
        var notice = ScreenCanvas("Save notice", AboveEverything);
        return notice.With(Panel(
            "Panel",
            Icon(Icons.Warning).Colored(Theme.Alert),
            Heading(title),
            Flourish(),
            Paragraph(advice).Wide(Theme.SettingWidth),
            kept ? Paragraph("Saving/Kept").Wide(Theme.SettingWidth) : null,
            kept ? Caption().Saying(string.Join("\n", SaveData.SetAside)).Wide(Theme.SettingWidth) : null,
            Gap(Theme.SmallGap),
            PrimaryButton("Saving/Notice/Close", () => notice.Destroy())));
    }

    /// <summary>A warning that shows for some seconds after each save that fails, and says why.</summary>
    public static SceneObject Banner()
    {
        var reason = Caption(FailureTerm(SaveFault.Other)).Colored(Theme.Text);
        var banner = Row(
                Box(Theme.RaisedSurface, Theme.ControlRadius).Filling(),
                Icon(Icons.Warning).Colored(Theme.Alert),
                reason,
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
            new SaveFailureListener
            {
                Failed = fault =>
                {
                    reason.Require<LocalizedText>().Term = FailureTerm(fault);
                    banner.SetActive(true);
                },
            });
    }

    private static string FailureTerm(SaveFault fault) =>
        fault == SaveFault.Other ? "Saving/Failed" : $"Saving/Failed/{fault}";

    /// <summary>
    /// False only when another copy of the game holds the folder: a folder that cannot be locked at all is no reason
    /// to keep the player out.
    /// </summary>
    private static bool TryTakeFolder()
    {
        try
        {
            return SaveFolderLock.TryTake(Application.DataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save folder could not be locked, so nothing keeps a second copy of the game off it: "
                + exception.Message);
            return true;
        }
    }

    private static void Show(Func<SceneObject> screen)
    {
        GameTexts.Install();
        SceneLoader.Register(nameof(SaveTrouble), () => [screen()]);
        SceneLoader.Load(nameof(SaveTrouble));
    }

    /// <summary>Stands in for the game until the player has mended what keeps the save from it.</summary>
    private static SceneObject Blocked(string title, string advice, Action retry) => new(
        "Blocked save",
        new SceneObject("Camera", new Camera()),
        SkyArt.Build(),
        ScreenCanvas("Message", AboveEverything,
            Panel("Panel",
                Heading(title),
                Flourish(),
                Paragraph(advice).Wide(Theme.SettingWidth),
                Caption().Saying(Application.DataFolder).Wide(Theme.SettingWidth),
                Gap(Theme.SmallGap),
                Row(
                    PrimaryButton("Saving/Unreadable/Retry", retry),
                    Button("Saving/Unreadable/Quit", Application.Quit)))));
}
