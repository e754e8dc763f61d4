/*
 * Builds decking by placing loose pieces cell by cell and then merging them. Each build first
 * destroys the old pieces, then AddTile places a deck and, on edge cells, a foam skirt, and the
 * collected pieces are combined into batches. The batches carry the floor layer and the collider,
 * while AllTiles keeps the deactivated sources, so ClearTiles has to destroy both lists.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Lays decking on boardwalk cells, with foam round its edges, and makes it a floor that can be tapped.</summary>
public sealed class BoardwalkBuilder : AbstractSceneBuilder
{
    private const int SoundTerrain = 4;
    private const int FloorLayer = 9;
    private const float DeckThickness = 0.1f;

    private readonly List<SceneObject> AllTiles = [];
    private List<SceneObject> _batches = [];

    public void ClearTiles()
    {
        foreach (var piece in AllTiles.Concat(_batches))
            piece.Destroy();
        AllTiles.Clear();
        _batches.Clear();
    }

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        ClearTiles();
        foreach (var cell in ActiveMapSource.Cells().Where(cell => ActiveMapSource.GetTile(cell.x, cell.y).IsBoardwalk))
            AddTile(cell);

        _batches = QVStaticBatcher.CombineStaticObjects(AllTiles, Transform, deactivateSources: true);
        foreach (var batch in _batches)
        {
            batch.Layer = FloorLayer;
            batch.AddComponent(new MeshCollider { Mesh = batch.GetComponent<MeshRenderer>()?.Mesh });
        }
    }

    private void AddTile(GridPoint cell)
    {
        var map = ActiveMapSource;
        var turns = 0;
        // A surrounded cell takes the interior piece with turns left at 0. For the rest,
        // CalculateTerrainTile picks the piece and its quarter turns: turns = 1 gives a yaw of
        // 270.
        var isInner = MapDataPreprocessor.TerrainSurrounded(cell.x, cell.y, map);
        var tile = isInner ? MapDataPreprocessor.InteriorTile : MapDataPreprocessor.CalculateTerrainTile(cell.x, cell.y, map, out turns);
        var (position, yaw) = (GridToWorld(cell), turns * 90 + 180);
        if (KelpmoorResource.LoadBoardwalkPiece(map.ActiveWorldId, tile, ruined: map.GetTile(cell.x, cell.y).terrain != SoundTerrain)
            is { } deck)
            AllTiles.Add(Place(deck, position - Vector3.Up * DeckThickness, yaw));
        if (isInner || KelpmoorResource.LoadBoardwalkWatersEdge(tile) is not { } foam)
            return;

        // Foam lies at height 0 whatever the deck's height, and gets its material before the merge
        // reads it.
        var skirt = Place(foam, position.WithY(0), yaw);
        if (map.ActiveWorldId != 0 && skirt.GetComponent<Renderer>() is { } renderer)
            renderer.Material = SourceSceneBuilder.GetWaterEdgeMaterial();
        AllTiles.Add(skirt);
    }
}
