/*
 * Decodes the creature records from a binary asset and answers questions about them by creature,
 * set and world. OnCreated runs LoadData, which fills the one field that the queries read; before
 * that they see empty lists. A set holds world variations, and each variation lists creatures, so
 * most set queries go through VariationsOf and IdsIn. The random picks build on the same helpers.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Creatures;

/// <summary>The animals, birds and fish of the islands, in sets with one list for each world. Loads itself when it is created.</summary>
public sealed partial class CreatureDataManager : SingletonComponent<CreatureDataManager>
{
    public required BinaryAsset CreatureDefinitionDataBinary;

    private CreatureData AllCreatureData = new();

    /// <summary>
    /// The instance is registered only after the data is decoded, so a decode that throws ends the
    /// call before registration.
    /// </summary>
    public void LoadData()
    {
        const string Region = "loading CreatureData";
        QVProfiler.StartRegion(Region);
        AllCreatureData = RecordFile.Decode<CreatureData>(CreatureDefinitionDataBinary.Bytes);
        QVProfiler.EndRegion(Region);
        RegisterInstance();
    }

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, AllCreatureData);

    public IReadOnlyList<CreatureDefinition> GetCreatureDefinitions() => AllCreatureData.creature_definitions ?? [];

    public CreatureDefinition? GetCreatureDefinition(int creatureId) =>
        GetCreatureDefinitions().FirstOrDefault(creature => creature.id == creatureId);

    public IReadOnlyList<CreatureSet> GetCreatureSets() => AllCreatureData.creature_sets ?? [];

    public CreatureSet? GetCreatureSet(int setId) => GetCreatureSets().FirstOrDefault(set => set.creature_set_id == setId);

    public bool IsCreatureObject(int islandObjectId) => islandObjectId is 38 or 270 or 947 or 1188;

    /// <summary>
    /// All the conditions must hold. A creature with a null or empty list of conditions passes.
    /// </summary>
    public bool TestCreatureValidity(CreatureDefinition creature) =>
        creature.conditions?.All(DialogueManager.TestDialogueCondition) ?? true;

    public bool TestCreatureIdIsForWorld(int creatureId, int worldId) => GetCreatureSets()
        .SelectMany(set => set.world_variations ?? [])
        .Any(variation => variation.world_id == worldId && IdsIn(variation).Contains(creatureId));

    /// <summary>The place, within its set, of the first world's list that has the creature; -1 when none has.</summary>
    public int GetEarliestWorldIdForCreature(int creatureId) => GetCreatureSets()
        .SelectMany(set => (set.world_variations ?? []).Index())
        .Where(variation => IdsIn(variation.Item).Contains(creatureId))
        .Select(variation => variation.Index)
        .FirstOrDefault(-1);

    /// <summary>
    /// Joins the lists of all the set's worlds, so a creature listed in two worlds appears twice.
    /// </summary>
    public List<int> GetAllCreatureIdsForSet(int setId) => [.. VariationsOf(setId).SelectMany(IdsIn)];

    /// <summary>
    /// Counts entries in the save whose id belongs to the set. Duplicates in the set's own list do
    /// not raise the count, since each collected entry is tested once.
    /// </summary>
    public int GetNumCollectedCreaturesForSet(int setId)
    {
        var inSet = GetAllCreatureIdsForSet(setId);
        // A save without a list is given an empty one here, so this query can write to the save
        // data.
        var collected = SaveDataManager.Instance.GameData.CollectedCreatures ??= [];
        return collected.Count(creature => inSet.Contains(creature.id));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LoadData();
    }

    private static IEnumerable<int> IdsIn(CreatureSetWorldVariation variation) =>
        (variation.creatures ?? []).Select(creature => creature.id);

    /// <summary>
    /// Merges the variations of every set that carries the id, whereas GetCreatureSet gives only
    /// the first such set.
    /// </summary>
    private IEnumerable<CreatureSetWorldVariation> VariationsOf(int setId) =>
        GetCreatureSets().Where(set => set.creature_set_id == setId).SelectMany(set => set.world_variations ?? []);
}
