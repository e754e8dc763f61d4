namespace Quillhaven.Kelpmoor.Game.Island.Build.Waters;

/// <summary>Shapes the sea round the island that it is placed under, colouring it by the distance to land.</summary>
public sealed class SeaShallows : Component
{
    /// <summary>Cells from the shore at which the water has its deepest colour.</summary>
    private const int Reach = 12;

    private const int Spacing = 2;
    private const float Horizon = 400;

    public required MeshRenderer Surface;

    /// <summary>From the shore to open water.</summary>
    public required Gradient Depths;

    protected override void OnStarted()
    {
        if (GetComponentInParent<GridSceneBuilder>() is not { currentMapSource: { } map } builder)
            return;

        float[] columns = Lines(map.activeWidth), rows = Lines(map.activeHeight);
        var points = rows.SelectMany(y => columns.Select(x => new Vector3(x, 0, y))).ToList();
        var land = map.Cells().Where(cell => map.GetTile(cell.x, cell.y).renderheight > 0).Select(cell => new Vector3(cell.x, 0, cell.y));
        var shore = land.Where(cell => (int)(cell.X + cell.Z) % Spacing == 0).ToArray();
        Surface.Mesh = new Mesh
        {
            Vertices = [.. points.Select(point => builder.gridOffset + point * map.gridUnitSize)],
            Colors = [.. points.Select(point => Depths.Evaluate(DistanceTo(shore, point) / Reach))],
            Triangles = [.. Lattice(columns.Length, rows.Length)],
        };
    }

    private static float[] Lines(int cells) =>
        [-Horizon, .. Enumerable.Range(0, (cells + 2 * Reach) / Spacing + 1).Select(line => line * Spacing - Reach), cells + Horizon];

    private static float DistanceTo(Vector3[] land, Vector3 point)
    {
        float nearest = Reach * Reach;
        foreach (var cell in land)
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(cell, point));
        return MathF.Sqrt(nearest);
    }

    private static IEnumerable<int> Lattice(int columns, int rows) => Enumerable.Range(0, columns * (rows - 1))
        .Where(index => index % columns < columns - 1)
        .SelectMany(index => new[] { index + columns, index + columns + 1, index, index, index + columns + 1, index + 1 });
}
