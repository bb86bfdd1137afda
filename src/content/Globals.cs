namespace Apsis.Content;

/// <summary>What outlives every scene, and what every scene is given as it loads.</summary>
internal static class Globals
{
    public static void Install()
    {
        Keep(new UnhandledExceptionHandler());
        Keep(new SceneChangeManager());

        // The second action button goes back instead.
        Keep(new InputHelper { acceptButtons = [GamepadControl.Action1] });
        Keep(new SafeAreaHelper());
        Keep(new ConfigureResolution());
        SceneLoader.SceneLoaded += static (_, _) => StoredSettings().Spawn();
        if (Application.IsDeveloper)
        {
            DeveloperTools.Install();
        }
    }

    private static void Keep(Component component) =>
        SceneObject.Create(component.GetType().Name, component).KeepAcrossLoads();

    /// <summary>Applied afresh for each scene, so that erased settings lose their effect too.</summary>
    private static SceneObject StoredSettings() => new(
        "Stored settings",
        new AudioSettingManager { audioMixer = GameMixer.Mixer },
        new OverscanSettingManager(),
        new FramerateManager(),
        new ScaleResolution());
}
