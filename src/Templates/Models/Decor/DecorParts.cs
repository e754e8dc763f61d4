namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>Pieces and placings that the decorations share.</summary>
public static class DecorParts
{
    /// <summary>Copies one behind another along z, centred on the origin, as the slats of a seat.</summary>
    public static Model Across(this Model part, int count, float spacing) =>
        Model.Repeat(count, index => part.At(0, 0, (index - (count - 1) / 2f) * spacing));

    /// <summary>A glass lantern with a cap and a ring to hang it by; its glow is the theme's.</summary>
    public static Model Lantern(DecorLook look, float size = 1) => (Shape.Lathe(6, (0.09f, 0.02f), (0.12f, 0.12f), (0.09f, 0.24f)).Paint(look.Glow).Glowing()
        + Shape.Box(0.04f, 0.26f, 0.04f).At(0.1f, 0, 0).Around(4).Paint(look.Metal)
        + (Shape.Cone(0.16f, 0.12f, 6).Raised(0.24f) + Shape.Cylinder(0.13f, 0.03f, 6) + Shape.Torus(0.04f, 0.012f, 6, 3).Pitch(90).Raised(0.39f)).Paint(look.Metal)).Scale(size);

    /// <summary>A flower on a stalk with a leaf, in the theme's bloom: a few faces, since a planter holds a bunch of them.</summary>
    public static Model Bloom(DecorLook look, int seed = 0) => (Shape.Cone(0.018f, 0.2f, 3).WithoutUnderside().Paint(look.Leaf)
        + Shape.Leaf(0.14f, 0.07f, segments: 1).Pitch(-35).Turn(seed * 77).Paint(look.Leaf)
        + Shape.Lathe(5, (0.025f, 0), (0.095f, 0.035f), (0, 0.06f)).Turn(seed * 31).Raised(0.19f).Paint(seed % 2 == 0 ? look.Bloom : look.Trim)).Swaying(0.5f);

    /// <summary>A round clump of leaves.</summary>
    public static Model Greenery(DecorLook look, float radius, int seed = 0) =>
        Shape.Blob(radius, 0.2f, seed, detail: 0).Paint(look.Leaf.Shaded(0.8f), Color.Lerp(look.Leaf, Palette.Lime, 0.3f)).Mottle(0.05f, seed);
}
