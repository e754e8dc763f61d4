namespace Quillhaven.Kelpmoor.DevTool.Checks.Maps;

/// <summary>
/// Proves that a level can be played: there is a way in, everything meant to be used is within reach, and there is a way back.
/// </summary>
public static class LevelProofs
{
    public static IEnumerable<string> FaultsOf(MasterMapData level)
    {
        var areas = level.map_data ?? [];
        foreach (var area in areas)
        {
            var isIsland = area.grid_type == (int)MapSource.GridType.Island;

            // An island without a dock is never built: the party arrives in its first interior.
            if (isIsland && areas.Count > 1 && !MasterMapDataManager.HasBoatStartPosition(area))
                continue;

            var place = area.refuid == MapUids.Outdoors ? "" : $"Inside object {area.refuid}: ";
            foreach (var fault in FaultsOf(level, area, isIsland))
                yield return place + fault;
        }
    }

    private static IEnumerable<string> FaultsOf(MasterMapData level, SerializedMapData area, bool isIsland)
    {
        var wayIn = isIsland ? MapSource.BoatStartItem : MapSource.BuildingStartPositionItem;
        var arrival = Array.IndexOf(MapLayers.Read(area, area.item_data), wayIn);
        if (arrival < 0)
        {
            yield return isIsland ? "there is no dock." : "there is no exit.";
            yield break;
        }

        var survey = new AreaSurvey(level, area, new GridPoint(arrival % area.width, arrival / area.width));
        if (survey.Reachable.Count > MapDataUtils.MaxReachableCells)
            yield return $"there are {survey.Reachable.Count} cells to walk on, of at most {MapDataUtils.MaxReachableCells}.";
        foreach (var trap in survey.Traps.Take(1))
            yield return $"there is no way back from [{trap.x}, {trap.y}].";
        foreach (var (cell, tile) in survey.Objects.Where(placed => IsMeantToBeUsed(level, placed.Tile) && !survey.CanUse(placed.Cell)))
            yield return $"object {tile.uid} at [{cell.x}, {cell.y}] cannot be reached.";
    }

    private static bool IsMeantToBeUsed(MasterMapData level, MapSource.MapTile tile) =>
        (MapUids.IsNamed(tile.uid) || tile.type_original == MapSource.DialogueObject)
        && MapDataUtils.FindProperty(MapDataUtils.FindPropertyList(level, tile.uid), LevelFlags.Decorative) is null;
}
