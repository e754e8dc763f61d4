/*
 * Raises a bridge by its height offset and, once built, makes its footprint walkable at that
 * height. OnStarted notes the ground's walk height, lifts the model and calls
 * RefreshConstructionStatus, which does nothing until the bridge is built and ends by destroying
 * this object.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

/// <summary>Once built it is no longer a thing to tap, but a raised walkway over its whole footprint.</summary>
public sealed class BridgeObject : ConstructionObject
{
    private const int FloorLayer = 9;

    private int mHeightOffset = 1;
    private int mInitialHeight;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mHeightOffset = GetIntProperty("height_offset", GridItemPropertyType.IntegerValueProperty, mHeightOffset);
    }

    public override void DisplayForEditor()
    {
        base.DisplayForEditor();
        UpdateHeight();
    }

    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        ActiveTargetOptions.Clear();
        GetRotatedGridPos(-1, 1, out var nearX, out var nearY);
        GetRotatedGridPos(5, 1, out var farX, out var farY);
        AddTargetOption(nearX, nearY, 0);
        AddTargetOption(farX, farY, 0);
        // Without a lead character or an available option, the far end is returned untested.
        var end = leadCharacter is null ? null : GridScenePartyController.Instance.GetFirstAvailableTargetOption(leadCharacter, ActiveTargetOptions);
        return end is null ? new(farX, farY) : new(end.gridX, end.gridY);
    }

    public override void RefreshConstructionStatus()
    {
        if (!IsBuilt)
            return;

        var map = gridSceneManager.currentMapSource;
        // Each cell gets the same height, counted from the bridge's own grid cell: ground 2 and
        // offset 1 make 3 throughout. The solver is reset only after the last cell is set.
        foreach (var cell in GridSceneManager.GetOccupiedPositions(gridX, gridY, map.GetMapRotation(gridX, gridY), GetIslandObjectData()))
            map.SetActiveWalkHeight(cell.x, cell.y, mInitialHeight + mHeightOffset, walkable: true);
        gridSceneManager.ResetSolver();
        SceneObject.Layer = FloorLayer;
        Destroy();
    }

    protected override void OnStarted()
    {
        // Has to be read before RefreshConstructionStatus, which adds the offset to it.
        mInitialHeight = gridSceneManager.currentMapSource.GetTile(gridX, gridY).walkheight;
        base.OnStarted();
        UpdateHeight();
        RefreshConstructionStatus();
    }

    /// <summary>
    /// Adds to the current position, so each call lifts the bridge once more.
    /// </summary>
    private void UpdateHeight() => Transform.Position += Vector3.Up * gridSceneManager.currentMapSource.gridUnitHeight * mHeightOffset;
}
