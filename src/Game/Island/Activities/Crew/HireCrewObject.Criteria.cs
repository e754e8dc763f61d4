/*
 * Works out which conditions a hire must meet and turns each into a row with a label, a hint and a
 * pass or fail. RefreshPassCriteriaData rebuilds the list from the party, the save and the home
 * island, choosing rows by the kind of hire and by whether the candidate is a trader.
 * HomeCriterion also records the home it found in NextAvailableHomeUID, which the hire itself uses
 * later, so the list must be refreshed before a hire is confirmed.
 */
using System.Globalization;
using BedType = Quillhaven.Kelpmoor.Game.GameData.Decorations.DecorationDataManager.BedType;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Crew;

// What must be true before someone can be hired: room aboard, the captain's level, a bed at home and a trader's stand.
public partial class HireCrewObject
{
    /// <summary>Rebuilt after a level-up or a finished building, and before each conversation.</summary>
    public void RefreshPassCriteriaData()
    {
        // A regular sailor or pet gets three rows: boat, level and home. A regular trader gets
        // level, home and stand. Retired crew get one row, the boat, or the stand for a trader.
        ActivePassCriteriaData.Clear();
        if (!IsTraderSkill)
            ActivePassCriteriaData.Add(BoatRoomCriterion());

        if (mActiveHireCharacterType == HireCharacterType.RegularHireCharacter)
        {
            ActivePassCriteriaData.Add(LevelCriterion());
            ActivePassCriteriaData.Add(HomeCriterion());
        }
        else
        {
            // Clears what an earlier refresh may have found. ConfirmHireSequence leaves the home
            // of retired crew alone, and RefreshHomeSigns does nothing for NoHome.
            NextAvailableHomeUID = NoHome;
        }

        if (IsTraderSkill)
            ActivePassCriteriaData.Add(StandCriterion());
        if (mNewResidentMarker.Exists)
            mNewResidentMarker.UpdateMarker();
    }

    /// <summary>Shows the purse that the price comes from, while the crew screen asks for it.</summary>
    public void SetupStatusVisibility()
    {
        // Retired crew come back free and an item is not paid from a purse, so neither needs one
        // shown.
        if (mActiveHireCharacterType != HireCharacterType.RegularHireCharacter || hireRequirement == HireRequirement.Item)
            return;

        var purse = hireRequirement == HireRequirement.PremiumCurrency ? MainMenuController.StatusArea.Jewels : MainMenuController.StatusArea.Coins;
        MainMenuController.Instance.SetStatusVisibility(purse, true, permanent: true);
    }

    /// <summary>
    /// The counts stay at zero because usage such as 3/5 is written into the label instead.
    /// </summary>
    private static PassCriteriaData Criterion(bool passed, PassCriteriaType kind, string label, string tooltip) =>
        new(passed, kind, label, tooltip, currentCount: 0, requiredCount: 0, allowSkip: false, additionalData: []);

    private static string Text(string key) => TranslationsDataManager.GetKeyValue(key);

    private PassCriteriaData BoatRoomCriterion()
    {
        var boat = PlayerBoatDataManager.Instance;
        // The pass comes from the party's own check, while the two counts serve the label: 3
        // aboard with room for 5 reads 3/5.
        var (aboard, capacity, passed, label, tooltip) = IsPet
            ? (Party.PetCharacters.Count, boat.PetCapacity, Party.CapacityForHirePetOnBoat,
                "ui/hire_criteria_boat_pet_room", "ui/hint_criteria_boat_pet_room")
            : (Party.CrewCharacters.Count, boat.CrewCapacity, Party.CapacityForNewCrewOnBoat,
                "ui/hire_criteria_boat_crew_room", "ui/hint_criteria_boat_crew_room");
        var usage = FormattableString.Invariant($"{aboard}/{capacity}");
        return Criterion(passed, PassCriteriaType.SpaceOnBoat, Text(label).Replace("[USAGE]", usage, StringComparison.Ordinal), Text(tooltip));
    }

    private PassCriteriaData LevelCriterion()
    {
        // Levels count from zero in the data and from one on screen. A RequiredLevel of 4 is shown
        // as 5 and passes once ActiveXPLevel is 4.
        var level = (RequiredLevel + 1).ToString(CultureInfo.InvariantCulture);
        var label = Text("ui/hire_criteria_captain_level").Replace("[LEVEL]", level, StringComparison.Ordinal);
        var passed = SaveDataManager.Instance.ActiveXPLevel >= RequiredLevel;
        return Criterion(passed, PassCriteriaType.ReachedLevel, label, Text("ui/hint_criteria_captain_level"));
    }

    private PassCriteriaData HomeCriterion()
    {
        // Pets are tested first, so a pet is sent to a kennel whatever its skills are.
        var (bed, housed, label, tooltip, kind) = IsPet
            ? (BedType.Pet, Party.AllPetCharacters, "ui/hire_criteria_kennel", "ui/hint_criteria_kennel", PassCriteriaType.SpaceInKennel)
            : IsTraderSkill
                ? (BedType.Trader, Party.AllTraderCharacters, "ui/hire_criteria_trader_house", "ui/hint_criteria_trader_house",
                    PassCriteriaType.SpaceInTraderHouse)
                : (BedType.Crew, Party.AllCrewCharacters, "ui/hire_criteria_crew_house", "ui/hint_criteria_crew_house",
                    PassCriteriaType.SpaceInCrewHouse);
        // Kept as well as tested: ConfirmHireSequence writes this uid into the new member's
        // record.
        NextAvailableHomeUID = GameStateManager.Instance.GetNextAvailableHouseForBedType((int)bed, housed);
        return Criterion(NextAvailableHomeUID != NoHome, kind, Text(label), Text(tooltip));
    }

    private PassCriteriaData StandCriterion()
    {
        var stand = IslandObjectDataManager.GetIslandAssetData(HomeIslandTraderStandItem);
        var title = stand?.title is { } key ? Text(key) : "";
        var label = Text("ui/hire_criteria_trader_stand").Replace("[STAND_TITLE]", title, StringComparison.Ordinal);
        var tooltip = Text("ui/hint_criteria_trader_stand").Replace("[STAND_TITLE]", title, StringComparison.Ordinal);
        // A stand still being built does not count, as includeInProgress is false.
        var passed = DecorationDataManager.Instance.HasItemOnHomeIsland(HomeIslandTraderStandItem, includeInProgress: false);
        return Criterion(passed, PassCriteriaType.HaveTraderStand, label, tooltip);
    }
}
