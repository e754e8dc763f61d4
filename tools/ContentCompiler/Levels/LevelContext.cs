/*
 * Loads the definitions that levels refer to and resolves names against them. The constructor
 * reads the emitted assets, object types and decorations, so it has to run after those have been
 * emitted. `Asset`, `Terrain` and `Wallpaper` turn a name into an id and then check that the id is
 * defined, throwing at the name if it is not.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>What every level is compiled against: the definitions of earlier steps, and the shared legend.</summary>
internal sealed class LevelContext
{
    private readonly Dictionary<int, IslandAssetData> assets;
    private readonly Dictionary<int, IslandObjectData> objectTypes;
    private readonly DecorationsData decorations;

    public LevelContext(ContentBuild build)
    {
        Binder = build.Binder;
        Legend = build.Source("levels/_legend.yaml") is { } legend ? Yaml.Read(legend) : MapNode.Empty;
        // A list that is null counts as empty, but two entries with the same id make
        // `ToDictionary` throw.
        assets = (Read<IslandAssetList>("Data/IslandAssets").island_asset_list ?? []).ToDictionary(asset => asset.id);
        objectTypes = (Read<WorldObjectVariationsData>("Data/IslandObjects").island_object_definitions ?? []).ToDictionary(type => type.id);
        decorations = Read<DecorationsData>("Data/Decorations");

        T Read<T>(string resource) => new ProtoSerializer().Deserialize<T>(build.Emitted(resource) ?? []);
    }

    public RecordBinder Binder { get; }

    public NumberReader Numbers => Binder.Numbers;

    public MapNode Legend { get; }

    /// <summary>
    /// Takes two steps, from the name to the asset and from the asset's `type` to its definition.
    /// Both must succeed.
    /// </summary>
    public (IslandAssetData Asset, IslandObjectData Type) Asset(Node name)
    {
        var asset = assets.GetValueOrDefault(Numbers.Integer(name, IdSpace.Asset))
            ?? throw name.Unexpected("an asset defined in IslandAssets");
        return (asset, objectTypes.GetValueOrDefault(asset.type)
            ?? throw name.Unexpected("an asset whose type is defined in IslandObjects"));
    }

    /// <summary>
    /// The kind and world of `area` must be set already. An id passes only if it is in the outdoor
    /// or indoor floor sets of that world, and an unknown world fails like an unknown floor.
    /// </summary>
    public int Terrain(Node name, SerializedMapData area)
    {
        var id = Numbers.Integer(name, IdSpace.Terrain);
        var isOutdoors = area.grid_type == (int)MapSource.GridType.Island;
        var world = decorations.floor_world_data?.Find(floors => floors.worldId == area.world_id);
        return (isOutdoors ? world?.outdoorFloorSets : world?.indoorFloorSets)?.Exists(floor => floor.id == id) is true
            ? id
            : throw name.Unexpected($"an {(isOutdoors ? "outdoor" : "indoor")} floor set of world {area.world_id}");
    }

    public int Wallpaper(Node name) =>
        Numbers.Integer(name, IdSpace.Wallpaper) is var id && decorations.walls?.Exists(wallpaper => wallpaper.id == id) is true
            ? id
            : throw name.Unexpected("a wallpaper defined in Decorations");
}
