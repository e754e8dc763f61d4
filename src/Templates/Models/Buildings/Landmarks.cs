namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>Tall buildings that fill three cells by three, with a door in the middle of the front.</summary>
public static class Landmarks
{
    /// <summary>The height of the lamp room's floor.</summary>
    public const float LighthouseGallery = 4.6f;

    /// <summary>A striped tower; an unlit one's lamp is cold glass, for a lamp that is added lit on its own.</summary>
    public static Model Lighthouse(bool lit = true)
    {
        const float Gallery = LighthouseGallery;
        var tower = Model.Repeat(5, band => Shape.Lathe(10, (1.25f - band * 0.1f, 0), (1.15f - band * 0.1f, Gallery / 5)).Raised(band * Gallery / 5)
            .Paint(band % 2 == 0 ? Palette.White : Palette.Coral));
        var lamp = Shape.Lathe(10, (0.75f, -0.2f), (1.1f, 0), (1.1f, 0.1f)).Paint(Palette.Slate)
            + (Shape.Hoop(1.02f).Raised(0.5f) + Shape.Box(0.05f, 0.5f, 0.05f).Around(10, 1) + Shape.Box(0.07f, 1, 0.07f).Around(6, 0.56f)).Paint(Palette.Iron)
            + (lit ? Shape.Cylinder(0.54f, 1, 6).Paint(Palette.Mango, Palette.Lamplight).Glowing() : Shape.Cylinder(0.54f, 1, 6).Paint(Palette.Slate, Palette.Silver))
            + Shape.Lathe(10, (0.82f, 1), (0.45f, 1.4f), (0, 1.7f)).Paint(Palette.DeepTeal, Palette.Teal) + Shape.Ball(0.11f, 6).Raised(1.75f).Paint(Palette.Gold);
        return (Shape.Cylinder(1.4f, 0.3f, 10, bevel: 0.06f).Paint(Palette.Stone).Mottle() + tower + lamp.Raised(Gallery)
            + HouseParts.Door(Palette.Teal).At(0, 0, -1.25f) + HouseParts.Porthole(0.2f).AtEach((0, 2.3f, -0.97f), (0, 3.9f, -0.8f))).Grounded();
    }

    public static Vector3 WindmillHub => new(0, 3.35f, -1.35f);

    public static Model Windmill() => WindmillTower() + WindmillSails().At(WindmillHub);

    public static Model WindmillTower() => (Shape.Lathe(8, (1.45f, 0), (1.32f, 0.7f)).Paint(Palette.Stone).Mottle()
        + Shape.Lathe(8, (1.26f, 0.7f), (0.92f, 3.1f)).Paint(Palette.Parchment, Palette.Cream)
        + Shape.Lathe(8, (1.2f, 3), (0.95f, 3.65f), (0.45f, 4.15f), (0, 4.35f)).Paint(Palette.Brass, Palette.Straw).Mottle()
        + HouseParts.Door(Palette.Coral).At(0, 0, -1.3f) + HouseParts.Porthole().At(0, 2.1f, -1)).Grounded();

    /// <summary>Centred on their axle, which runs along z.</summary>
    public static Model WindmillSails()
    {
        var sail = Shape.Box(0.09f, 2.1f, 0.07f).Paint(Palette.Bark) + Shape.Box(0.55f, 1.55f, 0.03f).At(0.3f, 0.5f, 0).Paint(Palette.Cream)
            + Shape.Box(0.62f, 0.045f, 0.06f).At(0.3f, 0, 0).AtHeights(0.5f, 1, 1.5f, 2.02f).Paint(Palette.Oak);
        return Model.Repeat(4, arm => sail.Roll(45 + arm * 90))
            + Shape.Cylinder(0.17f, 0.6f, 6).Pitch(90).At(0, 0, -0.12f).Paint(Palette.Walnut);
    }
}
