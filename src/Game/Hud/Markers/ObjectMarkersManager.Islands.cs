/*
 * Turns active missions into markers on an island or inside one of its interiors. The two entry
 * calls store the current scene and lead to DisplayAllIslandMarkers, which puts each active
 * mission through DisplayIslandMarkersForMission. That takes down the mission's old markers, asks
 * SpotsFor for places and hands each one to AddMissionMarker. A place may come back as null, which
 * means that nothing is marked there. Without an active scene no marker is added, so a scene must
 * be set first.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

// Where on an island a mission's markers go: over its targets, or over the door or the boat that leads to them.
public sealed partial class ObjectMarkersManager
{
    /// <summary>
    /// Added to the target's position before it is projected to the screen: over a target at height
    /// 1 a marker floats at 3, over a moored boat at height 1 it floats at 6.
    /// </summary>
    private static readonly Vector3 IslandOffset = new(0, 2, 0), AboveMooredBoat = new(0, 5, 0);

    /// <summary>Just above the mat of an interior's way out, at the front of the room: higher, it would float over the middle of the room.</summary>
    private static readonly Vector3 AtTheDoor = new(0, 0.5f, 0);

    public GridSceneManager? ActiveGridSceneManager { get; private set; }

    private static MasterMapDataManager Level => MasterMapDataManager.Instance;

    public void InitialiseIslandMode(GridSceneManager gridSceneManager)
    {
        (ActiveGridSceneManager, ActiveMarkerMode) = (gridSceneManager, MarkerMode.IslandMarker);
        (MarkersEnabled, InBuildingMode) = (true, false);
        // The scene may be gone by the time the delay ends, so DisplayAllIslandMarkers checks for
        // it again.
        Invoke(DisplayAllIslandMarkers, ArrivalDelay);
    }

    /// <summary>
    /// Every grid type but Island counts as a building here, caves too; IsHiddenIndoors reads that
    /// flag to hide markers that show only at the edge.
    /// </summary>
    public void IslandGridSceneManagerChanged(GridSceneManager gridSceneManager)
    {
        (ActiveGridSceneManager, InBuildingMode) = (gridSceneManager, gridSceneManager.ActiveGridType != MapSource.GridType.Island);
        DisplayAllIslandMarkers();
    }

    public void Cleanup() => ActiveGridSceneManager = null;

    private static bool IsHere(DialogueTarget target) => target.IslandId == SaveDataManager.Instance.IslandId;

    /// <summary>
    /// Keeps the object as well as its position, so that the marker follows it if it moves. A
    /// missing object gives null, which lets callers pass a failed search straight through.
    /// </summary>
    private static Spot? Over(SceneObject? target) => target.Exists ? new(target.Transform.Position, IslandOffset, target) : null;

    /// <summary>Out of an interior by its door; off an island by the moored boat, above its sail, so it reads as "sail there".</summary>
    private static Spot? WayOut(GridSceneManager scene)
    {
        // The dock is tried first, so the door counts only in a scene without one. With neither
        // there is no way out to mark.
        if (scene.GetComponentInChildren<BoatStartPosition>() is { } dock && dock.Exists)
            return AboardBoat(dock);
        return scene.GetComponentInChildren<BuildingStartMarker>()?.Transform is { } door ? new(door.Position, AtTheDoor) : null;
    }

    private static Spot AboardBoat(BoatStartPosition dock) => new(dock.BoatHolder.Transform.Position, AboveMooredBoat, dock.BoatHolder);

    private static IEnumerable<Spot?> SpotsFor(GridSceneManager scene, DialogueData mission, bool isSelected)
    {
        // A complete mission points back to its giver. With the giver on another island, or none
        // at all, only the selected mission marks the way out.
        if (DialogueManager.IsMissionComplete(mission))
        {
            if (mission.SourceObject is { } giver && IsHere(giver))
                return [Over(GetIslandSceneObjectForTarget(scene, giver, isSelected))];
            return isSelected ? [WayOut(scene)] : [];
        }

        // The target is out at sea, so the boat is marked whether or not the mission is selected;
        // a scene without a dock gets no marker.
        if (mission.Requirement == ReqDestroySeaObject)
        {
            var dock = scene.GetComponentInChildren<BoatStartPosition>();
            return dock.Exists ? [AboardBoat(dock)] : [];
        }

        // The index goes along because DialogueManager decides per target, by its place in this
        // list, whether a marker shows.
        return [.. TargetsOf(mission).Select((target, index) => SpotForTarget(scene, mission, target, index, isSelected))];
    }

    private static Spot? SpotForTarget(GridSceneManager scene, DialogueData mission, DialogueTarget target, int index, bool isSelected)
    {
        if (target.completed)
            return null;

        var isShown = DialogueManager.DisplayIslandMarkersForMission(mission, target, index);
        if (!IsHere(target))
        {
            var pointsToBoat = isShown && isSelected && DialogueManager.DisplayBoatForOffIslandMarkersForMission(mission, target, index);
            return pointsToBoat ? WayOut(scene) : null;
        }

        // No object stands for the target here, as when it has yet to be built or placed, so the
        // mission's requirement decides the place instead.
        if (Over(GetIslandSceneObjectForTarget(scene, target, isSelected)) is not { } spot)
            return isShown ? SpotForPlacing(scene, mission) : null;

        var islandObject = spot.Followed?.GetComponent<GridSceneInteractionObject>();
        // Comes before the isShown test, so the object is refreshed even when its marker stays
        // away.
        islandObject?.RefreshMissionTarget();
        // A doorway takes the low offset, other interaction objects give their own, and the rest
        // keep the common one.
        var offset = spot.Followed?.GetComponent<BuildingStartMarker>() is { Exists: true } ? AtTheDoor : islandObject?.GetMarkerOffset() ?? IslandOffset;
        return isShown ? spot with { Offset = offset } : null;
    }

    private static SceneObject? GetIslandSceneObjectForTarget(GridSceneManager scene, DialogueTarget target, bool displayOffscreen)
    {
        // Characters are looked up before the grid. The outdoors is a whole map rather than a
        // thing in a cell, so its uid skips the grid and can only lead to a doorway, and that only
        // for the selected mission.
        if (Level.FindMovableObjectTargetFrom(scene, target.uid) is { } character)
            return character;
        if (scene.currentMapSource.FindUID(target.uid, out var cell) && target.uid != MapUids.Outdoors)
            return scene.GetObjectAtGrid(cell.x, cell.y);
        return displayOffscreen ? WayTowards(scene, target.uid) : null;
    }

    private static SceneObject? WayTowards(GridSceneManager scene, int uid)
    {
        if (!Level.FindTransitionPointForUID(scene, uid, out var cell, out var leadsOut))
            return null;
        // When the route leads out, the scene's own exit is marked; otherwise it is whatever
        // stands at the transition cell, such as the door to go in by.
        return leadsOut ? scene.GetComponentInChildren<BuildingStartMarker>()?.SceneObject : scene.GetObjectAtGrid(cell.x, cell.y);
    }

    /// <summary>For missions whose target is a place to build, decorate or furnish.</summary>
    private static Spot? SpotForPlacing(GridSceneManager scene, DialogueData mission)
    {
        return mission.Requirement switch
        {
            ReqPlaceIslandDecoration or ReqPlaceIslandBuilding => Towards(MapUids.Outdoors),
            ReqPlaceDecorationsFromMenu or ReqPaintTerrain => Towards(mission.Arg(0)),
            ReqPlaceFurniture => SpotForFurniture(scene, buildingId: mission.Arg(1), new(mission.Arg(2), mission.Arg(3))),
            _ => null,
        };

        // Null once the player is in the map where the work is to be done, since no doorway needs
        // marking then.
        Spot? Towards(int refuid) => refuid == scene.currentMapSource.refuid ? null : Over(WayTowards(scene, refuid));
    }

    private static Spot? SpotForFurniture(GridSceneManager scene, int buildingId, GridPoint place)
    {
        var map = scene.currentMapSource;
        if (map.refuid != MapUids.Outdoors)
        {
            // An interior shares its uid with its door's cell outdoors, and that cell holds the
            // building's id. The furniture's place is marked only if that id is the wanted one.
            var isInside = Level.GetGridSceneManagerForSection(MapUids.Outdoors)?.currentMapSource is { } outdoors
                && outdoors.FindUID(map.refuid, out var door) && outdoors.GetMap(door.x, door.y) == buildingId;
            return isInside ? new(scene.GridToWorld(place), IslandOffset) : null;
        }

        // Goes row by row and stops at the first match: with the same building at (5, 1) and (0,
        // 2), the one at (5, 1) is marked.
        for (var y = 0; y < map.activeHeight; y++)
        {
            for (var x = 0; x < map.activeWidth; x++)
            {
                if (map.GetMap(x, y) == buildingId)
                    return new(scene.GridToWorld(x, y), IslandOffset);
            }
        }

        return null;
    }

    private void DisplayAllIslandMarkers()
    {
        if (!ActiveGridSceneManager.Exists)
            return;

        foreach (var mission in DialogueManager.Instance.GetAllActiveMissions())
            DisplayIslandMarkersForMission(mission, animate: true, displayOffScreen: mission.id == SelectedMissionId);
    }

    private void DisplayIslandMarkersForMission(DialogueData mission, bool animate, bool displayOffScreen)
    {
        // Comes before the checks below, so old markers go even where no new ones may be put up.
        // The mission stays highlighted, as this is only a redraw.
        RemoveMarkersForMission(mission, deselectActiveMission: false);
        if (GameStateManager.Instance.IsSocialIsland || !ActiveGridSceneManager.Exists)
            return;

        if (displayOffScreen)
        {
            // Draws the mission selected before once more without its edge pins. The inner call
            // passes false and so cannot recurse further.
            if (ActiveHighlitedDialogueData is { } previous && previous != mission)
                DisplayIslandMarkersForMission(previous, animate: false, displayOffScreen: false);
            ActiveHighlitedDialogueData = mission;
        }

        foreach (var spot in SpotsFor(ActiveGridSceneManager, mission, displayOffScreen).OfType<Spot>())
            AddMissionMarker(mission, spot, displayOffScreen, animate);
    }
}
