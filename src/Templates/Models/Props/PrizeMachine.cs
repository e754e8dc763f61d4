namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>The prize machine at home, which pays out trophy rewards: a cabinet, its lid that swings up, and the lamp on its crown.</summary>
public static class PrizeMachine
{
    /// <summary>Where the lid hinges, at the back of the cabinet's top.</summary>
    public static readonly Vector3 LidHinge = new(0, 1.12f, 0.3f);

    /// <summary>The cabinet: a teal body on stubby feet with coral trim, a brass coin slot, a trophy panel and a chute tray in front.</summary>
    public static Model Cabinet() => (Shape.Box(0.16f, 0.1f, 0.16f, bevel: 0.03f).AtEach((-0.34f, 0, -0.24f), (0.34f, 0, -0.24f), (-0.34f, 0, 0.24f), (0.34f, 0, 0.24f)).Paint(Palette.Walnut)
        + Shape.Box(0.9f, 1.02f, 0.7f, bevel: 0.08f).Raised(0.1f).Paint(Palette.Teal, Palette.Lagoon).Jitter(0.01f)
        + Shape.Box(0.96f, 0.1f, 0.76f, bevel: 0.04f).AtEach((0, 0.12f, 0), (0, 1.04f, 0)).Paint(Palette.Coral)
        + Shape.Box(0.56f, 0.4f, 0.04f, bevel: 0.03f).At(0, 0.58f, -0.36f).Paint(Palette.Cream)
        + Shape.Star(0.14f, 0.04f).At(0, 0.78f, -0.39f).Paint(Palette.Gold)
        + Shape.Cylinder(0.05f, 0.06f, 8).Pitch(-90).At(-0.08f, 0.46f, -0.38f).AtEach((0, 0, 0), (0.16f, 0, 0)).Paint(Palette.Brass)
        + Shape.Box(0.16f, 0.04f, 0.04f).At(0.3f, 0.9f, -0.37f).Paint(Palette.Iron)
        + Shape.Box(0.5f, 0.12f, 0.2f, bevel: 0.03f).At(0, 0.22f, -0.42f).Paint(Palette.Brass, Palette.Gold)).Grounded();

    /// <summary>The lid, drawn from its hinge: a domed cap with a lamp on a short neck.</summary>
    public static Model Lid() => (Shape.Lathe(10, (0.44f, 0), (0.42f, 0.12f), (0.3f, 0.24f), (0, 0.28f)).Scale(1, 1, 0.8f).Paint(Palette.Coral, Palette.Cream)
        + Shape.Cylinder(0.06f, 0.1f, 8).Raised(0.26f).Paint(Palette.Brass)
        + Shape.Ball(0.12f, 8).Raised(0.42f).Paint(Palette.Lamplight).Glowing()
        + Shape.Hoop(0.13f, 0.02f, 10).Raised(0.4f).Paint(Palette.Gold)).At(0, 0, -0.3f);
}
