/*
 * Answers questions about a single dialogue: which family its requirement belongs to, and whether
 * the mission is finished. Completion has two sources, the completed flag on the source object and
 * a live test against the save, the inventory and the data managers. TestCriteriaMissionPassed
 * answers yes-or-no criteria itself and leaves counted ones to GetTally. The outcome of that test
 * is not stored, so it can change back when the player spends or loses something.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// What kind of thing a dialogue is, and whether it is done.
public sealed partial class DialogueManager
{
    private const int MainInventory = InventoryManager.CREW_INVENTORY_INDEX;

    /// <summary>
    /// The range relies on the declaration order of the enum: a value added between its ends counts
    /// as a mission unless it is excluded here.
    /// </summary>
    public static bool IsMission(DialogueData dialogue) => dialogue.Requirement
        is >= ReqFindItem and <= ReqBeastHunterJob
        and not (ReqAnswerQuestion or ReqPayProportionalValueOfItem or ReqOfferPurchaseRandomInventoryItem);

    /// <summary>A criteria mission has no targets: it is complete for as long as its test passes.</summary>
    public static bool IsCriteriaMission(DialogueData dialogue) => dialogue.Requirement
        is (>= ReqHaveItems and <= ReqIncrementEventKeyValue)
        or ReqPartyHasAccessoryTag or ReqIncrementReputation or ReqHaveNumCraftingRecipes;

    public static bool IsJobMission(DialogueData dialogue) =>
        dialogue.Requirement is ReqGarbageCollectionJob or ReqLighthouseWiringJob or ReqBeastHunterJob;

    /// <summary>
    /// A trade swaps currency for an item, or an item for currency or a value that depends on it.
    /// With ignoreRewardGiven set, a dialogue already rewarded no longer counts.
    /// </summary>
    public static bool IsTradeDialogue(DialogueData dialogue, bool ignoreRewardGiven) =>
        !(ignoreRewardGiven && dialogue.RewardGiven) && (dialogue.Requirement, dialogue.Result)
            is (ReqSoftCurrency or ReqHardCurrency, ResGiveItem)
            or (ReqGiveItem, ResSoftCurrency or ResGiveProportionalValueDependingOnGiven);

    public static bool AcceptMissionAutomatically(DialogueData dialogue) =>
        dialogue.Requirement == ReqSpeakToNPC
        || dialogue.Class is MissionClassType.MissionStoryQuest or MissionClassType.MissionSideQuest
        || GameStateManager.Instance.IsPlayingPrologue;

    /// <summary>
    /// An offer to buy from the bag is no mission, yet it depends on tradable items being there, so
    /// it is checked as well.
    /// </summary>
    public static bool NeedsRequirementValidityCheck(DialogueData dialogue) =>
        IsMission(dialogue) || dialogue.Requirement == ReqOfferPurchaseRandomInventoryItem;

    public static bool IsMissionDeletable(DialogueData dialogue) => dialogue.IsProcedural;

    /// <summary>
    /// A missing source object counts as not completed, which leaves the answer to the live test.
    /// </summary>
    public static bool IsMissionComplete(DialogueData dialogue) =>
        dialogue.SourceObject is { completed: true } || TestCriteriaMissionPassed(dialogue);

    public static bool IsActiveMission(DialogueData dialogue) => IsMission(dialogue) && dialogue.Accepted && !dialogue.RewardGiven;

    public static bool TestCriteriaMissionPassed(DialogueData mission)
    {
        var (first, second) = (mission.Arg(0), mission.Arg(1));
        if (mission.Requirement == ReqIncrementEventKeyValue)
            Debug.Log($"{mission.Requirement} {mission.Key} increment {first} original {second} "
                + $"- keyvalue {Save.GetEventKey(mission.Key)}");

        // A kind that neither switch knows gets null from GetTally; the positional pattern does
        // not match null, so the test fails instead of throwing.
        return mission.Requirement switch
        {
            ReqReachedCaptainLevel => Save.ActiveXPLevel >= first,
            ReqHaveCraftingRecipe => CraftingDataManager.Instance.CheckCraftingCombinationAvailable(first, second),
            ReqHaveCrewSkillLevel => CrewHasSkill((SkillType)first, second),
            ReqHaveSpaceOnBoat => Party.CapacityForNewCrewOnBoat,
            ReqHaveCollectedAchievementReward => AchievementDataManager.Instance.IsRewardCollected(first, second),
            ReqHaveCurrency => Save.GetCurrency(eCurrencyType.Coins) >= first,
            ReqHaveBoatCrewCapacity => PlayerBoatDataManager.Instance.CrewCapacity >= first,
            ReqHaveItemWithData => Inventory.GetNumItemsOfType(MainInventory, first, [second]) > 0,
            ReqPartyHasAccessoryTag => Party.CharacterInPartyHasAccessoryTag(first),
            _ => GetTally(mission) is var (have, need) && have >= need,
        };
    }

    public static int GetNumItemsOfType(int itemType) => Inventory.GetNumItemsOfType(MainInventory, itemType);

    /// <summary>How far the player has come, for the criteria that count something.</summary>
    private static (int Have, int Need)? GetTally(DialogueData mission)
    {
        var (first, second) = (mission.Arg(0), mission.Arg(1));
        // The two Increment kinds measure growth from a starting value kept in the second
        // argument. With an increment of 5 and a start of 12, a key value of 16 gives 4 of 5 and
        // 17 gives 5 of 5. The place of the goal differs by kind: items keep it in the second
        // argument, reputation in the first.
        return mission.Requirement switch
        {
            ReqHaveItems => (GetNumItemsOfType(first), second),
            ReqHaveBuilding => (DecorationDataManager.Instance.GetNumBuiltObjectsOfTypeOnHomeIsland(first, mission.Arg(2)), second),
            ReqHaveEventKeyValue => (Save.GetEventKey(mission.Key), first),
            ReqIncrementEventKeyValue => (Save.GetEventKey(mission.Key) - second, first),
            ReqHaveReputation => (Save.Reputation, first),
            ReqIncrementReputation => (Save.Reputation - second, first),
            ReqHaveIdentifiedCreatures => (CreatureDataManager.Instance.GetNumCollectedCreaturesForSet(first), second),
            ReqHaveNumCraftingRecipes => (CraftingDataManager.Instance.GetNumUnlockedRecipesForCategory(first), second),
            _ => null,
        };
    }
}
