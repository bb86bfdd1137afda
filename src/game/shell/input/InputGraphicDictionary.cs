using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Apsis.Game;

/// <summary>The glyphs that stand for a device's controls inside a text.</summary>
public sealed class InputGraphicDictionary : ExtendedBehaviour
{
    public Dictionary<InputType, SpriteSheet> inputSprites = [];

    /// <summary>For systems whose gamepads look different.</summary>
    public Dictionary<OSPlatform, SpriteSheet> gamepadSprites = [];

    public bool TryGet(InputType inputType, [NotNullWhen(true)] out SpriteSheet? sheet)
    {
        sheet = inputType == InputType.Gamepad
            ? gamepadSprites.FirstOrDefault(entry => RuntimeInformation.IsOSPlatform(entry.Key)).Value
            : null;
        return sheet is not null || inputSprites.TryGetValue(inputType, out sheet);
    }
}
