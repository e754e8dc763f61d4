namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

/// <summary>Shapes the sea round the island that it is placed under, colouring it by the distance to land.</summary>
public sealed class SeaShallows : Component
{
    /// <summary>Cells from the shore at which the water has its deepest colour.</summary>
    private const int Reach = 12;

    private const int Spacing = 2;
    private const float Horizon = 400;

    /// <summary>
    /// Cells beyond the lattice at which the sea has lines of its own before the horizon's: few enough to cost few triangles, and
    /// near enough together where they can be seen that the clouds' shadows, which the water takes at its corners, still drift over it.
    /// </summary>
    private static readonly float[] Offing = [8, 40, 120];

    /// <summary>The lines on each side that are not the lattice's.</summary>
    private static readonly int Beyond = Offing.Length + 1;

    /// <summary>
    /// The lattice's squares a side in each piece of the sea: drawn in pieces, those that no shadow falls on spare the shadows' reads,
    /// and those out of view are not drawn. At the lowest level the water reads its shadows at its corners alone, so a piece spares
    /// only its corners' reads, and a processor drawing pays more for each draw than for the corners of a larger piece.
    /// </summary>
    private static int PieceSquares => QualitySettings.LaysOutForTheLowest ? 8 : 4;

    public required MeshRenderer Surface;

    /// <summary>From the shore to open water.</summary>
    public required Gradient Depths;

    protected override void OnStarted()
    {
        if (GetComponentInParent<GridSceneBuilder>() is not { currentMapSource: { } map } builder)
            return;

        float[] columns = Lines(map.activeWidth), rows = Lines(map.activeHeight);
        Vector3[] points = [.. rows.SelectMany(y => columns.Select(x => builder.gridOffset + new Vector3(x, 0, y) * map.gridUnitSize))];
        Color[] colors = [.. NearestShore(map, columns, rows).Select(distanceSquared => Depths.Evaluate(MathF.Sqrt(distanceSquared) / Reach))];
        var pieces = Squares(columns.Length, rows.Length, (column, row) => !IsUnderLand(map, columns, rows, column, row))
            .GroupBy(square => (PieceOf(square.Column, columns.Length), PieceOf(square.Row, rows.Length)))
            .Select(piece => PieceMesh(piece, columns.Length, points, colors)).ToList();
        Surface.Mesh = pieces.FirstOrDefault();
        foreach (var piece in pieces.Skip(1))
        {
            new SceneObject("Sea piece") { Layer = Surface.SceneObject.Layer }
                .With(new MeshRenderer { Mesh = piece, Material = Surface.Material }).Spawn(Surface.Transform);
        }
    }

    /// <summary>
    /// The piece that the squares between a line and the next fall in, along one side: the lattice's in runs of so many, and those
    /// beyond it on each side apart, whose squares are far larger.
    /// </summary>
    private static int PieceOf(int line, int lines) =>
        line < Beyond ? -1 : line >= lines - 1 - Beyond ? int.MaxValue : (line - Beyond) / PieceSquares;

    /// <summary>A piece's squares, with only the points they use.</summary>
    private static Mesh PieceMesh(IEnumerable<(int Column, int Row)> squares, int columns, Vector3[] points, Color[] colors)
    {
        var used = new Dictionary<int, int>();
        List<int> order = [], triangles = [];
        foreach (var (column, row) in squares)
        {
            var index = row * columns + column;
            foreach (var point in (ReadOnlySpan<int>)[index + columns, index + columns + 1, index, index, index + columns + 1, index + 1])
            {
                if (!used.TryGetValue(point, out var local))
                {
                    used[point] = local = order.Count;
                    order.Add(point);
                }

                triangles.Add(local);
            }
        }

        return new Mesh { Vertices = [.. order.Select(i => points[i])], Colors = [.. order.Select(i => colors[i])], Triangles = [.. triangles] };
    }

    private static float[] Lines(int cells)
    {
        var lattice = Enumerable.Range(0, (cells + 2 * Reach) / Spacing + 1).Select(line => line * Spacing - Reach).ToList();
        var (first, last) = (lattice[0], lattice[^1]);
        return [-Horizon, .. Offing.Select(beyond => first - beyond).Reverse(), .. lattice, .. Offing.Select(beyond => last + beyond), cells + Horizon];
    }

    /// <summary>
    /// For each point of the lattice, row by row, the squared distance to the nearest cell of the shore, or the reach where none is
    /// nearer. Each cell of land colours only the points within reach of it, so an island of thousands of cells costs little.
    /// </summary>
    private static float[] NearestShore(MapSource map, float[] columns, float[] rows)
    {
        const float Farthest = Reach * Reach;
        var nearest = new float[columns.Length * rows.Length];
        Array.Fill(nearest, Farthest);
        foreach (var (x, y) in map.Cells())
        {
            if (map.GetTile(x, y).renderheight <= 0 || (x + y) % Spacing != 0)
                continue;

            var (fromColumn, toColumn) = LinesWithinReach(x, columns.Length);
            var (fromRow, toRow) = LinesWithinReach(y, rows.Length);
            for (var row = fromRow; row <= toRow; row++)
            {
                for (var column = fromColumn; column <= toColumn; column++)
                {
                    var index = row * columns.Length + column;
                    nearest[index] = MathF.Min(nearest[index], Vector2.DistanceSquared(new Vector2(x, y), new Vector2(columns[column], rows[row])));
                }
            }
        }

        return nearest;
    }

    /// <summary>The evenly spaced lines, leaving out those beyond them, that lie within reach of a cell.</summary>
    private static (int From, int To) LinesWithinReach(int cell, int lines) =>
        (Math.Max(Beyond, (cell + Spacing - 1) / Spacing + Beyond), Math.Min(lines - 1 - Beyond, (cell + 2 * Reach) / Spacing + Beyond));

    /// <summary>Each square between neighbouring lines that <paramref name="isSeen"/> keeps, by the lines before it.</summary>
    private static IEnumerable<(int Column, int Row)> Squares(int columns, int rows, Func<int, int, bool> isSeen) =>
        Enumerable.Range(0, columns * (rows - 1)).Select(index => (Column: index % columns, Row: index / columns))
        .Where(square => square.Column < columns - 1 && isSeen(square.Column, square.Row));

    /// <summary>
    /// Whether the square between two lines lies under land, with a cell of land beyond each of its sides, so that the ground and
    /// its cliffs hide it from any view from above: drawn, it would only be tested against their depth at every pixel it spans.
    /// </summary>
    private static bool IsUnderLand(MapSource map, float[] columns, float[] rows, int column, int row)
    {
        var (left, right) = ((int)MathF.Floor(columns[column]) - 1, (int)MathF.Ceiling(columns[column + 1]) + 1);
        var (bottom, top) = ((int)MathF.Floor(rows[row]) - 1, (int)MathF.Ceiling(rows[row + 1]) + 1);
        if (left < 0 || bottom < 0 || right >= map.activeWidth || top >= map.activeHeight)
            return false;
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                if (map.GetTile(x, y).renderheight <= 0)
                    return false;
            }
        }

        return true;
    }
}
