namespace Apsis.Orbital;

/// <summary>
/// A developer's text console for inspecting and driving the simulation. The back-quote key opens it, enlarges it and
/// closes it in turn; the tilde opens it large on a dump of the world.
/// </summary>
public sealed partial class OXConsole : Component
{
    private const float widthFactor = 0.9f;

    /// <summary>Shares of the screen's height.</summary>
    private const float smallHeight = 0.2f, largeHeight = 0.7f;

    private static OXConsole? instance;

    /// <summary>Shown and hidden, so it must not be the console's own object.</summary>
    public required SceneObject consolePanel;

    public required Label historyText;
    public required InputField inputField;
    public bool startInSingleStep;

    static OXConsole() => Statics.OnReset(() => instance = null);

    public enum ConsoleState
    {
        CLOSED,
        SMALL,
        LARGE,
    }

    public ConsoleState consoleState { get; private set; }

    /// <summary>Every command and reply so far, with colour tags.</summary>
    public string history { get; private set => historyText.Text = field = value; } = "";

    /// <summary>The scene's console, if it has one.</summary>
    public static OXConsole? Instance() => instance.IsAlive ? instance : instance = World.Find<OXConsole>();

    public void AddToHistory(string info) => history += $"<color=yellow>{info}</color>";

    /// <summary>Runs a finished input line, records it with its reply, and makes ready for the next.</summary>
    public void EndEdit(string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            history += $"<color=red>{text}</color>\n";
            AddReply(RunCommand(text));
        }

        inputField.Text = "";
        if (consoleState != ConsoleState.CLOSED && !EventSystem.IsChangingSelection)
        {
            inputField.Focus();
        }
    }

    protected override void HandleCreate()
    {
        inputField.onEndEdit += EndEdit;
        consolePanel.SetActive(false);
        if (startInSingleStep)
        {
            Orrex.Instance?.EvolveOnePhysicsStep();
        }
    }

    protected override void HandleFrame()
    {
        if (Input.KeyState(Key.BackQuote).WasPressed)
        {
            HandleConsoleKey(Input.KeyState(Key.LeftShift).IsPressed || Input.KeyState(Key.RightShift).IsPressed);
        }

        if (consoleState != ConsoleState.CLOSED)
        {
            Input.CaptureKeyboard();
            FitPanel();
        }
    }

    /// <summary>The console's own key also types a character, which is not meant for the input line.</summary>
    protected override void HandleLateFrame()
    {
        if (inputField.Text.ContainsAny('`', '~'))
        {
            inputField.Text = inputField.Text.Replace("`", "").Replace("~", "");
        }
    }

    private void HandleConsoleKey(bool isTilde)
    {
        consoleState = consoleState switch
        {
            _ when isTilde => ConsoleState.LARGE,
            ConsoleState.CLOSED => ConsoleState.SMALL,
            ConsoleState.SMALL => ConsoleState.LARGE,
            _ => ConsoleState.CLOSED,
        };
        consolePanel.SetActive(consoleState != ConsoleState.CLOSED);
        if (consoleState != ConsoleState.CLOSED)
        {
            inputField.Focus();
        }

        if (isTilde)
        {
            AddReply(RunCommand("dump"));
        }
    }

    /// <summary>Ends the reply's last line, so that the next command starts on a line of its own.</summary>
    private void AddReply(string reply) => AddToHistory(reply.EndsWith('\n') ? reply : reply + "\n");

    private void FitPanel()
    {
        var share = consoleState == ConsoleState.SMALL ? smallHeight : largeHeight;
        var panel = consolePanel.RectTransform;
        panel.SetSize(LayoutAxis.Horizontal, widthFactor * Screen.Width / panel.WorldScale.X);
        panel.SetSize(LayoutAxis.Vertical, share * Screen.Height / panel.WorldScale.Y);
    }
}
