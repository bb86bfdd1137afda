using System.Text.RegularExpressions;

namespace Apsis.Monkey;

/// <summary>Looks over everything in play for numbers and texts that no player should meet.</summary>
internal sealed partial class Inspector
{
    private readonly HashSet<string> soundTexts = [];

    /// <summary>A term, a tag, a placeholder, the name of a glyph or a type, or a number that is none.</summary>
    [GeneratedRegex(@"\p{Lu}\p{L}+/\p{Lu}|<[/\p{L}]|[{}]|\p{L}_\p{L}|(?i:\b(Apsis|System)\.\p{L}|\b(NaN|Infinity)\b)")]
    private static partial Regex Unreadable { get; }

    /// <exception cref="FaultException">Names the object and what is wrong with it.</exception>
    public void Inspect()
    {
        foreach (var component in World.FindAll<Component>())
        {
            if (FaultOf(component) is { } fault)
            {
                throw new FaultException($"{PathOf(component.Transform)} has {fault}.");
            }
        }
    }

    /// <summary>For when the player has let go of everything: nothing may still act as if it were held.</summary>
    /// <exception cref="FaultException">Names what does.</exception>
    public static void InspectAtRest()
    {
        if (World.FindAll<Component>().Find(IsHeld) is { } stuck)
        {
            throw new FaultException($"The {stuck.GetType().Name} of {PathOf(stuck.Transform)} is stuck.");
        }
    }

    private static bool IsHeld(Component component) => component switch
    {
        Slingshot slingshot => slingshot.aimState.Value == Slingshot.AimState.Aiming,
        SimulationRateButton fastForward => fastForward.IsPressed,
        InputHandler surface => surface.Count > 0,
        TouchJoystick joystick => joystick.OverrideValue != Vector2.Zero,
        ControlStyle style => style.IsHeld,
        _ => false,
    };

    private static bool IsFinite(Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);

    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? $"{PathOf(parent)} > {transform.Name}" : transform.Name;

    private string? FaultOf(Component component) => component switch
    {
        Transform pose when !IsFinite(pose.LocalPosition) => $"the position {pose.LocalPosition}",
        Transform pose when !IsFinite(pose.LocalScale) => $"the scale {pose.LocalScale}",
        Transform pose when !float.IsFinite(pose.LocalRotation.Length()) => $"the rotation {pose.LocalRotation}",
        RectTransform rect when !IsFinite(rect.Size.WithZ(0f)) => $"the size {rect.Size}",
        NBody { engineRef: not null } body when !IsFinite(body.Velocity) => $"the velocity {body.Velocity}",
        CanvasGroup group when !float.IsFinite(group.Alpha) => $"the alpha {group.Alpha}",
        Graphic graphic when !float.IsFinite(graphic.Color.R + graphic.Color.A) => $"the colour {graphic.Color}",
        Image image when !float.IsFinite(image.FillAmount) => $"the fill {image.FillAmount}",
        AudioSource sound when !float.IsFinite(sound.Volume + sound.Pitch) => "a volume or pitch that is no number",
        Label { Enabled: true } label when !IsReadable(label) => $"the text \"{label.ShownText}\"",
        _ => null,
    };

    private bool IsReadable(Label label) =>
        soundTexts.Contains(label.Text) || (!Unreadable.IsMatch(label.ShownText) && soundTexts.Add(label.Text));
}
