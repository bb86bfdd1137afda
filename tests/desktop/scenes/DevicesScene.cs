namespace Apsis.Desktop.Tests;

/// <summary>An empty window that reports on its devices.</summary>
internal static class DevicesScene
{
    public static void Start() => SceneObject.Create("Devices", new DeviceReporter());
}
