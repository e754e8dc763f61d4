/*
 * Composes one scene from generated models: a two-level island, the sea and foam round it, a
 * loaded boat and the captain. What stands on the lawn or the beach is modelled with its heights
 * measured from that ground, and Arrange raises each group to its level before joining them to the
 * island. Changing a level therefore moves what stands on it too.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>A cottage by the sea, made of the models that set the style for all the others.</summary>
internal sealed class DioramaShot : IShotSource
{
    private const float Beach = 0.3f, Lawn = 0.9f, Radius = 6.6f;

    public IEnumerable<Shot> Shots => [new("Diorama", Arrange) { FillsScreen = true }];

    private static void Arrange(TestHost host)
    {
        (Island() + OnTheLawn().Raised(Lawn) + OnTheBeach().Raised(Beach)).ToObject().Spawn();
        // The blend starts 7 from the centre and is all Sea at 15, since (15 - 7) / 8 = 1.
        Shape.Lathe(24, (60, 0), (15, 0), (6, 0), (0, 0)).WithoutUnderside()
            .Paint(point => Color.Lerp(Palette.Lagoon, Palette.Sea, (point.Length() - 7) / 8)).ToObject("Sea", Materials.Water).Spawn();
        // The texture runs from 0 at Radius to 1 at the ring's outer edge, 1.5 further out. It is
        // set before Outline bends the ring, so the foam follows the bent shore.
        Outline(Shape.Lathe(40, (Radius + 1.5f, 0.01f), (Radius - 0.1f, 0.01f)).Where(face => face.Centre.XZ.Length() > 1)
            .Textured(point => new(0, (point.XZ.Length() - Radius) / 1.5f))).ToObject("Shore", Materials.ShoreFoam).Spawn();
        Resources.Load<SceneObject>("Boats/skiff").CloneDormant().Placed(3.2f, 0, -7.2f).Turned(yaw: 250).Resized(1.3f).Spawn();
        CharacterShots.Captain().Placed(-0.9f, Beach, -4).Turned(yaw: 190);
        Stage.LookAt(new(0, 1.1f, -1), distance: 23);
    }

    /// <summary>
    /// The noise is read from the direction alone, so rings at different heights bend alike and
    /// stay stacked. Scaling the point also scales its height, which WithY puts back.
    /// </summary>
    private static Model Outline(Model round) =>
        round.Deform(point => (point * (0.9f + 0.2f * Noise.Smooth(point.WithY(0).Normalized * 1.8f))).WithY(point.Y));

    private static Model Island() =>
        Outline(Shape.Lathe(40, (Radius, 0), (Radius - 0.4f, Beach * 0.7f), (Radius - 1, Beach)).Smooth().Paint(Palette.WetSand, Palette.Sand))
        + Outline(Shape.Lathe(26, (4.1f, Beach), (3.9f, Lawn - 0.16f)).Paint(Palette.Clay, Palette.Ochre).Mottle()
            + Shape.Lathe(26, (4.05f, Lawn - 0.2f), (4.08f, Lawn - 0.06f), (3.9f, Lawn)).Paint(Palette.Leaf, Palette.Grass)).At(0, 0, 1.2f);

    /// <summary>
    /// The tufts are centred 1.2 along z, as the lawn is in Island, so the two must move together.
    /// </summary>
    private static Model OnTheLawn() => Houses.Cottage().At(0.2f, 0, 1.6f)
        + Trees.Broadleaf().At(-2.6f, 0, 2.8f)
        + Trees.BerryBush(Palette.Berry).At(-2, 0, 0.2f) + Trees.Bush(1).At(2.4f, 0, 0.4f)
        + Flowers.Patch(Palette.White).AtEach((-1.2f, 0, -1.2f), (-2.9f, 0, 0.8f)) + Flowers.Patch(Palette.Coral, 1).At(1.6f, 0, -1.1f)
        + Flowers.GrassTuft().Scatter(14, 3.4f).At(0, 0, 1.2f);

    private static Model OnTheBeach() => Trees.Palm().At(-4.6f, 0, -0.6f) + Trees.Palm(1).At(4.6f, 0, 0.2f)
        + Rocks.MossyBoulder(1, 0.75f).At(-5.2f, -0.1f, 2) + Rocks.Boulder().At(4, 0, -3) + Rocks.Pebbles().AtEach((-1.5f, 0, -4.4f), (3, 0, -3.8f))
        + Cargo.Chest().Turn(20).At(-3, 0, -3) + Cargo.Barrel().At(1.8f, 0, -3.9f) + Cargo.Crate().Turn(15).At(2.3f, 0, -3.2f)
        + Cargo.Sack().At(1.5f, 0, -3.2f) + Jetties.Dock(1.3f, 3.4f).At(0.2f, 0.14f, -6.4f);
}
