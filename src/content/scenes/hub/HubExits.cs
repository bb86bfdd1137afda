namespace Apsis.Content;

/// <summary>How the hub is left: its music dies away as the picture fades.</summary>
internal sealed record HubExits(MusicManager Music, SceneFade Fade)
{
    public void LeaveFor(string scene)
    {
        Music.Deactivate();
        Fade.LeaveFor(scene);
    }
}
