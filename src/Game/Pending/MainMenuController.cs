/*
 * Menu reached through one shared instance. Callers send it currency, progress, inventory and
 * message updates, and can ask it to cache and restore the menu state; these calls draw and store
 * nothing. Its enums name the interface sounds and the status areas that callers choose between.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class MainMenuController : UIBehaviour
{
    /// <summary>
    /// Select is the zero value, so an unset sound reads as Select rather than as silence.
    /// </summary>
    public enum GUISound
    {
        Select,
        Cancel,
        Back,
        Error,
        Reward,
        Whoosh,
        SmallDrag,
        ButtonMouseDown,
    }

    public static MainMenuController Instance { get; } = new();

    public void PlayGUISound(GUISound sound)
    {
    }

    /// <summary>
    /// Numbered by position, from Coins at 0 to Energy at 8; a name added in the middle shifts the
    /// later numbers.
    /// </summary>
    public enum StatusArea
    {
        Coins,
        Jewels,
        EggCurrency,
        CarnivalToken,
        TimeRemaining,
        Inventory,
        Level,
        GeneralMessage,
        Energy,
    }

    public void SetStatusAreaValue(StatusArea area, int value) { }

    public void AnimateCurrencyAreaValue(int currencyId, int from, int to, SceneObject? source) { }

    public void DisplayAddToInventory(SceneObject? source, InventoryItem item, int count) { }

    public void DisplayGeneralMessage(string message) { }

    public bool menuActive;

    /// <summary>
    /// Doesn't write menuActive, so readers of that field see only what was assigned to it
    /// directly.
    /// </summary>
    public void SetMenuActive(bool active) { }

    public void SetButtonActive(bool active, float delay) { }

    public void CacheStateOfGameScreenMenu() { }

    public void RestoreStateOfGameScreenMenu() { }

    public void StatusAreaHidden(StatusAreaController area) { }

    /// <summary>
    /// Created once with the menu and has no setter, so callers may hold on to the reference.
    /// </summary>
    public FuelStatusAreaController EnergyStatusController { get; } = new();

    public void AnimateStatusAreaValue(StatusArea area, int from, int to, SceneObject? source) { }

    public void AnimateProgressBarValue(StatusArea area, int from, int to, int needed, int texIndex, int iconType, SceneObject? source) { }

    public void HideAllStatusAreas(bool storeState, bool instantly) { }

    public void ResetForRestart() { }

    public void DisplayInventoryFullMessage() { }
}
