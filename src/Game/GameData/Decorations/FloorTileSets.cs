/*
 * Indexes one kind of floor twice when it is built: by world, keeping file order for positions and
 * titles, and by world and terrain id for Find. The selector passed to the constructor decides
 * whether the indoor or outdoor lists are read.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Decorations;

/// <summary>Every world's indoor or outdoor floors, by terrain id and in file order.</summary>
internal sealed class FloorTileSets
{
    private readonly Dictionary<int, IReadOnlyList<FloorTileSetData>> byWorld = [];
    private readonly Dictionary<(int World, int Terrain), FloorTileSetData> byTerrain = [];

    public FloorTileSets(IEnumerable<WorldFloorSetsData> worlds, Func<WorldFloorSetsData, IReadOnlyList<FloorTileSetData>?> floorsOf)
    {
        foreach (var world in worlds)
        {
            byWorld[world.worldId] = floorsOf(world) ?? [];
            foreach (var floor in InWorld(world.worldId))
                byTerrain[(world.worldId, floor.id)] = floor;
        }
    }

    public FloorTileSetData? Find(int worldId, int terrainId) => byTerrain.GetValueOrDefault((worldId, terrainId));

    /// <summary>
    /// An unknown world gives an empty list, never null.
    /// </summary>
    public IReadOnlyList<FloorTileSetData> InWorld(int worldId) => byWorld.GetValueOrDefault(worldId, []);

    /// <summary>
    /// A floor without a title gives an empty string, which keeps positions aligned with InWorld.
    /// </summary>
    public List<string> TitleKeys(int worldId) => [.. InWorld(worldId).Select(floor => floor.titleKey ?? "")];
}
