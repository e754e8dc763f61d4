/*
 * Holds the data of 20 by 20 cells and turns it into a floor mesh and a wall mesh, each shown and
 * collided with through one scene object. The constructor reads the cells, and Build then creates
 * the two objects and fills them. After a change to the map, RefreshGeometryForTile must come
 * before Rebuild, which meshes the whole region from the stored cells. A ceiling is made from the
 * same cells, but its object is not kept, so Rebuild leaves it as it was.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>A square of cells that is drawn, and hit by taps, as one floor mesh and one mesh of walls.</summary>
public sealed class GridMeshRegionData
{
    public const int Size = 20;
    public const int FloorLayer = 9;

    private readonly MapSource ActiveMapSource;
    private readonly GridMeshTileData[] MeshTileDataArray = new GridMeshTileData[Size * Size];
    private SceneObject? floorSceneObject;
    private SceneObject? wallsSceneObject;

    public GridMeshRegionData(MapSource mapSource, int xOffset, int yOffset)
    {
        (ActiveMapSource, XOffset, YOffset) = (mapSource, xOffset, yOffset);
        // Cells are stored row by row: index 45 is x 5, y 2.
        for (var index = 0; index < MeshTileDataArray.Length; index++)
            RefreshGeometryForTile(index % Size, index / Size);
    }

    /// <summary>With <see cref="YOffset"/>, the map cell of the region's first cell.</summary>
    public int XOffset { get; }

    public int YOffset { get; }

    /// <summary>
    /// Takes positions within the region, 0 to 19 each way; x 20 in row 0 would give the first cell
    /// of row 1.
    /// </summary>
    public GridMeshTileData GetGridMeshTileData(int x, int y) => MeshTileDataArray[x + y * Size];

    /// <summary>Reads a cell from the map again; <see cref="Rebuild"/> then shows it.</summary>
    public void RefreshGeometryForTile(int x, int y) => MeshTileDataArray[x + y * Size] = new(ActiveMapSource, x + XOffset, y + YOffset);

    public void Build(Material? mat, Material? wallMat, Transform parent, int tx, int ty)
    {
        floorSceneObject = CreateSurface($"floor_{tx}_{ty}", mat, parent);
        wallsSceneObject = CreateSurface($"walls_{tx}_{ty}", wallMat, parent);
        Rebuild();
    }

    public void BuildCeiling(Material? material, Transform parent, int tx, int ty) =>
        Show(CreateSurface($"floor_{tx}_{ty}", material, parent), FloorMesh(isCeiling: true));

    public void Rebuild()
    {
        Show(floorSceneObject, FloorMesh(isCeiling: false));
        Show(wallsSceneObject, WallsMesh());
    }

    private static SceneObject CreateSurface(string name, Material? material, Transform parent) =>
        new SceneObject(name) { Layer = FloorLayer }.With(new MeshRenderer { Material = material }, new MeshCollider()).Spawn(parent);

    private static void Show(SceneObject? surface, Mesh mesh)
    {
        if (!surface.Exists)
            return;
        var renderer = surface.RequireComponent<MeshRenderer>();
        // A region without walls yields no vertices, and then both renderer and collider get null
        // instead of an empty mesh.
        renderer.Mesh = surface.RequireComponent<MeshCollider>().Mesh = mesh.VertexCount > 0 ? mesh : null;
        // Each sub-mesh needs a material, so the paved copy joins when paving appears and goes
        // when the last of it is removed. While the counts agree, the materials are left alone.
        if (renderer.Material is { } floor && renderer.Materials.Length != mesh.SubMeshCount)
            renderer.Materials = mesh.SubMeshCount > 1 ? [floor, PavedFloors.Of(floor)] : [floor];
    }

    private Mesh FloorMesh(bool isCeiling)
    {
        var draft = new MeshDraft();
        // The mesher is a struct, but its draft is a class, so the cells all add to the same
        // draft.
        Array.ForEach(MeshTileDataArray, new FloorMesher(ActiveMapSource, draft, isCeiling).Add);
        return draft.ToMesh();
    }

    private Mesh WallsMesh()
    {
        var draft = new MeshDraft();
        Array.ForEach(MeshTileDataArray, new WallMesher(ActiveMapSource, draft).Add);
        return draft.ToMesh();
    }
}
