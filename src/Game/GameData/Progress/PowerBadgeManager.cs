/*
 * Keeps two running counts by power tag, one for the crew's clothes and one for the home island,
 * and turns them into levels on request. The counts do not follow changes by themselves: a refresh
 * method sets them to 0 and counts everything again. Only the island recount tells listeners. The
 * static methods do the same counting into a dictionary that the caller supplies, so a different
 * crew or map can be worked out without touching the live counts.
 */
using CrewTag = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager.CharacterAccessoryPowerTagType;
using IslandTag = Quillhaven.Kelpmoor.Game.GameData.IslandObjects.IslandObjectDataManager.IslandObjectPowerTagType;

namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

/// <summary>Counts the power tags on the crew's clothes and the home island's objects. Enough of one tag shortens a kind of wait.</summary>
public sealed partial class PowerBadgeManager : SingletonTemplate<PowerBadgeManager>
{
    public enum PowerBadgeType
    {
        CharacterAccessory,
        IslandObject,
    }

    /// <summary>
    /// The reduction settings and the level texts cover levels 1 and 2 only, so raising this means
    /// extending them too.
    /// </summary>
    private const int MaxLevel = 2;

    /// <summary>
    /// Both dictionaries start with a key for each tag of their type. Count relies on this, as it
    /// only raises keys that are already there.
    /// </summary>
    private readonly Dictionary<int, int> mIslandObjectPowerBadges = CreateCountDictionary(PowerBadgeType.IslandObject);
    private readonly Dictionary<int, int> mClothingAccessoriesPowerBadges = CreateCountDictionary(PowerBadgeType.CharacterAccessory);
    private readonly List<iIslandBadgeCountChanged> mIslandBadgesChangedListeners = [];

    /// <summary>Every tag of the type, at 0.</summary>
    public static Dictionary<int, int> CreateCountDictionary(PowerBadgeType type) =>
        (type == PowerBadgeType.IslandObject ? Enum.GetValues<IslandTag>().Cast<int>() : Enum.GetValues<CrewTag>().Cast<int>())
        .ToDictionary(tag => tag, _ => 0);

    /// <summary>What one accessory or asset with these tags would add.</summary>
    public static Dictionary<int, int> ConvertPowerBadgesArrayToCount(PowerBadgeType type, IEnumerable<int>? powerTags)
    {
        var counts = CreateCountDictionary(type);
        Count(counts, powerTags);
        return counts;
    }

    /// <summary>
    /// How many of one tag a level takes: 10 on the island, 5 on the crew.
    /// </summary>
    public static int GetNumSlotsPerLevel(PowerBadgeType type) => type == PowerBadgeType.IslandObject ? 10 : 5;

    public static int GetMaxLevel(PowerBadgeType type) => MaxLevel;

    /// <summary>
    /// Whole-number division drops the remainder. On the island 19 is level 1, 20 is level 2, and
    /// 35 would be 3 but is capped at 2. For the crew 4 is level 0 and 5 is level 1.
    /// </summary>
    public static int ConvertBadgeCountToLevel(PowerBadgeType type, int count) => Math.Min(count / GetNumSlotsPerLevel(type), MaxLevel);

    public static Dictionary<int, int> GetBadgeLevelsFromBadgeCounts(Dictionary<int, int> counts, PowerBadgeType type) =>
        counts.ToDictionary(badge => badge.Key, badge => ConvertBadgeCountToLevel(type, badge.Value));

    /// <summary>The live counts, by tag.</summary>
    public Dictionary<int, int> GetBadgeCounts(PowerBadgeType type) =>
        type == PowerBadgeType.IslandObject ? mIslandObjectPowerBadges : mClothingAccessoriesPowerBadges;

    public Dictionary<int, int> GetBadgeLevels(PowerBadgeType type) => GetBadgeLevelsFromBadgeCounts(GetBadgeCounts(type), type);

    /// <summary>
    /// A tag without a count is taken as 0 and so has level 0.
    /// </summary>
    public int GetLevel(PowerBadgeType type, int tag) => ConvertBadgeCountToLevel(type, GetBadgeCounts(type).GetValueOrDefault(tag));

