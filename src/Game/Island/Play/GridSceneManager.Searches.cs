namespace Quillhaven.Kelpmoor.Game.Island.Play;

public sealed partial class GridSceneManager
{
    private const int AnyVariation = -1;
    private const float CrushedGrassSeconds = 3;
    private const string CrushedGrassEffect = "Effects/CrushGrassEffect", CrushedGrassViruEffect = "Effects/CrushGrassEffectViru";

    /// <summary>As many puffs of crushed grass as a brisk walk leaves behind it while they last.</summary>
    private const int CrushedGrassKept = 12;

    /// <summary>The puffs that the leader's steps through long grass leave, made at the first such step and kept, as every step leaves one.</summary>
    private QVResourcePool<SceneObject>? mCrushedGrass, mCrushedGrassViru;

    public int GetNumObjectsOfType(int objectType) => GetGridPositionsForObjectType(objectType, AnyVariation).Count;

    public List<GridPoint> GetGridPositionsForObjectType(int objectType, int variation) => [.. currentMapSource.Cells().Where(cell =>
        currentMapSource.GetTile(cell.x, cell.y) is var tile && tile.item == objectType && (variation == AnyVariation || tile.variation == variation))];

    /// <summary>(-1, -1) when there is none.</summary>
    public GridPoint GetNearestGridPositionForType(int objectType, int variation, int sourceGridX, int sourceGridY) =>
        GetGridPositionsForObjectType(objectType, variation)
            .DefaultIfEmpty(new(-1, -1))
            .MinBy(cell => new Vector2(cell.x - sourceGridX, cell.y - sourceGridY).LengthSquared());

    /// <summary>How many cells with the same loaded item come before this one, reading the grid from its top left.</summary>
    public int GetItemCountForItem(int gridx, int gridy)
    {
        var item = currentMapSource.GetTile(gridx, gridy).item_original;
        return currentMapSource.Cells().OrderByDescending(cell => cell.y).ThenBy(cell => cell.x)
            .TakeWhile(cell => cell != new GridPoint(gridx, gridy))
            .Count(cell => currentMapSource.GetTile(cell.x, cell.y).item_original == item);
    }

    public bool GetDropTarget(
        int gridX, int gridY, out GridPoint FoundGridPoint, List<GridPoint>? InvalidDropPoints, int radius, bool behind, bool onlyWalkable)
    {
        List<GridPoint> candidates = behind ? [At(0, 1), At(1, 1), At(1, 0)] : [];
        candidates.AddRange([At(-1, 0), At(-1, -1), At(0, -1), At(1, -1)]);
        return GetDropTarget(out FoundGridPoint, candidates, InvalidDropPoints, onlyWalkable);

        GridPoint At(int x, int y) => new(gridX + x * radius, gridY + y * radius);
    }

    /// <summary>Strikes the unfit cells off the list and picks one of the rest. A cell behind an object would be hidden from the camera.</summary>
    public bool GetDropTarget(out GridPoint FoundGridPoint, List<GridPoint> PotentialDropPoints, List<GridPoint>? InvalidDropPoints, bool onlyWalkable)
    {
        PotentialDropPoints.RemoveAll(cell => InvalidDropPoints?.Contains(cell) == true
            || currentMapSource.GetMap(cell.x, cell.y) != 0
            || currentMapSource.GetMap(cell.x - 1, cell.y - 1) != 0
            || (onlyWalkable && !currentMapSource.GetTile(cell.x, cell.y).walkable));
        FoundGridPoint = PotentialDropPoints.Count > 0 ? Rng.Pick(PotentialDropPoints) : default;
        return PotentialDropPoints.Count > 0;
    }

    public void LeadCharacterGotToNewSquare(GridPoint tPoint)
    {
        var tile = currentMapSource.GetTile(tPoint.x, tPoint.y);
        if (tile.type != MapSource.GrassObjectTile || GetObjectAtGrid(tPoint.x, tPoint.y) is not { } grass)
            return;

        var isViru = IslandObjectDataManager.GetIslandAssetData(tile.item_original)?.world == GridMaterials.ViruWorld;
        var pool = isViru
            ? mCrushedGrassViru ??= new(CrushedGrassViruEffect, CrushedGrassKept)
            : mCrushedGrass ??= new(CrushedGrassEffect, CrushedGrassKept);
        pool.ReturnToPool(pool.GetPoolObject(grass.Transform.Position + Vector3.Up * 0.5f, Quaternion.Identity), CrushedGrassSeconds);
    }
}
