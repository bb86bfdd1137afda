namespace Apsis.Orbital;

// Sending flights to worker threads and bringing their outcomes back. The copies share the world's on-rails orbits,
// which is safe because evolving an orbit for a copy only reads it.
public sealed partial class LunarCourseCorrection
{
    /// <summary>Needs no lock: the main thread both sends the flights out and takes their outcomes in.</summary>
    private int threadsPending;

    private bool HasSearchesOut => threadsPending > 0;

    internal static ThreadAdapter CreateMainThreadAdapter() => SceneObject.Create("ThreadAdapter").Add<ThreadAdapter>();

    private void Dispatch(CorrectionData data)
    {
        threadsPending++;
        var (engine, adapter) = (Orrex.Required, CreateMainThreadAdapter());
        ThreadPool.QueueUserWorkItem(_ => CalcCorrectionThread(data, engine, adapter));
    }

    private void CalcCorrectionThread(CorrectionData data, Orrex engine, ThreadAdapter adapter)
    {
        Action report;
        try
        {
            var lastDistance = Search(data, engine);
            report = () => Report(data, lastDistance);
        }
        catch (Exception exception)
        {
            // Left to itself, an exception on a worker would end the process.
            data.Reset();
            report = () => Log.Exception(exception);
        }

        adapter.ExecuteOnUi(report + (() => CalcResultHandler(data)));
    }

    private void CalcResultHandler(CorrectionData data)
    {
        Log.Info($"thread done: correction={data.correction}  distance={data.distance} @ t={data.timeAtApproach} " +
            $"exec time={data.execTimeMs} (ms)");
        threadsPending--;
        CalculationUpdate();
    }

    /// <summary>Waits for one action from another thread, runs it on the main thread and removes itself.</summary>
    public sealed class ThreadAdapter : Component
    {
        private const float PollSeconds = 0.05f;

        private static int created;

        private volatile Action? theAction;

        static ThreadAdapter() => Statics.OnReset(() => created = 0);

        /// <summary>May be called from any thread.</summary>
        public void ExecuteOnUi(Action action) => theAction = action;

        protected override void HandleCreate()
        {
            SceneObject.Name = $"ThreadAdapter-{created++}";
            SceneObject.KeepAcrossLoads();
        }

        protected override void HandleStart() => Run(AwaitAction());

        private IEnumerator<Wait> AwaitAction()
        {
            while (theAction is null)
            {
                yield return Wait.Seconds(PollSeconds);
            }

            SceneObject.Destroy();
            theAction();
        }
    }
}
