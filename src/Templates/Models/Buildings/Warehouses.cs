/*
 * Models a warehouse and a free-standing hoist, both with a crate slung on a rope. They share
 * Load, whose origin is the top of the rope, so each caller places it at the height of its own
 * beam or arm. Both sum their parts first and ground the result last.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

public static class Warehouses
{
    /// <summary>Fills three cells by three, with a crate hanging from the beam over its door.</summary>
    public static Model Warehouse()
    {
        // The beam lies at Eaves + 0.75 = 2.85 and runs from z = -1.9 to -1.1, so its inner end is
        // buried in the front wall. The load hangs near the outer end, its crate's underside at
        // 2.85 - 0.35 - 0.36 = 2.14, clear above the door.
        const float Width = 2.9f, Depth = 2.4f, Eaves = 2.1f, Front = -Depth / 2;
        return (HouseParts.Walls(Width, Eaves, Depth, Palette.Terracotta)
            + HouseParts.Roof(Width, 1.15f, Depth, Palette.Navy, Palette.Pine).Raised(Eaves)
            + HouseParts.Door(Palette.Pine).Scale(1.15f).At(0, 0, Front - 0.03f)
            + HouseParts.Porthole(0.2f).At(0.98f, 1.45f, Front).MirrorX()
            + Shape.Box(0.14f, 0.14f, 0.8f).Paint(Palette.Bark).At(0, Eaves + 0.75f, Front - 0.3f)
            + Load(0.36f, drop: 0.35f).At(0, Eaves + 0.75f, Front - 0.55f)
            + Cargo.Crate(0.5f).Turn(12).At(1.05f, 0, Front - 0.2f)
            + Cargo.Crate(0.34f).Turn(-20).At(1.05f, 0.5f, Front - 0.2f)
            + Cargo.Crate(0.42f).Turn(-8).At(-1.05f, 0, Front - 0.18f)).Crooked(0.04f).Grounded();
    }

    /// <summary>
    /// The load hangs from y = 1.8, the arm's underside, on the side away from the post. Its crate
    /// ends at 1.8 - 0.6 - 0.48 = 0.72, above the base.
    /// </summary>
    public static Model Hoist() => (Shape.Box(0.8f, 0.16f, 0.8f, bevel: 0.04f).Paint(Palette.Slate, Palette.Stone)
        + Shape.Box(0.2f, 2, 0.2f, bevel: 0.03f).Paint(Palette.DeepTeal, Palette.Teal).At(0.25f, 0, 0.15f)
        + Shape.Box(1, 0.16f, 0.16f, bevel: 0.03f).Paint(Palette.Teal).At(0, 1.8f, 0.15f)
        + Shape.Box(0.28f, 0.28f, 0.28f, bevel: 0.08f).Paint(Palette.Gold).At(0.25f, 1.74f, 0.15f)
        + Shape.Box(0.3f, 0.3f, 0.3f, bevel: 0.08f).Paint(Palette.Brass).At(0.25f, 0.6f, 0.15f)
        + Load(0.48f, drop: 0.6f).At(-0.32f, 1.8f, 0.1f)).Grounded();

    /// <summary>A crate on a rope, hanging below y = 0.</summary>
    private static Model Load(float size, float drop) =>
        Shape.Box(0.04f, drop, 0.04f).Paint(Palette.Rope).Raised(-drop) + Cargo.Crate(size).Turn(25).Raised(-drop - size);

}
