namespace Quillhaven.Kelpmoor.Game.Tests.Islands;

public sealed partial class SceneDressingTests
{
    private const int Tree = 2020, Palm = 2023, Stall = 2043, Fountain = 2045;

    /// <summary>
    /// As the captain walks across a wooded island, and the camera turns about them, the look finds the very objects, in the same
    /// order, that looking over every cell of the grid finds: while trees are felled, planted, moved and shrunk on the way, a cell
    /// is taken over by a neighbour's footprint, and the captain carries a crate off the grid.
    /// </summary>
    [Fact]
    public void TheLookFindsWhatLookingOverEveryCellFindsWhileTheIslandChanges()
    {
        const int Size = 26, Steps = 120;
        var random = new Random(7);
        int[] kinds = [Tree, Palm, Crate, Crate, Tree];
        var scene = Build(Size, Size, map =>
        {
            map.SetSourceMapItem(5, 5, Fountain, 0, 0);
            map.SetSourceMapItem(18, 9, Stall, 0, 0);
            foreach (var (x, y) in map.Cells().Where(cell => random.NextDouble() < 0.3 && map.GetMap(cell.x, cell.y) == 0))
                map.SetSourceMapItem(x, y, kinds[random.Next(kinds.Length)], 0, 0);
        });
        _host.Step();
        var captain = SceneObject.Create("Captain");
        SceneObject.Create("Hat", captain.Transform).With(new MeshRenderer { Mesh = Mesh.Quad() });
        List<SceneObject> kept = [captain], found = [];

        var (seen, hits) = (new HashSet<SceneObject>(), 0);
        for (var step = 0; step < Steps; step++)
        {
            Change(scene, step, captain);
            var walked = step * 0.17f;
            var chest = scene.GridToWorld(new GridPoint(2 + (int)(walked % 22), 3 + (int)(walked / 22 * 7) % 20)) + Vector3.Up;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Up, step * 0.21f);
            var eye = chest + Vector3.Transform(new Vector3(0, 3 + step % 4, -9 - step % 5), turn);
            Vector3[] targets = step % 3 == 0 ? [chest] : [chest, chest + Vector3.Transform(new Vector3(1.5f, -0.5f, 1), turn)];

            // Whatever the captain carries is held up between them and the camera.
            captain.Transform.Position = Vector3.Lerp(chest, eye, 0.15f);
            SceneQueryUtils.GetObjectsHidingAny(scene, eye, targets, kept, found);

            Assert.Equal(HidingAny(scene, eye, targets, captain), found);
            hits += found.Count;
            seen.UnionWith(found);
        }

        Assert.True(hits > Steps && seen.Count > 20, $"{hits} finds of {seen.Count} objects show too little.");
    }

    /// <summary>What the walk does to the island between two looks, and to the crate the captain picks up.</summary>
    private void Change(GridSceneManager scene, int step, SceneObject captain)
    {
        var (builder, map) = (scene.mGridSceneBuilder, scene.currentMapSource);
        var cell = new GridPoint(3 + step * 7 % 20, 2 + step * 11 % 22);
        switch (step % 10)
        {
            case 1 when builder.GetObjectAtGrid(cell.x, cell.y) is { } felled:
                felled.DestroyImmediate();
                break;
            case 3 when map.GetMap(cell.x, cell.y) == 0:
                map.SetSourceMapItem(cell.x, cell.y, Palm, 0, 0);
                builder.RecreateItemAt(cell.x, cell.y);
                break;
            case 5 when builder.GetObjectAtGrid(cell.x, cell.y) is { } moved:
                moved.Transform.Position += new Vector3(0.6f, 0, -0.8f);
                break;
            case 6 when builder.GetObjectAtGrid(cell.x, cell.y) is { } shrunk:
                shrunk.Transform.LocalScale *= 0.5f;
                break;
            case 7 when builder.GetObjectAtGrid(cell.x, cell.y) is { } covered:
                map.SetActiveMapItem(cell.x, cell.y, MapSource.ItemExtensionType);
                covered.Transform.Position += Vector3.Up * 0.01f;
                break;
            case 8 when NearestCrate(scene, captain) is { } carried:
                carried.Transform.SetParent(captain.Transform);
                carried.Transform.LocalPosition = Vector3.Zero;
                break;
            case 9:
                builder.DestroyItemAt(cell.x, cell.y);
                break;
        }

        _host.Step();
    }

    /// <summary>The crate nearest the captain, within a few cells, that they do not carry yet, if any.</summary>
    private static SceneObject? NearestCrate(GridSceneManager scene, SceneObject captain)
    {
        var near = captain.Transform.Position.XZ;
        return scene.currentMapSource.Cells().Select(cell => scene.GetObjectAtGrid(cell.x, cell.y)).OfType<SceneObject>()
            .Where(thing => thing.Name.StartsWith("crate", StringComparison.Ordinal) && !IsUnder(thing, captain))
            .Where(thing => Vector2.Distance(thing.Transform.Position.XZ, near) < 4)
            .MinBy(thing => Vector2.Distance(thing.Transform.Position.XZ, near));
    }

    /// <summary>
    /// Every cell of the grid, row by row: what stands on it, unless it only covers a cell for an object standing on another, or it
    /// is the captain's or hangs under them, is in the way where a sight line meets one of its meshes before the target.
    /// </summary>
    private static List<SceneObject> HidingAny(GridSceneManager scene, Vector3 eye, Vector3[] targets, SceneObject captain)
    {
        List<SceneObject> hiding = [];
        var map = scene.currentMapSource;
        foreach (var (x, y) in map.Cells())
        {
            if (map.GetMap(x, y) == MapSource.ItemExtensionType || scene.GetObjectAtGrid(x, y) is not { } standing
                || hiding.Contains(standing) || IsUnder(standing, captain))
                continue;

            var bounds = SceneQueryUtils.GetBounds(standing);
            var meshes = standing.GetComponentsInChildren<MeshRenderer>().Where(mesh => mesh.Enabled).ToList();
            if (targets.Any(target => SceneQueryUtils.IsInShot(bounds, eye, target, closeReach: 0)
                && meshes.Any(mesh => mesh.Raycast(new Ray(eye, target - eye), Vector3.Distance(eye, target), out _))))
                hiding.Add(standing);
        }

        return hiding;
    }

    private static bool IsUnder(SceneObject thing, SceneObject holder)
    {
        for (var part = thing.Transform; part is not null; part = part.Parent)
        {
            if (part.SceneObject == holder)
                return true;
        }

        return false;
    }
}
