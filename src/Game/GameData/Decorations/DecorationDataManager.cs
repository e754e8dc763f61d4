/*
 * Decodes the decorations content and answers lookups of wallpapers, building templates and floor
 * tile sets. SetupData is the single place where content is taken in, whether from the shipped
 * asset or from a download, and it replaces the decoded data and both floor indexes together.
 * Until it has run, the fields hold empty content, so lookups by id find nothing. Building
 * interiors are not kept here: each request works out a resource path and decodes the asset again.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Decorations;

/// <summary>Wallpapers, building interiors and floor tile sets, and what stands on the home island.</summary>
public sealed partial class DecorationDataManager : ShippedDataLoader<DecorationDataManager>
{
    /// <summary>
    /// The members are numbered by position, from Single at 0 to Vertical_Alternate at 8, so
    /// inserting one in the middle renumbers those after it.
    /// </summary>
    public enum FloorTileSetDataType
    {
        Single,
        TiledArea_4x4,
        PathTiles,
        Rug,
        Stream,
        Boardwalk,
        Checkerboard,
        Carpet,
        Vertical_Alternate,
    }

    public enum BedType
    {
        Crew,
        Trader,
        Pet,
        Chicken,
    }

    public const string CACHE_FILE_NAME = "decorations.bytes";
    public const string BUILDING_TEMPLATES_PATH = "BinaryData/BuildingTemplates/";

    private const string FallbackBuildingTemplate = "SmallHouse";
    private const int TerrainPaintCost = 10;

    private static readonly ConfigFile Config = new("decorations", CACHE_FILE_NAME);

    public required BinaryAsset DecorationsDataBinary;

    private DecorationsData decorationsData = new();
    /// <summary>
    /// The empty sets let Find return null before loading. Their floor selector is never called, as
    /// there are no worlds to go through.
    /// </summary>
    private FloorTileSets mIndoorFloors = new([], _ => null);
    private FloorTileSets mOutdoorFloors = new([], _ => null);

    public override void LoadData(Action success, Action<string> error) => Config.Load(this, LoadData, SetupData, success, error);

    /// <summary>
    /// Registers the instance before decoding, so it stays registered even if the shipped bytes
    /// fail to decode.
    /// </summary>
    public override void LoadData()
    {
        RegisterInstance();
        SetupData(DecorationsDataBinary.Bytes);
    }

    /// <summary>
    /// Passes SetupData as the handler, so downloaded bytes go through the same steps as shipped
    /// ones.
    /// </summary>
    public void LoadDataFromServer(Action success, Action<string> error) => StartRoutine(Config.Download(SetupData, success, error));

    public IReadOnlyList<WallpaperData> GetAllWallpaper() => decorationsData.walls ?? [];

    public WallpaperData? GetWallpaperData(int id) => GetAllWallpaper().FirstOrDefault(wallpaper => wallpaper.id == id);

    /// <summary>Whether the building's room comes from a template, rather than being written in its level.</summary>
    public bool HasBuildingTemplate(int buildingId) => decorationsData.building_templates?.Any(building => building.id == buildingId) ?? false;

    /// <summary>
    /// A default theme adds no folder. If 3 is not a default theme, it turns the template
    /// SmallHouse into BinaryData/BuildingTemplates/themes/theme3/SmallHouse. An unknown building
    /// logs an error and gets the fallback's path, whatever the theme.
    /// </summary>
    public string GetBuildingTemplateAssetPath(int buildingId, int themeId)
    {
        if (decorationsData.building_templates?.FirstOrDefault(building => building.id == buildingId) is not { } building)
        {
            Debug.LogError($"Cant find template for building id {buildingId}");
            return BUILDING_TEMPLATES_PATH + FallbackBuildingTemplate;
        }

        var themeFolder = ThemesDataManager.IsDefaultTheme(themeId) ? "" : $"themes/theme{themeId}/";
        return BUILDING_TEMPLATES_PATH + themeFolder + building.template;
    }

    /// <summary>
    /// An unknown building id leads to the fallback template's asset, so callers who need to tell
    /// the difference must ask HasBuildingTemplate first.
    /// </summary>
    public BinaryAsset? LoadBuildingTemplateAsset(int buildingId, int themeId) =>
        Resources.Find<BinaryAsset>(GetBuildingTemplateAssetPath(buildingId, themeId));

    /// <summary>A fresh copy of a building's interior; null when it is missing or damaged.</summary>
    public SerializedMapData? GetBuildingTemplate(int buildingId, int themeId) =>
        LoadBuildingTemplateAsset(buildingId, themeId) is { } asset ? RecordFile.TryDecode<SerializedMapData>(asset.Bytes) : null;

    public FloorTileSetData? GetIndoorFloorTileSetData(int worldId, int terrainId) => mIndoorFloors.Find(worldId, terrainId);

    public FloorTileSetData? GetOutdoorFloorTileSetData(int worldId, int terrainId) => mOutdoorFloors.Find(worldId, terrainId);

    /// <summary>
    /// The index is a position in the world's floors in file order, not a terrain id. An index
    /// outside the list throws, and so does any index for an unknown world, whose list is empty.
    /// </summary>
    public int GetIndoorTerrainIdForTerrainIndex(int terrainIndex, int worldId) => mIndoorFloors.InWorld(worldId)[terrainIndex].id;

    public int GetOutdoorTerrainIdForTerrainIndex(int terrainIndex, int worldId) => mOutdoorFloors.InWorld(worldId)[terrainIndex].id;

    /// <summary>
    /// The names follow the same order as the terrain indexes, so the position of a name can be
    /// passed to GetIndoorTerrainIdForTerrainIndex with the same world.
    /// </summary>
    public List<string> GetIndoorTileSetNames(int worldId) => mIndoorFloors.TitleKeys(worldId);

    public List<string> GetOutdoorTileSetNames(int worldId) => mOutdoorFloors.TitleKeys(worldId);

    /// <summary>
    /// The cost is the same flat 10 for every terrain, grid type and world.
    /// </summary>
    public int GetTerrainPaintCost(int terrainType, MapSource.GridType gridType, int world) => TerrainPaintCost;

    /// <summary>A random furniture asset of the world, or 0 when it has none.</summary>
    public int GetRandomFurniture(int worldId)
    {
        var furniture = IslandObjectDataManager.Instance.GetIslandAssetsForGroup(IslandObjectDataManager.IslandObjectGroup.GroupFurniture)
            .Where(asset => asset.world == worldId)
            .ToList();
        // The empty case is settled first, because there would be no index to draw.
        return furniture is [] ? 0 : furniture[Rng.Range(0, furniture.Count)].id;
    }

    /// <summary>The level, from 0, that the player must reach to build or repair the asset.</summary>
    public int GetNextUpgradeLevelForIslandAsset(IslandAssetData asset, int playerLevel) => asset.level;

    private void SetupData(byte[] bytes)
    {
        // The field is assigned only once decoding succeeds, so bytes that throw leave the earlier
        // content in place.
        decorationsData = RecordFile.Decode<DecorationsData>(bytes);
        if (decorationsData.floor_world_data is null)
            Debug.LogError("DecorationDataManager::SetupData - error no floor_world_data");

        // Without floor data the indexes are built empty, so wallpapers and building templates
        // stay usable while floor lookups give null.
        mIndoorFloors = new(decorationsData.floor_world_data ?? [], world => world.indoorFloorSets);
        mOutdoorFloors = new(decorationsData.floor_world_data ?? [], world => world.outdoorFloorSets);
        // Runs after both indexes are replaced, so terrain worked out from here on reads the new
        // floors.
        TerrainMemo.Forget();
    }
}
