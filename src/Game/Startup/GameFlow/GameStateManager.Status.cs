/*
 * Each change to coins, jewels, fuel or experience is written to the save first and then shown on
 * its status area in the main menu. The amounts are read from the save on each call, so no second
 * copy here can drift from it. Animated changes note the old value before the save is touched,
 * because the bar needs both ends of the move. An experience gain goes on to CheckLevelUp, which
 * compares the active level with the saved one. The optional transactions list is passed through
 * to the save with each change.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Hud.Menu.MainMenuController;

namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// Coins, jewels, fuel and experience: each change goes to the save and to its status area.
public sealed partial class GameStateManager
{
    private const int FuelIcon = 0;
    private const int ExperienceIcon = 13;

    private int mDeviceSessionCount;

    public int AmountCoins => Save.GetCurrency(eCurrencyType.Coins);

    public int AmountJewels => Save.GetCurrency(eCurrencyType.Pearls);

    public float AmountFuel => Save.Fuel;

    public int AmountFuelRoundedDown => (int)MathF.Floor(Save.Fuel);

    public int DeviceSessionCount => mDeviceSessionCount;

    public bool ModifyNumCoins(int amount, bool playAnimation, SceneObject? source, List<SaveTransaction>? transactions = null)
    {
        ModifyCurrency(eCurrencyType.Coins, StatusArea.Coins, amount, playAnimation, source, transactions);
        // Only a gain can newly meet a requirement to have currency, so spending skips the check.
        if (amount > 0)
            DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveCurrency], [], []);
        return true;
    }

    public bool ModifyNumJewels(int amount, bool playAnimation, SceneObject? source, List<SaveTransaction>? transactions = null)
    {
        ModifyCurrency(eCurrencyType.Pearls, StatusArea.Jewels, amount, playAnimation, source, transactions);
        return true;
    }

    public bool ModifyFuel(float amount, SceneObject? source = null, List<SaveTransaction>? transactions = null)
    {
        // Read before the save changes, because the animation needs the level it starts from. The
        // cast drops the fraction, so 7.6 starts at 7.
        var before = (int)Save.Fuel;
        Save.ModifyFuel(amount, transactions);
        // Without a source object there is nothing for the animation to start from, so the area is
        // redrawn at its new level instead.
        if (!source.Exists)
        {
            RefreshFuelArea();
            return true;
        }

        var hud = MainMenuController.Instance;
        const int itemIcons = (int)DynamicAtlasManager.eItemType.Item;
        hud.AnimateProgressBarValue(StatusArea.Energy, before, (int)(before + amount), (int)mMaxFuel, FuelIcon, itemIcons, source);
        hud.EnergyStatusController.RefreshFuelLevel(false);
        return true;
    }

    public void Refuel(List<SaveTransaction>? transactions = null)
    {
        Save.SetFuel(mMaxFuel, transactions);
        RefreshFuelArea();
    }

    public void RefreshFuelArea()
    {
        // The save may be refuelled while there is no menu; only the redraw is skipped then.
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.EnergyStatusController.RefreshFuelLevel(true);
    }

    /// <summary>True when the player went up a level, which the caller then celebrates. The callback is never called.</summary>
    public bool ModifyRegularXP(
        int amount, bool playAnimation, SceneObject? source, Action? callback, List<SaveTransaction>? transactions = null)
    {
        var table = ExperienceLevelManager.Instance;
        var total = Save.TotalXP;
        // Both bounds are read before the gain is saved, so the bar is measured in the level it
        // started in. With low 100, high 250, a total of 180 and a gain of 30, it moves from 80 to
        // 110 out of 150.
        var low = table.GetXPForLevel(Save.ActiveXPLevel);
        var high = table.GetXPForLevel(Save.ActiveXPLevel + 1);
        // The gain is cut to what is left below the maximum: at 990 of 1000, a gain of 25 adds 10.
        Save.ModifyRegularXP(Math.Min(amount, table.MaxXP - total), transactions);

        if (playAnimation)
        {
            const int specialIcons = (int)DynamicAtlasManager.eItemType.Special;
            RefreshExperienceStatus();
            MainMenuController.Instance.AnimateProgressBarValue(
                StatusArea.Level, total - low, Save.TotalXP - low, high - low, ExperienceIcon, specialIcons, source);
        }

        return CheckLevelUp(callback, playAnimation, transactions);
    }

    public bool CheckLevelUp(Action? callback, bool playAnimation, List<SaveTransaction>? transactions = null)
    {
        // A gain that crosses several levels is reported once: from a saved level of 3 to an
        // active level of 5 there is one event, carrying 5, and one true.
        var level = Save.ActiveXPLevel;
        if (Save.SavedXPLevel >= level)
            return false;

        Save.UpdateSavedXPLevel(transactions);
        AnalyticsManager.LogEventWithParameters(
            "LevelUp", new() { [AnalyticsManager.LEVEL_EVENT_CATEGORY] = level.ToString(CultureInfo.InvariantCulture) });
        return true;
    }

    /// <summary>
    /// The level is shown one higher than it is stored, so level 0 reads as 1.
    /// </summary>
    public void RefreshExperienceStatus() => MainMenuController.Instance.SetStatusAreaValue(StatusArea.Level, Save.ActiveXPLevel + 1);

    /// <summary>The uid of the first finished building at home with a free bed of the type, or -1.</summary>
    public int GetNextAvailableHouseForBedType(int bedType, List<CharacterData> crew)
    {
        // A missing property counts as 0, so a building without a construction status passes as
        // finished and one without an upgrade level has level 0.
        static int Property(int uid, string name) => Save.GetHomeIslandProperty(uid, name)?.int_values?.FirstOrDefault() ?? 0;
        int Residents(int uid) => crew.Count(member => member.home_uid == uid);

        // A building takes one resident more than its upgrade level: at level 2, two residents
        // still leave room and three do not. A bed type beyond the end of the list gives 0 beds,
        // which rules the building out.
        var house = DecorationDataManager.Instance.FindBuildingsInHomeIsland().Find(building =>
            building.AssetData.beds?.ElementAtOrDefault(bedType) > 0
            && Property(building.uid, MapDataUtils.ConstructionStatusProperty) == 0
            && Residents(building.uid) <= Property(building.uid, DecorationDataManager.UpgradeLevelProperty));
        return house?.uid ?? -1;
    }

    private static void ModifyCurrency(
        eCurrencyType currency, StatusArea area, int amount, bool playAnimation, SceneObject? source, List<SaveTransaction>? transactions)
    {
        var from = Save.GetCurrency(currency);
        Save.ModifyCurrency((int)currency, amount, transactions);
        if (playAnimation)
            MainMenuController.Instance.AnimateStatusAreaValue(area, from, from + amount, source);
    }
}
