namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>The materials of the generated floors, cliffs and walls, and of what is laid over them.</summary>
internal static class GroundMaterials
{
    /// <summary>The large pictures of the generated ground, which every island loads.</summary>
    public static readonly string[] Atlases = [FloorAtlas, CliffAtlas];

    private const string FloorAtlas = "Terrain/floors";
    private const string CliffAtlas = "Terrain/cliffs";

    [Template("HEX_1/GridMaterials/TileFloorMaterial"), Template("HEX_7/GridMaterials/TileFloorMaterialW3")]
    [Template("HEX_4/GridMaterials/TileFloorMaterialW4")]
    [Template("HEX_1/GridMaterials/TileCaveFloorMaterial"), Template("HEX_1/GridMaterials/TileWalledCaveFloorMaterial")]
    [Template("HEX_4/GridMaterials/TileWalledCaveFloorMaterialW4")]
    private static Material NaturalFloor()
    {
        var floor = BuildingFloor();
        floor.EnableKeyword("DAPPLED");
        return floor;
    }

    [Template("HEX_1/GridMaterials/TileBuildingFloorMaterial"), Template("HEX_1/GridMaterials/TileBuildingFloorMaterialPrologue")]
    [Template("HEX_4/GridMaterials/TileBuildingFloorMaterialW4")]
    private static Material BuildingFloor() => Atlas(FloorAtlas, columns: 16, rows: 16);

    [Template("HEX_1/GridMaterials/TileCliffMaterial"), Template("HEX_4/GridMaterials/TileCliffMaterialW4")]
    private static Material Cliffs() => Atlas(CliffAtlas, columns: 8, rows: 1);

    /// <summary>Each room puts its own wallpaper on a copy. Walls cast no shadow, which would darken the whole room.</summary>
    [Template("GridMaterials/WallBoardsMaterial"), Template("GridMaterials/WallCaveMaterial")]
    [Template("GridMaterials/WallPrologueMaterial")]
    private static Material Walls()
    {
        var walls = Materials.Ground(Resources.Load<Texture>("HEX_1/Textures/wallpaper/ship_boards"));
        walls.CastsShadows = false;
        return walls;
    }

    [Template("GridMaterials/FogMaterial")]
    private static Material Fog() => Overlay(Palette.Haze, inset => 0.55f * Scalar.SmoothStep(0, 1, inset / 0.45f));

    [Template("GridMaterials/GridConstructionSlotsMaterial")]
    private static Material ConstructionSlots() =>
        Overlay(Palette.Cream, inset => inset switch { < 0.04f => 0, < 0.11f => 0.85f, _ => 0.2f });

    private static Material Atlas(string path, int columns, int rows)
    {
        var material = Materials.Ground(Resources.Load<Texture>(path));
        material.EnableKeyword("ATLAS");
        material.SetVector("_AtlasCells", new Vector4(columns, rows, 0, 0));
        return material;
    }

    /// <summary>A strip of sixteen autotiles whose opacity depends on the distance from the area's outline.</summary>
    private static Material Overlay(Color color, Func<float, float> opacityAt)
    {
        var material = Material.Blended(Shader.Find("Unlit"));
        material.Color = new Color(2, 2, 2); // The sheets' vertices are mid-grey.
        material.MainTexture = Texture.Paint(512, 32, uv =>
            color.WithAlpha(opacityAt(AutotileOutline.Inset((int)(uv.X * 16), new Vector2(uv.X * 16 % 1 - 0.5f, uv.Y - 0.5f)))));
        return material;
    }
}
