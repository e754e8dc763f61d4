/*
 * Looks up the objects in the sea regions and works out the names to show for them. The lookups
 * flatten the regions through ObjectsIn, either for the whole map or only for unlocked regions.
 * Names come from the player's own title, a friend's island or the translations, depending on the
 * object. Small sea objects are kept in a list of their own, outside the regions, and the other
 * lookups do not find them.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.SeaMap;

public sealed partial class MapDataManager
{
    /// <summary>The island id under which changes to the boat's deck are saved.</summary>
    public const int BoatId = -1;

    private const long NoUser = -1;

    /// <summary>
    /// Worked out afresh at each use, so a region unlocked in between is included. Until a save is
    /// loaded every region counts as unlocked, and so every object on the map does too.
    /// </summary>
    private IEnumerable<SeaObjectData> UnlockedSeaObjects => ObjectsIn(GetSeaRegions().Where(IsActiveRegion));

    /// <summary>
    /// A new list at each call: adding to it or removing from it does not change the map.
    /// </summary>
    public List<SeaObjectData> GetMapSeaObjects() => [.. ObjectsIn(GetSeaRegions())];

    public SeaObjectData? GetSeaObjectData(int id) => ObjectsIn(GetSeaRegions()).FirstOrDefault(seaObject => seaObject.id == id);

    public SeaRegionData? GetSeaRegionOfObject(int id) =>
        GetSeaRegions().Find(region => region.sea_objects?.Exists(seaObject => seaObject.id == id) ?? false);

    public bool TestSeaObjectAvailable(int id) => UnlockedSeaObjects.Any(seaObject => seaObject.id == id);

    /// <summary>The ids of the islands in unlocked regions.</summary>
    public List<int> GetAllValidIslandTargets(bool includeCurrentIsland) =>
    [
        .. from seaObject in UnlockedSeaObjects
           where seaObject.object_type == SeaObjectType.SeaObjectIsland
           where includeCurrentIsland || seaObject.id != SaveDataManager.Instance.IslandId
           select seaObject.id,
    ];

    /// <summary>
    /// A missing list is created and kept in the map data, so the caller holds the real one.
    /// </summary>
    public List<SmallSeaObject> GetAllSmallSeaObjects() => islandDataMap.small_sea_objects ??= [];

    public SmallSeaObject? GetSmallSeaObjectData(int id) => GetAllSmallSeaObjects().Find(small => small.id == id);

    public string GetSeaObjectName(int id)
    {
        // The boat's id is answered before the lookup, which would otherwise give "Unknown(-1)" if
        // no sea object has that id.
        if (id == BoatId)
            return "Boat";

        return GetSeaObjectData(id) is { } seaObject ? GetSeaObjectName(seaObject) : UnknownName(id);
    }

    public string GetSeaObjectName(SeaObjectData seaObject, bool displayUnknown = false)
    {
        // Home comes first, so the player's title is used whatever the object's type. An empty or
        // missing title falls back to the translated name.
        if (seaObject.id == HomeIslandId)
            return SaveDataManager.Instance.HomeIslandTitle is { Length: > 0 } title
                ? title
                : TranslationsDataManager.GetKeyValue("island/home_island");

        // A social island is named after the friend placed there. With no friend there, the user
        // id passed on is -1.
        return seaObject.object_type == SeaObjectType.SeaObjectSocialIsland
            ? SocialDataManager.Instance.GetSocialIslandName(GetSocialIslandOccupyUser(seaObject.id))
            : TranslationsDataManager.GetKeyValue(seaObject.title);
    }

    public string GetSeaObjectNameForAnalytics(int id)
    {
        // A fixed name for home, so the title that the player chose is not returned here.
        if (id == HomeIslandId)
            return "Rovurida";

        return GetSeaObjectData(id) is { } seaObject ? TranslationsDataManager.GetAnalyticsKeyValue(seaObject.title) : UnknownName(id);
    }

    /// <summary>The friend whose island is shown at this place; -1 for none.</summary>
    public long GetSocialIslandOccupyUser(int island_id) =>
        SaveDataManager.Instance.GetSocialIslandFriendData().Find(friend => friend.island_id == island_id)?.user_id ?? NoUser;

    /// <summary>
    /// User id 0 counts as a friend; only a negative id means that the place is empty.
    /// </summary>
    public bool SocialIslandOccupied(int island_id) => GetSocialIslandOccupyUser(island_id) >= 0;

    private static string UnknownName(int id) => $"Unknown({id})";

    private static IEnumerable<SeaObjectData> ObjectsIn(IEnumerable<SeaRegionData> regions) =>
        regions.SelectMany(region => region.sea_objects ?? []);
}
