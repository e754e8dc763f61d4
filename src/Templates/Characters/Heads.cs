/*
 * Builds the heads of people and pets. People get a skull with ears and five thin patches that
 * show squares of a shared picture of faces, while pets have eyes and snout modelled in. Both
 * carry an "acc_locator" object at the middle of the head, for things made about that origin. At
 * turns angles into points of the skull, and the hair, headwear and monsters rely on it too.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>Heads, modelled about their middle, which is also the origin of hair, hats and glasses.</summary>
internal static class Heads
{
    public const float Radius = 0.33f;

    /// <summary>
    /// The face sheet is eight squares wide and high. The lift holds a patch 2 percent outside the
    /// skull, so that the two surfaces do not fight for the same pixels.
    /// </summary>
    private const float Cell = 0.125f, DecalLift = 1.02f;

    /// <summary>Every face that a puppet can make, which the party wears from the first island on.</summary>
    public const string FacesPicture = "Characters/Faces";

    /// <summary>From the neck.</summary>
    public static Vector3 Middle { get; } = new(0, 0.29f, 0.01f);

    /// <summary>
    /// Made on first use and then shared by all patches. The picture is thus loaded only when a
    /// head with a face is built, not when hair or hats merely ask for At.
    /// </summary>
    private static Material FaceMaterial
    {
        get
        {
            field ??= Materials.Textured(Resources.Load<Texture>(FacesPicture), isCutOut: true);
            // The patches lie almost on the skin and would otherwise shade it.
            field.CastsShadows = false;
            return field;
        }
    }

    /// <summary>A point of the skull, by degrees round from the nose and up from the level of the ears.</summary>
    public static Vector3 At(float yaw, float rise, float lift = 1) => Quaternion.Euler(-rise, yaw, 0) * Vector3.Forward * (Radius * lift);

    public static SceneObject Round(float nose = 0.042f) =>
        WithFace(Skull(nose) + Shape.Ball(0.07f, 6).Scale(0.7f, 1, 0.8f).At(At(90, -8)).MirrorX());

    /// <summary>
    /// A perk of 0 lays the ears straight out to the sides and 90 stands them upright.
    /// </summary>
    public static SceneObject LongEared(float perk) =>
        WithFace(Skull(0.05f)
            + Shape.Lathe(5, (0.04f, 0), (0.1f, 0.12f), (0, 0.38f)).Smooth().Scale(1, 1, 0.5f).Roll(perk - 90).At(At(90, -5, 0.9f))
            .MirrorX());

    public static SceneObject Dog() => Pet(Shape.Ball(0.1f, 6).Scale(0.45f, 1.3f, 0.8f).Roll(20).At(0.21f, 0, 0), snout: 1.2f);

    public static SceneObject Cat() => Pet(Shape.Cone(0.085f, 0.16f, 4).Scale(1, 1, 0.6f).Roll(-22).At(0.11f, 0.12f, 0), snout: 0.7f);

    public static Model Skull(float nose) =>
        Shape.Ball(Radius, 12) + Shape.Ball(nose, 6).Scale(1.2f, 0.9f, 1).Paint(new Color(1, 0.86f, 0.82f)).At(At(0, -11));

    private static SceneObject Pet(Model ear, float snout)
    {
        // The nose follows the snout: at 1.2 for a dog it sits at 0.17 + 0.085 * 1.2 = 0.272, just
        // within the muzzle's tip at 0.278.
        var head = Shape.Ball(0.2f, 10).Scale(1.1f, 0.95f, 1).Wearing(Cloth.Coat) + ear.MirrorX().Wearing(Cloth.Trousers)
            + Shape.Ball(0.09f, 6).Scale(1.15f, 0.8f, snout).At(0, -0.055f, 0.17f).Wearing(Cloth.Shirt)
            + (Shape.Ball(0.03f, 5).At(0, -0.02f, 0.17f + 0.085f * snout).Paint(Palette.Ink)
                + Shape.Ball(0.033f, 6).Scale(1, 1.3f, 0.6f).At(0.09f, 0.04f, 0.172f).MirrorX().Paint(Palette.Ink)
                + Shape.Ball(0.011f, 4).At(0.095f, 0.06f, 0.19f).MirrorX()).Wearing(Cloth.Shirt);
        var middle = new Vector3(0, 0.15f, 0.05f);
        // Headwear is made for a skull of radius 0.33. At 0.62 that becomes about 0.2, the radius
        // of a pet's head.
        return head.At(middle).ToObject("Head", Materials.Skin()).Add(new SceneObject("acc_locator").Placed(middle).Resized(0.62f));
    }

    /// <summary>
    /// Sheet corners count from the bottom, so 1 - Cell is the top row, 1 - 3 * Cell the third and
    /// 1 - 5 * Cell the fifth. The right eyebrow is the left one's square mirrored.
    /// </summary>
    private static SceneObject WithFace(Model skull) => skull.Wearing(Cloth.Skin).At(Middle).ToObject("Head", Materials.Skin()).Add(
        new SceneObject("acc_locator").Placed(Middle),
        Decal("eyes_left", yaw: -24, rise: -3, size: 42, sheetCorner: new(Cell / 2, 1 - Cell)),
        Decal("eyes_right", yaw: 24, rise: -3, size: 42, sheetCorner: new(Cell / 2, 1 - Cell)),
        Decal("eyebrow_left", yaw: -24, rise: 17, size: 30, sheetCorner: new(Cell / 2, 1 - 3 * Cell)),
        Decal("eyebrow_right", yaw: 24, rise: 17, size: 30, sheetCorner: new(Cell / 2, 1 - 3 * Cell), isMirrored: true),
        Decal("mouth", yaw: 0, rise: -27, size: 36, sheetCorner: new(0, 1 - 5 * Cell)));

    /// <summary>A patch that hugs the skull, <paramref name="size"/> degrees square, and shows one square of the face sheet.</summary>
    private static SceneObject Decal(string name, float yaw, float rise, float size, Vector2 sheetCorner, bool isMirrored = false) =>
        Shape.Surface(3, 3, (u, v) => new(u, v, 0))
            .Textured(point => sheetCorner + new Vector2(isMirrored ? 1 - point.X : point.X, point.Y) * Cell)
            .Deform(point => Middle + At(yaw - (point.X - 0.5f) * size, rise + (point.Y - 0.5f) * size, DecalLift))
            .Smooth().ToObject(name, FaceMaterial);
}
