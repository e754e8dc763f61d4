/*
 * Registers rope posts, hanging bulbs and lanterns, and the materials for ropes and bunting.
 * Attributes name the single templates, while Register adds numbered runs through AddRun, which
 * pairs each number with a colour of Festive. Post builds a post around RopeHeight and puts the
 * given finial on top; Bulb and Lantern are modelled downwards from their hook at zero.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>The posts that carry ropes, and what hangs from them. A hanging thing's origin is its hook.</summary>
internal static class RopeTemplates
{
    private const string Folder = "HEX_1/IslandObjects/";
    private const float RopeHeight = 3;

    /// <summary>
    /// Read by position: AddRun and Bunting both index into these seven colours, so their order
    /// decides which prop or pennant gets which.
    /// </summary>
    private static Color[] Festive =>
        [Palette.Coral, Palette.Gold, Palette.Teal, Palette.Blossom, Palette.Mango, Palette.Lavender, Palette.Lime];

    [TemplateFamily]
    private static void Register()
    {
        AddRun($"{Folder}RopeProps/bulb_0", 3, color => Bulb(Color.Lerp(color, Palette.Lamplight, 0.6f)));
        AddRun($"{Folder}RopeProps/lantern_0", 6, Lantern);
        AddRun($"{Folder}Themes/Theme2/RopeProps/xmas_bulb_0", 3, Bulb);
        AddRun("HEX_5/IslandObjects/RopeProps/hex5_lantern_0", 5, color => Lantern(Color.Lerp(color, Palette.Plum, 0.5f)));
    }

    [Template(Folder + "flag_post")]
    private static SceneObject FlagPost() => Post(Palette.Cream, Shape.Ball(0.12f, 6).Paint(Palette.Coral));

    [Template(Folder + "bulb_post")]
    private static SceneObject BulbPost() => Post(Palette.DeepTeal, Shape.Ball(0.11f, 6).Paint(Palette.Lamplight).Glowing());

    [Template(Folder + "lantern_post")]
    private static SceneObject LanternPost() => Post(Palette.Terracotta, Shape.Cone(0.18f, 0.18f, 4).Raised(-0.08f).Paint(Palette.Gold));

    [Template("GridMaterials/RopeRendererMaterial"), Template("GridMaterials/PylonRopeRendererMaterial")]
    private static Material Rope() => new(Shader.Find("World")) { Cull = CullMode.Off, CastsShadows = false };

    /// <summary>Eight pennants side by side, each with a pale band below the rope.</summary>
    [Template("HEX_1/GridMaterials/FlagMaterialW1"), Template("HEX_4/GridMaterials/FlagMaterialW4")]
    [Template("GridMaterials/FlagMaterialVoodoo")]
    private static Material Bunting()
    {
        var colors = Festive;
        var pennants = Texture.Paint(256, 64, uv =>
        {
            // Eight pennants share seven colours, so the last, from u = 0.875, wraps to index 0
            // and is coral like the first.
            var cloth = uv.Y is > 0.8f and < 0.87f ? Palette.Cream : colors[(int)(uv.X * 8) % colors.Length];
            // Alpha crosses a half along the sides of a triangle: at a pennant's middle where v is
            // 0.35, at its edges where v is 1. The factor 8 makes that crossing steep, which
            // leaves only a thin soft rim.
            return cloth.WithAlpha(0.5f + 8 * ((uv.Y - 0.35f) / 0.65f - MathF.Abs(uv.X * 8 % 1 * 2 - 1)));
        });
        return new Material(Shader.Find("Flag")) { MainTexture = pennants, Cull = CullMode.Off, CastsShadows = false };
    }

    private static void AddRun(string stem, int count, Func<Color, Model> model)
    {
        // Names count from 1 and colours from 0, so the first of a run takes coral. A count above
        // seven would index past the end of Festive when the model is built.
        foreach (var index in Enumerable.Range(0, count))
            TemplateCatalog.Add(stem + (index + 1), () => model(Festive[index]).ToObject());
    }

    /// <summary>
    /// Heights hang together: the shaft starts at 0.2, inside the foot that ends at 0.25, and stops
    /// at 3.12, just short of the finial's origin at 3.2. The lantern post lowers its cone by 0.08
    /// to meet the shaft's top.
    /// </summary>
    private static SceneObject Post(Color paint, Model finial) => (Shape.Lathe(6, (0.22f, 0), (0.17f, 0.25f)).Paint(Palette.Stone).Mottle()
        + Shape.Lathe(6, (0.085f, 0.2f), (0.055f, RopeHeight + 0.12f)).Paint(paint)
        + Shape.Cylinder(0.085f, 0.12f, 6).Paint(Palette.Rope).Raised(RopeHeight - 0.08f)
        + finial.Raised(RopeHeight + 0.2f)).Grounded().ToObject();

    private static Model Bulb(Color glass) =>
        Shape.Cylinder(0.04f, 0.12f, 4).Raised(-0.08f).Paint(Palette.Iron) + Shape.Ball(0.1f, 6).Raised(-0.16f).Paint(glass).Glowing();

    private static Model Lantern(Color paper) => Shape.Cylinder(0.07f, 0.46f, 5).Raised(-0.43f).Paint(Palette.Walnut)
        + Shape.Lathe(7, (0.09f, -0.38f), (0.19f, -0.29f), (0.19f, -0.15f), (0.09f, -0.06f)).Paint(Palette.Lamplight, paper).Glowing();
}
