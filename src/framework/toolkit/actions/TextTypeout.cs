namespace Apsis.Framework;

/// <summary>Types a text out on its label. The rest is laid out but invisible, so nothing reflows meanwhile.</summary>
public sealed class TextTypeout : Component
{
    public string content = "";
    public float characterTypeTime = 0.15f;

    /// <summary>Wraps the whole text while it is being typed.</summary>
    public string format = "{0}</color>";

    /// <summary>Goes after the last character typed.</summary>
    public string insert = "<color=#FFFFFF00>";

    public UpdateMode updateMode;
    public bool playOnStart = true;

    private Routine? routineHandle;

    public event Action? OnFinished;

    public enum UpdateMode
    {
        ScaledTime = 0,
        UnscaledTime = 1,
    }

    private Label Label => field ??= Require<Label>();

    public void Type(string text)
    {
        content = text;
        routineHandle?.Stop();
        routineHandle = Run(TypeoutRoutine(text));
    }

    /// <summary>Shows a text whole, in place of whatever is being typed.</summary>
    public void Fill(string text)
    {
        routineHandle?.Stop();
        Finish(text);
    }

    protected override void HandleStart()
    {
        if (playOnStart)
        {
            Type(content);
        }
    }

    private IEnumerator<Wait> TypeoutRoutine(string text)
    {
        for (var typed = 1; typed <= text.Length; typed++)
        {
            Label.Text = string.Format(format, text.Insert(typed, insert));
            if (updateMode == UpdateMode.ScaledTime)
            {
                yield return Wait.Seconds(characterTypeTime);
            }
            else if (updateMode == UpdateMode.UnscaledTime)
            {
                yield return Wait.RealSeconds(characterTypeTime);
            }
        }

        Finish(text);
    }

    private void Finish(string text)
    {
        Label.Text = text;
        OnFinished?.Invoke();
    }
}
