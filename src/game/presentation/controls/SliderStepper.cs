/*
 * Steps a slider once, or repeatedly through a routine run on the owner, whose handle is kept so
 * that it can be stopped.
 */
namespace Apsis.Game;

/// <summary>Moves a slider by steps, repeating in real time while a direction is held.</summary>
internal sealed class SliderStepper(Component owner)
{
    private Routine? repeat;

    public static void Step(Slider slider, float step) =>
        slider.Value = Math.Clamp(slider.Value + step, slider.MinValue, slider.MaxValue);

    public void BeginRepeat(Slider slider, float step, float delay, float interval)
    {
        EndRepeat();
        repeat = owner.Run(RepeatRoutine(slider, step, delay, interval));
    }

    public void EndRepeat()
    {
        repeat?.Stop();
        repeat = null;
    }

    private static IEnumerator<Wait> RepeatRoutine(Slider slider, float step, float delay, float interval)
    {
        yield return Wait.RealSeconds(delay);
        // Read again before each step, so a slider that stops being interactable ends the repeat
        // by itself.
        while (slider.Interactable)
        {
            Step(slider, step);
            yield return Wait.RealSeconds(interval);
        }
    }
}
