namespace Apsis.Platform;

/// <summary>The interface's turns in a frame.</summary>
public static class InterfaceFrame
{
    /// <summary>Paints what stands in the scene, then the screen's canvases, then the immediate drawing.</summary>
    public static void Paint(IPainter painter)
    {
        if (Camera.Main is { } camera)
        {
            foreach (var root in WorldCanvas.Roots)
            {
                new TreePainter(painter, camera).PaintRoot(root.Transform);
            }
        }

        foreach (var canvas in Canvas.All)
        {
            new TreePainter(painter, null).PaintRoot(canvas.Transform);
        }

        Gui.Paint(painter);
    }

    /// <summary>Follows the screen's size, then delivers the frame's input.</summary>
    internal static void Begin()
    {
        foreach (var canvas in Canvas.All)
        {
            canvas.FitToScreen();
        }

        EventSystem.Update();
        Gui.Clear();
    }
}
