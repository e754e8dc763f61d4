/*
 * Searches the shipped game data for items that a player could be given early and never get rid
 * of. The constructor loads the global managers, whose binary files are decoded here directly.
 * Sources lists each item handed out with the place it comes from, and Accepted gathers the items
 * that have a use. The test joins the two with the throw-away rule and expects nothing left over.
 */
using Quillhaven.Kelpmoor.Game.Screens.Inventories;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

/// <summary>
/// The bag never fills for good: whatever the world hands out early on, the player can throw away or find a use for.
/// </summary>
public sealed class BagRoomTests : IDisposable
{
    /// <summary>
    /// These are constants because the patterns further down can only match against constant
    /// values.
    /// </summary>
    private const int GiveItem = (int)DialogueResultType.ResGiveItem;
    private const int ItemReward = (int)AchievementDataManager.AchievementRewardType.Item;

    private readonly LoaderHost _host = new();
    private readonly SceneObject _managers;

    public BagRoomTests()
    {
        // Resources have to be registered before the managers can be loaded from them on the next
        // line.
        GameSetup.RegisterResources();
        _managers = Resources.Load<SceneObject>("__GlobalDataManagers").Instantiate();
    }

    [Fact]
    public void NothingHandedOutBeforeTheFirstSeaOpensIsStuckInTheBag()
    {
        // Item numbers must be unique, as ToDictionary throws on a repeated one.
        var definitions = Decode<InventoryItemDefinitions>(Manager<InventoryManager>().InventoryDefinitionBinaryData)
            .item_definitions!.ToDictionary(definition => definition.id);
        // Decoded once and used for both the sources and the uses.
        var levels = Levels();
        var accepted = Accepted(levels);

        // An item is stuck only if it has a definition, can't be thrown away early on and is
        // wanted nowhere. The query runs when Assert.Empty reads it, and each text names the
        // source and item to look at.
        var stuck = Sources(levels)
            .Where(found => definitions.TryGetValue(found.Item, out var definition)
                && !ItemActions.CanThrowAway(new InventoryItem { item_type = found.Item }, definition, isPastFirstMissions: false)
                && !accepted.Contains(found.Item))
            .Select(found => $"{found.Source} gives {definitions[found.Item].title_key}");

        Assert.Empty(stuck);
    }

    /// <summary>Every way that an item comes into the bag without being bought: drops, gifts, finds and chests.</summary>
    private IEnumerable<(string Source, int Item)> Sources(List<(string Name, MasterMapData Map)> levels)
    {
        var drops = Decode<ItemDropSets>(Manager<ItemDropDefinitionManager>().ItemDropDefinitionDataBinary);
        foreach (var set in drops.item_drop_sets ?? [])
        {
            foreach (var drop in (set.world_variations ?? []).SelectMany(world => world.items ?? []))
                yield return ($"drop set {set.item_set_id}", drop.id);
        }

        var gifts = Decode<DailyRewardData>(Manager<DailyRewardDataManager>().DailyRewardDataBinary);
        // Index counts days from 0, so the message adds one.
        foreach (var (day, gift) in (gifts.days ?? []).Index().SelectMany(day => (day.Item.reward_choices ?? []).Select(gift => (day.Index, gift))))
        {
            // Only item rewards with at least one number match, and the first number is the item.
            if (gift is { reward_type: ItemReward, reward_data: [var item, ..] })
                yield return ($"daily gift {day + 1}", item);
        }

        // The ids of the assets that are pickups, as a set because each map cell is looked up in
        // it.
        var pickups = Decode<IslandAssetList>(Manager<IslandObjectDataManager>().IslandAssetsBinaryFile).island_asset_list!
            .Where(asset => asset.type == IslandObjectDataManager.PickupObjectType).Select(asset => asset.id).ToHashSet();
        foreach (var (name, map) in levels)
        {
            foreach (var area in map.map_data ?? [])
            {
                var assets = MapLayers.Read(area, area.item_data);
                var variations = MapLayers.Read(area, area.variation_data);
                // The two layers share cell numbers: one says that a pickup lies there, the other
                // which item it is. A pickup with variation 12 gives item 12, and one below 1
                // gives nothing.
                foreach (var cell in Enumerable.Range(0, assets.Length).Where(cell => pickups.Contains(assets[cell]) && variations[cell] >= 1))
                    yield return ($"{name} cell {cell}", variations[cell]);
            }

            foreach (var list in map.object_property_list ?? [])
            {
                // A property that is missing or has no numbers fails the pattern and is passed
                // over.
                if (MapDataUtils.FindProperty(list.properties, "gives_item")?.int_values is [var item, ..])
                    yield return ($"{name} object {list.uid}", item);
            }

            // The pattern also demands a first number, which makes the index on the next line
            // valid.
            foreach (var (uid, dialogue) in Dialogues(map).Where(said => said.Dialogue is { DialogueResult: GiveItem, DialogueResultData: [_, ..] }))
                yield return ($"{name} object {uid}", dialogue.DialogueResultData![0]);
        }
    }

