/*
 * Builds the inn and a general shop, which the chandlery and the bakery fill in with their own
 * colours, emblem and wares. Walls, roofs and openings come from HouseParts, while the private
 * methods supply the bakery's loaves and the inn's hanging sign. Each building is joined upright,
 * then made crooked and grounded as a whole.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>The houses of trade round a quay. Each has its door in the middle of the front.</summary>
public static class HarbourHouses
{
    /// <summary>
    /// Inn places its chimney 1.7 below this point, which brings the top of the pot to within 0.02
    /// of it before the model is made crooked.
    /// </summary>
    public static Vector3 InnChimneyTop => new(1.5f, 4.95f, 0.4f);

    /// <summary>Fills five cells by three: two storeys, the upper one jutting out under a cross gable.</summary>
    public static Model Inn()
    {
        // The upper storey is 2 * Jut deeper than the lower, so its front wall lands on
        // UpperFront, -1.25 against -1.1 below. Its fittings must use UpperFront or they would
        // sink into the wall.
        const float Width = 4.2f, Depth = 2.2f, Floor = 1.8f, Eaves = 3.1f, Jut = 0.15f, Front = -Depth / 2, UpperFront = Front - Jut;
        var window = HouseParts.Window(Palette.Berry);
        var brace = Shape.Beam((0.5f, 0, 0), (0.85f, Eaves - Floor, 0), 0.1f).Paint(Palette.Bark);
        // Built from y = 0 and raised by Floor later. The windows stand at x = -1.4, 0 and 1.4;
        // the boxes, two at a spacing of 2.8, come under the outer pair.
        var upstairs = HouseParts.Walls(Width + Jut, Eaves - Floor, Depth + 2 * Jut, Palette.Cream)
            + brace.At(0, 0, UpperFront).MirrorX()
            + window.Scale(0.9f).At(0, 0.45f, UpperFront).Row(3, 1.4f)
            + HouseParts.WindowBox(Palette.Gold).At(0, 0.45f, UpperFront).Row(2, 2.8f);
        // The cross gable is 1 deep and centred at UpperFront + 0.2, so its face is at UpperFront
        // - 0.3, where the porthole sits.
        var roof = HouseParts.Roof(Depth + 2 * Jut, 1.2f, Width, Palette.DeepTeal, Palette.Cream).Turn(90)
            + HouseParts.Roof(1.5f, 0.85f, 1, Palette.DeepTeal, Palette.Cream).At(0, 0.12f, UpperFront + 0.2f)
            + HouseParts.Porthole(0.18f).At(0, 0.42f, UpperFront - 0.3f);

        return (HouseParts.Walls(Width, Floor, Depth, Palette.Sand) + upstairs.Raised(Floor) + roof.Raised(Eaves)
            + HouseParts.Chimney(1.4f).At(InnChimneyTop - Vector3.Up * 1.7f)
            + HouseParts.Door(Palette.Berry).At(0, 0, Front - 0.03f)
            + window.At(0, 0.7f, Front).Row(2, 2.8f)
            + window.Turn(-90).AtEach((Width / 2, 0.7f, 0), ((Width + Jut) / 2, Floor + 0.45f, 0)).MirrorX()
            + HouseParts.Lantern().At(0.7f, 1.15f, Front - 0.18f).MirrorX()
            + Sign(Tankard()).At(-Width / 2, Floor + 0.1f, UpperFront)).Crooked(0.04f).Grounded();
    }

    /// <summary>Fills three cells by three, with a striped awning over its wares.</summary>
    public static Model Shop(Color roof, Color trim, Model emblem, Model wares)
    {
        const float Width = 2.7f, Depth = 2, Eaves = 2.3f, Front = -Depth / 2;
        // Seven strips of 0.4 span 2.8, a little more than the wall. Even strips take the trim
        // colour, so both ends match. The arch is rolled upside down to hang as a scallop from the
        // strip's outer edge.
        var awning = Model.Repeat(7, strip => (Shape.Box(0.4f, 0.05f, 0.7f).Pitch(-22)
                + Shape.Arch(0.4f, 0.22f, 0.04f, 4).Roll(180).At(0, -0.09f, -0.33f))
            .Paint(strip % 2 == 0 ? trim : Palette.Cream).At((strip - 3) * 0.4f, 1.85f, Front - 0.34f));
        var window = HouseParts.Window(trim);
        // The emblem is moved to the middle of the 0.62-high board and just in front of its face,
        // so it must be centred on its own origin and face -z.
        var board = Shape.Box(1.1f, 0.62f, 0.08f, bevel: 0.03f).Paint(trim.Shaded(0.75f)) + emblem.At(0, 0.31f, -0.06f);

        // The last shift moves the finished shop back, bringing the awning's outer edge from about
        // z = -1.67 to -1.52. The wares are mirrored to both sides of the door, so they must be
        // built around x = 0 and stand on y = 0.
        return (HouseParts.Walls(Width, Eaves, Depth, Palette.Parchment) + awning
            + HouseParts.Roof(Width, 1.15f, Depth, roof, Palette.Cream).Raised(Eaves)
            + HouseParts.Door(trim).At(0, 0, Front - 0.03f)
            + board.At(0, Eaves + 0.02f, Front - 0.1f)
            + window.Scale(0.8f).At(0.88f, 0.95f, Front).MirrorX()
            + window.Turn(-90).At(Width / 2, 1, 0).MirrorX()
            + wares.At(0.95f, 0, Front - 0.3f).MirrorX()).Crooked(0.04f).Grounded().At(0, 0, 0.15f);
    }

    public static Model Chandlery() =>
        Shop(Palette.Terracotta, Palette.Navy, Shape.Star(0.25f, 0.06f, 8, 0.45f).Paint(Palette.Gold), Cargo.Barrel().Scale(0.7f));

    /// <summary>
    /// Pitch(-90) tips the emblem loaf so that its domed top faces the street.
    /// </summary>
    public static Model Bakery() => Shop(Palette.Plum, Palette.Coral, Loaf().Scale(1.5f).Pitch(-90),
        Shape.Box(0.7f, 0.5f, 0.42f).Paint(Palette.Oak) + Loaf().Scale(0.75f).Turn(90).Raised(0.5f).Row(3, 0.22f));

    private static Model Loaf() => Shape.Dome(0.15f, 8).Scale(1.7f, 0.9f, 1).Paint(Palette.Ochre, Palette.Straw)
        + Shape.Box(0.03f, 0.03f, 0.15f).Turn(20).Raised(0.105f).Row(3, 0.1f).Paint(Palette.Cream);

    /// <summary>
    /// The offsets put the tankard between y = -0.17 and 0.18, nearly centred, as Sign needs to
    /// hang it in the middle of its board.
    /// </summary>
    private static Model Tankard() => (Shape.Box(0.24f, 0.28f, 0.1f) + Shape.Hoop(0.09f, 0.04f, 6).Pitch(90).At(0.15f, 0.14f, 0))
        .Paint(Palette.Gold).Raised(-0.17f) + Shape.Box(0.29f, 0.09f, 0.12f, bevel: 0.03f).Raised(0.09f).Paint(Palette.White);

    /// <summary>Hangs from a bracket that reaches out towards -x.</summary>
    private static Model Sign(Model emblem) => Shape.Box(0.95f, 0.06f, 0.06f).At(-0.45f, 0, 0).Paint(Palette.Iron)
        + (Shape.Box(0.62f, 0.62f, 0.06f, bevel: 0.02f).Raised(-0.31f).Paint(Palette.Navy) + emblem).At(-0.55f, -0.34f, 0);
}
