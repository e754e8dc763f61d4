/*
 * Answers questions about what a race can wear and what a character is wearing, from dictionaries
 * held by the manager's Instance. The usual path goes from race and slot to the slot's category,
 * and from category and id to the asset. Wearability takes another path, through
 * RaceCanWearItemLookup, whose entries add body and sex restrictions. Unknown races, slots and ids
 * mostly come back as null, -1 or an empty list, which callers must handle.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

// Races, slots, assets and tags. A slot is also called a variety, a variation or a set.
public sealed partial class CharacterAccessoriesManager
{
    public static List<AccessoryAssetDefinition>? GetAccessoryAssetsForCategory(int category) =>
        Instance.AccessoryAssetDefinitionsDictionary.GetValueOrDefault(category);

    public static RaceAccessorySet? GetAccessorySetForRace(int race) =>
        Instance.RaceAccessorySetDictionary.TryGetValue(race, out var set) ? set : null;

    /// <summary>
    /// The key is category first, then id, the reverse of the parameters. Both are ints, so a swap
    /// compiles.
    /// </summary>
    public static AccessoryAssetDefinition? GetAccessoryDefinition(int id, int category) =>
        Instance.AccessoryAssetDefinitionLookUpDictionary.GetValueOrDefault((category, id));

    /// <summary>As <see cref="GetAccessoryDefinition"/>, but categories 4 and 9 count as having no assets.</summary>
    public static AccessoryAssetDefinition? GetDefinitionForIdAndCategory(int id, int category) =>
        category is 4 or 9 ? null : GetAccessoryDefinition(id, category);

    public static IReadOnlyList<AccessoryAsset> GetAccessoryAssets() => Instance.accessoryDefinition.accessory_assets ?? [];

    public static IReadOnlyList<AccessoryTag> GetAccessoryTags() => Instance.accessoryDefinition.accessory_tags ?? [];

    /// <summary>
    /// Searches the list from the start on each call; the first tag with the id wins, and an
    /// unknown id gives null.
    /// </summary>
    public static AccessoryTag? GetAccessoryTag(int id) => GetAccessoryTags().FirstOrDefault(tag => tag.id == id);

    /// <summary>
    /// The same accessory id can mean different assets in different categories, so the race's slot
    /// has to supply the category first.
    /// </summary>
    public static AccessoryAssetDefinition? GetAccessoryAssetDefinition(int race, int variety, int accessoryID) =>
        FindSlot(race, variety) is { } slot ? GetAccessoryDefinition(accessoryID, slot.category) : null;

    /// <summary>
    /// An unknown race and an unknown slot both give -1.
    /// </summary>
    public static int GetCategoryForVariety(int race, int variety) => FindSlot(race, variety)?.category ?? -1;

    public static int GetNumAccessoriesForRace(int race) => SlotsOf(race).Count;

    /// <summary>The race's slot numbers in order. Races 1 and 2 are not dressed slot by slot.</summary>
    public static List<int> GetVariationIndexes(int race) => race is 1 or 2 ? [] : [.. SlotsOf(race).Select(slot => slot.index)];

    /// <summary>
    /// Null when the character has no accessories or lacks the slot; if a slot occurs twice, the
    /// first entry counts.
    /// </summary>
    public static CharacterAccessoryDefinition? GetAccessoryForSet(CharacterDefinition character, int setIndex) =>
        character.accessories?.FirstOrDefault(worn => worn.variation == setIndex);

    /// <summary>Changes what is worn in a slot that the character has; adds no slot.</summary>
    public static void SetAccessoryForSet(CharacterDefinition character, int setIndex, int accessoryIndex)
    {
        // Updates every entry for the slot, and does nothing when there is none.
        foreach (var worn in (character.accessories ?? []).Where(worn => worn.variation == setIndex))
            worn.accessory = accessoryIndex;
    }

    public static bool IsPet(CharacterDefinition character) => character.race >= FirstPetRace;

    /// <summary>
    /// The restriction comes first and the character's value second; the order matters, because
    /// only the restriction can be a wildcard.
    /// </summary>
    public static bool BodyOK(int bodyToMatch, int bodyToCheck) => Allows(bodyToMatch, bodyToCheck);

    public static bool SexOK(int sexToMatch, int sexToCheck) => Allows(sexToMatch, sexToCheck);

    /// <summary>Every combination is accepted as it stands.</summary>
    public static void VerifyAcessories(int race, int sex, int age, int colour, List<int> accessories)
    {
    }

    /// <summary>
    /// The race comes from the set, not from the character, who supplies only body shape and sex.
    /// An item without an entry for that race cannot be worn.
    /// </summary>
    public static bool CanRaceWearItem(RaceAccessorySet set, int category, int id, CharacterDefinition character) =>
        FindChoice(set.race, category, id) is { } choice
        && BodyOK(choice.bodysize, character.bodyshape)
        && SexOK(choice.sex, character.sex);

    /// <summary>-1 when no race can.</summary>
    public static int FindFirstRaceThatCanWearItem(int category, int id) =>
        Instance.RaceAccessorySetDictionary.Keys.FirstOrDefault(race => FindChoice(race, category, id) is not null, -1);

    /// <summary>The rig of the character's body shape, which its clothing overrides.</summary>
    public static AccessoryAssetDefinition? GetRigData(CharacterData character)
    {
        // Needs a look with at least two accessories, and below also a body slot; otherwise there
        // is no rig.
        if (character.avatar_definition is not { } look || (look.accessories ?? []).Count() < 2)
            return null;
        if (GetAccessoryForSet(look, BodyTypeIndex) is not { } body)
            return null;

        // Without a clothing slot the id is NoAccessory, so the lookup is expected to find nothing
        // and the body slot decides.
        var clothing = GetAccessoryDefinition(GetAccessoryForSet(look, ClothingIndex)?.accessory ?? NoAccessory, ClothingCategory);
        // If the body slot wears shape 1 and the clothing asset names shape 3, shape 3 is used.
        // The body's own accessory counts only when no clothing asset is found.
        var bodyShape = GetAccessoryDefinition(clothing?.bodyshape ?? body.accessory, BodyShapeCategory);
        return bodyShape is null ? null : GetAccessoryDefinition(bodyShape.rig, RigCategory);
    }

    /// <summary>
    /// Body shapes fit every rig, and rig 0 accepts everything. Otherwise the asset must exist and
    /// either name the same rig or have no restriction, so categories 4 and 9 fail here.
    /// </summary>
    public static bool IsValidRig(int rigIndex, int id, int category) =>
        category == BodyShapeCategory
        || rigIndex == Any
        || (GetDefinitionForIdAndCategory(id, category) is { } asset && Allows(asset.rig, rigIndex));

    /// <summary>The tags of everything worn, repeats included.</summary>
    public List<AccessoryTag> GetAccessoryTagsFromCharacterDefinition(CharacterDefinition character) =>
    [
        .. (character.accessories ?? [])
            .Where(worn => worn.accessory >= 0)
            .Select(worn => GetDefinitionForIdAndCategory(worn.accessory, GetCategoryForVariety(character.race, worn.variation)))
            .SelectMany(asset => asset?.tags ?? [])
            .Select(GetAccessoryTag)
            .OfType<AccessoryTag>(),
    ];

    /// <summary>
    /// Names and ids come from the same dictionary in the same order, so equal positions belong
    /// together. A race without a name gets an empty one, which keeps the two arrays aligned.
    /// </summary>
    public int[] GetRaceIDs(out string[] raceNames)
    {
        raceNames = [.. RaceAccessorySetDictionary.Values.Select(set => set.name ?? "")];
        return [.. RaceAccessorySetDictionary.Keys];
    }

    /// <summary>
    /// A category without assets gives an empty list.
    /// </summary>
    public List<int> GetAccessoriesForGroup(int category, int group) =>
        [.. (GetAccessoryAssetsForCategory(category) ?? []).Where(asset => asset.group == group).Select(asset => asset.id)];

    /// <summary>Always empty: a level-up announces no clothes.</summary>
    public List<AccessoryAssetDefinition> GetLevelUpAvailableAccessoryAssetDefinitionsForLevel(int level) => [];

    /// <summary>
    /// Only the restriction may be 0 as a wildcard: Allows(0, 2) is true, but Allows(1, 0) is
    /// false.
    /// </summary>
    private static bool Allows(int restriction, int value) => restriction == Any || restriction == value;

    /// <summary>
    /// An unknown race counts as having no slots, which lets callers count and list without a null
    /// test.
    /// </summary>
    private static IReadOnlyList<AccessoryVariation> SlotsOf(int race) => GetAccessorySetForRace(race)?.accessories ?? [];

    private static AccessoryVariation? FindSlot(int race, int index) => GetAccessorySetForRace(race)?.GetAccessoryVariation(index);

    /// <summary>
    /// The key order is race, category, id. A missing entry means that the race cannot wear the
    /// item.
    /// </summary>
    private static AccessoryDefinition? FindChoice(int race, int category, int id) =>
        Instance.RaceCanWearItemLookup.GetValueOrDefault((race, category, id));
}
