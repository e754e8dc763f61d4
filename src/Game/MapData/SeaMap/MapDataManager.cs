namespace Quillhaven.Kelpmoor.Game.MapData.SeaMap;

/// <summary>The sea map, with its hexagonal regions and what lies in them, and the player's progress across it.</summary>
public sealed partial class MapDataManager : ShippedDataLoader<MapDataManager>
{
    public const string CACHE_FILE_NAME = "sea_map.bytes";
    public const int HomeIslandId = 32;
    public const int CarnivalIslandId = 8;
    public const int FirstUnlockSeaRegion = FuelRules.AirshipRegion;
    public const int FirstViruRegionId = 11;

    public required BinaryAsset IslandDataMapBinary;

    private static readonly ConfigFile SeaMapFile = new("sea_map", CACHE_FILE_NAME);

    /// <summary>Clockwise from the upper left. Rows are counted in half steps.</summary>
    private static readonly (int X, int Y)[] NeighbourOffsets = [(-1, 1), (0, 2), (1, 1), (1, -1), (0, -2), (-1, -1)];

    private IslandDataMap islandDataMap = new();

    /// <summary>The save's own record; null until a save is loaded.</summary>
    private SeaData? _seaData;

    public bool AirshipUnlocked => IsActiveRegion(FirstUnlockSeaRegion);

    private SeaData Progress => _seaData ?? throw new InvalidOperationException("No save has been loaded.");

    public override void LoadData(Action success, Action<string> error)
    {
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText("Map data manager");
        SeaMapFile.Load(this, LoadData, ProcessData, success, error);
    }

    public override void LoadData() => ProcessData(IslandDataMapBinary.Bytes);

    public IslandDataMap GetData() => islandDataMap;

    public SeaData? GetDataToSave() => _seaData;

    public void SetData(SeaData seaData) => _seaData = seaData;

    public List<SeaRegionData> GetSeaRegions() => islandDataMap.sea_regions ??= [];

    public SeaRegionData? GetSeaRegion(int id) => GetSeaRegions().Find(region => region.id == id);

    public SeaRegionData? FindSeaRegionDataByPos(int x, int y) =>
        GetSeaRegions().Find(region => region.grid_position is [var regionX, var regionY] && (regionX, regionY) == (x, y));

    /// <summary>Always six entries, null where the map ends.</summary>
    public SeaRegionData?[] GetNeighboursOfSeaRegion(SeaRegionData? region) => Array.ConvertAll(
        NeighbourOffsets, offset => region?.grid_position is [var x, var y] ? FindSeaRegionDataByPos(x + offset.X, y + offset.Y) : null);

    public SeaRegionData?[] GetNeighboursOfSeaRegion(int id) => GetNeighboursOfSeaRegion(GetSeaRegion(id));

    /// <summary>For each of the six sides, whether an unlocked region lies beyond it, and that region's world.</summary>
    public bool[] GetConnectedNeighbourActive(SeaRegionData region, out int[] connectedWorlds)
    {
        var neighbours = GetNeighboursOfSeaRegion(region);
        connectedWorlds = Array.ConvertAll(neighbours, neighbour => neighbour?.world_id ?? 0);
        return Array.ConvertAll(neighbours, neighbour => neighbour is not null && IsActiveRegion(neighbour));
    }

    /// <summary>Every region counts as unlocked until a save is loaded.</summary>
    public bool IsActiveRegion(SeaRegionData region) => _seaData is null || IsActiveRegion(region.id);

    public bool IsActiveRegion(int id) => _seaData?.active_regions?.Contains(id) ?? false;

    /// <summary>Opens the region, recording it in the caller's list when one is given, else queuing it at once.</summary>
    public void UnlockRegion(int regionId, List<SaveTransaction>? transactions = null)
    {
        if (IsActiveRegion(regionId))
        {
            Debug.Log("region already unlocked");
            return;
        }

        Activate(regionId);
        SaveDataManager.Instance.AddSaveTransaction(SaveDataManager.CreateSaveTransaction(SaveTransactionType.UnlockSeaRegion, [regionId]), transactions);
        SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.SeaData);
        if (GetSeaRegion(regionId) is { } region)
            RebuildInSeaScene(region);
    }

    private static void RebuildInSeaScene(SeaRegionData region)
    {
        var sea = SeaSceneBuilder.Instance;
        if (!sea.Exists || !sea.seaBuilt)
            return;

        sea.RemoveRegion(region);
        sea.BuildRegion(region, editorMode: false, rebuild: true);
    }

    private void Activate(int regionId) => Progress.active_regions = [.. Progress.active_regions ?? [], regionId];

    private void ProcessData(byte[] bytes)
    {
        RegisterInstance();
        islandDataMap = RecordFile.Decode<IslandDataMap>(bytes);
    }
}