    /// <summary>
    /// Listeners are not told of this; they hear only from a full recount.
    /// </summary>
    public void ClearIslandObjectPowerBadges() => Zero(mIslandObjectPowerBadges);

    public void ClearClothingAccessoriesPowerBadges() => Zero(mClothingAccessoriesPowerBadges);

    /// <summary>
    /// Clears first, since the counting below adds to what is there and a second refresh would
    /// otherwise double the counts.
    /// </summary>
    public void RefreshCrewMembersPartyBadges()
    {
        ClearClothingAccessoriesPowerBadges();
        foreach (var character in GridScenePartyController.Instance.ActiveCharacterData)
            AddClothingAccessoryPowerBadgesForCharacter(mClothingAccessoriesPowerBadges, character);
    }

    /// <summary>
    /// Adds to the given counts without clearing them, so several characters can be summed into one
    /// dictionary.
    /// </summary>
    public static void AddClothingAccessoryPowerBadgesForCharacter(Dictionary<int, int> counts, CharacterData character)
    {
        // Temporary characters, those whose status is not Regular and those without an avatar
        // definition add nothing.
        if (character is not { temporary: false, status: (int)CharacterStatus.Regular, avatar_definition: { } avatar })
            return;

        // The definition depends on the avatar's race as well as on the slot's variation and
        // accessory. A slot without a definition adds nothing.
        foreach (var slot in avatar.accessories ?? [])
            Count(counts, CharacterAccessoriesManager.GetAccessoryAssetDefinition(avatar.race, slot.variation, slot.accessory)?.power_tags);
    }

    /// <summary>
    /// Listeners are called only after the whole recount, so they never see a half-filled count.
    /// They get the live dictionary itself, which the next recount changes under them.
    /// </summary>
    public void RefreshHomeIslandPowerBadges()
    {
        ClearIslandObjectPowerBadges();
        var save = SaveDataManager.Instance;
        AddPowerBadgesForMapDiff(mIslandObjectPowerBadges, save.HomeIslandTemplate, save.HomeIslandMapDiffWrapper);

        // Backwards, so that a listener can leave when it is told.
        for (var i = mIslandBadgesChangedListeners.Count - 1; i >= 0; i--)
            mIslandBadgesChangedListeners[i].IslandPowerBadgesChanged(mIslandObjectPowerBadges);
    }

    /// <summary>
    /// Each object that FinishedObjects returns is counted by itself, so two copies of one
    /// decoration add their tags twice.
    /// </summary>
    public static void AddPowerBadgesForMapDiff(Dictionary<int, int> counts, MasterMapDataWrapper template, MasterMapDiffDataWrapper diff)
    {
        foreach (var placed in DecorationDataManager.FinishedObjects(template, diff))
            AddPowerBadgesForAsset(counts, placed.AssetData);
    }

    public static void AddPowerBadgesForAsset(Dictionary<int, int> counts, IslandAssetData asset) => Count(counts, asset.power_tags);

    /// <summary>
    /// A listener is held once however often it is added, so it is told once per recount and one
    /// removal is enough.
    /// </summary>
    public void AddIslandBadgeChangeListener(iIslandBadgeCountChanged listener)
    {
        if (!mIslandBadgesChangedListeners.Contains(listener))
            mIslandBadgesChangedListeners.Add(listener);
    }

    public void RemoveIslandBadgeChangeListener(iIslandBadgeCountChanged listener) => mIslandBadgesChangedListeners.Remove(listener);

    /// <summary>
    /// A tag listed twice counts twice, and null counts as no tags. Tags outside the type's enum
    /// are filtered out, because raising a missing key would throw.
    /// </summary>
    private static void Count(Dictionary<int, int> counts, IEnumerable<int>? powerTags)
    {
        foreach (var tag in (powerTags ?? []).Where(counts.ContainsKey))
            counts[tag]++;
    }

    /// <summary>
    /// Sets the values back and keeps the keys. Emptying the dictionary instead would make Count
    /// skip every tag afterwards.
    /// </summary>
    private static void Zero(Dictionary<int, int> counts)
    {
        foreach (var tag in counts.Keys)
            counts[tag] = 0;
    }
}
