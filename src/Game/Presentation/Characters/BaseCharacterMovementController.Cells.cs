/*
 * Moves a character's claim from cell to cell along its path, so that others find its cell taken.
 * KeepCellsClaimed claims the next cell as progress passes each point; a refusal steps the index
 * back and starts a wait. StepWaitingForPathToClear then looks again at intervals, and either
 * resumes the walk or ends it as failed.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    public bool WaitForPartyToClearPath = true;

    /// <summary>Seconds between looks at a cell that is taken.</summary>
    public float PathClearCheckInterval = 1;

    public int MaxPathClearFailures = 3;
    public bool mDisablePathTimeOut;

    private float WaitForPathClearCountdown;
    private int PathClearFailures;

    /// <summary>
    /// A character that does not update grid references treats every cell as free.
    /// </summary>
    public bool CheckGridSquareAvailable(int x, int y)
    {
        if (!UpdateGridReferences || TileAt(new(x, y)).walkable)
            return true;

        Debug.Log($"Space is not walkable at {x},{y}");
        return false;
    }

    /// <summary>Claims each cell of the path as it comes up. False if the character must not move this frame.</summary>
    private bool KeepCellsClaimed(List<Vector3> points)
    {
        // With 10 points and index 3, the next claim waits until progress passes 0.3. The last two
        // points need no further claim.
        if (PathCurrentPointIndex >= points.Count - 2 || PercAlongSplinePath <= (float)PathCurrentPointIndex / points.Count)
            return true;

        PathCurrentPointIndex++;
        var claimed = ProcessMoveToNewSquare(points);
        // Entering a square notifies the party controller, so the state is checked again before
        // the walk continues.
        if (movementState != GridMovementState.FollowingPath)
            return false;

        // Without WaitForPartyToClearPath the character walks on, though the refused cell was not
        // claimed.
        if (!claimed && WaitForPartyToClearPath)
        {
            Debug.Log($"Next step is not valid, wait for path to clear{SceneObject.Name}");
            StartWaiting();
            return false;
        }

        if (FootStepsEnabled)
            PlayFootstepSound();
        return true;
    }

    private bool ProcessMoveToNewSquare(List<Vector3> points)
    {
        // StepOnto compares the new tile with this one, so currentTile must be the tile being left
        // until that call is done.
        currentTile = TileAt(CurrentGridPosition);
        if (PathCurrentPointIndex >= points.Count - 1)
            return true;

        var target = points[PathCurrentPointIndex + 1];
        var cell = CellAt(target);
        // Must precede the walkable check, because the character's own claim makes its cell
        // unwalkable.
        if (cell == CurrentGridPosition)
            return true;
        if (!CheckGridSquareAvailable(cell.x, cell.y))
            return false;

        // Releases the cell in gridX and gridY, so it must run before they take the new values.
        MoveClaimTo(cell.x, cell.y);
        TargetPosition = target;
        (gridX, gridY) = (nextGridX, nextGridY) = (cell.x, cell.y);
        StepOnto(TileAt(cell));
        if (FootStepsEnabled || UpdateGridReferences)
            GridScenePartyController.Instance.CharacterGotToNextSquare(Root.SceneObject, Root.Position, FootStepsEnabled);
        if (Root.SceneObject.GetComponent<GridSceneInteractionObject>() is { } resident)
            (resident.gridX, resident.gridY) = cell;
        currentTile = TileAt(cell);
        return true;
    }

    private void MoveClaimTo(int x, int y)
    {
        if (!UpdateGridReferences || currentMapSource is null)
            return;

        // Release comes before claim, so that a move to the same cell would still leave it
        // claimed.
        currentMapSource.SetWalkable(gridX, gridY, true);
        currentMapSource.SetWalkable(x, y, false);
    }

    private void StartWaiting()
    {
        (PathClearFailures, WaitForPathClearCountdown) = (0, PathClearCheckInterval);
        movementState = GridMovementState.WaitingForPathToClear;
        // Undoes the advance made before the refusal, so that the same step is tried again on
        // resuming.
        PathCurrentPointIndex--;
        SetDistanceRemaining(0);
    }

    private void StepWaitingForPathToClear()
    {
        WaitForPathClearCountdown -= Time.Delta;
        SetDistanceRemaining(0);
        if (WaitForPathClearCountdown >= 0)
            return;

        if (ActivePath is not { pathPoints: var points } || PathCurrentPointIndex >= points.Count - 2)
        {
            Debug.Log("ending path - dont think this should happen as should have two more points");
            PathCompleted(success: false);
            return;
        }

        // If index 4 was refused, its target was point 5. The index is now 3, so the refused cell
        // is at index + 2.
        var refused = CellAt(points[PathCurrentPointIndex + 2]);
        // With the default limit of 3, the fourth refusal ends the path, after about four
        // one-second waits. mDisablePathTimeOut keeps the character waiting instead.
        if (CheckGridSquareAvailable(refused.x, refused.y))
            movementState = GridMovementState.FollowingPath;
        else if (++PathClearFailures <= MaxPathClearFailures || mDisablePathTimeOut)
            WaitForPathClearCountdown = PathClearCheckInterval;
        else
            PathCompleted(success: false);
    }
}
