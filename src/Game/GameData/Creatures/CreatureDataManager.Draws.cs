namespace Quillhaven.Kelpmoor.Game.GameData.Creatures;

// The random picks.
public sealed partial class CreatureDataManager
{
    private const int NoCreature = -1;
    private const int FishSet = 2;
    private const int RubyfishItem = 20;
    private const int LaterWorld = 3;
    private const int LaterWorldSeaRegion = 11;

    /// <summary>A creature id, or -1 when the set has nothing in that world.</summary>
    public int GetRandomCreature(int worldId, int setId) => VariationsOf(setId)
        .Where(variation => variation.world_id == worldId)
        .Select(variation => WeightedDraw.Pick(variation.creatures ?? [], creature => WeightedDraw.InCurrentRotation(creature.p)))
        .FirstOrDefault(creature => creature is not null)?.id ?? NoCreature;

    /// <summary>Draws by rarity among those that the level and their conditions allow; with none, gives the list's first.</summary>
    public int GetRandomCreatureFromList(IReadOnlyList<int> creatureIds, int maxLevel)
    {
        var candidates = DefinitionsUpToLevel(creatureIds, maxLevel).FindAll(TestCreatureValidity);
        if (candidates.Count == 0)
        {
            Debug.LogError("Valid ids list is zero - forced to return first passed through item");
            return creatureIds.FirstOrDefault(NoCreature);
        }

        return DrawByRarity(candidates, "Didn't find a creature from set?!")?.id ?? NoCreature;
    }

    /// <summary>The item of a fish that the crew has the skill to catch, in seas that the player can reach.</summary>
    public int GetRandomAvailableFishItem()
    {
        var skill = GridScenePartyController.Instance.GetMaxSkillLevel(SkillType.Fishing, includeRetired: true);
        var laterWorldOpen = MapDataManager.Instance.IsActiveRegion(LaterWorldSeaRegion);
        var waters = VariationsOf(FishSet)
            .Where(variation => variation.world_id == 0 || (laterWorldOpen && variation.world_id == LaterWorld));
        var candidates = DefinitionsUpToLevel(waters.SelectMany(IdsIn), skill);
        if (candidates.Count == 0)
        {
            Debug.LogError("Valid fish list is zero - forced to return rubyfish");
            return RubyfishItem;
        }

        return DrawByRarity(candidates, "Didn't find a valid fish from set?!")?.item ?? RubyfishItem;
    }

    private static CreatureDefinition? DrawByRarity(List<CreatureDefinition> candidates, string errorWhenWeightless)
    {
        var drawn = WeightedDraw.Pick(candidates, creature => creature.rarity);
        if (drawn is null)
            Debug.LogError(errorWhenWeightless);
        return drawn;
    }

    private List<CreatureDefinition> DefinitionsUpToLevel(IEnumerable<int> creatureIds, int maxLevel) =>
        [.. creatureIds.Select(GetCreatureDefinition).OfType<CreatureDefinition>().Where(creature => creature.level <= maxLevel)];
}
