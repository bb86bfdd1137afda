/*
 * Builds a mailto link from a subject and a body and asks the platform to open it. OnClick does
 * this on each call, taking the text from BuildSubject and BuildBody. A subclass changes the
 * message by overriding those two.
 */
using System.Runtime.InteropServices;

namespace Apsis.Framework;

/// <summary>Starts a feedback message in the player's mail client.</summary>
public class SendEmailOnClick : Component
{
    /// <summary>A setting; while it is empty a click opens nothing.</summary>
    public string toAddress = "";

    public string subject = "[Feedback]";
    public string body = "<your message here>";

    public string debugInformation =
        "Device information (please include if reporting a bug, otherwise feel free to delete):";

    public void OnClick()
    {
        // Escaping keeps a reserved character from cutting the text short: "a & b" becomes
        // "a%20%26%20b". The builders therefore return plain, unescaped text.
        var query = $"subject={Uri.EscapeDataString(BuildSubject())}&body={Uri.EscapeDataString(BuildBody())}";
        if (!string.IsNullOrWhiteSpace(toAddress)
            && Uri.TryCreate($"mailto:{toAddress}?{query}", UriKind.Absolute, out var link))
        {
            Log.Info(link.AbsoluteUri);
            Application.OpenLink(link);
        }
    }

    protected virtual string BuildSubject() => $"{subject} {Application.ProductName} v{Application.Version}";

    /// <summary>
    /// The two empty strings at the end leave two line breaks after the version.
    /// </summary>
    protected virtual string BuildBody() => string.Join(
        Environment.NewLine,
        body,
        "",
        debugInformation,
        $"{RuntimeInformation.OSArchitecture} computer, {Environment.ProcessorCount} processors",
        $"{RuntimeInformation.OSDescription} ({Application.SystemLanguage})",
        $"{Application.ProductName} v{Application.Version}",
        "",
        "");
}
