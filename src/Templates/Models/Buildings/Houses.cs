/*
 * Builds the plain cottage, in colours the caller may choose, and the lookout, which sets a lamp
 * tower into a similar cottage. Both join HouseParts pieces around a front wall at z = -Depth / 2
 * and finish with Crooked and Grounded on the whole. CaptainsCottage uses the cottage as its
 * smallest size.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

public static class Houses
{
    public static Model Cottage() => Cottage(Palette.Coral, Palette.Teal);

    /// <summary>Fills three cells by three, with its door in the middle of the front.</summary>
    public static Model Cottage(Color roof, Color trim)
    {
        // CaptainsCottage repeats these measurements for its larger sizes, so a change here alone
        // would make the house change shape when it is enlarged.
        const float Width = 2.8f, Depth = 2.4f, Eaves = 1.85f, Front = -Depth / 2;
        var window = HouseParts.Window(trim) + HouseParts.WindowBox(Palette.Blossom);
        // The chimney starts 0.3 above the eaves, under the slope, which at x = 0.8 is about 0.58
        // above them, so its base is hidden.
        return (HouseParts.Walls(Width, Eaves, Depth, Palette.Cream)
            + HouseParts.Roof(Width, 1.35f, Depth, roof, Palette.Cream).Raised(Eaves)
            + HouseParts.Chimney(1.35f).At(0.8f, Eaves + 0.3f, 0.45f)
            + HouseParts.Door(trim).At(0, 0, Front - 0.03f)
            + HouseParts.Porthole().At(0, Eaves + 0.5f, Front)
            + window.Scale(0.8f).At(0.9f, 0.85f, Front).MirrorX()
            + window.Turn(-90).At(Width / 2, 0.8f, 0).MirrorX()).Crooked(0.05f).Grounded();
    }

    /// <summary>A cottage with a lamp tower through its roof, to be seen from every island. Fills three cells by three.</summary>
    public static Model Lookout()
    {
        const float Width = 2.8f, Depth = 2.4f, Eaves = 1.7f, Front = -Depth / 2, Tower = 1.15f, Gallery = 4.2f;
        var window = HouseParts.Window(Palette.Gold) + HouseParts.WindowBox(Palette.Blossom);
        var cottage = HouseParts.Walls(Width, Eaves, Depth, Palette.Cream)
            + HouseParts.Roof(Width, 1.2f, Depth, Palette.Teal, Palette.Cream).Raised(Eaves)
            + HouseParts.Door(Palette.Gold).At(0, 0, Front - 0.03f)
            + window.Scale(0.8f).At(0.9f, 0.8f, Front).MirrorX()
            + window.Turn(-90).At(Width / 2, 0.75f, 0).MirrorX();
        // The tower starts at the eaves, inside the roof, and its band at 3.05 sits just above the
        // ridge at 2.9. The porthole is drawn in by 0.92 to follow the taper: it is 0.78 of the
        // way up, where the wall has narrowed to about that.
        var tower = Shape.Box(Tower, Gallery - Eaves, Tower, bevel: 0.05f).Taper(0.9f).Raised(Eaves).Paint(Palette.Stone, Palette.PaleStone).Mottle()
            + Shape.Box(Tower + 0.1f, 0.14f, Tower + 0.1f).Raised(Eaves + 1.35f).Paint(Palette.Bark)
            + HouseParts.Porthole(0.2f).At(0, Gallery - 0.55f, -Tower / 2 * 0.92f);
        var gallery = Shape.Box(1.7f, 0.14f, 1.7f, bevel: 0.04f).Paint(Palette.Bark)
            + (Shape.Box(0.05f, 0.42f, 0.05f).Around(8, 0.78f) + Shape.Hoop(0.8f, 0.04f).Raised(0.42f)).Paint(Palette.Iron);
        var lamp = Shape.Cylinder(0.42f, 0.7f, 6).Paint(Palette.Mango, Palette.Lamplight).Glowing()
            + Shape.Box(0.06f, 0.7f, 0.06f).Around(6, 0.43f).Paint(Palette.Iron)
            + Shape.Lathe(6, (0.64f, 0.7f), (0.34f, 1.05f), (0, 1.35f)).Paint(Palette.DeepTeal, Palette.Teal)
            + Shape.Ball(0.1f, 6).Raised(1.4f).Paint(Palette.Gold);
        // Tower and gallery share the 0.25 shift back and must keep it together. The lamp is
        // raised by 0.14, the thickness of the gallery's deck.
        return (cottage + tower.At(0, 0, 0.25f) + (gallery + lamp.Raised(0.14f)).At(0, Gallery, 0.25f)).Crooked(0.04f).Grounded();
    }
}
