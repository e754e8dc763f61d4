/*
 * Turns a list of cells into one mesh of textured quads. A subclass supplies the material, the
 * Belongs test and the cells; for each cell DrawMesh asks GetTileIndex for a tile and its quarter
 * turns, which come from a bit mask of the neighbours that belong.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Overlays;

/// <summary>Lays one flat mesh over some of the cells, with tiles that round off its edges.</summary>
public abstract class TiledSheetBuilder : AbstractSceneBuilder
{
    private const int SurroundedTile = 15, EdgeTile = 3;

    // In the order of their bits.
    private static readonly (int X, int Y)[] Neighbours = [(-1, 1), (0, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (0, -1), (1, -1)];

    // For each quarter turn of a straight edge: the neighbours that matter, and those of them that belong to the sheet.
    private static readonly (int Examined, int Joined)[] Edges = [(0xFA, 0xF8), (0x7B, 0x6B), (0x5F, 0x1F), (0xDE, 0xD6)];

    protected abstract string MaterialPath { get; }

    protected virtual float HeightOffset => 0;

    /// <summary>
    /// A neighbour at another height counts as absent, so the sheet gets an edge at each step in
    /// the ground.
    /// </summary>
    public int CalculateSideProperties(int x, int y) => Neighbours
        .Select((step, bit) => Belongs(x + step.X, y + step.Y) && GetHeight(x + step.X, y + step.Y) == GetHeight(x, y) ? 1 << bit : 0).Sum();

    public int GetTileIndex(int x, int y, out int rotation)
    {
        var sides = CalculateSideProperties(x, y);
        // With only (1, 0) missing, sides is 239, and 239 & 0x7B is 0x6B, so rotation is 1. No
        // match gives -1, raised to 0 to keep the index valid.
        rotation = Math.Max(Array.FindIndex(Edges, edge => (sides & edge.Examined) == edge.Joined), 0);
        if (sides == MapSource.AllConnected)
            return SurroundedTile;
        // Tests the edge again, since rotation 0 may also mean that none matched;
        // CalculateItemTile then sets its own rotation.
        return (sides & Edges[rotation].Examined) == Edges[rotation].Joined ? EdgeTile : MapDataPreprocessor.CalculateItemTile(sides, out rotation);
    }

    protected abstract bool Belongs(int x, int y);

    protected void DrawMesh(List<GridPoint> cells)
    {
        Debug.Log($"{GetType().Name} BuildAssetsForScene nr of tiles: {cells.Count}");
        var draft = new MeshDraft();
        foreach (var (x, y) in cells)
        {
            var tile = GetTileIndex(x, y, out var turns);
            var height = ActiveMapSource.gridUnitHeight * ActiveMapSource.GetTile(x, y).renderheight + HeightOffset;
            // The quad takes the current vertex count as its base, so it must come before its own
            // vertices are added.
            draft.AddQuad(draft.VertexCount);
            foreach (var (corner, offset) in TileAtlas.VertexOffsets.Index())
                draft.AddVertex(((new Vector2(x, y) + offset) * ActiveMapSource.gridUnitSize).OnGround(height), TileAtlas.Strip.UvOf(tile, corner, turns), Color.Grey);
        }

        // An empty list clears the mesh and material, so a rebuild with no cells removes the
        // earlier sheet.
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = cells.Count > 0 ? (draft.ToMesh(), Resources.Load<Material>(MaterialPath)) : (null, null);
        Transform.LocalPosition = SourceSceneBuilder.gridOffset;
    }
}
