/*
 * Builds the foam strips that edge sea and streams, and the discs of sea themselves. Flat makes
 * each strip from corners that carry their own offshore value, and the other shapes are put
 * together from Flat by turning and shifting. Register adds every shape twice, once as it is for
 * the sea and once through Narrowed for streams, and all of them use the shared foam material.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>
/// Strips of foam for shores and stream banks. Their v is the distance from land counted along the grid, so that straight, corner and
/// diagonal strips agree wherever they meet.
/// </summary>
internal static class ShoreTemplates
{
    /// <summary>Land to the north.</summary>
    public static Model Straight() => Flat((-0.5f, 0.5f, 0), (0.5f, 0.5f, 0), (0.5f, -0.5f, 1), (-0.5f, -0.5f, 1));

    [TemplateFamily]
    private static void Register()
    {
        // The values are functions, so a strip is modelled only when its template is built. The
        // keys become the ends of asset names.
        var strips = new Dictionary<string, Func<Model>>
        {
            ["tile"] = Straight,
            ["corner"] = () => Flat((-0.5f, 0.5f, 0), (0.5f, 0.5f, 0), (-0.5f, -0.5f, 1))
                + Flat((0.5f, 0.5f, 0), (0.5f, -0.5f, 0), (-0.5f, -0.5f, 1)),
            ["corner_out"] = Tip,
            ["inward"] = Diagonal,
            ["extend_both_rotated"] = () => Diagonal() + TipBeyond(-1, 0) + TipBeyond(0, -1),
            ["skew_left_new"] = () => (Diagonal() + TipBeyond(-1, 0)).Turn(90),
            ["skew_right_new"] = () => (Diagonal() + TipBeyond(0, -1)).Turn(180),
        };
        foreach (var (name, strip) in strips)
        {
            TemplateCatalog.Add($"WaterEdges/water_edge_{name}", () => strip().ToObject(material: Materials.ShoreFoam));
            TemplateCatalog.Add($"WaterEdges/stream_edge_{name}", () => Narrowed(strip()).ToObject(material: Materials.ShoreFoam));
        }
    }

    /// <summary>
    /// Gives out copies, whereas the strips in Register use Materials.ShoreFoam itself.
    /// </summary>
    [Template("WaterEdges/Materials/water_edge_w1"), Template("WaterEdges/Materials/water_edge_w2")]
    [Template("WaterEdges/Materials/water_edge_w3"), Template("WaterEdges/Materials/water_edge_w4")]
    [Template("WaterEdges/Materials/stream_edge_cave")]
    private static Material Foam() => Materials.ShoreFoam.Copy();

    [Template("WaterPlanes/WaterPlaneW1")]
    private static SceneObject BlueSea() =>
        Sea(new Gradient((0.08f, Color.Lerp(Palette.Shallows, Palette.Lagoon, 0.4f)), (0.3f, Palette.Lagoon),
        (0.7f, Palette.Sea), (1, Color.Lerp(Palette.Sea, Palette.DeepSea, 0.35f))));

    [Template("WaterPlanes/WaterPlaneW4")]
    private static SceneObject GreenSea() => Sea(Gradient.Between(Palette.Teal, Palette.DeepTeal));

    private static SceneObject Sea(Gradient depths)
    {
        // The disc is painted in the gradient's last colour, and SeaShallows receives the whole
        // gradient with the renderer to apply it to.
        var sea = Shape.Disc(4).Paint(depths.Evaluate(1)).ToObject(material: Materials.Water);
        return sea.With(new SeaShallows { Surface = sea.RequireComponent<MeshRenderer>(), Depths = depths });
    }

    /// <summary>Land at the south-west corner.</summary>
    private static Model Tip() => Flat((-0.5f, -0.5f, 0), (-0.5f, 0.5f, 1), (0.5f, -0.5f, 1));

    /// <summary>
    /// Turned by 180 degrees, the tip has its land at the north-east, and the shift brings that
    /// point to an end of Diagonal's shore. With (-1, 0) it lands on (-0.5, 0.5), and both pieces
    /// run from 0 to 1 along the edge they share, so the foam has no seam.
    /// </summary>
    private static Model TipBeyond(int dx, int dz) => Tip().Turn(180).At(dx, 0, dz);

    /// <summary>Land in the north-east half.</summary>
    private static Model Diagonal() => Flat((-0.5f, 0.5f, 0), (0.5f, -0.5f, 0), (-0.5f, -0.5f, 1));

    /// <summary>
    /// Reaches v = 1 after 1 / 2.6, about 0.38 of a cell, so the same foam hugs the bank more
    /// closely. Since u is 0 throughout, only v changes.
    /// </summary>
    private static Model Narrowed(Model strip) => strip.Map(corner => corner with { Uv = corner.Uv * 2.6f });

    /// <summary>
    /// Each vertex takes the offshore value of the nearest outline point, which spares an exact
    /// comparison of floats. The outline must not be empty.
    /// </summary>
    private static Model Flat(params (float X, float Z, float Offshore)[] outline) =>
        Shape.Polygon([.. outline.Select(point => (point.X, 0f, point.Z))])
        .Textured(position => new(0, outline.MinBy(point => Vector2.Distance(new(point.X, point.Z), position.XZ)).Offshore));
}
