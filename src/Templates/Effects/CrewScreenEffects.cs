/*
 * Models the overlays that the crew screen lays over items, and a glowing effect for badges.
 * Remove and Incompatible pass a mark to Sign, which sets it on a round, rimmed disc; the sold-out
 * plank and the padlock are built on their own. The signs face -z, so details that must be seen
 * sit at negative z.
 */
namespace Quillhaven.Kelpmoor.Templates.Effects;

/// <summary>The signs over the crew screen's clothes, and the ring of light round a member whose badge goes up.</summary>
internal static class CrewScreenEffects
{
    private const float SignRadius = 0.5f, SignDepth = 0.12f;

    [Template("Effects/CrewRemoveItemOverlay")]
    private static SceneObject Remove() => Sign(Palette.Coral, Shape.Box(0.56f, 0.14f, 0.06f, 0.03f).Paint(Palette.Cream));

    [Template("Effects/IncompatibleItemOverlay")]
    private static SceneObject Incompatible() =>
        Sign(Palette.Slate, Shape.Box(0.7f, 0.12f, 0.06f, 0.03f).Roll(45).Paint(Palette.Cream), see: 0.7f);

    [Template("Effects/CrewSoldOutOverlay")]
    private static SceneObject SoldOut()
    {
        // The plank's face is at z = -0.06, so the nails and stripe at -0.07 stand in front of it.
        // Rolling the sum tilts all three together.
        var plank = Shape.Box(1.3f, 0.34f, SignDepth, 0.05f).Crooked(0.02f).Paint(Palette.Oak, Palette.Driftwood);
        var nails = Shape.Ball(0.035f, 6).AtEach((-0.56f, 0.08f, -0.07f), (0.56f, 0.08f, -0.07f)).Paint(Palette.Iron);
        var stripe = Shape.Box(1.16f, 0.08f, 0.02f).At(0, -0.06f, -0.07f).Paint(Palette.Terracotta);
        return (plank + nails + stripe).Roll(-12).ToObject("SoldOut");
    }

    [Template("Effects/CrewLockedItemOverlay")]
    private static SceneObject Locked()
    {
        var body = Shape.Box(0.5f, 0.42f, 0.2f, 0.06f).Paint(Palette.Brass, Palette.Gold);
        // The lower part of this upright ring is hidden inside the body, which leaves only the
        // arch showing.
        var shackle = Shape.Torus(0.15f, 0.04f, 12, 6).Pitch(90).Raised(0.26f).Paint(Palette.Silver);
        var keyhole = Shape.Cylinder(0.05f, 0.04f, 8).Pitch(90).At(0, 0.02f, -0.1f).Paint(Palette.Walnut);
        return (shackle + body + keyhole).ToObject("Locked");
    }

    /// <summary>Rings that rise round the member's feet; its shader reads the four values that the screen sets.</summary>
    [Template("Effects/PowerBadgeCrewScreenEffect")]
    private static SceneObject BadgeRings()
    {
        // The hoops narrow as they climb, from 0.55 at the feet to 0.3 at a height of 1.
        var rings = (Shape.Hoop(0.55f, 0.03f, 20).Paint(Palette.Gold) + Shape.Hoop(0.42f, 0.025f, 18).Raised(0.5f).Paint(Palette.Lamplight)
            + Shape.Hoop(0.3f, 0.02f, 16).Raised(1).Paint(Palette.Cream)).Glowing();
        var effect = new SceneObject("BadgeRings").Add(rings.ToObject("Rings"), new SceneObject("Sparkles").Placed(0, 0.6f, 0).With(
            Fx.Sparkles().Streaming(perSecond: 12).Tinted(Palette.Gold)));
        return effect;
    }

    /// <summary>
    /// Only the disc takes the transparency in `see`; rim and mark keep their own paint.
    /// </summary>
    private static SceneObject Sign(Color colour, Model mark, float see = 1)
    {
        var disc = Shape.Cylinder(SignRadius, SignDepth, 16, 0.04f).Pitch(90).Paint(colour.WithAlpha(see), colour.Shaded(0.8f).WithAlpha(see));
        var rim = Shape.Torus(SignRadius, 0.04f, 16, 6).Pitch(90).Paint(Palette.Cream);
        // The mark's centre lands at z = -0.08. A mark 0.06 deep then spans -0.11 to -0.05,
        // sinking 0.01 into the disc's face at -0.06 so that no gap shows.
        return (disc + rim + mark.At(0, 0, -SignDepth / 2 - 0.02f)).ToObject("Sign");
    }
}
