namespace Quillhaven.Kelpmoor.Game.MapData.Levels;

// An island is a tree: each interior hangs from the subsection in which the object with its refuid stands.
public sealed partial class MasterMapDataManager
{
    private const int NotFound = -1;
    public const int AnyVariation = -1;

    public static int FindRefUIDContainingUID(Dictionary<int, int[]> uidLayers, int uid) =>
        uidLayers.Where(layer => layer.Value.Contains(uid)).Select(layer => layer.Key).FirstOrDefault(NotFound);

    /// <summary>The subsections around an interior, innermost first.</summary>
    public static List<int> BuildUpwardsTraverseList(Dictionary<int, int[]> uidLayers, int start_ref_uid)
    {
        var around = new List<int>();
        for (var refuid = start_ref_uid; refuid != MapUids.Outdoors;)
        {
            refuid = FindRefUIDContainingUID(uidLayers, refuid);
            if (refuid == NotFound || around.Contains(refuid))
                break;
            around.Add(refuid);
        }

        return around;
    }

    /// <summary>The first cell of a subsection's record that holds the item, or (-1, -1). Variation -1 matches any.</summary>
    public GridPoint FindItemInSubsection(int refuid, int objectId, int variationId)
    {
        if (GetSerializedMapDataForSubsection(refuid) is not { } subsection)
        {
            Debug.Log("Cant find subsection data");
            return new GridPoint(NotFound, NotFound);
        }

        var items = MapLayers.Read(subsection, subsection.item_data);
        var variations = MapLayers.Read(subsection, subsection.variation_data);
        return Enumerable.Range(0, items.Length)
            .Where(index => items[index] == objectId && (variationId == AnyVariation || variations[index] == variationId))
            .Select(index => new GridPoint(index % subsection.width, index / subsection.width))
            .FirstOrDefault(new GridPoint(NotFound, NotFound));
    }

    /// <summary>
    /// Asked every second while a finished timer waits on its object, so the search makes no lists of its own, and the object found
    /// for a uid is kept and taken again at once while the search would still find it.
    /// </summary>
    public SceneObject? GetSceneObjectByUID(int uid)
    {
        if (mFoundByUID.TryGetValue(uid, out var kept) && WouldBeFound(kept, uid))
            return kept.SceneObject;

        var found = mFoundIslandObjects;
        try
        {
            foreach (var scene in MapSubsectionGridSceneManagers)
            {
                if (!scene.Exists)
                    continue;
                scene.CollectComponentsInChildren(found);
                foreach (var islandObject in found)
                {
                    if (islandObject.mOriginalUID != uid)
                        continue;

                    // Only a uid from the map is one object's own; one that marks an object added at run time is shared.
                    if (uid > 0)
                        mFoundByUID[uid] = islandObject;
                    return islandObject.SceneObject;
                }

                found.Clear();
            }

            return null;
        }
        finally
        {
            found.Clear();
        }
    }

    /// <summary>
    /// Whether the search above would find the object for the uid: it still has the uid and stands below a subsection's root with
    /// everything on the way switched on, as the search only goes into what is.
    /// </summary>
    private bool WouldBeFound(GridSceneInteractionObject kept, int uid)
    {
        if (!kept.Exists || kept.mOriginalUID != uid)
            return false;

        for (var step = kept.Transform; step.Parent is { } parent; step = parent)
        {
            if (!step.SceneObject.ActiveSelf)
                return false;
            foreach (var scene in MapSubsectionGridSceneManagers)
            {
                if (scene.Exists && scene.Transform == parent)
                    return true;
            }
        }

        return false;
    }

    public GridSceneManager? GetGridSceneManagerContainingUID(int uid)
    {
        var scene = BuiltScenes.FirstOrDefault(scene => scene.currentMapSource.FindUID(uid, out _));
        if (!scene.Exists)
            Debug.LogError($"Cant find grid scene manager containing uid {uid}");
        return scene;
    }

    /// <summary>
    /// The cell of the active subsection to head for on the way to an object, or <paramref name="upMovement"/> when the way leads out
    /// of it. False when the object should be outdoors but is not there any more.
    /// </summary>
    public bool FindTransitionPointForUID(GridSceneManager activeScene, int uid, out GridPoint sourcePoint, out bool upMovement)
    {
        var grid = activeScene.currentMapSource;
        upMovement = false;
        if (uid != MapUids.Outdoors && grid.FindUID(uid, out sourcePoint))
            return true;

        var uidLayers = Subsections.DistinctBy(map => map.refuid).ToDictionary(map => map.refuid, map => MapLayers.Read(map, map.uid_data));
        var holder = uid == MapUids.Outdoors ? MapUids.Outdoors : FindRefUIDContainingUID(uidLayers, uid);
        foreach (var entrance in BuildUpwardsTraverseList(uidLayers, holder).Prepend(holder))
        {
            if (entrance > MapUids.Outdoors && grid.FindUID(entrance, out sourcePoint))
                return true;
        }

        sourcePoint = default;
        upMovement = grid.refuid != MapUids.Outdoors || holder != MapUids.Outdoors;
        return upMovement;
    }

    /// <summary>
    /// What stands for a character as seen from the active subsection: the character, or the entrance or exit towards it.
    /// </summary>
    public SceneObject? FindMovableObjectTargetFrom(GridSceneManager activeScene, int uid)
    {
        if (PendingCharacterMoveDataList.Find(move => move.uid == uid) is { } pending)
        {
            Debug.Log($"Found Pending UID for object {uid}");
            return FindWayInto(pending.subsection_refuid, activeScene);
        }

        foreach (var scene in BuiltScenes)
        {
            if (FindCharacter(scene, uid) is { } character)
                return scene == activeScene ? character.SceneObject : FindWayInto(scene.currentMapSource.refuid, activeScene);
        }

        return null;
    }

    private static GridSceneInteractionObject? FindCharacter(GridSceneManager scene, int uid) => scene
        .GetComponentsInChildren<BaseCharacterMovementController>()
        .Select(mover => mover.Transform.Parent?.GetComponent<GridSceneInteractionObject>())
        .FirstOrDefault(character => character.Exists && character.mOriginalUID == uid);

    private SceneObject? FindWayInto(int refuid, GridSceneManager activeScene)
    {
        if (!FindTransitionPointForUID(activeScene, refuid, out var cell, out var leadsOut))
            return null;

        if (!leadsOut)
        {
            var entrance = activeScene.GetObjectAtGrid(cell.x, cell.y);
            Debug.Log($"target is at {cell.x},{cell.y} object is {entrance}");
            return entrance;
        }

        if (activeScene.GetComponentInChildren<BuildingStartMarker>() is { } exit)
            return exit.SceneObject;

        Debug.LogError("Want to find up marker but can't!");
        return null;
    }
}
