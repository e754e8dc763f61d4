namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>How much drawing may cost, from level 0 (the best) to <see cref="LowestLevel"/>.</summary>
public static class QualitySettings
{
    public const int LowestLevel = 3;

    /// <param name="Samples">Of each pixel of the screen.</param>
    /// <param name="ShadowMapSize">In texels a side.</param>
    /// <param name="ShadowReach">The share of the shadow distance that has shadows.</param>
    /// <param name="SmallestCaster">In metres: what is smaller than this every way throws no shadow.</param>
    /// <param name="ShadowMargin">
    /// How much further than the view the shadow map reaches each way, as a share of what the view needs; the map follows the view only
    /// once it has moved past that.
    /// </param>
    /// <param name="SunStep">In degrees: how far the sun may turn before the shadow map turns with it.</param>
    /// <param name="DistanceStep">
    /// What each step of the distance that the shadow map covers multiplies the one below it by; 1 for none, where the map follows the
    /// shadow distance as it is.
    /// </param>
    private readonly record struct Costs(
        int Samples, int ShadowMapSize, float ShadowReach, float SmallestCaster, float ShadowMargin = 0, float SunStep = 0, float DistanceStep = 1);

    private static readonly KeywordSet LowestKeywords =
        default(KeywordSet).With("ONE_LEVEL").With("RIPPLES_AT_CORNERS").With("COLOR_IN_LIGHT").With("FACTORS_AT_CORNERS")
        .With("DETAIL_AT_CORNERS");

    // The lowest level is a processor drawing for a graphics card: there the shadow map costs more than the view itself, so it
    // covers less ground with fewer texels, and leaves out what is too small for its shadow to be missed. It holds only what stands
    // still, so it covers a margin round the view, to be drawn again seldom as the view moves.
    private static readonly Costs[] Levels =
        [new(4, 3072, 1, 0), new(4, 2048, 1, 0), new(2, 2048, 1, 0), new(1, 1024, 0.6f, 0.6f, ShadowMargin: 0.25f, SunStep: 4, DistanceStep: 1.25f)];

    /// <summary>Setting it also sets <see cref="AntiAliasing"/>.</summary>
    public static int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, LowestLevel);
            AntiAliasing = Levels[field].Samples;
        }
    }

    /// <summary>Samples for each pixel of the screen; 1 or less is none.</summary>
    public static int AntiAliasing { get; set; } = Levels[0].Samples;

    public static int ShadowMapSize => Levels[Level].ShadowMapSize;

    public static bool SoftShadows => Level < LowestLevel;

    /// <summary>
    /// What each view's pass defines at this level, for the shaders that mention them. At the lowest: a texture that picks its own
    /// level of detail reads only the nearest level, not the two round it; water reads its broad ripples at its cells' corners, and
    /// works its fine lines out at each pixel rather than reading them; a surface lit at its corners takes its colour into that light
    /// there, so that each pixel follows one colour fewer; what scales a whole surface alike, such as a fade, goes into what its
    /// corners pass on; and detail that a texture gives each pixel is read at the corners, or worked out at each pixel without a read,
    /// and small faces take their shadows at their corners. A view drawn under a cover defines the same, so whatever is added here is
    /// readied too.
    /// </summary>
    public static KeywordSet Keywords => Level == LowestLevel ? LowestKeywords : default;

    /// <summary>
    /// Whether what is built now, models' meshes and the ground's, is laid out for the lowest level (see <see cref="DetailAtCorners"/>
    /// and <see cref="SharesNearlyAlikeCorners"/>). What was built under the other layout keeps it, so a change of level that changes
    /// this must have it built again to look as that level does from the start.
    /// </summary>
    public static bool LaysOutForTheLowest => Level == LowestLevel;

    /// <summary>
    /// Whether a surface whose detail is a texture reads it only at its corners at this level, the lowest, so that what builds a mesh of
    /// such a surface gives it corners where its texture changes within a face.
    /// </summary>
    public static bool DetailAtCorners => LaysOutForTheLowest;

    /// <summary>
    /// Whether what builds a model's mesh shares a corner between faces whose normals there differ by a few degrees or less, at this
    /// level, the lowest: a processor drawing shades each corner of a draw on one thread, and faces cut from one crooked side were
    /// each given corners of their own there, though their light differs by too little to see.
    /// </summary>
    public static bool SharesNearlyAlikeCorners => LaysOutForTheLowest;

    /// <summary>
    /// Whether the interface shades the plain middles of its opaque panels from their corners, at the lowest level, instead of
    /// reading their texture at each pixel: what a processor drawing spends most of a covered screen's time on.
    /// </summary>
    public static bool ShadesPanelsAtCorners => Level == LowestLevel;

    /// <summary>The share of the shadow distance that this level gives shadows.</summary>
    public static float ShadowReach => Levels[Level].ShadowReach;

    /// <summary>In metres: a caster smaller than this along every axis throws no shadow at this level.</summary>
    public static float SmallestShadowCaster => Levels[Level].SmallestCaster;

    /// <summary>
    /// How much further than the view the shadow map reaches each way at this level, as a share of what the view needs; the map follows
    /// the view only once it has moved past that.
    /// </summary>
    public static float ShadowMargin => Levels[Level].ShadowMargin;

    /// <summary>
    /// In degrees: how far the sun may turn, as it does when it follows a camera round a fight, before the shadow map turns with it, so
    /// that a map of what stands still is drawn again only at each step; the shadows lag the sun by less than that.
    /// </summary>
    public static float ShadowSunStep => Levels[Level].SunStep;

    /// <summary>
    /// What each step of the distance that the shadow map covers multiplies the one below it by at this level: the map covers the
    /// shadow distance taken up to its step, so that a map of what stands still is drawn again only at each step as the camera zooms;
    /// 1 where it covers the distance as it is.
    /// </summary>
    public static float ShadowDistanceStep => Levels[Level].DistanceStep;

    /// <summary>
    /// Whether what moves throws a soft blob of shadow of its own (<see cref="BlobShadow"/>), drawn in the view, instead of a shadow in
    /// a map drawn again every frame, at this level, the lowest: the shadow map then holds only what stands still, with plants drawn
    /// into it as they stand out of the wind, and is drawn again only when that changes.
    /// </summary>
    public static bool BlobShadows => Level == LowestLevel;

    /// <summary>When set, how far from the camera shadows reach, in place of each light's own distance.</summary>
    public static float? ShadowDistance { get; set; }
}
