/*
 * Moves the party between scenes by hanging its characters and walking marker under a grid scene
 * and later taking them back under this controller. The shorter JumpToGridScene finds the start
 * marker, turns it into a cell and a rotation, and hands over to the longer one, which teleports
 * the characters in reverse order. ExitScene undoes that parenting, while Cleanup only drops the
 * scene references and resets the movers. The gridSceneManager field is shared by these steps, and
 * decides which scene the occupancy test answers for.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// Putting the party into a scene, and taking it out.
public sealed partial class GridScenePartyController
{
    private static readonly Vector3 FarOffScreen = new(10000, 0, 10000);

    /// <summary>
    /// Searched for again on every read, which is why ExitScene keeps the result in a local.
    /// </summary>
    private static FootstepsController? Footsteps => SceneManager.FindComponent<FootstepsController>();

    public void RefreshScene()
    {
        // With several island scenes loaded the last one found wins; with none the field becomes
        // null.
        gridSceneManager =
            SceneManager.FindComponents<GridSceneManager>().LastOrDefault(scene => scene.ActiveGridType == MapSource.GridType.Island);
        pathHilightManager = SceneManager.FindComponent<PathHilightManager>();
    }

    /// <returns>False when the scene has no start marker.</returns>
    public bool JumpToGridScene(GridSceneManager newGridSceneManager)
    {
        var type = newGridSceneManager.ActiveGridType;
        // Interiors use their own marker type. Elsewhere a boat marker is preferred, and the
        // tutorial marker counts only when there is no boat marker.
        var marker = type is MapSource.GridType.Building or MapSource.GridType.Ship or MapSource.GridType.Cave
            ? newGridSceneManager.GetComponentInChildren<BuildingStartMarker>()
            : newGridSceneManager.GetComponentInChildren<BoatStartPosition>()
                ?? (Component?)newGridSceneManager.GetComponentInChildren<TutorialStartPosition>();
        if (marker is null)
            return false;

        // The ship test comes first, so a ship gives -90; otherwise a boat marker gives 90 and
        // anything else 0.
        var rotation = type == MapSource.GridType.Ship ? -90 : marker is BoatStartPosition ? 90 : 0;
        JumpToGridScene(newGridSceneManager, newGridSceneManager.CellAt(marker.Transform.Position), backFromBuilding: false, rotation);
        return true;
    }

    /// <summary>The last in line stands on the cell, and the rest in a chain that ends with the leader.</summary>
    public void JumpToGridScene(GridSceneManager newGridSceneManager, GridPoint cell, bool backFromBuilding, float StartRotation)
    {
        gridSceneManager = newGridSceneManager;
        // Counting down gives the requested cell to the last in line. With three members, place 2
        // takes it, place 1 a cell found from there, and place 0 a cell found from place 1's.
        for (var place = ActiveCharacterSequence.Count - 1; place >= 0; place--)
        {
            var holder = ActiveCharacterSequence[place];
            PutInScene(holder);
            holder.Transform.LocalRotation = Quaternion.Euler(0, StartRotation, 0);
            MoverOf(holder).TeleportTo(cell.x, cell.y);
            if (place > 0)
                cell = FindPlaceForParty(cell, newGridSceneManager, backFromBuilding);
        }

        walkingMarker.Transform.SetParent(newGridSceneManager.Transform);
        HideFailWalkMarker();
        Footsteps?.GridSceneChanged(newGridSceneManager);
    }

    public GridPoint FindPlaceForParty(GridPoint tPoint, GridSceneManager newGridSceneManager, bool backFromBuilding)
    {
        // Math.Max keeps the upper bound above the lower one for a party of one or none; four
        // members give Range(1, 4).
        var steps = Rng.Range(1, Math.Max(2, ActiveCharacterSequence.Count));
        return PartyPlacement.NextTo(tPoint, newGridSceneManager.currentMapSource, steps, backFromBuilding);
    }

    public void ExitScene()
    {
        if (Footsteps is { } footsteps)
        {
            footsteps.ClearFootSteps();
            footsteps.Transform.SetParent(Transform);
        }

        // Goes through all characters, not only those in the walking line, and skips holders that
        // no longer exist.
        foreach (var holder in AllCharacters.Where(holder => holder.Exists))
        {
            MoverOf(holder).StopMovement();
            holder.Transform.SetParent(Transform);
        }

        walkingMarker.Transform.SetParent(Transform);
        HideFailWalkMarker();
        // Callbacks do not carry over to the next scene and have to be added again there.
        newSpaceDelegates.Clear();
    }

    /// <summary>
    /// Unlike ExitScene, this leaves the characters under their present parent.
    /// </summary>
    public void MoveFarOffScreen()
    {
        foreach (var holder in AllCharacters.Where(holder => holder.Exists))
        {
            holder.Transform.Position = FarOffScreen;
            MoverOf(holder).StopMovement();
        }
    }

    /// <summary>
    /// RefreshScene can find the scene and the path highlighter again, but it does not restore the
    /// target object.
    /// </summary>
    public void Cleanup()
    {
        (gridSceneManager, targetInteractionObject, pathHilightManager) = (null, null, null);
        foreach (var mover in Movers)
            mover.Cleanup();
    }

    public List<GridPoint> GetOccupiedGridPosistionByParty() =>
        [.. ActiveCharacterSequence.Select(holder => MoverOf(holder).CurrentGridPosition)];

    /// <summary>Whether anybody in the party stands on the cell, or is walking a path through it.</summary>
    public bool CheckIntersectsCrewActivity(int x, int y, GridSceneManager sourceGridSceneManager) =>
        sourceGridSceneManager == gridSceneManager && Movers.Any(mover => IsFollowingPath(mover) && mover.ActivePath is { } path
            ? path.pathPoints.Exists(point => Scene.LocalToGrid(point, snapNearest: true) == new Vector2(x, y))
            : mover.CurrentGridPosition == new GridPoint(x, y));
}
