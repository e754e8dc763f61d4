namespace Quillhaven.Kelpmoor.Game.Foundation.RecordTools;

/// <summary>Operations on records, which have no behaviour of their own.</summary>
public static partial class ProtoClassExtensions
{
    // A transaction holds snapshots, so that later changes to a live record never alter one that is already queued.
    extension(SaveTransaction transaction)
    {
        public void SetDialogueData(DialogueData? record) => transaction.DialogueDataArg = Snapshot(record) ?? transaction.DialogueDataArg;

        public void SetCharacterData(CharacterData? record) => transaction.CharDataArg = Snapshot(record) ?? transaction.CharDataArg;

        public void SetPhotoDataSaveState(PhotoDataSaveState? record) =>
            transaction.PhotoDataSaveStateArg = Snapshot(record) ?? transaction.PhotoDataSaveStateArg;

        public void SetSerializedMapData(SerializedMapData? record) =>
            transaction.SerializedMapDataArg = Snapshot(record) ?? transaction.SerializedMapDataArg;
    }

    public static int GetCapacity(this InventoryCollection collection) =>
        GlobalSettingsManager.Instance.GetInventoryCollectionCapacity(collection);

    public static InventoryManager.StorageType GetStorageType(this InventoryCollection collection) =>
        (InventoryManager.StorageType)collection.storage_type;

    /// <summary>Whether a cell lies in the zone's rectangle, edges included, or is one of its extra tiles.</summary>
    public static bool ContainsGridPoint(this MapZoneData? zone, int x, int y)
    {
        if (zone is null)
            return false;
        if (x >= zone.grid_x_min && x <= zone.grid_x_max && y >= zone.grid_y_min && y <= zone.grid_y_max)
            return true;

        var tiles = zone.extra_zone_tiles;
        for (var i = 0; i + 1 < tiles?.Count; i += 2)
        {
            if (tiles[i] == x && tiles[i + 1] == y)
                return true;
        }

        return false;
    }

    private static T? Snapshot<T>(T? record) where T : class
    {
        var serializer = new ProtoSerializer();
        return record is null ? null : serializer.Deserialize<T>(serializer.ToBytes(record));
    }
}
