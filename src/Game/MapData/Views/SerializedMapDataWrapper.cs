/*
 * Decodes a subsection record's layers into integer arrays and serves reads and writes of single
 * cells from them. Writes stay in the arrays until SaveDataBackSerializedMapData encodes them into
 * the record. Lookups by item or asset group use indexes that the constructor fills through
 * TrackItem. A caller that changes a placed object through the setters therefore also calls
 * UnTrackItem with the old values and TrackItem with the new ones.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Views;

/// <summary>A subsection record with its layers decoded and its objects indexed. The setters do not update the indexes.</summary>
public sealed class SerializedMapDataWrapper
{
    private const int NewBuildingMusic = 4;
    private const int NewBuildingWallHeight = 8;
    private const int NewBuildingWallpaper = 13;

    /// <summary>
    /// The layers share one index: entry i of each array describes the same cell.
    /// </summary>
    private readonly int[] mItemData;
    private readonly int[] mUIDData;
    private readonly int[] mVariationData;
    private readonly int[] mRotationData;
    private readonly int[] mTerrainData;
    private readonly int[] mHeightData;
    private readonly int[] mMapConnections;
    /// <summary>
    /// Filled by the constructor alone, from cells whose connection value is above 0.
    /// </summary>
    private readonly List<int> mValidConnectionIndexes = [];
    /// <summary>
    /// Kept in step with objects, so an item that is no known asset appears in neither.
    /// </summary>
    private readonly Dictionary<int, HashSet<int>> mItemIDToIndexes = [];
    private readonly ObjectIndex objects = new();

    public SerializedMapDataWrapper(SerializedMapData record)
    {
        SerializedMapData = record;
        mItemData = MapLayers.Read(record, record.item_data);
        mUIDData = MapLayers.Read(record, record.uid_data);
        mVariationData = MapLayers.Read(record, record.variation_data);
        mRotationData = MapLayers.Read(record, record.rotation_data);
        mTerrainData = MapLayers.Read(record, record.terrain_data);
        mHeightData = MapLayers.Read(record, record.height_data);
        mMapConnections = MapLayers.Read(record, record.connection_data);

        // The connection layer sets the length of the loop, so the item and uid layers must be at
        // least as long.
        for (var index = 0; index < mMapConnections.Length; index++)
        {
            if (mMapConnections[index] > 0)
                mValidConnectionIndexes.Add(index);
            TrackItem(mItemData[index], index, mUIDData[index]);
        }
    }

    public SerializedMapData SerializedMapData { get; }

    public int[] TerrainData => mTerrainData;

    public int Width => SerializedMapData.width;

    public int Height => SerializedMapData.height;

    public int Refuid => SerializedMapData.refuid;

    /// <summary>The view of a new, empty room.</summary>
    public static SerializedMapDataWrapper CreateNewMapData(int width, int height, int refuid)
    {
        var room = new SerializedMapDataWrapper(new SerializedMapData
        {
            refuid = refuid,
            width = width,
            height = height,
            grid_type = (int)MapSource.GridType.Building,
            music_id = NewBuildingMusic,
            wall_height = NewBuildingWallHeight,
            wallpaper_id = NewBuildingWallpaper,
            version = MapLayers.CurrentVersion,
        });
        // Must come before the save, which encodes these ones into the record; in the other order
        // the record's height layer would lack them.
        Array.Fill(room.mHeightData, 1);
        room.SaveDataBackSerializedMapData();
        return room;
    }

    /// <summary>
    /// Call after a batch of setter calls; until then the record still holds the earlier layers.
    /// </summary>
    public void SaveDataBackSerializedMapData()
    {
        var record = SerializedMapData;
        record.item_data = MapLayers.Write(record, mItemData);
        record.uid_data = MapLayers.Write(record, mUIDData);
        record.variation_data = MapLayers.Write(record, mVariationData);
        record.rotation_data = MapLayers.Write(record, mRotationData);
        record.terrain_data = MapLayers.Write(record, mTerrainData);
        record.height_data = MapLayers.Write(record, mHeightData);
        record.connection_data = MapLayers.Write(record, mMapConnections);
    }

    /// <summary>
    /// Cells run row by row: with Width 10, (3, 2) is 3 + 2 * 10 = 23. There is no range check, so
    /// (10, 2) gives 30, which is the cell (0, 3).
    /// </summary>
    public int GetIndexForPosition(int x, int y) => x + y * Width;

    /// <summary>
    /// Reverses GetIndexForPosition: the quotient is y and the remainder is x, so index 23 with
    /// Width 10 gives x 3 and y 2. A Width of 0 throws.
    /// </summary>
    public void ConvertIndexToXY(int index, out int x, out int y) => (y, x) = Math.DivRem(index, Width);

    public int GetItemData(int index) => mItemData[index];

    public void SetItemData(int index, int value) => mItemData[index] = value;

    public int GetUID(int index) => mUIDData[index];

    public void SetUID(int index, int value) => mUIDData[index] = value;

    public int GetVariationData(int index) => mVariationData[index];

    public void SetVariationData(int index, int value) => mVariationData[index] = value;

    public int GetRotationData(int index) => mRotationData[index];

    public void SetRotationData(int index, int value) => mRotationData[index] = value;

    public int GetTerrainData(int index) => mTerrainData[index];

    public void SetTerrainData(int index, int value) => mTerrainData[index] = value;

    public int GetHeightData(int index) => mHeightData[index];

    public void SetHeightData(int index, int value) => mHeightData[index] = value;

    /// <summary>
    /// An item value of 0 means an empty cell.
    /// </summary>
    public bool IsAssetAtLocation(int x, int y) => mItemData[GetIndexForPosition(x, y)] != 0;

    /// <summary>
    /// All four values must match; terrain and height are not compared.
    /// </summary>
    public bool IsItemIdentical(int x, int y, int assetID, int variation, int newUID, int rotation)
    {
        var index = GetIndexForPosition(x, y);
        return (mItemData[index], mVariationData[index], mUIDData[index], mRotationData[index]) == (assetID, variation, newUID, rotation);
    }

    public int GetNumValidConnections() => mValidConnectionIndexes.Count;

    public List<int> GetValidConnectionIndexes() => mValidConnectionIndexes;

    /// <summary>
    /// Null when the item was never tracked, but an empty set once its last cell is untracked. The
    /// result is the live set, so later tracking shows in it.
    /// </summary>
    public HashSet<int>? GetIndexesForItemOfType(int itemID) => mItemIDToIndexes.GetValueOrDefault(itemID);

    public HashSet<int>? GetUIDsForItemOfType(int itemID) => objects.UidsOf(itemID);

    /// <summary>The objects of an asset group, by cell index.</summary>
    public Dictionary<int, IslandObjectReference>? GetObjectReferences(int objectGroup) => objects.InGroup(objectGroup);

    /// <summary>
    /// Values below 1 are skipped silently, which lets the constructor pass empty cells too.
    /// </summary>
    public void TrackItem(int itemID, int index, int uid)
    {
        if (itemID < 1)
            return;

        // The object index goes first because it checks that the asset is known; only then is the
        // cell recorded. If the group already has an object at this index, the earlier reference
        // stays.
        if (objects.TryAdd(itemID, uid, key: index))
            mItemIDToIndexes.GetOrAdd(itemID).Add(index);
        else
            Debug.LogError($"IslandObjectDataManager does not have IslandAssetData for item {itemID} in subsection {Refuid}");
    }

    /// <summary>
    /// Needs the same item, index and uid that TrackItem was given. It reads nothing from the
    /// layers, so it works before or after the setters.
    /// </summary>
    public void UnTrackItem(int itemID, int index, int uid)
    {
        if (itemID < 1)
            return;

        GetIndexesForItemOfType(itemID)?.Remove(index);
        objects.Remove(itemID, uid, key: index);
    }
}
