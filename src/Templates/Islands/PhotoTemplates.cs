/*
 * Builds what the photo activity puts in the world: the aim marker and view cone, registered under
 * names that GridSceneInteractionController defines, and the booth and billboard that players tap.
 * CameraBody is the shared piece, scaled down for the cone, the kiosk's counter and the top of the
 * board. Models here face negative z, so fronts, lenses and the photo sit at negative z offsets.
 */
using Quillhaven.Kelpmoor.Game.Island.Play.Objects;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The camera's aim marker and view cone, the photo booth, and the board that shows a photo.</summary>
internal static class PhotoTemplates
{
    /// <summary>
    /// The board sizes drive both the frame and the photo, so that they change together: the photo
    /// is 1.6 by 0.97 and the frame 2.02 by 1.39.
    /// </summary>
    private const float ConeLength = 1.8f, ConeRadius = 0.75f, BoardWidth = 1.9f, BoardHeight = 1.27f, BoardLift = 1.05f;

    /// <summary>A ring on the ground where the camera aims; its forward axis is the ground's normal.</summary>
    [Template(GridSceneInteractionController.AimMarkerTemplate)]
    private static SceneObject AimMarker()
    {
        var ring = Shape.Torus(0.42f, 0.06f, 16, 5).Paint(Palette.Gold, Palette.Mango)
            + Shape.Cone(0.1f, 0.2f, 4).Pitch(90).Around(4, 0.6f).Paint(Palette.Coral)
            + Shape.Disc(0.09f, 10).Raised(0.02f).Paint(Palette.Cream);
        // The marker is modelled lying flat, then pitched so that its up becomes forward. The lift
        // of 0.05 must come before the pitch, or it would slide the ring along the ground instead
        // of off it.
        return new SceneObject("Photo aim marker").Add(ring.Glowing(0.6f).Raised(0.05f).Pitch(90).ToObject());
    }

    /// <summary>A little box camera at the tip of a pale pyramid that opens towards what it sees, along its back.</summary>
    [Template(GridSceneInteractionController.ViewConeTemplate)]
    private static SceneObject ViewCone()
    {
        // Lowering the cone by its own length brings the tip to the origin, so the pitch swings
        // the base out to z -1.8 while the tip stays put. The turn of 45 comes first, to square
        // the four sides to the axes. The alpha in the paint relies on the translucent material
        // given below.
        var view = Shape.Cone(ConeRadius, ConeLength, 4).Turn(45).Raised(-ConeLength).Pitch(90).Scale(1.3f, 1, 1)
            .Paint(Palette.Cream.WithAlpha(0.28f), Palette.Gold.WithAlpha(0.12f));
        var camera = CameraBody().Scale(0.8f).At(0, 0, 0.12f).Turn(180);
        return new SceneObject("Camera view").Add(view.ToObject("View", Materials.Translucent), camera.Glowing(0.3f).ToObject());
    }

    /// <summary>
    /// A striped kiosk with a great brass lens in its south face: the party lines up three cells in front of it and faces it.
    /// Only its counter takes taps.
    /// </summary>
    [Template(Folder + "photo_booth")]
    private static SceneObject PhotoBooth() =>
        Kiosk().TappableWithin(new PhotoBoothObject(), GridSceneInteractionObject.InteractionType.Talk, new Bounds(new(0, 1.1f, 0), new(1.6f, 2.2f, 1.4f)));

    [Template(Folder + "photo_billboard")]
    private static SceneObject PhotoBillboard()
    {
        // The material is copied before it is coloured, so that the sand tint stays off the shared
        // white one.
        var surface = Materials.Textured(Texture.White).Copy();
        surface.Color = Palette.Sand;
        // The frame's front face is at z -0.07, so the photo hangs 0.03 clear of it. This same
        // object is the behaviour's PhotoPlane and a child of the board.
        var plane = Shape.Quad(BoardWidth - 0.3f, BoardHeight - 0.3f).At(0, BoardLift + 0.15f, -0.1f).ToObject("Photo", surface);
        var billboard = new PhotoBillboardObject { PhotoPlane = plane };
        return Board().TappableWithin(billboard, GridSceneInteractionObject.InteractionType.Examine,
            new Bounds(new(0, 1.3f, 0), new(2.1f, 2.6f, 0.5f))).Add(plane);
    }

