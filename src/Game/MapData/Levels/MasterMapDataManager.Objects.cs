namespace Quillhaven.Kelpmoor.Game.MapData.Levels;

public sealed partial class MasterMapDataManager
{
    /// <summary>Puts a destroyed object back. False when it is in no built scene or its cell is not free.</summary>
    public bool RecreateDestroyedObject(int uid)
    {
        foreach (var scene in BuiltScenes)
        {
            if (!scene.currentMapSource.FindUID(uid, out var cell))
                continue;
            if (!IsClear(scene, cell.x, cell.y))
                return false;

            Restore(scene, cell.x, cell.y);
            return true;
        }

        return false;
    }

    /// <summary>Puts back what stood on a cell. True also when the scene is not built, since building it will do so.</summary>
    public bool RecreateDestroyedObject(int refuid, int gridx, int gridy)
    {
        if (GetGridSceneManagerForSection(refuid) is not { } scene)
        {
            Debug.Log("Cant get grid manager - will get created when this is created next");
            return true;
        }

        if (!IsClear(scene, gridx, gridy))
            return false;

        var tile = scene.currentMapSource.GetTile(gridx, gridy);
        if (tile.item > 0)
        {
            Debug.Log("Something on tile, cant recreate item");
            return false;
        }

        Restore(scene, gridx, gridy);
        Debug.Log($"Recreating item! {tile.item_original},{tile.variation_original} - at {gridx},{gridy}");
        return true;
    }

    /// <summary>Tells the waiting listeners that stand in a built scene, under objects that are all switched on below it.</summary>
    public void BroadcastEventKeyModification(string eventKey, int newValue)
    {
        if (EventKeyListener.StillWaiting.Count == 0 || !GameStateManager.Instance.Exists
            || GameStateManager.Instance.ActiveGameState != GameStateManager.GameState.IslandState)
            return;

        // Each listener that is told stops waiting, so those to tell are taken first, into the engine's own kind of scratch list.
        using var told = ScratchList<Component>.Rent();
        var waiting = EventKeyListener.StillWaiting;
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i] is { Exists: true } listener && StandsInABuiltScene(listener.Transform))
                told.Items.Add(listener);
        }

        foreach (var listener in told.Items)
            ((EventKeyListener)listener).EventKeyModified(eventKey, newValue);
    }

    /// <summary>Whether a search of a built scene's objects, which passes by those switched off and all beneath them, reaches this one.</summary>
    private bool StandsInABuiltScene(Transform? node)
    {
        for (; node.Exists; node = node.Parent)
        {
            foreach (var scene in MapSubsectionGridSceneManagers)
            {
                if (scene.Exists && scene.Transform == node)
                    return true;
            }

            if (!node.SceneObject.ActiveSelf)
                return false;
        }

        return false;
    }

    public void OnChangedReputation(int reputation) => InAllScenes<IslandSign>().ForEach(sign => sign.UpdateReputation());

    public void RefreshMissionActivatedObjects() => InAllScenes<MissionActivatedObject>().ForEach(activated => activated.RefreshStatus());

    public void RemoveDialogueForDialogueObjects(DialogueData dialogue)
    {
        Debug.Log($"Checking remove dialogue dialogue id {dialogue.id}");
        InAllScenes<DialogueObject>().ForEach(speaker => speaker.CheckDialogueExpired(dialogue));
    }

    public void RemoveDialogueObjectThatOwnsDialogueData(DialogueData dialogue) =>
        InAllScenes<DialogueObject>().Find(speaker => speaker.ActiveDialogueData == dialogue)?.SceneObject.Destroy();

    private static bool IsClear(GridSceneManager scene, int x, int y)
    {
        if (!scene.currentMapSource.GetTile(x, y).walkable)
        {
            Debug.Log("Something blocking tile, cant recreate item");
            return false;
        }

        if (GridScenePartyController.Instance.CheckIntersectsCrewActivity(x, y, scene))
        {
            Debug.Log("Party in way of old item, cant recreate item");
            return false;
        }

        return true;
    }

    private static void Restore(GridSceneManager scene, int x, int y)
    {
        var tile = scene.currentMapSource.GetTile(x, y);
        scene.SetActiveMapItem(x, y, tile.item_original);
        scene.SetActiveMapVariation(x, y, tile.variation_original);
        scene.GetComponent<GridSceneBuilder>()?.RecreateItemAt(
            x, y, editorMode: false, animate: true, objectSideProperties: -1, stepsRotation: -1, recordInGrid: true);
    }

    private List<T> InAllScenes<T>() where T : class => [.. BuiltScenes.SelectMany(scene => scene.GetComponentsInChildren<T>())];
}
