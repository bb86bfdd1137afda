using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Runs the game in a window, with the machine's real devices and clock.</summary>
public sealed unsafe class DesktopHost : Host
{
    /// <summary>Logged with the scene's name once there is something to see, so that a start can be timed.</summary>
    public const string FirstFrameNotice = "First frame shown:";

    private readonly GameWindow window;
    private readonly FrameRenderer renderer;
    private readonly Pointers pointers;
    private readonly AudioDevice? audio;
    private readonly Gamepads gamepads = new();
    private readonly Action present;

    /// <exception cref="UnfitMachineException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(LaunchOptions options)
    {
        DataFolder = options.DataFolder;
        IsDeveloper = options.IsDeveloper;
        Log.MessageLogged += Print;
        Heaps.Configure();

        window = new GameWindow(options.Window);
        present = window.Present;
        renderer = new FrameRenderer(GameWindow.FindGlFunction);
        pointers = new Pointers(window);
        audio = AudioDevice.Open();
        Gamepads.Start();
    }

    public override IDisplay Display => window;

    public override string DataFolder { get; }

    public override DateTime WallClock => DateTime.Now;

    public override string SystemLanguage => field ??= Locales.PreferredLanguage();

    /// <summary>Plays until the game quits, the window is closed or the process is asked to end.</summary>
    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        var pacer = new FramePacer();
        Step(pacer.WaitForFrame(window));
        renderer.ShowWaiting(present);
        Log.Info($"{FirstFrameNotice} {SceneLoader.ActiveScene}");
        while (!IsQuitting)
        {
            Step(pacer.WaitForFrame(window));
        }
    }

    /// <summary>Takes in the devices' events and runs one frame, without waiting.</summary>
    public void Step(float realSeconds)
    {
        SDL_Event notice;
        while (SDL_PollEvent(&notice))
        {
            IsQuitting |= notice.Type == SDL_EventType.SDL_EVENT_QUIT;
            window.Handle(notice);
            pointers.Handle(notice);
            gamepads.Handle(notice);
            Keyboard.Handle(notice);
        }

        var scene = SceneLoader.ActiveScene;
        RunFrame(realSeconds);
        gamepads.RunMotors();

        // A new scene is still dark, so nobody sees this pause; play makes too little garbage to need another.
        if (SceneLoader.ActiveScene != scene && Time.FrameCount > 1)
        {
            renderer.DropIdleShaders();
            Heaps.Tidy();
        }
    }

    public override void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
        {
            Log.Warning($"The link could not be opened: {SDL_GetError()}");
        }
    }

    protected override void Draw()
    {
        if (!window.IsMinimized)
        {
            renderer.DrawToWindow(window, present);
        }
    }

    protected override PixelTexture Photograph(Camera camera) => renderer.Photograph(camera);

    protected override PixelTexture PhotographScreen(Resolution size) => renderer.PhotographScreen(size);

    protected override void Release()
    {
        audio?.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    private void QuitOnSignal(PosixSignalContext signal) => signal.Cancel = IsQuitting = true;

    private void Print(LogEntry entry)
    {
        if (entry.Type != LogType.Info)
        {
            Console.Error.WriteLine(entry);
        }
        else if (IsDeveloper)
        {
            Console.WriteLine(entry);
        }
    }
}
