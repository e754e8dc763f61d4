/*
 * Dresses the inside of a cabin or room with windows and, on request, plain walls. The build
 * chooses the window template, spacing and ceiling height from the grid type and then places only
 * the windows: WindowCells plans the positions, Clear shifts them away from furniture and Place
 * sets the height. AddWalls is a separate call that reads the ceiling height, so it must follow
 * the build to get a building's 4 instead of the default 3.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Puts portholes along the two far walls of a cabin, or windows along those of a room.</summary>
public sealed class BoatWallsBuilder : AbstractSceneBuilder
{
    private const float PortholeHeight = 2, DistanceToWall = 0.49f, FootShade = 0.7f;

    /// <summary>Room above a window or porthole's foot, so that it stays below the top of a low wall.</summary>
    private const float TopClearance = 0.9f;

    private static readonly Color PrimaryColor = Color.White, DarkColor = Color.Black;

    private int portHoleInterval = 3;
    private int ceilingHeight = 3;
    private string WindowTemplate = KelpmoorResource.GetIslandAssetResourcePath("boat_furniture/porthole_02", 0);
    private Material? WallsMaterial;

    public void AddWindows()
    {
        // The windows stand on the last row and the last column of cells, pushed 0.49 of a cell
        // towards the wall, just short of the cell's edge.
        var (width, height, reach) =
            (ActiveMapSource.activeWidth, ActiveMapSource.activeHeight, DistanceToWall * ActiveMapSource.gridUnitSize);
        foreach (var column in WindowCells(width))
            Place(Clear(column, width, x => new GridPoint(x, height - 1)), new Vector3(0, 0, reach), 180);
        foreach (var row in WindowCells(height))
            Place(Clear(row, height, y => new GridPoint(width - 1, y)), new Vector3(reach, 0, 0), 270);
    }

    /// <summary>The cell along the wall nearest the planned one that has nothing standing in front of the window, if any is near.</summary>
    private GridPoint Clear(int planned, int wallLength, Func<int, GridPoint> cellAt)
    {
        // Tried in this order, so the planned cell wins, then the nearest ones; candidates past
        // either end of the wall are dropped. If all are occupied, the planned cell is used
        // anyway.
        int[] nudges = [0, 1, -1, 2, -2];
        var free = nudges.Select(nudge => planned + nudge).Where(along => along >= 0 && along < wallLength).Select(cellAt)
            .Where(cell => GetItem(cell.x, cell.y) <= 0);
        return free.Cast<GridPoint?>().FirstOrDefault() ?? cellAt(planned);
    }

    private void Place(GridPoint cell, Vector3 towardsWall, float yaw)
    {
        var floor = GridToWorld(cell);
        // Lowers the window under a low wall: with a wall 2.5 high and the floor at 0, the foot
        // goes to 1.6 instead of 2.
        var wallTop = ActiveMapSource.gridUnitHeight * ActiveMapSource.wall_height - TopClearance;
        Transform.Place(WindowTemplate, floor + towardsWall + Vector3.Up * MathF.Min(PortholeHeight, wallTop - floor.Y), yaw);
    }

    /// <summary>Four plain walls round the whole grid, seen from inside.</summary>
    public void AddWalls()
    {
        var (width, depth, unit) = (ActiveMapSource.activeWidth, ActiveMapSource.activeHeight, ActiveMapSource.gridUnitSize);
        var origin = SourceSceneBuilder.gridOffset - new Vector3(unit / 2, 0, unit / 2);
        Vector3[] feet = [new(0, 0, depth), new(width, 0, depth), new(width, 0, 0), Vector3.Zero];
        // Four vertices for each wall, the upper two first, shared with no other wall so that each
        // keeps its own colour. The last wall ends at post 4, which wraps to post 0 for its
        // position but stays 4 in the texture coordinates, so the boards run on instead of jumping
        // back.
        var corners = Enumerable.Range(0, 16).Select(index =>
            (Wall: index / 4, Post: index / 4 + index % 2, Up: 1 - index / 2 % 2)).ToList();
        var mesh = new Mesh
        {
            Vertices = [.. corners.Select(corner => origin + feet[corner.Post % 4] * unit + Vector3.Up * (corner.Up * ceilingHeight))],
            Uv = [.. corners.Select(corner => new Vector2(corner.Post * unit * width, corner.Up * ceilingHeight))],
            Colors = [.. corners.Select(corner =>
                (corner.Wall % 2 == 0 ? PrimaryColor : DarkColor).Shaded(corner.Up == 1 ? 1 : FootShade))],
            Triangles = QuadStrip.Triangles(feet.Length),
        };
        // A copy of its own, so that changing the wallpaper leaves the loaded material alone;
        // OnDestroyed disposes of it.
        WallsMaterial ??= Resources.Load<Material>("GridMaterials/WallBoardsMaterial").Copy();
        SetWallpaper(ActiveMapSource.wallpaper_id);
        SceneObject.Create("Walls", Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = WallsMaterial });
    }

    /// <summary>
    /// Before AddWalls there is no material and the call changes nothing; an unknown id keeps the
    /// texture already shown.
    /// </summary>
    public void SetWallpaper(int wallpaperId)
    {
        if (DecorationDataManager.Instance.GetWallpaperData(wallpaperId) is { } wallpaper)
            WallsMaterial?.MainTexture = KelpmoorResource.LoadWallpaper(wallpaper);
    }

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        if (ActiveMapSource.ActiveGridType == MapSource.GridType.Building)
            (ceilingHeight, portHoleInterval, WindowTemplate) = (4, 6, KelpmoorResource.GetIslandAssetResourcePath("WindowTavern", 0));
        AddWindows();
    }

    protected override void OnDestroyed() => WallsMaterial?.Destroy();

    /// <summary>
    /// Centres the row of windows, with portHoleInterval empty cells between neighbours. A wall of
    /// 10 with interval 3 gives 3 windows, first = (10 - 3 - 6) / 2 = 0, so cells 0, 4 and 8. A
    /// wall shorter than the interval gets none.
    /// </summary>
    private IEnumerable<int> WindowCells(int wallLength)
    {
        var count = wallLength / portHoleInterval;
        var first = (wallLength - count - (count - 1) * portHoleInterval) / 2;
        return Enumerable.Range(0, count).Select(window => first + window * (portHoleInterval + 1));
    }
}
