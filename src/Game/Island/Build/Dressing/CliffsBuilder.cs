/*
 * Compares each cell with its higher neighbours and stands a cliff piece on the lower cell, facing
 * the step. A cell gets either one corner piece or a piece for each rising side, and its diagonal
 * flag on the map is set from the outcome. PlacePiece picks the template by world, terrain and
 * step height, and at the end all pieces are merged under this builder's transform.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Faces every step in the ground with ready-made pieces. Islands do not use it: their cliffs are part of the terrain mesh.</summary>
public sealed class CliffsBuilder : AbstractSceneBuilder
{
    public const int TallestPiece = 4;

    private const int SandTerrain = 2, BoardwalkTerrain = 4;

    private static readonly (int Dx, int Dy, float Yaw)[] Corners = [(1, 1, 90), (-1, 1, 0), (1, -1, 180), (-1, -1, 270)];
    private static readonly (int Dx, int Dy, float Yaw)[] Sides = [(0, -1, 180), (0, 1, 0), (1, 0, 90), (-1, 0, -90)];

    public enum Piece
    {
        Straight,
        Side,
        Corner,
    }

    /// <summary>
    /// For example, world folder 1, terrain 2, Side and height 3 give "Cliffs/w1/t2_cliff_3_side".
    /// </summary>
    public static string PathOf(int worldFolder, int terrain, Piece piece, int height) =>
        $"Cliffs/w{worldFolder}/t{terrain}_cliff_{(piece == Piece.Corner ? "diagonal_" : "")}{height}{(piece == Piece.Side ? "_side" : "")}";

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        // The ring of cells around the map gives its edge walls too.
        for (var y = -1; y <= ActiveMapSource.activeHeight; y++)
        {
            for (var x = -1; x <= ActiveMapSource.activeWidth; x++)
            {
                // Both calls place pieces, and the short circuit matters: sides are tried only
                // where no corner fitted. The flag is true after a corner and also on a cell with
                // no rising side, and false only where sides were placed.
                var isDiagonal = PlaceCorner(x, y) || !PlaceSides(x, y);
                ActiveMapSource.SetMapDiagonal(x, y, isDiagonal);
            }
        }

        QVStaticBatcher.CombineStaticObjects([SceneObject], Transform, deactivateSources: true);
    }

    /// <summary>
    /// Boardwalk counts as height 0, so higher ground beside it is faced all the way down to 0.
    /// </summary>
    private int HeightAt(int x, int y) => ActiveMapSource.GetTile(x, y) is { terrain: not BoardwalkTerrain } tile ? tile.renderheight : 0;

    private bool PlaceCorner(int x, int y)
    {
        foreach (var (dx, dy, yaw) in Corners)
        {
            var top = HeightAt(x, y + dy);
            // A corner needs the two neighbours that meet at it to be equally high and higher than
            // this cell; the first match in Corners wins.
            if (top <= HeightAt(x, y) || top != HeightAt(x + dx, y) || ((dx, dy) == (1, 1) && ActiveMapSource.GetTile(x, y + dy).IsStream))
                continue;

            PlacePiece(Piece.Corner, new(x, y), new(x, y + dy), Vector3.Zero, yaw);
            return true;
        }

        return false;
    }

    private bool PlaceSides(int x, int y)
    {
        var rising = Array.FindAll(Sides, side => HeightAt(x + side.Dx, y + side.Dy) > HeightAt(x, y));
        foreach (var (dx, dy, yaw) in rising)
            PlacePiece(dx == 0 ? Piece.Straight : Piece.Side, new(x, y), new(x + dx, y + dy), new Vector3(dx * ActiveMapSource.gridUnitSize, 0, dy) / 2, yaw);
        return rising.Length > 0;
    }

    /// <summary>A world that has no such piece goes without.</summary>
    private void PlacePiece(Piece piece, GridPoint cell, GridPoint faced, Vector3 offset, float yaw)
    {
        var top = HeightAt(faced.x, faced.y);
        var step = top - HeightAt(cell.x, cell.y);
        var world = ActiveMapSource.ActiveWorldId is 1 or 2 ? 1 : ActiveMapSource.ActiveWorldId + 1;
        var terrain = ActiveMapSource.GetTile(faced.x, faced.y).terrain == SandTerrain ? SandTerrain : 0;
        // Steps above 4 reuse the tallest piece, stretched: a step of 6 loads height 4 and scales
        // it by 1.5. Lower steps have their own piece and keep scale 1.
        if (Resources.Find<SceneObject>(PathOf(world, terrain, piece, Math.Min(step, TallestPiece))) is { } template)
            Place(template, SourceSceneBuilder.CellPosition(cell.x, cell.y, top) + offset, yaw).Transform.LocalScale = new(1, Math.Max(1, step / (float)TallestPiece), 1);
    }
}
