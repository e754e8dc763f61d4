/*
 * Builds single fences, joined to adjacent cells, and double ones, whose posts stand two cells
 * apart. For each kind all posts are created first and registered on the grid, then AddPlanks
 * finds matching neighbours and AddFenceBetween measures the plank from the two registered posts.
 * Per-name counters rotate through the post and plank variants. Everything hangs under
 * FenceStaticRoot, which is merged into static batches last.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Stands a post on every fence cell and joins neighbouring posts with planks.</summary>
public sealed class FencesBuilder : AbstractSceneBuilder
{
    private const int singleFenceId = 4, doubleFenceID = 131;
    private const string MetalFence = "viruMetalFence";
    private const float PostScatter = 0.1f;

    private readonly Dictionary<string, int> fenceIndexes = [];
    private readonly Dictionary<string, int> plankIndexes = [];
    private int totalPosts = 1;
    private int totalPlanks = 3;

    private SceneObject FenceStaticRoot => field ??= SceneObject.Create("FencesStaticRoot", Transform);

    /// <summary>
    /// Has to run before Next, which reads the counters by name and would throw for a name not yet
    /// added. A name outside the list keeps the totals set by the call before it.
    /// </summary>
    public void SetupFence(string fenceName)
    {
        (totalPosts, totalPlanks) = fenceName switch
        {
            "vivoriFence" or MetalFence => (4, 3),
            "wiredFence" => (1, 1),
            "viruFence" => (1, 4),
            _ => (totalPosts, totalPlanks),
        };
        fenceIndexes.TryAdd(fenceName, 0);
        plankIndexes.TryAdd(fenceName, 0);
    }

    public void CreatePostAt(int x, int y, bool endPost, float postAngle, string fenceName, bool isDouble)
    {
        SetupFence(fenceName);
        // The counter moves on even for an end post, which does not use the number.
        var number = Next(fenceIndexes, fenceName, totalPosts);
        var height = fenceName == MetalFence ? 0 : Rng.Range(0.1f, 0.14f);
        var scatter = new Vector3(Rng.Range(-PostScatter, PostScatter), 0, Rng.Range(-PostScatter, PostScatter));
        var anyAngle = Rng.Range(0, 360);
        var path = endPost ? $"Fence/{fenceName}/fence_post_end" : $"Fence/{fenceName}/fence_post_{number}";
        var post = FenceStaticRoot.Transform.Place(path, GridToWorld(new GridPoint(x, y)) + scatter, endPost ? postAngle : anyAngle);
        post.Transform.LocalScale = fenceName == MetalFence ? new(0.9f) : isDouble ? new(2) : new(0.13f, height, 0.13f);
        ActiveMapSource.SetShadow(x, y, true);
        // AddFenceBetween looks the post up here, so planks follow the scattered position instead
        // of the cell's centre.
        SourceSceneBuilder.SetObjectAtGrid(x, y, post);
    }

    public void AddFenceBetween(int fromX, int fromY, int toX, int toY, string fenceName, bool isDouble)
    {
        SetupFence(fenceName);
        var number = Next(plankIndexes, fenceName, totalPlanks);
        // A double fence leaves a cell between its posts, which is blocked so nothing else takes
        // it: from (4, 6) to (6, 8) that is (5, 7). This happens even if a post turns out to be
        // missing below.
        if (isDouble)
            BlockCell(fromX + (toX - fromX) / 2, fromY + (toY - fromY) / 2);

        SceneObject? from = SourceSceneBuilder.GetObjectAtGrid(fromX, fromY), to = SourceSceneBuilder.GetObjectAtGrid(toX, toY);
        if (!from.Exists || !to.Exists)
            return;

        var isMetal = fenceName == MetalFence;
        var run = to.Transform.Position - from.Transform.Position;
        // The angle of the run is subtracted from a base that depends on the model: a plain single
        // plank gets 90 for a run along X and 0 for one along Z, and is stretched along its own Z.
        // Double planks are stretched along X, hence their extra 90.
        var yaw = (isMetal ? 0 : 90) + (isDouble ? 90 : 0) - float.RadiansToDegrees(MathF.Atan2(run.Z, run.X));
        var lift = (isDouble ? 0 : 0.35f) - (isMetal ? 0.3f : 0);
        var middle = FenceStaticRoot.Transform.InverseTransformPoint(from.Transform.Position + run / 2) + Vector3.Up * lift;
        var plank = FenceStaticRoot.Transform.Place($"Fence/{fenceName}/fence_plank_{number}", middle, yaw);
        plank.Transform.LocalScale = isDouble ? new(0.8f * run.Length(), 2, 2) : new Vector3(1, 1, run.Length()) * (isMetal ? 1 : 0.175f);
    }

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        var singles = CellsOfType(singleFenceId);
        // Posts before planks: a plank whose second post is not on the grid yet would be skipped.
        singles.ForEach(cell => CreatePostAt(cell.x, cell.y, endPost: false, 0, NameAt(cell), isDouble: false));
        singles.ForEach(cell => AddPlanks(cell, spacing: 1));

        var doubles = CellsOfType(doubleFenceID);
        doubles.ForEach(AddDoublePost);
        doubles.ForEach(cell => AddPlanks(cell, spacing: 2));
        QVStaticBatcher.CombineStaticObjects([FenceStaticRoot], FenceStaticRoot.Transform, deactivateSources: true);
    }

    /// <summary>
    /// Advances first and wraps at the total, returning numbers from 1: with a total of 3 a new
    /// name gets 2, 3, 1, 2. A total of 1 returns 1 each time.
    /// </summary>
    private static int Next(Dictionary<string, int> counters, string name, int total) =>
        (counters[name] = counters[name] + 1 >= total ? 0 : counters[name] + 1) + 1;

    private void BlockCell(int x, int y)
    {
        ActiveMapSource.SetActiveMapItem(x, y, MapSource.ItemExtensionType);
        ActiveMapSource.SetShadow(x, y, true);
    }

    /// <summary>
    /// Each of the four looks counts at most one connection, straight or else diagonal, and the
    /// last match sets the angle. With a single neighbour at (0, 2) the angle is 90, so an end post
    /// is placed at 270. Two or more connections make an ordinary post, which ignores the angle.
    /// </summary>
    private void AddDoublePost(GridPoint cell)
    {
        int connections = 0, angle = 0;
        Look(-2, 0, -2, 2, 0);
        Look(0, 2, 2, 2, 90);
        Look(2, 0, 2, -2, 180);
        Look(0, -2, -2, -2, 270);
        CreatePostAt(cell.x, cell.y, endPost: connections < 2, angle + 180, NameAt(cell), isDouble: true);

        void Look(int dx, int dy, int diagonalX, int diagonalY, int direction)
        {
            if (Matches(cell, dx, dy))
                (connections, angle) = (connections + 1, direction);
            else if (Matches(cell, diagonalX, diagonalY))
                (connections, angle) = (connections + 1, direction + 45);
        }
    }

    /// <summary>
    /// Looks only towards +x, +y and the two diagonals with +y, so each pair of posts is joined
    /// from one end only. A diagonal is tried only when nothing joins in +y, and not where the cell
    /// beside holds the same item: in an L of (0, 0), (1, 0), (1, 1) the fence goes round the
    /// corner without cutting across.
    /// </summary>
    private void AddPlanks(GridPoint cell, int spacing)
    {
        Join(spacing, 0);
        if (Join(0, spacing))
            return;

        foreach (var dx in (int[])[spacing, -spacing])
        {
            if (ActiveMapSource.GetMap(cell.x + dx, cell.y) != ActiveMapSource.GetMap(cell.x, cell.y))
                Join(dx, spacing);
        }

        bool Join(int dx, int dy)
        {
            if (!Matches(cell, dx, dy))
                return false;
            AddFenceBetween(cell.x, cell.y, cell.x + dx, cell.y + dy, NameAt(cell), isDouble: spacing > 1);
            return true;
        }
    }

    /// <summary>
    /// Posts at different heights do not join, even with the same item.
    /// </summary>
    private bool Matches(GridPoint cell, int dx, int dy)
    {
        MapSource.MapTile tile = ActiveMapSource.GetTile(cell.x, cell.y), other = ActiveMapSource.GetTile(cell.x + dx, cell.y + dy);
        return tile.item == other.item && tile.height == other.height;
    }

    /// <summary>
    /// Returned as a finished list because the planks of double fences write to the map while it is
    /// walked.
    /// </summary>
    private List<GridPoint> CellsOfType(int type) =>
        [.. ActiveMapSource.Cells().Where(cell => ActiveMapSource.GetTile(cell.x, cell.y).type == type)];

    private string NameAt(GridPoint cell) =>
        IslandObjectDataManager.GetIslandAssetData(ActiveMapSource.GetMap(cell.x, cell.y))?.asset ?? "";
}
