/*
 * Routes each change of the island to the wrapper of its subsection and keeps the island-wide
 * parts itself: object properties, added interiors and the highest uid. Methods that record a
 * change go through DiffFor, which creates a missing subsection diff, while lookups and
 * RemoveItemDiff leave it missing and return null, false or nothing. The wrappers share their
 * objects with the record, so whatever is created here must join both the record's list and the
 * lookup, or it would be lost from one of them.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Diffs;

/// <summary>The player's changes to the home island, indexed. Recording through it changes the record, and so the save.</summary>
public sealed class MasterMapDiffDataWrapper
{
    /// <summary>
    /// Starts in the order of the record's map_diff_data, and AddMapAreaDiffData appends to both,
    /// so an index means the same subsection in each.
    /// </summary>
    private readonly List<MapSubsectionDiffDataWrapper> mMapSubsections;
    private readonly Dictionary<int, GridItemPropertyListWrapper> mUidToGridItemPropertyList = [];

    public MasterMapDiffDataWrapper(MasterMapDiffData record)
    {
        MasterMapDiffData = record;
        mMapSubsections = [.. (record.map_diff_data ?? []).Select(subsection => new MapSubsectionDiffDataWrapper(subsection))];
        // If a uid has several property lists, the first is used and the later ones stay in the
        // record, out of reach of the lookup.
        foreach (var list in record.properties ?? [])
            mUidToGridItemPropertyList.TryAdd(list.uid, new GridItemPropertyListWrapper(list));
    }

    public MasterMapDiffData MasterMapDiffData { get; }

    public int GetSubsectionDiffCount() => mMapSubsections.Count;

    public MapSubsectionDiffDataWrapper? GetSubsectionDiff(int refuid) =>
        mMapSubsections.Find(diff => diff.GetSubsectionRefuid() == refuid);

    public MapSubsectionDiffDataWrapper? GetSubsectionDiffFromIndex(int index) => mMapSubsections.ElementAtOrDefault(index);

    public Dictionary<int, IslandObjectReference>? GetSubsectionObjectReferences(int subsectionRefuid, int groupType) =>
        GetSubsectionDiff(subsectionRefuid)?.GetObjectReferences(groupType);

    public HashSet<int>? GetSubsectionUIDsForItemOfType(int subsectionRefuid, int itemID) =>
        GetSubsectionDiff(subsectionRefuid)?.GetUIDsForItemOfType(itemID);

    /// <summary>
    /// With no diff for the subsection nothing can have been removed, so the answer is false.
    /// </summary>
    public bool HasItemBeenRemoved(int subsectionRefuid, int x, int y, int previousUID) =>
        GetSubsectionDiff(subsectionRefuid)?.HasItemBeenRemoved(x, y, previousUID) ?? false;

    public GridItemProperty? GetGridItemProperty(int uid, string propertyID) =>
        mUidToGridItemPropertyList.GetValueOrDefault(uid)?.GetGridItemProperty(propertyID);

    public void AddItemDiff(int subsectionRefuid, int x, int y, int assetID, int variation, int newUID, int rotation)
    {
        DiffFor(subsectionRefuid).AddItemDiff(x, y, assetID, variation, newUID, rotation);
        // Without this, max_uid could fall behind an object that has just been recorded.
        UpdateMaxUID(newUID);
    }

    public void RemoveItemDiff(int subsectionRefuid, int x, int y) => GetSubsectionDiff(subsectionRefuid)?.RemoveItemDiff(x, y);

    public void SetTerrainDiff(int refuid, List<TerrainEditValue>? edits) => DiffFor(refuid).SetTerrainDiff(refuid, edits);

    public void SetWallpaperDiff(int refuid, int wallpaperID) => DiffFor(refuid).SetWallpaper(wallpaperID);

    public void SetPropertyDiff(GridItemProperty property, int uid)
    {
        // The first property of an object creates its list, which goes into the record and,
        // wrapped, into the lookup; later ones reuse that wrapper.
        if (!mUidToGridItemPropertyList.TryGetValue(uid, out var properties))
        {
            var list = new GridItemPropertyList { uid = uid };
            EnsurePropertyDiffListExist().Add(list);
            properties = mUidToGridItemPropertyList[uid] = new GridItemPropertyListWrapper(list);
        }

        properties.OverrideProperty(property);
    }

    /// <summary>Records that the building with this uid and asset has been given an interior.</summary>
    public void AddSubsectionDiff(int uid, int itemID) =>
        EnsureSubsectionAddListExist().Add(new AddedSubsectionDiffData { refuid = uid, assetid = itemID });

    public MapSubsectionDiffDataWrapper AddMapAreaDiffData(int refuid)
    {
        var diff = new MapSubsectionDiffDataWrapper(new MapSubsectionDiffData { refuid = refuid });
        EnsureSubsectionDiffsListExist().Add(diff.MapSubsectionDiffData);
        mMapSubsections.Add(diff);
        return diff;
    }

    public void UpdateMaxUID(int newUID)
    {
        // The maximum only rises: at 40, a uid of 38 changes nothing and 41 raises it. Uids that
        // MapUids does not count are passed over.
        if (MapUids.IsCounted(newUID))
            MasterMapDiffData.max_uid = Math.Max(MasterMapDiffData.max_uid, newUID);
    }

    /// <summary>Repairs a damaged diff: an outdoor entry that lost its asset gets it back from the interior added under its uid.</summary>
    public void DebugFixMissingBuildings()
    {
        var outdoors = GetSubsectionDiff(MapUids.Outdoors)?.MapSubsectionDiffData.map_tiles ?? [];
        // An entry with a uid but no asset is the sign of damage; an ordinary emptied cell with
        // uid 0 does not match.
        foreach (var entry in outdoors.FindAll(entry => entry is { uid: > 0, assetid: 0 }))
        {
            Debug.Log($"Found missing building - uid {entry.uid}");
            // An added interior carries its building's uid as refuid, as AddSubsectionDiff records
            // it, so it still knows the asset. Without one the entry stays as it is.
            if (MasterMapDiffData.added_subsections?.Find(added => added.refuid == entry.uid) is not { } interior)
                continue;

            Debug.Log($"Found replacement ID {interior.assetid}");
            // Goes through AddItemDiff instead of setting the asset directly, so that the object
            // is also tracked under the restored asset.
            AddItemDiff(MapUids.Outdoors, entry.x, entry.y, interior.assetid, entry.variation, entry.uid, entry.rotation);
        }
    }

    public List<AddedSubsectionDiffData> EnsureSubsectionAddListExist() => MasterMapDiffData.added_subsections ??= [];

    public List<MapSubsectionDiffData> EnsureSubsectionDiffsListExist() => MasterMapDiffData.map_diff_data ??= [];

    public List<GridItemPropertyList> EnsurePropertyDiffListExist() => MasterMapDiffData.properties ??= [];

    /// <summary>
    /// Gets or creates, so a subsection has a diff from its first recorded change.
    /// </summary>
    private MapSubsectionDiffDataWrapper DiffFor(int refuid) => GetSubsectionDiff(refuid) ?? AddMapAreaDiffData(refuid);
}
