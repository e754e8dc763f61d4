/*
 * Builds the props of a course from simple shapes and registers them under SailingObjects/.
 * Register pairs a name with a function that makes the model; Buoy and Islet choose the scale, and
 * Add wraps the function so that the model is made, scaled and turned into a scene object only
 * when the catalog calls for it. Lengths in the models are therefore those before scaling.
 */
using static Quillhaven.Kelpmoor.Templates.Models.Seascape.Land;

namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The buoys that line a course and the islets beside it, scaled down to map units.</summary>
internal static class SeaPropTemplates
{
    private const float BuoyScale = 0.32f, IsletScale = 0.3f;
    private const float IsletTop = 2.8f;

    [TemplateFamily]
    private static void Register()
    {
        Buoy("seabarrel_red", () => Seamarks.Buoy(Palette.Coral));
        Buoy("seabarrel_green", () => Seamarks.Buoy(Palette.Leaf));
        Buoy("buoy_balloons", Seamarks.BalloonBuoy);
        Buoy("SeaLanternBuoyLeft", () => Seamarks.LanternBuoy(Palette.Coral));
        Buoy("SeaLanternBuoyRight", () => Seamarks.LanternBuoy(Palette.Leaf));
        // The tripling applies to the buoy alone, as the iron cylinder is joined after it. Add
        // then scales both by 0.32, which leaves the buoy at 0.96 of its modelled size.
        Buoy("buoy3", () => Seamarks.Buoy(Palette.Mango).Scale(3) + Shape.Cylinder(0.8f, 3).Raised(-4).Paint(Palette.Iron));

        Islet("near_sea_archway", () =>
            Stack(1).At(-3.2f, 0, 0) + Stack(2).At(3.2f, 0, 0) + Crag(2, 3).Scale(2.4f, 0.6f, 1).Raised(7.4f).PaintTop(Palette.Grass));
        Islet("near_sea_bird_roost", () =>
            Stack(4) + Crag(2, 5).At(3, 0, 1) + Seamarks.GullBody().Scale(2).Turn(70).AtEach((0, 8.2f, 0), (3, 2.7f, 1)));
        Islet("near_sea_cave_entrance", () => Green(5, Caves.Mouth().Scale(1.8f)));
        Islet("near_sea_cove_island", () => Green(6, Crag(2.2f, 6).At(0, 1, 1.5f) + Trees.Palm().Scale(1.5f).At(-2, 0, -1.5f)));
        Islet("near_sea_lighthouse_island", () => Green(7, Landmarks.Lighthouse().Scale(1.4f)));
        Islet("near_sea_reeds_island", () => Green(8, Undergrowth.Reeds().Scale(3).Around(3, 1.6f)));
        Islet("near_sea_rocky_island", () => Stack(9) + Crag(2.6f, 10).At(3.4f, 0, -1) + Crag(1.9f, 11).At(-3, 0, 1));
        Islet("near_sea_rowboat_island", () => Green(9, Quayside.RowingBoat().Scale(2) + Tree(3).Scale(1.6f).At(2, 0, 1.5f)));
        Islet("near_sea_sandy_island", () => Beach(5, 10).Raised(1.6f) + Trees.Palm(1).Scale(2).Raised(2.2f));
        Islet("near_sea_small_house_island", () => Green(11, House(Palette.Coral).Scale(1.5f) + Tree(1).Scale(1.5f).At(2.4f, 0, 1.4f)));
        Islet("near_sea_stone_house_island", () => Green(12, House(Palette.Slate).Scale(1.5f) + Fir().Scale(1.7f).At(-2.4f, 0, 1.4f)));
        Islet("near_sea_tree_island", () => Green(13, Tree(2).Scale(2.2f) + Tree(5, Palette.Blossom).Scale(1.4f).At(2.2f, 0, -1.4f)));
        Islet("SailingKelpmoorStatue", () => Green(14, Stonework.Idol().Scale(3.5f)));
        // The mast joins the boat before the roll and pitch, so the two heel together, while the
        // crag outside the brackets stays level.
        Islet("MapWreck", () =>
            Crag(3, 15) + (Quayside.RowingBoat().Scale(4.5f) + Rigging.Mast(6, Palette.Ink)).Roll(24).Pitch(-15).At(-2, 1.8f, -1));
        Islet("SeaCrane", () => Green(16, Crane()));
    }

    private static void Buoy(string name, Func<Model> model) => Add(name, model, BuoyScale);

    private static void Islet(string name, Func<Model> model) => Add(name, model, IsletScale);

    private static void Add(string name, Func<Model> model, float scale) =>
        TemplateCatalog.Add($"SailingObjects/{name}", () => model().Scale(scale).ToObject());

    /// <summary>
    /// Features are modelled from a height of zero and lifted by the terrace's own height, so they
    /// stand on the grass. Scaled by 0.3, that top lies 0.84 map units up.
    /// </summary>
    private static Model Green(int seed, Model features) =>
        Beach(5.4f, seed).Raised(0.6f) + Terrace(4.2f, IsletTop, Palette.Grass, seed) + features.Raised(IsletTop);

    /// <summary>
    /// Sinking the 11 high terrace by 3 leaves its top at about 8, which the archway's lintel at
    /// 7.4 and the roosting gull at 8.2 rely on.
    /// </summary>
    private static Model Stack(int seed) =>
        Terrace(2.3f, 11, Palette.Grass, seed, Palette.Stone).Taper(0.6f).Crooked(0.1f, seed).Raised(-3);

    /// <summary>
    /// The beam's tip, the rope and the crate line up near x = 4.8, so they must be moved together.
    /// </summary>
    private static Model Crane() =>
        (Shape.Box(0.6f, 6, 0.6f) + Shape.Beam((-1, 5, 0), (5, 7, 0), 0.45f) + Shape.Beam((0, 3, 0), (2.6f, 6.1f, 0), 0.3f))
            .Paint(Palette.Oak)
        + Shape.Cylinder(0.06f, 3, 4).At(4.8f, 4, 0).Paint(Palette.Rope) + Cargo.Crate(1.4f).At(4.8f, 2.6f, 0);
}
