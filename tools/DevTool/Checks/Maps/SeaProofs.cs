/*
 * Checks the sea map in three passes, over its regions, its sea objects and the legs between them,
 * and gathers the faults into one list. The passes share no state but the MapDataManager and
 * SeaPathManager instances, which must be loaded before Faults is called. A leg counts the same in
 * both directions, so 2 to 5 and 5 to 2 are one leg written twice.
 */
namespace Quillhaven.Kelpmoor.DevTool.Checks.Maps;

/// <summary>Proves that the loaded sea map hangs together, and that every island on it can be sailed to and landed on.</summary>
public static class SeaProofs
{
    public static IEnumerable<string> Faults() => [.. RegionFaults(), .. IslandFaults(), .. LegFaults()];

    private static IEnumerable<string> RegionFaults()
    {
        var map = MapDataManager.Instance;
        foreach (var region in map.GetSeaRegions())
        {
            // Looking the position up must lead back to this same region: where two regions share
            // a position, the lookup can't return both, so one is reported. A map of a single
            // region is excused from having neighbours.
            if (region.grid_position is not [var x, var y] || map.FindSeaRegionDataByPos(x, y) != region)
                yield return $"Region {region.id} has no grid position of its own.";
            else if (map.GetSeaRegions().Count > 1 && map.GetNeighboursOfSeaRegion(region).All(neighbour => neighbour is null))
                yield return $"Region {region.id} touches no other, so it can never be unlocked.";
        }
    }

    private static IEnumerable<string> IslandFaults()
    {
        const int home = MapDataManager.HomeIslandId;
        foreach (var place in MapDataManager.Instance.GetMapSeaObjects())
        {
            var isIsland = place.object_type == SeaObjectType.SeaObjectIsland;
            // An inactive object that is no kind of island needs a position but no route.
            var isDestination = isIsland || place.active || place.object_type == SeaObjectType.SeaObjectSocialIsland;
            if (place.pos is not [_, _])
                yield return $"Sea object {place.id} has no position.";
            if (isIsland && !Resources.Contains(MapDataUtils.LevelPath(place.file ?? "")))
                yield return $"Island {place.id} has no level '{place.file}'.";
            // Home is left out because no journey leads from it to itself.
            if (isDestination && place.id != home && SeaPathManager.Instance.StopsOnTheWay(home, place.id).Count == 0)
                yield return $"No route leads from home to sea object {place.id}.";
        }
    }

    /// <summary>A journey follows every stored leg between two of its stops, one after the other.</summary>
    private static IEnumerable<string> LegFaults() => SeaPathManager.Instance.GetAllSailingPaths()
        .CountBy(leg => (One: Math.Min(leg.start_island, leg.end_island), Other: Math.Max(leg.start_island, leg.end_island)))
        .Where(legs => legs.Value > 1)
        .Select(legs => $"The leg between {legs.Key.One} and {legs.Key.Other} is written {legs.Value} times.");
}
