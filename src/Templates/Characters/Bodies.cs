/*
 * Builds the bodies of people and pets from simple shapes and fixes each part to the joint that
 * moves it. The four human shapes differ in the girth, hem and flare that they pass to Person, and
 * share arms, legs and skeleton. Each part is marked with a Cloth, so one body can be worn in many
 * colours.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>The body shapes. They are white, and take their colours from an <see cref="Outfit"/>.</summary>
internal static class Bodies
{
    public static Model Wearing(this Model part, Cloth cloth) => Outfit.Dress(part, cloth);

    public static Model Jacket() => Person(girth: 1, hem: 0.29f, flare: 0.215f);

    public static Model Stout() => Person(girth: 1.22f, hem: 0.27f, flare: 0.2f);

    public static Model Frock() => Person(girth: 0.95f, hem: 0.15f, flare: 0.31f);

    public static Model Greatcoat() => Person(girth: 1.05f, hem: 0.2f, flare: 0.26f)
        + Shape.Dome(0.075f, 6).Scale(1.1f, 0.6f, 1).At(0.2f, 0.69f, 0).Wearing(Cloth.Trim).OnPair(Skeleton.LeftArm, Skeleton.RightArm);

    public static Model Pet()
    {
        // The trunk, with chest patch and collar, rides on the chest joint together with the tail,
        // while the legs use the arm and leg joints, so clips written for those joints move a pet
        // too.
        var trunk = Shape.Ball(0.17f).Scale(1, 0.92f, 1.55f).Raised(0.28f).Wearing(Cloth.Coat)
            + Shape.Ball(0.11f, 6).At(0, 0.25f, 0.18f).Wearing(Cloth.Shirt)
            + Shape.Torus(0.12f, 0.03f, 8, 4).Pitch(35).At(0, 0.37f, 0.17f).Wearing(Cloth.Scarf);
        var tail = Shape.Tube(5, along => 0.05f - 0.03f * along, new(0, 0.32f, -0.22f), new(0, 0.42f, -0.34f), new(0, 0.58f, -0.33f));
        var leg = Shape.Cylinder(0.05f, 0.22f, 6).Smooth().Raised(0.03f).Wearing(Cloth.Coat)
            + Shape.Dome(0.068f, 6).At(0, 0, 0.015f).Wearing(Cloth.Shirt);
        return (trunk + tail.Wearing(Cloth.Trousers)).On(Skeleton.Chest)
            + leg.At(Skeleton.FourLegged.Shoulder.WithY(0)).OnPair(Skeleton.LeftArm, Skeleton.RightArm)
            + leg.At(Skeleton.FourLegged.Hip.WithY(0)).OnPair(Skeleton.LeftLeg, Skeleton.RightLeg);
    }

    /// <summary>
    /// Girth scales the trunk alone, so the limbs keep to the joints at any width. Depth is 0.86 of
    /// the width: a frock's hem is 0.31 * 0.95 = 0.29 across its half-width and 0.25 front to back.
    /// </summary>
    private static Model Person(float girth, float hem, float flare) =>
        Trunk(hem, flare).Scale(girth, 1, girth * 0.86f).On(Skeleton.Chest)
        + Arm().At(Skeleton.Upright.Shoulder).OnPair(Skeleton.LeftArm, Skeleton.RightArm)
        + Leg().At(Skeleton.Upright.Hip.WithY(0)).OnPair(Skeleton.LeftLeg, Skeleton.RightLeg);

    private static Model Trunk(float hem, float flare)
    {
        var coat = Shape.Lathe(10, (flare, hem), (0.195f, 0.42f), (0.19f, 0.58f), (0.15f, 0.7f), (0.07f, 0.75f)).Smooth();
        static bool IsShirtFront(Face face) => face.Centre is { Z: > 0, Y: > 0.42f, X: > -0.05f and < 0.05f };
        // The coat is split by one test and its opposite, so each face gets exactly one cloth,
        // with no gap or doubled face at the shirt front.
        return coat.Where(IsShirtFront).Wearing(Cloth.Shirt) + coat.Where(face => !IsShirtFront(face)).Wearing(Cloth.Coat)
            + Shape.Cylinder(0.208f, 0.055f, 10).Smooth().Raised(0.39f).Wearing(Cloth.Trim)
            + Shape.Box(0.08f, 0.075f, 0.03f).At(0, 0.38f, 0.2f).Wearing(Cloth.Scarf)
            + Shape.Torus(0.125f, 0.045f, 8, 4).Raised(0.71f).Wearing(Cloth.Scarf)
            + Shape.Extrude(0.03f, (-0.075f, 0.7f), (0.075f, 0.7f), (0, 0.56f)).At(0, 0, 0.18f).Wearing(Cloth.Scarf);
    }

    /// <summary>
    /// The arm is modelled from the shoulder as origin. The sleeve is moved out to its place on the
    /// body while it is given its cloth and then moved back, so the two shifts cancel in the shape
    /// and count only for what Dress reads from position.
    /// </summary>
    private static Model Arm() =>
        Shape.Lathe(6, (0.068f, 0.06f), (0.06f, 0.28f), (0, 0.34f)).Smooth().Towards(-Skeleton.Hand).At(Skeleton.Hand)
            .At(Skeleton.Upright.Shoulder)
            .Wearing(Cloth.Sleeves).At(-Skeleton.Upright.Shoulder)
        + Shape.Ball(0.072f, 6).At(Skeleton.Hand).Wearing(Cloth.Skin);

    /// <summary>
    /// Modelled up from the ground, which is why Person and Pet set the height of the hip to zero
    /// before they place a leg.
    /// </summary>
    private static Model Leg() => Shape.Lathe(6, (0.062f, 0.08f), (0.085f, 0.36f)).Smooth().Wearing(Cloth.Trousers)
        + (Shape.Dome(0.095f, 7).Scale(0.92f, 1.15f, 1.4f).At(0, 0, 0.035f) + Shape.Cylinder(0.078f, 0.08f, 6).Smooth().Raised(0.07f))
            .Wearing(Cloth.Boots);
}