    /// <summary>
    /// What islanders ask for, what building takes, what a lock takes, what is set down at home (furniture, decorations,
    /// blueprints) and map pieces, spent on the sea map to open their waters, which are uses enough for anything kept.
    /// </summary>
    private HashSet<int> Accepted(List<(string Name, MasterMapData Map)> levels)
    {
        // These are item numbers like the rest, accepted whatever the maps ask for.
        int[] placed =
        [
            InventoryManager.FurnitureType, InventoryManager.WallpaperType, InventoryManager.OutdoorFurnitureType,
            InventoryManager.BuildingBlueprintType, InventoryManager.MapPieceType,
        ];
        var building = Decode<ForSaleItemDefinitions>(Manager<ForSaleItemDefinitionManager>().ForSaleItemDefinitionDataBinary).building_availability ?? [];
        // Items stand at the even positions of the list, so [12, 3, 15, 1] gives 12 and 15.
        var materials = building.SelectMany(plan => (plan.construction_materials ?? []).Where((_, index) => index % 2 == 0));
        var wanted = levels.SelectMany(level => Dialogues(level.Map)).SelectMany(said => said.Dialogue.DialogueRequirementData ?? []);
        // Takes the first number of each required_item property; the where clause drops missing
        // and empty ones before key[0] is read.
        var unlocking = from level in levels
                        from list in level.Map.object_property_list ?? []
                        let key = MapDataUtils.FindProperty(list.properties, "required_item")?.int_values
                        where key is [_, ..]
                        select key[0];
        return [.. materials, .. wanted, .. unlocking, .. placed];
    }

    private static IEnumerable<(int Uid, DialogueData Dialogue)> Dialogues(MasterMapData map) =>
        from list in map.dialogue_property_list ?? []
        from set in list.DialogueSets ?? []
        from dialogue in set.ManualDialogue
        select (list.uid, dialogue);

    private static List<(string Name, MasterMapData Map)> Levels() =>
    [
        .. from path in Resources.PathsOf<BinaryAsset>(MapDataUtils.MAP_BINARY_FOLDER + "/")
           where path.EndsWith(".txt", StringComparison.Ordinal)
           select (Path.GetFileNameWithoutExtension(path), Decode<MasterMapData>(Resources.Load<BinaryAsset>(path))),
    ];

    /// <summary>
    /// Inactive objects are searched too, and Single throws if the manager is missing or there
    /// twice.
    /// </summary>
    private T Manager<T>() where T : Component => _managers.GetComponentsInChildren<T>(includeInactive: true).Single();

    private static T Decode<T>(BinaryAsset file) => RecordFile.Decode<T>(file.Bytes);

    public void Dispose() => _host.Dispose();
}
