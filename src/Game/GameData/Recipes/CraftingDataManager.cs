/*
 * Answers what a crafting station can make, where an item is made and whether the player may make
 * it. ProcessData decodes the definitions, which are grouped into sets by station. Lookups by
 * output go through FirstToMake and lookups by set through CombinationsOf. Whether a combination
 * is allowed is decided in CanMake, which asks the learned recipes in the save, so answers can
 * change during play while the definitions stay the same.
 */
using System.Diagnostics.CodeAnalysis;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.GameData.Recipes;

/// <summary>What each kind of crafting station makes from what.</summary>
public sealed partial class CraftingDataManager : ContentFileLoader<CraftingDataManager>
{
    public const string CHAR1_KEY_NAME = "CraftingCombinationData";
    public const string CACHE_FILE_NAME = "crafting.bytes";

    /// <summary>
    /// Indices of sets in the crafting data. They also serve as the category under which learned
    /// recipes are saved, so a changed number would no longer find what the player has learned.
    /// </summary>
    public const int CookingSet = 0, MetalworkSet = 2, PotionSet = 6, MillingSet = 100, WoodworkSet = 101;

    public required BinaryAsset CraftingDefinitionBinary;

    /// <summary>
    /// Empty until ProcessData has run; lookups then find nothing and do not fail.
    /// </summary>
    private CraftingCombinationData craftingData = new();

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "CraftingCombinationData.bytes";

    public override eErrorLocation ErrorLocation => eErrorLocation.CRAFTING_COMBINATION_MANAGER;

    public override byte[] GetShippedData() => CraftingDefinitionBinary.Bytes;

    public override void ProcessData(byte[] bytes) => craftingData = RecordFile.Decode<CraftingCombinationData>(bytes);

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, craftingData);

    public CraftingCombinationData GetCraftingCombinationData() => craftingData;

    public CraftingSet? GetCraftingSet(int craftingSetIndex) => craftingData.GetCraftingSet(craftingSetIndex);

    /// <summary>
    /// When several combinations make the item, this gives the same one as GetCraftingSetForOutput,
    /// as both take the first.
    /// </summary>
    public CraftingCombination? GetCraftingCombinationForOutput(int output) => FirstToMake(output)?.Combination;

    public CraftingSet? GetCraftingSetForOutput(int output) => FirstToMake(output)?.Set;

    /// <summary>
    /// Where an item is made, who teaches it, and whether the player has learned it; a combination that no teacher sells is known
    /// from the start. False when nothing makes it.
    /// </summary>
    public bool GetCraftingDetailForOutput(int output, out int craftSet, out int craftSource, out bool recipeLearned)
    {
        var found = FirstToMake(output);
        // With no match, set and source are both -1 and the recipe counts as not learned. The set
        // index is assigned before it is used in the check for the recipe.
        craftSet = found?.Set.index ?? -1;
        craftSource = found?.Combination.source ?? -1;
        recipeLearned = found is { } make && CanMake(craftSet, make.Combination);
        return found is not null;
    }

    /// <summary>
    /// Looks at all combinations of the set, including those whose recipe is not learned yet.
    /// </summary>
    public bool CheckItemIsUsefulForCraft(int craftingSetIndex, int itemType) =>
        CombinationsOf(craftingSetIndex).Any(combination => combination.inputs?.Contains(itemType) ?? false);

    /// <summary>A group with a lock key opens once that event key is set; any other is always open.</summary>
    public bool GetCraftingGroupEnabled(int craftingSetIndex, int craftingSource, int craftingGroup)
    {
        // The search ends at the first details of this source that have no groups, and passes over
        // groups without a lock key. Finding no key, for whatever reason, leaves the group open.
        var lockKey = GetCraftingSet(craftingSetIndex)?.source_details?
            .Where(details => details.source == craftingSource)
            .TakeWhile(details => details.groups is not null)
            .SelectMany(details => details.groups ?? [])
            .FirstOrDefault(group => group.group == craftingGroup && !string.IsNullOrEmpty(group.lock_key))?.lock_key;
        return lockKey is null || SaveDataManager.Instance.GetEventKey(lockKey) > 0;
    }

    /// <summary>The first combination of exactly these items, in any order, decides: it is refused until it is learned.</summary>
    public bool CheckCraftingCombination(
        int craftingSetIndex, IEnumerable<int> input, [NotNullWhen(true)] out CraftingCombination? foundCombination)
    {
        // Both sides are sorted, so the order does not matter but the number of each item does: 3,
        // 1, 3 matches 1, 3, 3 but not 1, 3.
        int[] items = [.. input.Order()];
        // A combination without an input list is compared as an empty one, so only an empty input
        // matches it.
        var match = CombinationsOf(craftingSetIndex).FirstOrDefault(combination => (combination.inputs ?? []).Order().SequenceEqual(items));
        foundCombination = match is not null && CanMake(craftingSetIndex, match) ? match : null;
        return foundCombination is not null;
    }

    /// <summary>
    /// Leaves out what is not learned yet, so the list can grow each time a recipe is recorded.
    /// </summary>
    public List<CraftingCombination> GetAllValidCraftingCombinations(int craftingSetIndex) =>
        [.. CombinationsOf(craftingSetIndex).Where(combination => CanMake(craftingSetIndex, combination))];

    /// <summary>
    /// Only a combination marked as a recipe has to be learned. The check is made per set, so
    /// learning an output in one set does not unlock it in another.
    /// </summary>
    private bool CanMake(int craftingSetIndex, CraftingCombination combination) =>
        !combination.recipe || CheckCraftingCombinationAvailable(craftingSetIndex, combination.output);

    /// <summary>
    /// An unknown set and a set without combinations both give an empty sequence.
    /// </summary>
    private IEnumerable<CraftingCombination> CombinationsOf(int craftingSetIndex) => GetCraftingSet(craftingSetIndex)?.combinations ?? [];

    /// <summary>
    /// Sets are searched in the order of the data, then combinations within the set. If two sets
    /// make the same item, the earlier set is the answer, and its recipe is the one checked. Null
    /// means that nothing makes it.
    /// </summary>
    private (CraftingSet Set, CraftingCombination Combination)? FirstToMake(int output)
    {
        foreach (var set in craftingData.crafting_combinations ?? [])
        {
            if (set.combinations?.FirstOrDefault(combination => combination.output == output) is { } first)
                return (set, first);
        }

        return null;
    }
}
