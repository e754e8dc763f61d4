namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>
/// The sea's own materials. Water is drawn after everything solid, so that it is shaded only where it shows, and marks its pixels in
/// the stencil; the marks on it come next, whatever their depth, so that no wave cuts through them, but only on those pixels, so that
/// nothing solid in front of the water is painted over. Over the map a software renderer is handed the banks of cloud, the water
/// and its marks ahead of the rest (<see cref="MapCover"/>), so that its threads shade most of the view while the islands, boats and
/// labels are set up; those are then drawn over the water, which is shaded under them too.
/// </summary>
internal static class SeaMaterials
{
    private const int WavesQueue = RenderQueues.Geometry + 1;
    private const int WaterQueue = WavesQueue + 1;

    /// <summary>The banks of cloud over locked seas come after the islands and boats, with the waves, and hide water as they do.</summary>
    private const int CloudsQueue = WavesQueue;

    /// <summary>Layers of the marks on the water, drawn over it in turn.</summary>
    private const int LanesLayer = 1, WakeLayer = 2;

    /// <summary>A stencil bit of its own, apart from those that clip models in the interface.</summary>
    private const int WaterStencil = 8;

    private static readonly StencilState MarksWater = new(CompareFunction.Always, WaterStencil, StencilOperation.Replace);
    private static readonly StencilState OnWaterOnly = new(CompareFunction.Equal, WaterStencil);

    /// <summary>
    /// What covers nearly every pixel of the map: the banks of cloud, the water they hide in part, and the marks on the water, which
    /// are drawn only where it is.
    /// </summary>
    public static RenderQueueRange MapCover => new(CloudsQueue, WaterQueue + WakeLayer);

    /// <summary>The map's tiles and the sea bed under them, seen only from above.</summary>
    public static Material Tiles => field ??= OnTheMap(Ocean(Palette.Lagoon));
    /// <summary>For a tile whose region has just opened: the game drives its fade from locked to open.</summary>
    public static Material OpeningTile => field ??= FadingIn(OnTheMap(Ocean(Palette.Lagoon)));

    public static Material Distant => field ??= Ocean(Palette.Sea, sparesShadowReads: true);
    /// <summary>
    /// An island throws shadows on itself, but in the map's widest views most lie past the shadows' reach, and then they spare the reads
    /// at their corners.
    /// </summary>
    public static Material Island => field ??= new(Shader.Find("MapIsland")) { Name = "Map island", SparesShadowReads = true };
    /// <summary>
    /// The banks of cloud over locked seas: lit as an island is, and never faded with one. They lie over seas with no island open,
    /// where no shadow falls.
    /// </summary>
    public static Material Clouds => field ??= new(Shader.Find("MapIsland")) { Name = "Map clouds", SparesShadowReads = true, RenderQueue = CloudsQueue };

    public static Material Waves()
    {
        var material = Ocean(Color.Lerp(Palette.Sea, Palette.Lagoon, 0.15f), sparesShadowReads: true);
        material.EnableKeyword("WAVES");
        material.SetColor("_CrestColor", Color.Lerp(Palette.Lagoon, Palette.Shallows, 0.25f));
        material.SetColor("_TroughColor", Palette.DeepSea);
        material.RenderQueue = WavesQueue;
        return material;
    }

    public static Material CloudBank()
    {
        var material = Material.Blended(Shader.Find("CloudBank"));
        (material.MainTexture, material.Cull) = (Materials.Water.MainTexture, CullMode.Off);
        return material;
    }

    [Template("SeaTrailMaterial")]
    private static Material Wake() => OnTheWater(Material.Blended(Shader.Find("Wake")), WakeLayer);

    [Template("Materials/BoatPathHilightMaterial")]
    private static Material Lanes()
    {
        var material = OnTheWater(Material.Blended(Shader.Find("SailingLanes"), BlendMode.Additive), LanesLayer);
        material.Color = Palette.Foam;
        return material;
    }

    [Template("Materials/BoatPathFastLaneHilightMaterial")]
    private static Material FastLanes()
    {
        var material = Lanes();
        material.Color = Palette.Gold;
        material.EnableKeyword("FAST_LANES");
        return material;
    }

    private static Material OnTheWater(Material material, int layer)
    {
        (material.RenderQueue, material.DepthTest, material.Cull) = (WaterQueue + layer, CompareFunction.Always, CullMode.Off);
        material.Stencil = OnWaterOnly;
        material.MainTexture = Materials.Water.MainTexture;
        return material;
    }

    private static Material OnTheMap(Material material)
    {
        material.EnableKeyword("MAP");
        return material;
    }

    private static Material FadingIn(Material material)
    {
        material.EnableKeyword("FADE_IN");
        material.SetColor("_FadeFromColor", SeaGridHexagon.DarkColor);
        material.SetFloat("_FloatFadeInPerc", 1);
        return material;
    }

    /// <param name="sparesShadowReads">The sea is drawn in pieces, most of them too far from the boat for its shadow to reach.</param>
    private static Material Ocean(Color colour, bool sparesShadowReads = false)
    {
        var material = new Material(Shader.Find("Ocean"))
        {
            Color = colour,
            MainTexture = Materials.Water.MainTexture,
            RenderQueue = WaterQueue,
            Cull = CullMode.Off,
            CastsShadows = false,
            SparesShadowReads = sparesShadowReads,
            Stencil = MarksWater,
        };
        material.SetColor("_HazeColor", Palette.Sky);
        return material;
    }
}
