namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Puts portholes along the two far walls of a cabin, or windows along those of a room.</summary>
public sealed class BoatWallsBuilder : AbstractSceneBuilder
{
    private const float PortholeHeight = 2, DistanceToWall = 0.49f, FootShade = 0.7f;

    private static readonly Color PrimaryColor = Color.White, DarkColor = Color.Black;

    private int portHoleInterval = 3;
    private int ceilingHeight = 3;
    private string WindowTemplate = KelpmoorResource.GetIslandAssetResourcePath("boat_furniture/porthole_02", 0);
    private Material? WallsMaterial;

    public void AddWindows()
    {
        var (width, height, reach) =
            (ActiveMapSource.activeWidth, ActiveMapSource.activeHeight, DistanceToWall * ActiveMapSource.gridUnitSize);
        foreach (var column in WindowCells(width))
            Transform.Place(WindowTemplate, GridToWorld(new GridPoint(column, height - 1)) + new Vector3(0, PortholeHeight, reach), 180);
        foreach (var row in WindowCells(height))
            Transform.Place(WindowTemplate, GridToWorld(new GridPoint(width - 1, row)) + new Vector3(reach, PortholeHeight, 0), 270);
    }

    /// <summary>Four plain walls round the whole grid, seen from inside.</summary>
    public void AddWalls()
    {
        var (width, depth, unit) = (ActiveMapSource.activeWidth, ActiveMapSource.activeHeight, ActiveMapSource.gridUnitSize);
        var origin = SourceSceneBuilder.gridOffset - new Vector3(unit / 2, 0, unit / 2);
        Vector3[] feet = [new(0, 0, depth), new(width, 0, depth), new(width, 0, 0), Vector3.Zero];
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
        WallsMaterial ??= Resources.Load<Material>("GridMaterials/WallBoardsMaterial").Copy();
        SetWallpaper(ActiveMapSource.wallpaper_id);
        SceneObject.Create("Walls", Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = WallsMaterial });
    }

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

    private IEnumerable<int> WindowCells(int wallLength)
    {
        var count = wallLength / portHoleInterval;
        var first = (wallLength - count - (count - 1) * portHoleInterval) / 2;
        return Enumerable.Range(0, count).Select(window => first + window * (portHoleInterval + 1));
    }
}
