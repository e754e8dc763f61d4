namespace Quillhaven.Kelpmoor.Game.Island.Build;

/// <summary>The template that an asset takes in one cell, and its turn. Walls and stairs choose theirs by their neighbours.</summary>
public readonly record struct GridPiece(string? Name, float Yaw, bool IsWalkable = false)
{
    /// <summary>The pieces of a wall are numbered: alone, end, corner, straight, junction, crossing.</summary>
    public const int Corner = 2;

    private const int WalkableJoinedItem = 939;

    // By the four bits of the sides that are joined.
    private static readonly (int Index, int Turns)[] WallPieces =
        [(0, 0), (1, 2), (1, 3), (2, 2), (1, 0), (3, 0), (2, 3), (4, 2), (1, 1), (2, 1), (3, 1), (4, 1), (2, 0), (4, 0), (4, 3), (5, 0)];

    // By the way that stairs climb: the bits of the two sides on which more stairs may stand.
    private static readonly (int First, int Second)[] StairSides = [(4, 1), (8, 2), (1, 4), (2, 8)];

    public static (int Index, int Turns) CalculateWallIndexRotation(long sideProperties) =>
        sideProperties is >= 0 and < 16 ? WallPieces[sideProperties] : (0, 0);

    public static (int Index, int Turns) Calculate15PieceWallIndexRotation(long sideProperties) =>
        (MapDataPreprocessor.CalculateItemTile(sideProperties, out var turns), turns);

    public static int CalculateStepsIndex(long sideProperties, int tWallRotation)
    {
        var (first, second) = StairSides.ElementAtOrDefault(tWallRotation);
        return sideProperties == second ? 2 : sideProperties == first ? 1 : sideProperties == (first | second) ? 3 : 0;
    }

    public static GridPiece Choose(MapSource map, CellRequest cell, IslandAssetData asset, IslandObjectData settings)
    {
        if (!settings.joined_up)
            return new(asset.asset, cell.Rotation * 90 + settings.default_rotation);

        if (asset.type == MapSource.Wall_15_piece)
        {
            var allSides = cell.SideProperties >= 0 ? cell.SideProperties : map.CalculateItemWithDiagonalSideProperties(cell.X, cell.Y);
            var isInner = cell.IsSurrounded ?? map.ItemSurrounded(cell.X, cell.Y);
            return Joined(asset, isInner ? (MapDataPreprocessor.InteriorTile, 0) : Calculate15PieceWallIndexRotation(allSides), baseYaw: 180);
        }

        var sides = cell.SideProperties >= 0 ? cell.SideProperties : map.CalculateItemSideProperties(cell.X, cell.Y);
        if (asset.type == MapSource.StepsTile)
        {
            var turns = cell.StepsRotation >= 0 ? cell.StepsRotation : map.GetStepRotationForPosition(cell.X, cell.Y);
            return Joined(asset, (CalculateStepsIndex(sides, turns), turns), baseYaw: -90) with { IsWalkable = false };
        }

        var wall = CalculateWallIndexRotation(sides);
        var piece = Joined(asset, wall, baseYaw: asset.type == MapSource.ServingWall && map.ActiveWorldId == 0 ? 90 : 0);
        var variants = asset.type is MapSource.AncientWall or MapSource.WallTile ? asset.data_array?.ElementAtOrDefault(wall.Index) ?? 0 : 0;
        return variants == 0 ? piece : piece with { Name = $"{piece.Name}_{(cell.X + cell.Y) % variants}" };
    }

    private static GridPiece Joined(IslandAssetData asset, (int Index, int Turns) piece, float baseYaw) =>
        new($"{asset.asset}_{piece.Index}", baseYaw + piece.Turns * 90, asset.id == WalkableJoinedItem && piece.Index > Corner);
}
