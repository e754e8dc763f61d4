/*
 * Works out what the interface shows for a mission: its progress text, its icon, its reward and
 * whether its targets get markers. Most answers are switches on the mission's requirement or
 * result type, with details read from its positional arguments, where a missing one counts as 0.
 * Criteria missions are measured by a tally and get no map markers, while the others are measured
 * by how many of their target objects are complete. Icons are sought in order of skill, special
 * and item, so the three icon helpers have to be read together.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// A mission's progress, icons and markers.
public sealed partial class DialogueManager
{
    public const int COINS_RESULT_TEX_INDEX = (int)MissionIcon.Coins;
    public const int PEARLS_RESULT_TEX_INDEX = (int)MissionIcon.Pearls;

    /// <summary>
    /// These item types lend their pictures to requirements whose icon does not come from the
    /// mission's arguments; see ItemIconFor.
    /// </summary>
    private const int ShakeIconItem = 127;
    private const int ProduceIconItem = 145;
    private const int UnlockIconItem = 355;

    /// <summary>The one enemy that is pointed out; the others have to be found.</summary>
    private const int MarkedEnemy = 4;

    /// <summary>
    /// GetProgressString asks this only for missions that are not criteria missions; a tally has
    /// its own choice of percentages.
    /// </summary>
    public static bool UsePercentageForMissionStatus(DialogueData mission) => mission.Requirement == ReqConstructBuilding;

    /// <summary>Such as "1/3" or "50%"; empty when there is nothing to count.</summary>
    public static string GetProgressString(DialogueData mission)
    {
        if (!IsCriteriaMission(mission))
        {
            // A single target gives no text, as "0/1" would say little, but a percentage is given
            // for any number: 1 of 2 reads "50%".
            var (done, total) = (CountCompleteTargets(mission), mission.TargetObjects.Count);
            return UsePercentageForMissionStatus(mission) ? Percentage(done, total) : total < 2 ? "" : $"{done}/{total}";
        }

        // A criteria mission without a tally has nothing to count.
        if (GetTally(mission) is not var (have, need))
            return "";

        // A building or event key with a goal of 1 is simply met or not, so it shows no count;
        // with a goal of 3 it would read "2/3".
        return mission.Requirement switch
        {
            ReqHaveReputation or ReqIncrementReputation => Percentage(have, need),
            ReqHaveBuilding or ReqHaveEventKeyValue or ReqIncrementEventKeyValue when need == 1 => "",
            _ => $"{have}/{need}",
        };
    }

    /// <summary>
    /// The index means nothing without the kind, which says whether it is a skill, a special icon
    /// or an item type. The first match wins, and the item lookup must stay last because it has an
    /// answer for any mission. Setting ignoreCompleted gives a finished mission's own icon in place
    /// of the done mark.
    /// </summary>
    public static void GetIconForDialogue(
        DialogueData mission, out int index, out DynamicAtlasManager.eItemType kind, bool ignoreCompleted = false)
    {
        if (!ignoreCompleted && IsMissionComplete(mission))
            (index, kind) = ((int)MissionIcon.Done, DynamicAtlasManager.eItemType.Special);
        else if (SkillIconFor(mission) is { } skill)
            (index, kind) = ((int)skill, DynamicAtlasManager.eItemType.Skill);
        else if (SpecialIconFor(mission) is { } icon)
            (index, kind) = ((int)icon, DynamicAtlasManager.eItemType.Special);
        else
            (index, kind) = (ItemIconFor(mission), DynamicAtlasManager.eItemType.Item);
    }

    /// <summary>The reward in words, and its icon; empty when there is none to show.</summary>
    public static string GetResultDisplayDetails(DialogueData mission, out int index, out DynamicAtlasManager.eItemType kind)
    {
        const DynamicAtlasManager.eItemType Special = DynamicAtlasManager.eItemType.Special, Item = DynamicAtlasManager.eItemType.Item;
        // A result without data gives 0 here. Where several items are given, the text lists them
        // but the icon is that of the first.
        var first = mission.ResultArg(0);
        (var text, index, kind) = mission.Result switch
        {
            ResSoftCurrency => (CoinsText(first), COINS_RESULT_TEX_INDEX, Special),
            ResHardCurrency => (PearlsText(first), PEARLS_RESULT_TEX_INDEX, Special),
            ResGiveItem => (GetItemTitle(first, mission.ResultItemData), first, Item),
            ResGiveMultipleItems => (ListItems(mission.DialogueResultData), first, Item),
            ResPlayerChoice => (Translate("ui/player_choice_reward"), (int)MissionIcon.SeveralItems, Special),
            _ => ("", 0, Item),
        };
        return text;
    }

    public static Texture? GetCharacterIconTextureForDialogue(DialogueData dialogue) => GetCharacterIconTextureForName(dialogue.CharName);

    public static Texture? GetCharacterIconTextureForName(string? characterKey) => Portraits.Of(characterKey);

    /// <summary>
    /// Looks only at the kind of mission, not at its targets or whether it is complete.
    /// </summary>
    public static bool DisplayMapMarkersForMission(DialogueData mission) =>
        !IsCriteriaMission(mission) && mission.Requirement != ReqGarbageCollectionJob;

    /// <summary>What the player is meant to search for gets no marker on its own island.</summary>
    public static bool DisplayIslandMarkersForMission(DialogueData mission, DialogueTarget target, int index)
    {
        // Completion is tested first, so a finished mission is marked even if its kind is refused
        // below.
        if (IsMissionComplete(mission))
            return true;
        if (IsCriteriaMission(mission) || mission.Requirement is ReqGarbageCollectionJob or ReqBeastHunterJob)
            return false;
        // This has to precede the switch: a target on another island is marked even when it would
        // have to be searched for on its own.
        if (target.IslandId != Save.IslandId)
            return true;

        if (mission.Requirement == ReqPickUpItems)
            Debug.Log($"Pick up items {index} vs {mission.Arg(2)}");
        // For ReqPickUpItems the third argument is how many targets are marked: 3 marks indices 0
        // to 2, and a missing one marks none.
        return mission.Requirement switch
        {
            ReqCountObjects or ReqFindLostItem or ReqReturnFugitive or ReqPutOnClothingAccessory or ReqSmuggleItem => false,
            ReqDefeatEnemy => mission.Arg(1) == MarkedEnemy,
            ReqPickUpItems => index < mission.Arg(2),
            _ => true,
        };
    }

    public static bool DisplayBoatForOffIslandMarkersForMission(DialogueData mission, DialogueTarget target, int index) =>
        !IsCriteriaMission(mission) && mission.TargetObjects.Count > 0;

    /// <summary>
    /// The float factor keeps the division from truncating: 1 of 3 gives 33%. Going past the goal
    /// stays at 100%, and a goal of 0 or less reads 0%.
    /// </summary>
    private static string Percentage(int have, int need) =>
        $"{(need > 0 ? Math.Clamp(Scalar.RoundToInt(100f * have / need), 0, 100) : 0)}%";

    /// <summary>
    /// Null hands the mission on to SpecialIconFor. Feeding and event keys appear in both, so the
    /// guarded cases here take out the exceptions, such as a buried receiver, before the general
    /// icon applies.
    /// </summary>
    private static SkillType? SkillIconFor(DialogueData mission) => mission.Requirement switch
    {
        ReqFeedObject when mission.Arg(1) == BuriedReceiverType => SkillType.Digging,
        ReqSupplyTrader or ReqHaveCrewSkillLevel => (SkillType)mission.Arg(0),
        ReqHaveEventKeyValue or ReqIncrementEventKeyValue when mission.Key == "supplied_trader_17" => SkillType.TraderFish,
        ReqMineObject => SkillType.Mining,
        _ => null,
    };

    /// <summary>
    /// Null hands the mission on to ItemIconFor. The guards matter there: activating a locked door
    /// falls through to the unlock item, and ReqFindMultipleItems with no more than two arguments
    /// shows the item itself.
    /// </summary>
    private static MissionIcon? SpecialIconFor(DialogueData mission) => mission.Requirement switch
    {
        ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature or ReqHaveIdentifiedCreatures =>
            MissionIcon.Photo,
        ReqFeedObject => MissionIcon.Feed,
        ReqActivateObject when mission.Arg(1) != LockedDoorAsset => MissionIcon.Activate,
        ReqDestroySeaObject or ReqDefeatEnemy or ReqBeastHunterJob => MissionIcon.Combat,
        ReqCountObjects => MissionIcon.Count,
        ReqTransportNPC => MissionIcon.Passenger,
        ReqWalkPet => MissionIcon.Pet,
        ReqPlaceIslandDecoration or ReqPlaceIslandBuilding or ReqRepairBuilding or ReqConstructBuilding
            or ReqCompleteBuildingConstruction or ReqRepairSpecialBuilding => MissionIcon.Building,
        ReqHireCrewSkill => MissionIcon.Hire,
        ReqSpeakToNPC => MissionIcon.Speak,
        ReqPurchaseBoatUpgrade => MissionIcon.BoatUpgrade,
        ReqReturnFugitive => MissionIcon.Fugitive,
        ReqPutOnClothingAccessory => MissionIcon.Clothing,
        ReqSmuggleItem => MissionIcon.Smuggle,
        ReqFindMultipleItems when mission.ArgCount > 2 => MissionIcon.SeveralItems,
        ReqScareAnimal => MissionIcon.Scare,
        ReqReachedCaptainLevel or ReqHaveEventKeyValue or ReqIncrementEventKeyValue => MissionIcon.Level,
        ReqHaveBuilding => MissionIcon.House,
        ReqHaveCraftingRecipe or ReqHaveNumCraftingRecipes => MissionIcon.Recipe,
        ReqHaveSpaceOnBoat or ReqHaveBoatCrewCapacity => MissionIcon.BoatSpace,
        ReqHaveReputation or ReqIncrementReputation => MissionIcon.Reputation,
        ReqHaveCollectedAchievementReward => MissionIcon.Achievement,
        ReqHaveCurrency => MissionIcon.Coins,
        ReqLighthouseWiringJob => MissionIcon.Lighthouse,
        ReqWaitering => MissionIcon.Restaurant,
        _ => null,
    };

    /// <summary>
    /// Which argument holds the item type depends on the requirement: the first for ReqGiveItem,
    /// the second for ReqCraftItem, the fourth for ReqDeliverItem. A new requirement needs its own
    /// case, or it ends up with item 0.
    /// </summary>
    private static int ItemIconFor(DialogueData mission) => mission.Requirement switch
    {
        ReqGiveItem or ReqFindItem or ReqHaveItems or ReqHaveItemWithData or ReqFindMultipleItems => mission.Arg(0),
        ReqFindTagItem => Inventory.GetFirstItemMatchingTags([mission.Arg(0)]),
        ReqDestroyObject => InventoryManager.RootRemoverItemType,
        ReqDeliverItem => mission.Arg(3),
        ReqActivateObject => UnlockIconItem,
        ReqCraftItem or ReqFindLostItem or ReqPurchaseItem or ReqPickUpItems => mission.Arg(1),
        ReqShakeObject => ShakeIconItem,
        ReqPurchaseDecoration => DecorationItemType(mission.Arg(1)),
        ReqPlaceFurniture or ReqPlaceDecorationsFromMenu or ReqFindSpecificFurniture => InventoryManager.FurnitureType,
        ReqNameHomeIsland or ReqPaintTerrain => InventoryManager.BuildingBlueprintType,
        ReqFeedObjectAndReturnItem => ProduceIconItem,
        ReqPartyHasAccessoryTag => InventoryManager.ClothingType,
        ReqGarbageCollectionJob => InventoryManager.GarbageBagType,
        _ => 0,
    };
}
