namespace Quillhaven.Kelpmoor.Game.Island.Build.Terrain;

/// <summary>A texture of tiles, counted along its rows from the top left.</summary>
public readonly record struct TileAtlas(int Columns, int Rows)
{
    public const float TextureBorder = 0.001f;

    // Top left, top right, bottom left and bottom right, as steps clockwise round a tile from its top left.
    private static readonly int[] ClockwiseOrder = [0, 1, 3, 2];

    public static TileAtlas Floor => new(16, 16);
    public static TileAtlas Strip => new(16, 1);

    /// <summary>A cell's corners, in cell sizes from its middle: top left, top right, bottom left, bottom right.</summary>
    public static IReadOnlyList<Vector2> VertexOffsets { get; } = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)];

    /// <summary>Where one of <see cref="VertexOffsets"/> lies in a tile that is turned clockwise by quarter turns.</summary>
    public Vector2 UvOf(int tile, int corner, int turns)
    {
        var step = (ClockwiseOrder[corner] + 4 - Math.Clamp(turns, 0, 4)) % 4;
        var size = new Vector2(1f / Columns, 1f / Rows);
        var topLeft = new Vector2(tile % Columns * size.X + TextureBorder, 1 - tile / Columns * size.Y - TextureBorder);
        return topLeft + (size - new Vector2(2 * TextureBorder)) * new Vector2(step is 1 or 2 ? 1 : 0, step >= 2 ? -1 : 0);
    }
}
