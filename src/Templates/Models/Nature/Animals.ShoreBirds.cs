namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

/// <summary>The heads and long legs of the sea and shore birds, which sit on the songbirds' body and wings.</summary>
public static partial class Animals
{
    /// <summary>A songbird's body lifted onto long legs, <paramref name="lift"/> higher.</summary>
    public static Model WaderBody(Color feathers, Color breast, Color legs, float lift) =>
        BirdTorso(feathers, breast).Raised(lift)
        + (Shape.Cylinder(0.016f, 0.16f + lift, 4) + Shape.Box(0.07f, 0.015f, 0.1f).At(0, 0, 0.02f)).At(0.05f, 0, 0).MirrorX().Paint(legs);

    /// <summary>Dark on top, with pale cheeks and a tall striped beak.</summary>
    public static Model PuffinHead(Color cap, Color face) => Egg(0.12f, 1).Raised(0.06f).Paint(cap)
        .PaintFaces(side => MathF.Abs(side.Normal.X) > 0.45f && side.Centre.Y < 0.1f ? face : null)
        + Shape.Cone(0.06f, 0.14f, 4).Scale(0.7f, 1, 1.7f).Pitch(95).At(0, 0.04f, 0.09f)
            .Paint(point => point.Z > 0.16f ? Palette.Coral : point.Z > 0.13f ? Palette.Gold : Palette.Slate)
        + Eyes(0.085f, 0.09f, 0.065f);

    /// <summary>A long neck craning up from the shoulders, a black crest and a dagger of a beak.</summary>
    public static Model HeronHead(Color feathers, Color beak) =>
        Shape.Lathe(6, (0.055f, 0), (0.04f, 0.14f), (0.045f, 0.26f)).Bend(-20).Turn(-90).Paint(Palette.White, feathers)
        + (Egg(0.085f, 1.2f).Paint(feathers)
            + Shape.Cone(0.03f, 0.26f, 4).Pitch(92).At(0, 0, 0.07f).Paint(beak)
            + Shape.Cone(0.02f, 0.18f, 3).Pitch(-115).At(0, 0.05f, -0.05f).Paint(Palette.Ink)
            + Eyes(0.06f, 0.025f, 0.04f)).At(0, 0.3f, 0.08f);

    /// <summary>A great bill with a pouch slung under it, resting on the chest.</summary>
    public static Model PelicanHead(Color feathers, Color bill) => Egg(0.11f, 1.15f).Raised(0.06f).Paint(feathers)
        + Shape.Box(0.07f, 0.035f, 0.34f, bevel: 0.012f).Pitch(12).At(0, 0.05f, 0.24f).Paint(bill)
        + Egg(0.06f, 3.2f, 6).Pitch(12).At(0, -0.02f, 0.2f).Paint(bill.Shaded(0.9f), bill)
        + Shape.Cone(0.022f, 0.05f, 4).Pitch(150).At(0, 0.015f, 0.41f).Paint(Palette.Coral)
        + Eyes(0.075f, 0.1f, 0.05f);
}
