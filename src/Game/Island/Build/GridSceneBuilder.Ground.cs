/*
 * Builds the floor and ceiling meshes and merges the joined pieces into static batches. BuildFloor
 * makes its mesh builder on the first call and reuses it afterwards. The ceiling is built from the
 * floor, so BuildCeiling does nothing until there is one, and the same goes for RebuildCliffs.
 * Creating cells fills the list of pieces, which RebuildStaticBatches merges after undoing the
 * earlier batches.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

// The generated ground, and the batches that joined pieces are merged into.
public sealed partial class GridSceneBuilder
{
    private readonly List<SceneObject> StaticObjectList = [];
    private readonly List<SceneObject> mStaticBatches = [];
    private GridCeilingMeshBuilder? _ceilingBuilder;

    /// <summary>Absent until the floor has been built.</summary>
    public GridModularMeshBuilder? FloorBuilder { get; private set; }

    public void BuildFloor(Material FloorMeshMaterial, Material WallMeshMaterial, bool offscreen)
    {
        QVProfiler.StartRegion("Build Floor");
        FloorBuilder ??= Resources.Load<GridModularMeshBuilder>("GridFloor").Instantiate(Transform);
        (FloorBuilder.FloorMaterial, FloorBuilder.WallMaterial) = (FloorMeshMaterial, WallMeshMaterial);
        MeshFloor(FloorBuilder);
        FloorBuilder.SceneObject.SetActive(!offscreen);
        QVProfiler.EndRegion("Build Floor");
    }

    public void BuildCeiling(Material CeilingMeshMaterial, bool offscreen)
    {
        if (!FloorBuilder.Exists)
            return;

        _ceilingBuilder ??= Resources.Load<GridCeilingMeshBuilder>("GridCeiling").Instantiate(Transform);
        _ceilingBuilder.CeilingMaterial = CeilingMeshMaterial;
        _ceilingBuilder.BuildAllRegions(FloorBuilder);
        // The height replaces the builder's own y and is not added to it: with a wall height of 4,
        // the ceiling lies three height units up.
        _ceilingBuilder.Transform.Position = (Transform.Position + gridOffset).WithY(currentMapSource.gridUnitHeight * (currentMapSource.wall_height - 1));
        _ceilingBuilder.SceneObject.SetActive(!offscreen);
    }

    public void UpdateFloorForPositions(IEnumerable<GridPoint> SquaresToAffect) => FloorBuilder?.UpdateFloorForPositions(SquaresToAffect);

    public void UpdateFloorAt(int x, int y, int updateRadius) => FloorBuilder?.UpdateFloorAt(x, y, updateRadius);

    public void UpdateFloorTerrianAt(int x, int y, int updateRadius) => UpdateFloorAt(x, y, updateRadius);

    public void RebuildCliffs()
    {
        if (!FloorBuilder.Exists)
            return;

        // The old regions go at once, so that they do not stand among the new ones until the frame
        // ends.
        FloorBuilder.DestroyAllRegions(immediate: true);
        MeshFloor(FloorBuilder);
    }

    public void RebuildStaticBatches()
    {
        RemoveAllStaticBatches();
        // Pieces may have been destroyed since they were listed, and only those that still exist
        // are merged.
        StaticObjectList.RemoveAll(piece => !piece.Exists);
        mStaticBatches.AddRange(QVStaticBatcher.CombineStaticObjects(StaticObjectList, Transform, true));
    }

    public void RemoveObjectFromStaticBatches(SceneObject piece)
    {
        // Nothing records which batch holds a piece, so each one is asked. Taking the piece off
        // the list as well keeps the next rebuild from merging it again.
        foreach (var batch in mStaticBatches)
            batch.RequireComponent<QVStaticBatcher>().RemoveObjectFromBatch(piece);
        StaticObjectList.Remove(piece);
    }

    public void RemoveAllStaticBatches()
    {
        foreach (var batch in mStaticBatches)
        {
            // The batch has to be undone while its component still exists, before its object is
            // destroyed.
            batch.RequireComponent<QVStaticBatcher>().UnBatchObjects();
            batch.Destroy();
        }

        mStaticBatches.Clear();
    }

    private void MeshFloor(GridModularMeshBuilder floor)
    {
        floor.BuildAllRegions(currentMapSource);
        // The same offset that CellPosition adds, so that the ground lines up with the objects on
        // it.
        floor.Transform.LocalPosition = gridOffset;
    }
}
