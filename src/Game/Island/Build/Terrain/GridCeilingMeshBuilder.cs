/*
 * Gives a room its ceiling by asking each region of the floor to mesh its cells once more in
 * ceiling form, so the floor's BuildAllRegions must run first: until then FloorData is empty.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>A ceiling in the shape of a room's floor.</summary>
public sealed class GridCeilingMeshBuilder : Component
{
    public Material? CeilingMaterial;

    public void BuildAllRegions(GridModularMeshBuilder floorBuilder)
    {
        Transform.LocalPosition = Vector3.Zero;
        foreach (var (index, region) in floorBuilder.FloorData.Index())
            region.BuildCeiling(CeilingMaterial, Transform, index % floorBuilder.numRegionsWide, index / floorBuilder.numRegionsWide);
    }

    public void DestroyAllRegions(bool immediate) => GridSceneBuilder.DestroyChildren(Transform, immediate);
}
