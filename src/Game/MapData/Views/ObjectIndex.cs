namespace Quillhaven.Kelpmoor.Game.MapData.Views;

/// <summary>Placed objects by asset and by asset group. Within a group, the owner chooses the key.</summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<int, HashSet<int>> mItemIDToUIDs = [];
    private readonly Dictionary<int, Dictionary<int, IslandObjectReference>> mIslandObjects = [];

    public HashSet<int>? UidsOf(int itemID) => mItemIDToUIDs.GetValueOrDefault(itemID);

    public Dictionary<int, IslandObjectReference>? InGroup(int group) => mIslandObjects.GetValueOrDefault(group);

    /// <summary>False when the item is no known asset.</summary>
    public bool TryAdd(int itemID, int uid, int key)
    {
        if (IslandObjectDataManager.GetIslandAssetData(itemID) is not { } asset)
            return false;

        mItemIDToUIDs.GetOrAdd(itemID).Add(uid);
        mIslandObjects.GetOrAdd(asset.group).TryAdd(key, new IslandObjectReference(uid, asset));
        return true;
    }

    public void Remove(int itemID, int uid, int key)
    {
        UidsOf(itemID)?.Remove(uid);
        if (IslandObjectDataManager.GetIslandAssetData(itemID) is { } asset)
            InGroup(asset.group)?.Remove(key);
    }
}