    /// <summary>
    /// The box is centred on the origin, so users can scale and place it by its middle. The barrel
    /// starts at the front face, z -0.13, and ends at -0.29; the glass runs on to -0.30 so that it
    /// shows.
    /// </summary>
    private static Model CameraBody() =>
        Shape.Box(0.42f, 0.3f, 0.26f, bevel: 0.05f).Centred().Paint(Palette.Walnut, Palette.Bark)
        + Shape.Cylinder(0.11f, 0.16f, 10, 0.02f).Pitch(-90).At(0, 0, -0.13f).Paint(Palette.Ink)
        + Shape.Cylinder(0.07f, 0.02f, 10).Pitch(-90).At(0, 0, -0.28f).Paint(Palette.Shallows).Glowing(0.4f)
        + Shape.Box(0.12f, 0.07f, 0.1f, bevel: 0.02f).At(0.1f, 0.15f, 0).Paint(Palette.Gold);

    private static Model Kiosk()
    {
        var posts = Shape.Box(0.12f, 1.66f, 0.12f, bevel: 0.03f).At(0.72f, 0, 0.58f).MirrorX()
            + Shape.Box(0.12f, 1.66f, 0.12f, bevel: 0.03f).At(0.72f, 0, -0.58f).MirrorX();
        var walls = Shape.Box(1.5f, 1.55f, 1.2f, bevel: 0.05f).Raised(0.1f).Paint(Palette.Cream, Palette.Sand).Jitter(0.01f);
        var stripes = Shape.Box(0.13f, 1.5f, 0.03f).At(0, 0.12f, -0.61f).Row(5, 0.3f).Paint(Palette.Coral, Palette.Terracotta);
        // The heights stack: the slab ends at 1.77, where the pyramid starts, and the pyramid ends
        // at 2.22, just under the ball. Moving one means moving those above it.
        var awning = Shape.Box(1.82f, 0.12f, 1.52f, bevel: 0.05f).Raised(1.65f).Paint(Palette.Cream)
            + Shape.Cone(1.15f, 0.45f, 4).Turn(45).Scale(1.1f, 1, 1).Raised(1.77f).Paint(Palette.Terracotta, Palette.Coral)
            + Shape.Ball(0.09f, 6).Raised(2.24f).Paint(Palette.Gold);
        // Each layer of the lens begins where the last one ends, from the wall at -0.62 through
        // -0.8 to the glass at -0.86.
        var lens = Shape.Cylinder(0.3f, 0.18f, 12, 0.04f).Pitch(-90).At(0, 1.02f, -0.62f).Paint(Palette.Gold, Palette.Mango)
            + Shape.Cylinder(0.22f, 0.05f, 12).Pitch(-90).At(0, 1.02f, -0.8f).Paint(Palette.Ink)
            + Shape.Disc(0.15f, 12).Pitch(-90).At(0, 1.02f, -0.86f).Paint(Palette.Shallows).Glowing(0.5f);
        var counter = Shape.Box(1.6f, 0.1f, 0.3f, bevel: 0.03f).At(0, 0.72f, -0.7f).Paint(Palette.Oak)
            + Shape.Box(0.34f, 0.2f, 0.05f, bevel: 0.02f).At(0.5f, 0.9f, -0.78f).Paint(Palette.Teal);
        return (walls + posts.Paint(Palette.Walnut, Palette.Bark) + stripes + awning + lens + counter
            + CameraBody().Scale(0.7f).At(-0.45f, 0.95f, -0.72f)).Grounded();
    }

    private static Model Board()
    {
        var posts = Shape.Box(0.14f, 2.45f, 0.14f, bevel: 0.03f).At(BoardWidth / 2 + 0.04f, 0, 0.05f).MirrorX().Paint(Palette.Walnut, Palette.Bark).Jitter(0.01f);
        var frame = Shape.Box(BoardWidth + 0.12f, BoardHeight + 0.12f, 0.14f, bevel: 0.04f).Raised(BoardLift).Paint(Palette.Oak, Palette.Walnut);
        var roof = Shape.Box(BoardWidth + 0.5f, 0.1f, 0.5f, bevel: 0.04f).Raised(BoardLift + BoardHeight + 0.22f).Pitch(-8).Paint(Palette.Teal, Palette.DeepTeal);
        // The pins sit at the photo's corners, just beyond its half width of 0.8, so a change to
        // the board's width or lift needs these fixed numbers changed too.
        var pins = Shape.Ball(0.05f, 5).AtEach((-0.82f, 2.2f, -0.09f), (0.82f, 2.2f, -0.09f), (-0.82f, 1.12f, -0.09f), (0.82f, 1.12f, -0.09f)).Paint(Palette.Coral);
        var camera = CameraBody().Scale(0.9f).At(0, BoardLift + BoardHeight + 0.45f, 0);
        // The camera and grass are joined after Grounded and keep the heights given here. MirrorX
        // applies to the tuft alone, giving one on each side.
        return (posts + frame + roof + pins).Grounded() + camera + Flowers.GrassTuft().At(1, 0, -0.2f).MirrorX();
    }
}
