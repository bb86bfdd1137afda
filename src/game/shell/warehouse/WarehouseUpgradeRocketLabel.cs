/*
 * Builds a rocket's text from its index: the translated description, then the unlock line while
 * the rocket costs more gold medals than the player has.
 */
using System.Globalization;

namespace Apsis.Game;

/// <summary>Describes a rocket, and says how many gold medals it still takes to unlock.</summary>
public sealed class WarehouseUpgradeRocketLabel : BindableBehaviour
{
    public readonly Int index = new();
    public readonly ObservableString text = new();

    public required WarehouseManager warehouseManager;

    private void OnIndexChanged(int value)
    {
        var type = (Rocket.Type)value;
        // Zero or less means unlocked: a cost of 5 with 3 medals leaves 2. The manager's debug
        // flag does not count here.
        var missing = Helpers.GetUpgradeCost(type) - warehouseManager.GoldMedals;
        LocalizationHelpers.TryTranslate($"Menu/Warehouse/Rockets/Description/{type}", out var description);
        text.Value = missing > 0 && LocalizationHelpers.TryTranslate("Menu/Warehouse/Rockets/Unlock", out var unlock)
            ? $"{description}\n{string.Format(CultureInfo.CurrentCulture, unlock, missing)}\n"
            : $"{description}\n";
    }
}
