/*
 * Moves a builder around the edge of a construction site, alternating between working and walking.
 * SetTargetConstructionObject places the builder and starts it working; OnUpdate then counts down
 * one to three seconds and sends it to another random spot. The walk's end calls
 * ArrivedAtWalkDestination, which turns the builder to the site and lets the countdown run again.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours;

/// <summary>Sends a builder from one side of a construction site to another.</summary>
public sealed class BuilderBehaviourController : Component
{
    private const float mMinMovementInterval = 1, mMaxMovementInterval = 3, RunningRate = 5;
    private const int PlacingTries = 10;

    private ConstructionObject? mTargetConstructionObject;
    private BaseCharacterMovementController? mMovementController;
    /// <summary>
    /// The cell of the site's edge next to the builder's spot, chosen together with that spot and
    /// used on arrival.
    /// </summary>
    private GridPoint mTargetFacePoint;
    private float mCountdownUntilNextPosition;
    private BuilderState mActiveBuilderState;

    public enum BuilderState
    {
        MovingToPosition,
        Building,
    }

    public void SetTargetConstructionObject(ConstructionObject construction, bool animateFromOffScreen = false)
    {
        Debug.Log("Target construction object set");
        (mTargetConstructionObject, mMovementController) = (construction, GetComponentInChildren<BaseCharacterMovementController>());
        if (!mMovementController.Exists)
            return;

        // The grid is set before the teleport below, whose cell is one of the construction's own
        // grid.
        mMovementController.SetGridSceneManager(construction.gridSceneManager);
        mMovementController.UpdateGridReferences = false;
        mMovementController.SetMoveRate(RunningRate);
        var spot = GetRandomPositionAroundBuilding(construction, out mTargetFacePoint);
        mCountdownUntilNextPosition = Rng.Range(mMinMovementInterval, mMaxMovementInterval);
        mMovementController.TeleportTo(spot.x, spot.y);
        // There is no walk to wait for after a teleport, so the arrival is called directly to face
        // the site and start work.
        ArrivedAtWalkDestination(success: true);
    }

    public static GridPoint GetRandomPositionAroundBuilding(GridSceneInteractionObject site, out GridPoint facePoint)
    {
        var (x, y, map) = (site.gridX, site.gridY, site.gridSceneManager.currentMapSource);
        // Reads the extents as west, east, south and north; with fewer than four values all are
        // zero, and the site counts as a single cell.
        var (west, east, south, north) = site.Extents is [var d0, var d1, var d2, var d3, ..] ? (d0, d1, d2, d3) : default;
        for (var tries = 0; tries < PlacingTries; tries++)
        {
            // Picks a side and stands one cell outside it, facing the edge cell beside it. For a
            // site at (10, 20) reaching 2 west and 3 east, row 20 gives a stand at (7, 20) facing
            // (8, 20), or one at (14, 20) facing (13, 20).
            var (column, row) = (x + Rng.Range(-west, east), y + Rng.Range(-south, north));
            (GridPoint spot, facePoint) = Rng.Range(0, 4) switch
            {
                0 => (new GridPoint(x - west - 1, row), new GridPoint(x - west, row)),
                1 => (new GridPoint(x + east + 1, row), new GridPoint(x + east, row)),
                2 => (new GridPoint(column, y - south - 1), new GridPoint(column, y - south)),
                _ => (new GridPoint(column, y + north + 1), new GridPoint(column, y + north)),
            };
            if (map.GetTile(spot.x, spot.y) is { height: >= 1, walkable: true })
                return spot;
        }

        // After ten unsuitable spots the builder is put on the site's own cell, facing the cell
        // one row lower.
        facePoint = new GridPoint(x, y - 1);
        return new GridPoint(x, y);
    }

    public void ArrivedAtWalkDestination(bool success)
    {
        // The result is ignored: a failed walk also goes back to building, so the countdown runs
        // and another spot is tried.
        mActiveBuilderState = BuilderState.Building;
        if (mTargetConstructionObject.Exists && mMovementController.Exists)
            mMovementController.TurnToFaceGlobal(mTargetConstructionObject.gridSceneManager.GridToWorld(mTargetFacePoint));
    }

    protected override void OnUpdate()
    {
        if (mActiveBuilderState != BuilderState.Building || !mTargetConstructionObject.Exists || !mMovementController.Exists)
            return;

        mCountdownUntilNextPosition -= Time.Delta;
        if (mCountdownUntilNextPosition > 0)
            return;

        mCountdownUntilNextPosition = Rng.Range(mMinMovementInterval, mMaxMovementInterval);
        // Changed before the walk is asked for, so that an arrival reported at once is not
        // overwritten.
        mActiveBuilderState = BuilderState.MovingToPosition;
        var spot = GetRandomPositionAroundBuilding(mTargetConstructionObject, out mTargetFacePoint);
        mMovementController.WalkToWaypoint(new Waypoint(spot.x, spot.y, 0), false, false, ArrivedAtWalkDestination);
    }
}
