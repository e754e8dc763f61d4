/*
 * Builds the finished rich text of spoken lines and mission titles from translation keys and a
 * dialogue. GenerateTextFromDialogueData fills the bracketed placeholders of a line, with names
 * from the dialogue highlighted and the whole in the normal colour. GenerateTitle first tries
 * CriteriaTitle, which fills in its values without a highlight, and otherwise takes a key from
 * TitleKey and highlights what TitleSubject names. Both lean on RequestName and TargetName, so a
 * new requirement type needs an entry there as well as a title. The captain and the save are read
 * at each call, so a text reflects their state at that moment.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// Spoken lines and mission titles: translations whose placeholders are filled from a dialogue.
public sealed partial class DialogueManager
{
    /// <summary>
    /// An opening tag that has to be closed with endColorTag. In spoken lines the highlight sits
    /// inside the normal colour, so closing it returns to that colour.
    /// </summary>
    public const string hilightColorTag = "<color=#CA3000>";
    public const string normalColorTag = "<color=#330000>";
    public const string endColorTag = "</color>";
    public const string congratulationsColorString = "<color=#ff6633ff>";

    /// <summary>
    /// Shown to the player where a name cannot be found, both here and by the methods that look up
    /// titles.
    /// </summary>
    private const string NotSet = "Not set";
    /// <summary>
    /// Compared with the second argument of ReqFeedObject, which is an object type, to choose a
    /// title about placing instead of feeding.
    /// </summary>
    private const int ItemReceiverType = 88;
    private const int BuriedReceiverType = 163;
    /// <summary>
    /// An asset id, not a type: the second argument of ReqActivateObject is the asset, as
    /// TargetName also reads it.
    /// </summary>
    private const int LockedDoorAsset = 1133;

    /// <summary>With this many kinds of item, a title no longer lists them.</summary>
    private const int NumerousItemKinds = 4;

    /// <summary>
    /// A negative givenItemType means that no item is given, and a [GIVEN] in the line then reads
    /// as NotSet.
    /// </summary>
    public static string GenerateTextFromDialogueData(string key, DialogueData dialogue, int givenItemType = -1)
    {
        // When the result sends the player on to someone else, [TARGET] and [ISLAND_TITLE] mean
        // that next person and island, so both are taken from the result and not from the
        // requirement.
        var sendsOn = dialogue.Result == ResAddSpeakToNPCQuest;
        var line = TranslationsDataManager.GetGenderAwareKeyValue(key, Party.CaptainIsMale);

        // A name is looked up only for a line that uses it.
        void Fill(string placeholder, Func<string?> name)
        {
            // Replaces each occurrence at once. A null name becomes NotSet, so a placeholder
            // handled here does not reach the player in brackets.
            if (line.Contains(placeholder))
                line = line.Replace(placeholder, hilightColorTag + (name() ?? NotSet) + endColorTag);
        }

        // RequestName returns null for requirements that ask for no item or payment, such as
        // ReqSpeakToNPC, so a line for those should use [TARGET] instead.
        Fill("[REQUEST]", () => RequestName(dialogue));
        Fill("[RESULT]", () => ResultName(dialogue));
        Fill("[GIVEN]", () => givenItemType < 0 ? null : GetItemTitle(givenItemType));
        Fill("[TARGET]", () => sendsOn ? CharacterName(dialogue.ResultKey) : TargetName(dialogue));
        Fill("[ISLAND_TITLE]", () => sendsOn ? GetIslandTitle(dialogue.ResultArg(0)) : IslandName(dialogue));
        // Comes after the fills above, so a captain's name that happened to contain "[TARGET]"
        // would stay as typed. These values get no highlight.
        line = line.Replace("[NAME]", Party.CaptainName)
            .Replace("[HOME_ISLAND_TITLE]", Save.HomeIslandTitle)
            .Replace("[PRESTIGE_TOTAL]", $"{Save.Reputation}");
        return normalColorTag + line + endColorTag;
    }

    public static string GenerateTitle(DialogueData mission, bool forCongratulationPopup)
    {
        // CriteriaTitle has to come first, as TitleKey has no entry for the types that it covers.
        // A type known to neither gets the fixed English text.
        var title = CriteriaTitle(mission) ?? (TitleKey(mission) is { } key ? Translate(key) : "No mission title");
        var highlight = forCongratulationPopup ? congratulationsColorString : hilightColorTag;
        // Most criteria titles have had [TARGET] filled already and pass by. ReqHaveItemWithData
        // fills only its count, so its item is put in and highlighted here. The subject is looked
        // up only if the title has the placeholder, and a null subject leaves the title unchanged.
        if (title.Contains("[TARGET]") && TitleSubject(mission) is { } subject)
            title = title.Replace("[TARGET]", highlight + subject + endColorTag);
        // The home island's title goes in after the subject, and InsertHighlightColorTag gets the
        // text with both in place.
        return QVAnimatedText.InsertHighlightColorTag(title.Replace("[HOME_ISLAND_TITLE]", Save.HomeIslandTitle));
    }

    /// <summary>
    /// Argument positions differ by result: a recipe names its item in the second argument, a given
    /// item in the first. Results without an entry return null, which a spoken line shows as
    /// NotSet.
    /// </summary>
    private static string? ResultName(DialogueData dialogue) => dialogue.Result switch
    {
        ResSoftCurrency => CoinsText(dialogue.ResultArg(0)),
        ResHardCurrency => PearlsText(dialogue.ResultArg(0)),
        ResGiveItem => GetItemTitle(dialogue.ResultArg(0), dialogue.ResultItemData),
        ResGiveClothingAccessory => AccessoryTitle(dialogue.ResultArg(0), dialogue.ResultArg(1)),
        ResGiveCraftingRecipe => Translate("item/crafting_recipe").Replace("[ITEM]", GetItemTitle(dialogue.ResultArg(1))),
        _ => null,
    };

    /// <summary>The titles whose values go in without a highlight.</summary>
    private static string? CriteriaTitle(DialogueData mission)
    {
        // Levels are stored from zero and shown from one: for ReqHaveBuilding a third argument of
        // 2 reads as level 3, while 0 picks the text without a level. A building count of 1 is
        // left out, and Filled then closes the gap. For ReqPartyHasAccessoryTag the arm that
        // checks for a missing tag must stay above the plain one.
        var (first, second, third) = (mission.Arg(0), mission.Arg(1), mission.Arg(2));
        return mission.Requirement switch
        {
            ReqHaveItems => Filled("w1/mission/have_items", ("[COUNT]", second), ("[TARGET]", CountedItemTitle(first, second))),
            ReqHaveItemWithData => Filled("w1/mission/have_items", ("[COUNT]", "")),
            ReqReachedCaptainLevel => Filled("w1/mission/reached_level", ("[TARGET]", first)),
            ReqHaveBuilding => Filled(third < 1 ? "w1/mission/have_building" : "w1/mission/have_building_level",
                ("[LEVEL]", third + 1), ("[TARGET]", CountedObjectTitle(first, second)), ("[COUNT]", second == 1 ? "" : second)),
            ReqHaveEventKeyValue or ReqIncrementEventKeyValue => Filled("eventkey/" + mission.Key, ("[AMOUNT]", first)),
            ReqHaveCrewSkillLevel =>
                Filled("w1/mission/have_crew_skill_level", ("[SKILL]", CrewScreen.GetTranslatedSkill(first)), ("[LEVEL]", second + 1)),
            ReqHaveReputation => Filled("w1/mission/have_reputation", ("[TARGET]", first)),
            ReqIncrementReputation => Filled("w1/mission/increment_reputation", ("[TARGET]", first)),
            ReqHaveCollectedAchievementReward => Filled("w1/mission/collected_achievement_reward",
                ("[TARGET]", AchievementDataManager.Instance.GetAchievementTitle(first, second))),
            ReqHaveIdentifiedCreatures => Filled("w1/mission/identified_creatures",
                ("[COUNT]", second), ("[TARGET]", TranslateName(CreatureDataManager.Instance.GetCreatureSet(first)?.creature_set_title))),
            ReqHaveCurrency => Filled("w1/mission/have_currency", ("[COUNT]", first)),
            ReqHaveBoatCrewCapacity => Filled("w1/mission/have_boat_crew_capacity", ("[COUNT]", first)),
            ReqPartyHasAccessoryTag when CharacterAccessoriesManager.GetAccessoryTag(first) is null => "BAD ACC TAG",
            ReqPartyHasAccessoryTag => Filled("w1/mission/have_accessory_tag_in_party", ("[TARGET]", AccessoryTagTitle(first))),
            ReqHaveNumCraftingRecipes =>
                Filled("w1/mission/learn_x_recipes", ("[SET]", Translate($"crafting/set_{first}")), ("[COUNT]", second)),
            _ => null,
        };
    }

    /// <summary>A count that is left out takes one of its spaces with it.</summary>
    private static string Filled(string key, params (string Placeholder, object Value)[] values) =>
        values.Aggregate(Translate(key), (text, entry) => text.Replace(entry.Placeholder, $"{entry.Value}")).Replace("  ", " ");

    /// <summary>
    /// Arms are tried from the top, so one with a condition must stand above the plain arm of its
    /// type. ReqFindMultipleItems holds a type and a count for each kind of item: four kinds make 8
    /// arguments and get the title for numerous items, while three kinds make 6 and are still
    /// listed. Null means that there is no key, as for the types whose titles CriteriaTitle makes.
    /// </summary>
    private static string? TitleKey(DialogueData mission) => mission.Requirement switch
    {
        ReqFindItem or ReqFindTagItem => "w1/mission/find_item",
        ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter => "w1/mission/give_photo",
        ReqDestroyObject => "w1/mission/destroy_island_object",
        ReqDeliverItem => "w1/mission/deliver_given_item",
        ReqFeedObject when mission.Arg(1) == ItemReceiverType => "w1/mission/place_item",
        ReqFeedObject when mission.Arg(1) == BuriedReceiverType => "w1/mission/find_return_object",
        ReqFeedObject => "w1/mission/feed_livestock",
        ReqFeedObjectAndReturnItem => "w1/mission/find_return_object",
        ReqActivateObject => mission.Arg(1) == LockedDoorAsset ? "w1/mission/unlock_door" : "w1/mission/activate_object",
        ReqDestroySeaObject or ReqDefeatEnemy or ReqBeastHunterJob => "w1/mission/defeat_monster",
        ReqCountObjects => "w1/mission/count_objects",
        ReqTransportNPC => "w1/mission/deliver_passenger",
        ReqWalkPet => "w1/mission/walk_pet",
        ReqCraftItem => "w1/mission/craft_item",
        ReqFindLostItem => "w1/mission/find_lost_item",
        ReqShakeObject => "w1/mission/shake_island_object",
        ReqPlaceIslandDecoration or ReqPlaceIslandBuilding => "w1/mission/place_object",
        ReqPurchaseItem or ReqPurchaseDecoration => "w1/mission/purchase_item",
        ReqHireCrewSkill => "w1/mission/hire_crew_member",
        ReqSpeakToNPC => "w1/mission/speak_to",
        ReqPurchaseBoatUpgrade => "w1/mission/boat_upgrade",
        ReqReturnFugitive => "w1/mission/catch_fugitive",
        ReqRepairBuilding or ReqRepairSpecialBuilding => "w1/mission/repair_building",
        ReqConstructBuilding => "w1/mission/construct_building",
        ReqPickUpItems => "w1/mission/pickup_item",
        ReqPlaceFurniture => "w1/mission/place_furniture",
        ReqPutOnClothingAccessory => "w1/mission/wear_accessory",
        ReqSmuggleItem => "w1/mission/smuggle_item",
        ReqNameHomeIsland => "w1/mission/name_island",
        ReqPhotoCreature => "w1/mission/photo_creature",
        ReqFindMultipleItems when mission.ArgCount >= 2 * NumerousItemKinds => "w1/mission/find_multiple_items_numerous",
        ReqFindMultipleItems => "w1/mission/find_multiple_items",
        ReqPlaceDecorationsFromMenu => "w1/mission/place_decorations_menu",
        ReqPaintTerrain => "w1/mission/paint_terrain",
        ReqCompleteBuildingConstruction => "w1/mission/complete_building_construction",
        ReqScareAnimal => "w1/mission/scare_creature",
        ReqSupplyTrader => "w1/mission/supply_trader",
        ReqHaveCraftingRecipe => "w1/mission/have_craft_recipe",
        ReqHaveSpaceOnBoat => "w1/mission/have_space_on_boat",
        ReqGarbageCollectionJob => "w1/mission/garbage_collection",
        ReqLighthouseWiringJob => "w1/mission/fix_lighthouse",
        ReqMineObject => "w1/mission/mine_rock",
        ReqWaitering => "w1/mission/waitering_help",
        ReqFindSpecificFurniture => "w1/mission/find_furniture",
        _ => null,
    };

    /// <summary>What a title highlights: with these exceptions, whatever the dialogue's own lines name.</summary>
    private static string? TitleSubject(DialogueData mission) => mission.Requirement switch
    {
        ReqDeliverItem when Inventory.GetItemDefinitionForItem(mission.Arg(3)) is null => "MISSING TITLE",
        ReqDestroySeaObject => IslandName(mission),
        ReqPlaceIslandBuilding when IslandObjectDataManager.GetIslandAssetData(mission.Arg(0))?.construction is [_, ..] =>
            GetItemTitle(InventoryManager.BuildingBlueprintType, [mission.Arg(0)]),
        ReqPlaceIslandBuilding => GetItemTitle(InventoryManager.OutdoorFurnitureType, [mission.Arg(0)]),
        ReqHireCrewSkill => CrewScreen.GetTranslatedSkill(mission.Arg(1)),
        ReqPickUpItems or ReqHaveCraftingRecipe => GetItemTitle(mission.Arg(1)),
        ReqPutOnClothingAccessory => AccessoryTitle(mission.Arg(0), mission.Arg(1)),
        _ => RequestName(mission) ?? TargetName(mission),
    };
}
