/*
 * Wraps an island record so that subsections and object properties can be found by number. The
 * constructor builds one wrapper per subsection and one per property list; the subsection queries
 * find a wrapper by refuid and pass the question on to it. AddSubsection and ReplaceSubsection
 * change the record's list and the wrapper list together, which keeps both in the same order.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Views;

/// <summary>A whole island's record, with views of its subsections by refuid and of its property lists by uid.</summary>
public sealed class MasterMapDataWrapper
{
    private readonly MasterMapData mMasterMapData;
    private readonly List<SerializedMapDataWrapper> mSubsections;
    private readonly Dictionary<int, GridItemPropertyListWrapper> mUidToGridItemPropertyList = [];

    public MasterMapDataWrapper(MasterMapData record)
    {
        mMasterMapData = record;
        mSubsections = [.. (record.map_data ?? []).Select(subsection => new SerializedMapDataWrapper(subsection))];
        // If two lists carry the same uid, the first one is used.
        foreach (var list in record.object_property_list ?? [])
            mUidToGridItemPropertyList.TryAdd(list.uid, new GridItemPropertyListWrapper(list));
    }

    public IReadOnlyList<SerializedMapDataWrapper> Subsections => mSubsections;

    public int GetNumSubsections() => mSubsections.Count;

    /// <summary>
    /// Throws when the index is out of range, unlike GetSubsection, which gives null for an unknown
    /// refuid.
    /// </summary>
    public SerializedMapDataWrapper GetSubsectionAtIndex(int index) => mSubsections[index];

    public SerializedMapDataWrapper? GetSubsection(int refuid) => mSubsections.Find(subsection => subsection.Refuid == refuid);

    public HashSet<int>? GetSubsectionIndexesForItemOfType(int subsectionRefuid, int itemID) =>
        GetSubsection(subsectionRefuid)?.GetIndexesForItemOfType(itemID);

    public HashSet<int>? GetSubsectionUIDsForItemOfType(int subsectionRefuid, int itemID) =>
        GetSubsection(subsectionRefuid)?.GetUIDsForItemOfType(itemID);

    public Dictionary<int, IslandObjectReference>? GetSubsectionObjectReferences(int subsectionRefuid, int objectGroup) =>
        GetSubsection(subsectionRefuid)?.GetObjectReferences(objectGroup);

    /// <summary>
    /// Null when the uid has no property list, and also when its list lacks the property.
    /// </summary>
    public GridItemProperty? GetGridItemProperty(int uid, string propertyID) =>
        mUidToGridItemPropertyList.GetValueOrDefault(uid)?.GetGridItemProperty(propertyID);

    /// <summary>
    /// Subsections added straight to this list get no wrapper; AddSubsection makes both entries.
    /// </summary>
    public List<SerializedMapData> EnsureMapSubsectionsExist() => mMasterMapData.map_data ??= [];

    public void AddSubsection(SerializedMapData? map)
    {
        if (map is null)
            return;

        // A refuid stays unique among added subsections: a second one is logged and dropped.
        if (GetSubsection(map.refuid) is null)
            Append(map);
        else
            Debug.LogError("Already contains subsection!");
    }

    /// <summary>The replacement goes to the end of the list.</summary>
    public void ReplaceSubsection(SerializedMapData? map)
    {
        if (map is null)
            return;

        if (GetSubsection(map.refuid) is not { } old)
        {
            Debug.LogError("Does not contain subsection so can't replace!");
            return;
        }

        // The old entry leaves both lists before Append adds the new one, so later indexes shift:
        // replacing 6 in 5, 6, 7 gives 5, 7, 6.
        EnsureMapSubsectionsExist().Remove(old.SerializedMapData);
        mSubsections.Remove(old);
        Append(map);
    }

    /// <summary>
    /// Cell edits made through a subsection wrapper are in the record only after its
    /// SaveDataBackSerializedMapData, so call that first.
    /// </summary>
    public MasterMapData GetCopyOfMasterMapData() => mMasterMapData.Clone();

    private void Append(SerializedMapData map)
    {
        // The wrapper is built before either list grows, so a map that fails to decode is added to
        // neither.
        mSubsections.Add(new SerializedMapDataWrapper(map));
        EnsureMapSubsectionsExist().Add(map);
    }
}
