/*
 * Names the things a dialogue refers to, mostly by finding a title key in a data manager and
 * translating it; a missing definition then reads as NotSet. RequestName, TargetName and
 * IslandName look at the requirement type to learn which positional argument holds the id, and
 * return null for a type that has nothing of their kind, which their callers use to try another
 * name or show NotSet. Photo targets come as one flat list of integers, which is split into one
 * set per wanted person before each is described. The code holds no state of its own and leaves
 * the dialogue as it was.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// What the things in a mission are called.
public sealed partial class DialogueManager
{
    /// <summary>
    /// Divides the sets inside one flat list, so no race, sex, age or tag may have this value; -1
    /// could not serve, since it already means any race.
    /// </summary>
    public const int ATTRIBUTES_SEPERATOR = -999;
    private const int AnyRace = -1;
    private const int AnyAsset = -1;

    /// <summary>
    /// An id without sea object data gives NotSet; the name itself is asked for only once the data
    /// is found.
    /// </summary>
    public static string GetIslandTitle(int islandId) =>
        MapDataManager.Instance.GetSeaObjectData(islandId) is { } island ? MapDataManager.Instance.GetSeaObjectName(island) : NotSet;

    public static string GetSkillTitle(int skill) => Translate($"skills/skill{skill}");

    public static string GetObjectTitle(int assetId) => TranslateName(IslandObjectDataManager.GetIslandAssetData(assetId)?.title);

    public static string GetItemTitle(int itemType, int[]? itemData = null) => Inventory.GetTitleForItem(itemType, itemData);

    public static string GetTagTitle(int tag) => Inventory.GetTagDescriptionString([tag]);

    public static string GetMultiItemTitle(DialogueData dialogue) => ListItems(dialogue.DialogueRequirementData);

    public static string GenerateNamedTargetString(List<string>? characterKeys) =>
        JoinWithAnd([.. (characterKeys ?? []).Select(CharacterName)]);

    /// <summary>
    /// A null or empty list splits into no sets and gives an empty string, while a set that is
    /// present but too short still reads "Someone".
    /// </summary>
    public static string GeneratePhotoTargetString(List<int>? attributes) =>
        string.Join(" and ", SplitAttributesList(attributes ?? []).Select(GeneratePhotoSingleTargetString));

    /// <summary>Describes one set of attributes: race or -1, sex, age, then accessory tags.</summary>
    public static string GeneratePhotoSingleTargetString(List<int> attributes)
    {
        // Needs at least three values, so an empty set, such as one left by a trailing separator,
        // ends here. The values after the third become the tags, which may be none.
        if (attributes is not [var race, var sex, var age, .. var tags])
            return "Someone";

        // Each word carries its own trailing space so that the parts can simply be put together:
        // age 1 and sex 2 give "young female " before the race name. A 0 means that it does not
        // matter and adds nothing.
        var ageWord = age switch { 1 => "young ", 2 => "adult ", 3 => "elderly ", 0 => "", _ => " " };
        var sexWord = sex switch { 1 => "male ", 2 => "female ", 0 => "", _ => " " };
        var raceName = race == AnyRace ? "" : TranslateName(CharacterAccessoriesManager.GetAccessorySetForRace(race)?.name);
        // Only when race, sex and age are all open is there no word to show, hence "Someone": [-1,
        // 0, 0, 5] gives "Someone with" and the title of tag 5.
        var subject = (race, sex, age) == (AnyRace, 0, 0) ? "Someone" : ageWord + sexWord + raceName;
        return tags.Count == 0 ? subject : $"{subject} with {JoinWithAnd(tags.ConvertAll(AccessoryTagTitle))}";
    }

    /// <summary>
    /// The inverse of CombineAttributesList: [4, 1, 2, -999, -1, 0, 0] becomes [4, 1, 2] and [-1,
    /// 0, 0].
    /// </summary>
    public static List<List<int>> SplitAttributesList(List<int> attributes)
    {
        // Starts with one open set, because the first value has no separator before it and
        // sets[^1] would fail on an empty list. An empty input gives no sets at all.
        List<List<int>> sets = attributes.Count == 0 ? [] : [[]];
        foreach (var value in attributes)
        {
            // The separator itself is dropped, and two in a row leave an empty set between them.
            if (value == ATTRIBUTES_SEPERATOR)
                sets.Add([]);
            else
                sets[^1].Add(value);
        }

        return sets;
    }

    /// <summary>
    /// Puts a separator before each set, then skips the very first, so that none leads the list:
    /// [4, 1, 2] and [-1, 0, 0] give 4, 1, 2, -999, -1, 0, 0. A single empty set does not survive
    /// the round trip, as it becomes an empty list, which splits into no sets.
    /// </summary>
    public static List<int> CombineAttributesList(List<List<int>> sets) =>
        [.. sets.SelectMany(set => set.Prepend(ATTRIBUTES_SEPERATOR)).Skip(1)];

    private static string Translate(string key) => TranslationsDataManager.GetKeyValue(key);

    private static string TranslateName(string? key) => key is null ? NotSet : Translate(key);

    /// <summary>
    /// Gives "", "A", "A and B" or "A, B and C"; below two names, Concat returns the only name or
    /// an empty string.
    /// </summary>
    private static string JoinWithAnd(List<string> names) =>
        names.Count < 2 ? string.Concat(names) : $"{string.Join(", ", names[..^1])} and {names[^1]}";

    private static string ListItems(List<int>? pairs) =>
        string.Join(", ", pairs.AsItemCounts().Select(pair => ItemCount(pair.ItemType, pair.Count)));

    private static string CoinsText(int amount) => AmountText(amount, "ui/reward_coin", "ui/reward_coins");

    private static string PearlsText(int amount) => AmountText(amount, "ui/reward_pearl", "ui/reward_pearls");

    /// <summary>
    /// The count picks the key before translation, so singular and plural are separate entries, and
    /// the number goes in afterwards.
    /// </summary>
    private static string AmountText(int amount, string one, string many) =>
        Translate(TranslationsDataManager.KeyForCount(amount, one, many)).Replace("[AMOUNT]", $"{amount}");

    private static string CharacterName(string key) => Translate("characters/" + key);

    /// <summary>A count and the name of what is counted, such as "2 Coconuts".</summary>
    private static string ItemCount(int itemType, int count) => $"{count} {CountedItemTitle(itemType, count)}";

    /// <summary>
    /// With a definition, the count goes into the lookup so that the name can agree with it;
    /// without one, the plain title is used and the count plays no part.
    /// </summary>
    private static string CountedItemTitle(int itemType, int count) => Inventory.GetItemDefinitionForItem(itemType) is { } definition
        ? TranslationsDataManager.GetCountedKeyValue(definition.title_key, count)
        : GetItemTitle(itemType);

    private static string CountedObjectTitle(int assetId, int count) =>
        IslandObjectDataManager.GetIslandAssetData(assetId)?.title is { } key ? TranslationsDataManager.GetCountedKeyValue(key, count) : NotSet;

    private static string CreatureTitle(int id) => TranslateName(CreatureDataManager.Instance.GetCreatureDefinition(id)?.title);

    private static string MonsterTitle(int id) => TranslateName(CreatureDataManager.Instance.GetMonsterDefinition(id)?.title);

    private static string AccessoryTagTitle(int tag) => TranslateName(CharacterAccessoriesManager.GetAccessoryTag(tag)?.title);

    /// <summary>
    /// GetAccessoryDefinition takes the id before the category, the reverse of this method. Both
    /// are integers, so the compiler would not notice a swap.
    /// </summary>
    private static string AccessoryTitle(int category, int id) =>
        TranslateName(CharacterAccessoriesManager.GetAccessoryDefinition(id, category)?.title_key);

    /// <summary>
    /// Here the lookup takes the category first, unlike the one for clothing accessories.
    /// </summary>
    private static string BoatAccessoryTitle(int category, int id) =>
        TranslateName(BoatCustomisationDataManager.Instance.GetBoatAssetDefinition(category, id)?.title_key);

    /// <summary>For a mission whose data is island, type, asset: where any asset will do, its first one names the type.</summary>
    private static string TargetObjectTitle(DialogueData mission) => mission.Arg(2) == AnyAsset
        ? TranslateName(IslandObjectDataManager.GetAllAssetData().FirstOrDefault(asset => asset.type == mission.Arg(1))?.title)
        : GetObjectTitle(mission.Arg(2));

    /// <summary>The type of the item that holds a decoration of an object group.</summary>
    private static int DecorationItemType(int group) => (IslandObjectDataManager.IslandObjectGroup)group switch
    {
        IslandObjectDataManager.IslandObjectGroup.GroupBuilding => InventoryManager.BuildingBlueprintType,
        IslandObjectDataManager.IslandObjectGroup.GroupIslandDecoration => InventoryManager.OutdoorFurnitureType,
        IslandObjectDataManager.IslandObjectGroup.GroupFurniture => InventoryManager.FurnitureType,
        _ => 0,
    };

    /// <summary>The thing that a dialogue asks to be brought, made or paid.</summary>
    private static string? RequestName(DialogueData dialogue)
    {
        // Read before the requirement is known, so Arg is also asked for positions that a type may
        // not use, such as the second and third of a coin payment.
        var (first, second, third) = (dialogue.Arg(0), dialogue.Arg(1), dialogue.Arg(2));
        // The position of the item depends on the type: first for ReqGiveItem, second for
        // ReqCraftItem, fourth for ReqDeliverItem. Null lets TitleSubject go on to TargetName.
        return dialogue.Requirement switch
        {
            ReqSoftCurrency => CoinsText(first),
            ReqHardCurrency => PearlsText(first),
            ReqGiveItem or ReqFindItem => GetItemTitle(first),
            ReqFindTagItem => GetTagTitle(first),
            ReqDeliverItem => GetItemTitle(dialogue.Arg(3)),
            ReqCraftItem or ReqFindLostItem or ReqPurchaseItem or ReqSmuggleItem => GetItemTitle(second),
            ReqPlaceIslandDecoration => GetItemTitle(InventoryManager.OutdoorFurnitureType, [first]),
            ReqPlaceIslandBuilding or ReqRepairBuilding or ReqConstructBuilding or ReqCompleteBuildingConstruction => GetObjectTitle(first),
            ReqHireCrewSkill => GetSkillTitle(second),
            ReqPurchaseBoatUpgrade => BoatAccessoryTitle(second, third),
            ReqPurchaseDecoration => GetItemTitle(DecorationItemType(second), [third]),
            ReqPickUpItems => ItemCount(second, third),
            ReqPlaceFurniture => GetItemTitle(InventoryManager.FurnitureType, [first]),
            ReqFindMultipleItems => GetMultiItemTitle(dialogue),
            ReqHaveItems => ItemCount(first, second),
            ReqHaveItemWithData => GetItemTitle(first, [second]),
            ReqRepairSpecialBuilding => GetObjectTitle(third),
            ReqFindSpecificFurniture => GetObjectTitle(second),
            _ => null,
        };
    }

    /// <summary>The object, person, creature or figure that a dialogue sends the player after.</summary>
    private static string? TargetName(DialogueData dialogue) => dialogue.Requirement switch
    {
        ReqFindPhoto or ReqDestroyObject or ReqFeedObject or ReqCountObjects or ReqShakeObject or ReqFeedObjectAndReturnItem =>
            TargetObjectTitle(dialogue),
        ReqActivateObject => GetObjectTitle(dialogue.Arg(1)),
        ReqSpeakToNPC => CharacterName(dialogue.Key),
        ReqPhotoCharactersWithAttributes => GeneratePhotoTargetString(dialogue.DialogueRequirementData),
        ReqPhotoNamedCharacter => GenerateNamedTargetString(dialogue.DialogueRequirementStringData),
        ReqDefeatEnemy or ReqBeastHunterJob => MonsterTitle(dialogue.Arg(1)),
        ReqPhotoCreature => CreatureTitle(dialogue.Arg(0)),
        ReqScareAnimal => CreatureTitle(dialogue.Arg(1)),
        ReqSupplyTrader => CrewScreen.GetTranslatedSkill(dialogue.Arg(0)),
        ReqHaveBuilding => GetObjectTitle(dialogue.Arg(0)),
        ReqHaveReputation or ReqIncrementReputation or ReqHaveCurrency => $"{dialogue.Arg(0)}",
        _ => null,
    };

    /// <summary>
    /// Lists the types whose first argument is read as an island id; for others, such as
    /// ReqGiveItem, that position holds something else and would name a wrong island. ReqFindPhoto
    /// is left out, and DrawRequirement writes 0 in its first position.
    /// </summary>
    private static string? IslandName(DialogueData dialogue) => dialogue.Requirement
        is ReqDestroyObject or ReqFeedObject or ReqCountObjects or ReqShakeObject or ReqFeedObjectAndReturnItem or ReqDeliverItem
        or ReqDestroySeaObject or ReqTransportNPC or ReqReturnFugitive or ReqFindLostItem or ReqPurchaseItem or ReqSmuggleItem
        or ReqHireCrewSkill or ReqSpeakToNPC or ReqPurchaseBoatUpgrade or ReqPurchaseDecoration or ReqDefeatEnemy or ReqBeastHunterJob
        ? GetIslandTitle(dialogue.Arg(0))
        : null;
}
