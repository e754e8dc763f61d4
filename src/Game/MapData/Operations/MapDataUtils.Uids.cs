/*
 * Gives uids to the objects of a map and looks up item types by uid. Numbering draws on the map's
 * max_uid, which each numbered subsection moves on, so subsections handled one after another share
 * no number. The lookups read the uids back from the map's layers and need the numbering done
 * first.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

public static partial class MapDataUtils
{
    private const int LowestGeneratedUid = 2;

    /// <summary>Numbers a subsection's objects in cell order, leaving <c>max_uid</c> one above the last number given.</summary>
    public static void AddUIDsToSerializedMapData(MasterMapData map, SerializedMapData subsection)
    {
        // Numbering starts at 2 on a fresh map. With max_uid 5 and the items [4, 0, 7], the uids
        // are [6, 0, 7] and max_uid becomes 8, so the next subsection starts at 9.
        var next = map.max_uid < LowestGeneratedUid ? LowestGeneratedUid : map.max_uid + 1;
        var uids = Array.ConvertAll(MapLayers.Read(subsection, subsection.item_data), item => item > 0 ? next++ : 0);
        subsection.uid_data = MapLayers.Write(subsection, uids);
        map.max_uid = next;
    }

    public static void AddUIDsToMasterMapData(MasterMapData map)
    {
        // Subsections that already have uids are skipped, since saves refer to objects by those
        // numbers.
        foreach (var subsection in (map.map_data ?? []).Where(subsection => subsection.uid_data is null))
            AddUIDsToSerializedMapData(map, subsection);
    }

    /// <summary>
    /// A uid found more than once keeps its first item; without DistinctBy, ToDictionary would
    /// throw.
    /// </summary>
    public static Dictionary<int, int> GetMappingOfItemUIDToItemTypeId(MasterMapData map) => (map.map_data ?? [])
        .SelectMany(MapLayers.Objects)
        .Where(placed => placed.Uid != 0)
        .DistinctBy(placed => placed.Uid)
        .ToDictionary(placed => placed.Uid, placed => placed.Item);

    /// <summary>For each interior's refuid, the asset of the object that leads into it.</summary>
    public static Dictionary<int, int> GetMappingOfSubsectionUIDToEntranceItemId(MasterMapData map) =>
        GetMappingOfItemUIDToItemTypeId(map).Where(item => FindSubsection(map, item.Key) is not null).ToDictionary();
}
