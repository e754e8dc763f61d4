/*
 * Puts a cell's chosen piece in the scene and makes it known to the rest of the island. Place
 * loads the template, takes a copy, positions and spawns it, and adds the extra parts of selling
 * benches and flower beds. Attach then gives the object its cell's details and records it in the
 * grid, and Connect hands it the grid manager and registers its inputs and outputs. CreateItemAt
 * calls them in that order and stops when Place finds no template.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build;

// Putting a cell's object in the scene, and introducing it to the grid and the wiring.
public sealed partial class GridSceneBuilder
{
    private const int SellingBenchType = 25, FlowerBedType = 69;
    private const int BushCount = 4;
    private const float ViruBushHeight = 0.6f;

    private static void AddAttachment(SceneObject owner, int world, string name, float yaw, float height = 0) =>
        KelpmoorResource.LoadWall(world, name)?.Instantiate(owner.Transform.Position + Vector3.Up * height, Quaternion.Euler(0, yaw, 0), owner.Transform);

    private SceneObject? Place(GridPiece piece, CellRequest cell, IslandAssetData asset, IslandObjectData settings)
    {
        if (KelpmoorResource.Load<SceneObject>(piece.Name, KelpmoorResource.ResourceType.ISLAND_OBJECT, asset.hex_version, asset.source) is not { } template)
        {
            Debug.Log($"BAD OBJECT {piece.Name}");
            return null;
        }

        // A height in the request overrides the map's. A stepping stone at height 0 is raised to
        // 1, whichever of the two the height came from.
        var height = cell.TerrainHeight ?? currentMapSource.GetTile(cell.X, cell.Y).height;
        if (asset.type == MapSource.SteppingStoneTile && height == 0)
            height = 1;

        var created = CellCopies.Take(template);
        // Position and turn are set before the copy is spawned under the builder. The y_offset
        // counts in cell widths, not in height units.
        created.Transform.LocalPosition = CellPosition(cell.X, cell.Y, height) + Vector3.Up * currentMapSource.gridUnitSize * settings.y_offset;
        created.Transform.LocalRotation = Quaternion.Euler(0, piece.Yaw, 0);
        created.Spawn(Transform);
        AddAttachments(created, cell, asset);
        return created;
    }

    private void AddAttachments(SceneObject created, CellRequest cell, IslandAssetData asset)
    {
        if (asset.type == SellingBenchType)
        {
            // Indexes 0 to 2 (alone, end, corner) take bench part 1 and the others part 3. With
            // only side bit 1 joined, the table gives index 1 and two turns, so part 1 at a yaw of
            // 270.
            var (index, turns) = GridPiece.CalculateWallIndexRotation(currentMapSource.CalculateItemSideProperties(cell.X, cell.Y));
            AddAttachment(created, world: 0, $"selling_bench_{(index <= GridPiece.Corner ? 1 : 3)}", yaw: turns * 90 + 90);
        }
        else if (asset.type == FlowerBedType)
        {
            // Cells with an even sum get bush 0, like one colour of a chessboard. Odd sums run
            // through the other four: 1, 3, 5 and 7 give bushes 1 to 4, and 9 gives 1 again.
            var diagonal = cell.X + cell.Y;
            var bush = diagonal % 2 == 1 ? diagonal / 2 % BushCount + 1 : 0;
            AddAttachment(created, asset.world, $"flower_bed_bush_{bush}", yaw: 180, asset.world == GridMaterials.ViruWorld ? ViruBushHeight : 0);
        }
    }

    private void Attach(SceneObject created, CellRequest cell, bool wasActivated)
    {
        if (created.GetComponent<GridSceneInteractionObject>() is { } islandObject)
        {
            islandObject.GridItemId = cell.Item;
            islandObject.SetGridSceneManager(gridSceneManager, !cell.EditorMode, wasActivated);
            // Runs after the item id and the manager are set. An object that is not recorded skips
            // this step and is marked temporary instead.
            if (cell.RecordInGrid)
                islandObject.ProcessProperties();
            islandObject.mTemporaryObject = !cell.RecordInGrid;
        }

        if (!cell.RecordInGrid)
            return;

        gridSceneManager.RecordInGrid(created, cell.X, cell.Y, cell.Item, setEnabled: true);
        created.GetComponent<BuildingObject>()?.EnableCreateSubsection = true;
    }

    private void Connect(SceneObject created, CellRequest cell)
    {
        if (cell.EditorMode)
            created.GetComponent<TableTopObject>()?.SetEmbededItem(cell.Variation);
        created.GetComponent<BaseCharacterMovementController>()?.SetGridSceneManager(gridSceneManager);

        // In play only a manager beside this builder is used; in editor mode one elsewhere in the
        // scene will do.
        var wiring = GetComponent<GridConnectionManager>() ?? (cell.EditorMode ? SceneManager.FindComponent<GridConnectionManager>() : null);
        // The id is assigned while the arguments are evaluated, so the input already carries it
        // when the manager receives it. The output below works the same way.
        if (wiring.Exists && created.GetComponent<ConnectionInput>() is { } input)
            wiring.AddConnectionInput(input, input.ConnectionId = cell.Connection);
        if (wiring.Exists && created.GetComponent<ConnectionOutput>() is { } output)
            wiring.AddConnectionOutput(output, output.ConnectionId = cell.Connection);

        created.GetComponent<FishObject>()?.SetGridSceneManager(gridSceneManager);
        if (cell.EditorMode)
            created.GetComponent<GridSceneInteractionObject>()?.DisplayForEditor();
    }
}
