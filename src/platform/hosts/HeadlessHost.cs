using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Apsis.Platform;

/// <summary>
/// Runs the game with no devices, frame by frame and as fast as the machine allows: a stepped clock, scripted input, a
/// seeded random source and a scratch data folder. An exception that the game logs is rethrown unless it is expected.
/// </summary>
public sealed partial class HeadlessHost : Host
{
    private readonly bool ownsDataFolder;
    private readonly List<Exception> unreported = [];

    /// <param name="dataFolder">A folder that outlives this run; by default a scratch one that does not.</param>
    /// <param name="seed">For <see cref="Rng"/>.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("apsis-").FullName;
        Rng.Seed(seed);
        Log.MessageLogged += Record;
    }

    /// <summary>Raised after every frame, whoever runs it.</summary>
    public event Action? Stepped;

    public override HeadlessDisplay Display { get; } = new();

    public override string DataFolder { get; }

    public DateTime StartedAt { get; set; } = new(2030, 1, 1, 12, 0, 0);

    public override DateTime WallClock => StartedAt.AddSeconds(Time.RealNow);

    public string Language { get; set; } = "en";

    public override string SystemLanguage => Language;

    /// <summary>The real seconds that a frame lasts.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Lets logged exceptions pass, to be looked for in <see cref="Logs"/>.</summary>
    public bool ExpectsExceptions { get; set; }

    public List<LogEntry> Logs { get; } = [];

    /// <summary>The texts of all warnings, errors and exceptions so far.</summary>
    public IEnumerable<string> Problems => Logs.Where(entry => entry.Type != LogType.Info).Select(entry => entry.Text);

    public List<Uri> OpenedLinks { get; } = [];

    public override void OpenLink(Uri link) => OpenedLinks.Add(link);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(FrameTime);
            ThrowUnreported();
            Stepped?.Invoke();
        }
    }

    /// <summary>Steps through the given real time.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Steps until a condition holds; false if it still does not after the given real time.</summary>
    public bool TryRunUntil(Func<bool> condition, double timeout = 60)
    {
        for (var deadline = Time.RealNow + timeout; !condition(); Step())
        {
            if (Time.RealNow >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    /// <exception cref="TimeoutException">The condition still does not hold after the given real time.</exception>
    public void RunUntil(
        Func<bool> condition,
        double timeout = 60,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        if (!TryRunUntil(condition, timeout))
        {
            throw new TimeoutException($"Waited {timeout} s for {description}");
        }
    }

    /// <summary>Replaces the scene with the given dormant objects and runs its first frame.</summary>
    public void Load(params SceneObject[] objects)
    {
        SceneLoader.Register("Scratch", () => objects);
        SceneLoader.Load("Scratch");
        Step();
    }

    protected override void Release()
    {
        if (ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        ThrowUnreported();
    }

    private void Record(LogEntry entry)
    {
        Logs.Add(entry);
        if (entry.Exception is not null && !ExpectsExceptions)
        {
            unreported.Add(entry.Exception);
        }
    }

    private void ThrowUnreported()
    {
        if (unreported is [var first, ..])
        {
            unreported.Clear();
            ExceptionDispatchInfo.Throw(first);
        }
    }
}
