/*
 * Builds the markers of edit mode under the names that EditModeManager declares, so the two stay
 * matched through its constants. The flat parts go through Flat, which draws them translucent and
 * without shadows; Tile, Tick and Cross supply the shapes for the cell verdicts.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands.Editing;

/// <summary>What edit mode lays on the ground: the verdict on each cell, the arrows round the object, and the cells a mission asks for.</summary>
internal static class EditMarkerTemplates
{
    /// <summary>
    /// Marks are raised by this and tiles by half of it, so a tick stands 0.02 proud of its tile
    /// and does not flicker against it.
    /// </summary>
    private const float Thin = 0.04f;

    [Template(EditModeManager.GoodCellMarker)]
    private static SceneObject GoodCell() => Flat(Tile(Palette.Lime) + Tick().Paint(Palette.White).Raised(Thin), "Good cell");

    [Template(EditModeManager.BadCellMarker)]
    private static SceneObject BadCell() => Flat(Tile(Palette.Coral) + Cross().Paint(Palette.White).Raised(Thin), "Bad cell");

    /// <summary>Points along +z, and is turned to face out from the side it stands on.</summary>
    [Template(EditModeManager.MoveArrow)]
    private static SceneObject MoveArrow()
    {
        var arrow = Shape.Slab(0.06f, (-0.14f, 0), (0.14f, 0), (0.14f, 0.18f), (0.3f, 0.18f), (0, 0.5f), (-0.3f, 0.18f), (-0.14f, 0.18f));
        // A larger, lower copy makes the outline: it reaches 0.375 to the side against the arrow's
        // 0.3, and the shift of -0.04 leaves 0.06 beyond the tip (0.5 × 1.2 - 0.04 = 0.56) and a
        // strip behind the tail.
        var rim = arrow.Scale(1.25f, 1, 1.2f).At(0, -0.01f, -0.04f);
        return Flat(rim.Paint(Palette.Walnut) + arrow.Raised(0.02f).Paint(Palette.Cream, Palette.Gold), "Move arrow").With(new BobbingMovement());
    }

    [Template(EditModeManager.MissionTargetMarker)]
    private static SceneObject MissionCell()
    {
        var ring = Shape.Torus(0.42f, 0.06f, 18, 5).Paint(Palette.Gold).Raised(Thin);
        // The cone is flipped to point down at the cell, and the shaft starts at the same height,
        // 0.95, where its base now is.
        var pointer = Shape.Cone(0.16f, 0.3f, 8).Pitch(180).Raised(0.95f).Paint(Palette.Mango) + Shape.Cylinder(0.06f, 0.3f, 6).Raised(0.95f).Paint(Palette.Mango);
        return new SceneObject("Mission cell").Add(Flat(ring, "Ring"), pointer.Glowing(0.5f).ToObject().With(new BobbingMovement()));
    }

    [Template(EditModeManager.CircleTemplate)]
    private static SceneObject HoldCircle()
    {
        var filled = Flat(Shape.Disc(0.4f, 20).Paint(Palette.Lime.WithAlpha(0.8f)), "Filled");
        var circle = new SceneObject("Hold circle").Add(Flat(Shape.Torus(0.45f, 0.05f, 24, 4).Paint(Palette.White), "Ring"), filled);
        // The controller gets the very disc that was added above, so it acts on the one on show.
        return circle.With(new EditCircleProgressController { FilledSceneObject = filled });
    }

    /// <summary>
    /// The lower, darker slab is 0.1 wider, which leaves a border of 0.05 on each side.
    /// </summary>
    private static Model Tile(Color colour) =>
        Shape.Box(0.86f, Thin, 0.86f, bevel: 0.02f).Raised(Thin / 2).Paint(colour.WithAlpha(0.75f))
        + Shape.Box(0.96f, Thin / 2, 0.96f).Paint(colour.Shaded(0.7f).WithAlpha(0.6f));

    private static Model Tick() =>
        Shape.Box(0.1f, Thin, 0.22f).Turn(-40).At(-0.1f, 0, -0.02f) + Shape.Box(0.1f, Thin, 0.42f).Turn(35).At(0.07f, 0, 0.05f);

    private static Model Cross() => Shape.Box(0.1f, Thin, 0.5f).Turn(45) + Shape.Box(0.1f, Thin, 0.5f).Turn(-45);

    private static SceneObject Flat(Model model, string name) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = model.ToMesh(), Material = Materials.Translucent, CastsShadows = false });
}
