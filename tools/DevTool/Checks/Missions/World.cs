/*
 * Reads the shipped data resources into lookups that the mission checks query while they work out
 * what a player can get. Shipped fills one World in a single initializer, and its properties
 * cannot be set after that. The name and tag helpers answer from those lookups. Objects instead
 * decodes the areas of one level each time it is enumerated, and yields a Placed for each object,
 * which joins the tile with the properties and conditions stored under its uid.
 */
using Quillhaven.Kelpmoor.DevTool.Checks.Maps;

namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>The shipped records that say what the world holds: its islands and their levels, items, drops, recipes and people.</summary>
public sealed class World
{
    private const string StartSave = "GameSaves/DefaultSaveData";

    /// <summary>The world as the game ships it.</summary>
    public static World Shipped()
    {
        MapChecks.LoadDefinitions();
        // Kept in a local because both Regions and Levels are built from it, and an initializer
        // cannot read back what it has just set. An island enters Levels only if it names a file
        // and that resource exists. ToDictionary throws if two records share an id.
        var regions = MapChecks.Read<IslandDataMap>("Data/SeaMap").sea_regions ?? [];
        return new World
        {
            Items = (MapChecks.Read<InventoryItemDefinitions>("Data/InventoryItemDefinitions").item_definitions ?? []).ToDictionary(item => item.id),
            DropSets = (MapChecks.Read<ItemDropSets>("Data/ItemDropSetData").item_drop_sets ?? []).ToDictionary(
                set => set.item_set_id,
                set => (IReadOnlyList<int>)[.. (set.world_variations ?? []).SelectMany(world => world.items ?? []).Select(drop => drop.id).Distinct()]),
            Recipes = MapChecks.Read<CraftingCombinationData>("Data/CraftingCombinationData").crafting_combinations ?? [],
            Pools = MapChecks.Read<AllDialogueData>("Data/Dialogues").DialoguePools.ToDictionary(pool => pool.id ?? ""),
            Visitors = MapChecks.Read<IslandVisitorDataContainer>("Data/IslandVisitors").IslandVisitors ?? [],
            LevelThresholds = MapChecks.Read<ExperienceLevelData>("Data/ExperienceLevels").xp_levels ?? [],
            Start = MapChecks.Read<GameSaveData>(StartSave),
            Regions = regions,
            Levels = regions.SelectMany(region => region.sea_objects ?? [])
                .Where(island => island.file is { Length: > 0 } file && Resources.Contains(LevelPath(file)))
                .ToDictionary(island => island.id, island => MapChecks.Read<MasterMapData>(LevelPath(island.file!))),
        };
    }

    public IReadOnlyDictionary<int, InventoryItemDefinition> Items { get; init; } = new Dictionary<int, InventoryItemDefinition>();

    /// <summary>The items of each drop set, in every world.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<int>> DropSets { get; init; } = new Dictionary<int, IReadOnlyList<int>>();

    /// <summary>
    /// A set is found by its index, the number that wants of kind Station, Teacher and KnownRecipes
    /// carry as their id.
    /// </summary>
    public IReadOnlyList<CraftingSet> Recipes { get; init; } = [];

    public IReadOnlyDictionary<string, ProceduralDialoguePool> Pools { get; init; } = new Dictionary<string, ProceduralDialoguePool>();

    public IReadOnlyList<IslandVisitorData> Visitors { get; init; } = [];

    /// <summary>The experience at which each level begins.</summary>
    public IReadOnlyList<int> LevelThresholds { get; init; } = [0];

    /// <summary>The save that a new player starts from.</summary>
    public GameSaveData Start { get; init; } = new();

    public IReadOnlyList<SeaRegionData> Regions { get; init; } = [];

    /// <summary>The level of each island that has one, by the island's id.</summary>
    public IReadOnlyDictionary<int, MasterMapData> Levels { get; init; } = new Dictionary<int, MasterMapData>();

    public string ItemName(int id) => Items.TryGetValue(id, out var item) ? Short(item.title_key) : $"item {id}";

    /// <summary>
    /// An island is listed only under its region, so the regions are searched in turn; an id that
    /// none of them lists, say 7, reads as "island 7".
    /// </summary>
    public string IslandName(int id) => Regions.SelectMany(region => region.sea_objects ?? []).FirstOrDefault(island => island.id == id)
        is { } found ? Short(found.title) : $"island {id}";

    public string RegionName(int id) => Regions.FirstOrDefault(region => region.id == id) is { } found ? Short(found.title) : $"region {id}";

    /// <summary>
    /// For an item without tags the test becomes null == true, which is false, so it is left out.
    /// </summary>
    public IEnumerable<int> ItemsTagged(int tag) => Items.Values.Where(item => item.tags?.Contains(tag) == true).Select(item => item.id);

    /// <summary>The cells of every area of a level that hold an object, with the object's properties.</summary>
    public static IEnumerable<Placed> Objects(MasterMapData level)
    {
        foreach (var area in level.map_data ?? [])
        {
            var grid = new MapSource();
            grid.LoadSerializedData(area);
            foreach (var cell in grid.Cells())
            {
                var tile = grid.GetTile(cell.x, cell.y);
                // The uid is the key to an object's properties and conditions, so a tile needs one
                // as well as an asset: asset 40 with uid 0 is skipped.
                if (tile.item_original > 0 && tile.uid > 0)
                    yield return new Placed(tile, MapDataUtils.FindPropertyList(level, tile.uid), ConditionsOf(level, tile.uid));
            }
        }
    }

    /// <summary>
    /// An object with no list under its uid gets an empty one, which Progress counts as met, since
    /// All is true of an empty list.
    /// </summary>
    public static IReadOnlyList<DialogueCondition> ConditionsOf(MasterMapData level, int uid) =>
        level.condition_property_list?.FirstOrDefault(list => list.uid == uid)?.DialogueConditions ?? [];

    private static string LevelPath(string file) => $"{MapDataUtils.MAP_BINARY_FOLDER}/{file}.txt";

    /// <summary>"item/coconut" reads as "coconut".</summary>
    private static string Short(string? key) => key is null ? "?" : key[(key.LastIndexOf('/') + 1)..];
}

/// <summary>One object of a level, as it was placed.</summary>
public readonly record struct Placed(MapSource.MapTile Tile, List<GridItemProperty>? Properties, IReadOnlyList<DialogueCondition> Conditions)
{
    public int Asset => Tile.item_original;

    /// <summary>
    /// Null means that the property is absent or empty, so a caller can fall back with ??. A stored
    /// 0 comes back as 0, and [7, 9] gives 7.
    /// </summary>
    public int? Int(string name) => MapDataUtils.FindProperty(Properties, name)?.int_values is [var value, ..] ? value : null;

    public IReadOnlyList<int> Ints(string name) => MapDataUtils.FindProperty(Properties, name)?.int_values ?? [];
}
