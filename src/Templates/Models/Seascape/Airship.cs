namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>
/// The airship that carries the boat: a striped envelope over a wooden gondola, with a brass thruster astern and a pole whose claws
/// grab the boat. +z is forward; the gondola's floor is at 0. The pole and the claws hang from their own origin, which the airship
/// lowers and raises.
/// </summary>
public static class Airship
{
    public const float EnvelopeHeight = 1.15f;
    public const float PoleLength = 3.4f;

    /// <summary>Where the thruster's flame starts, at the back of its nozzle.</summary>
    public static readonly Vector3 Nozzle = new(0, 0.16f, -0.95f);

    public static Model Envelope()
    {
        var shell = Shape.Ball(0.8f, 16).Pitch(90).PaintFaces(face => Stripe(face.Centre)).Scale(1, 0.92f, 1.95f)
            .Deform(point => point with { Y = point.Y * (1 - 0.12f * point.Z) }).Raised(EnvelopeHeight).Jitter(0.015f).Smooth();
        var fin = Shape.Extrude(0.04f, (0, 0), (0.55f, -0.1f), (0.62f, 0.32f), (0.1f, 0.5f)).Turn(-90).Paint(Palette.Teal).PaintTop(Palette.Cream);
        var fins = Model.Repeat(4, i => fin.At(0, 0.45f, 0).Roll(45 + 90 * i).At(0, EnvelopeHeight, -1.25f));
        var bands = Shape.Torus(0.72f, 0.035f, 16, 4).Pitch(90).At(0, EnvelopeHeight, 0.35f).Paint(Palette.Brass)
            + Shape.Torus(0.78f, 0.035f, 16, 4).Pitch(90).At(0, EnvelopeHeight, -0.55f).Paint(Palette.Brass);
        var nose = Shape.Ball(0.09f, 6).At(0, EnvelopeHeight, 1.56f).Paint(Palette.Gold);
        return shell + fins + bands + nose;
    }

    public static Model Gondola()
    {
        var hull = Shape.Lathe(8, (0.2f, 0), (0.3f, 0.08f), (0.32f, 0.3f)).Scale(1, 1, 2.6f).Paint(Palette.Oak, Palette.Pine).PaintTop(Palette.Walnut);
        var rail = Shape.Torus(0.32f, 0.03f, 10, 4).Scale(1, 1, 2.6f).Raised(0.31f).Paint(Palette.Walnut);
        var windows = HouseParts.Porthole().Scale(0.28f).Turn(-90).At(0.31f, 0.17f, -0.3f).MirrorX()
            + HouseParts.Porthole().Scale(0.28f).Turn(-90).At(0.3f, 0.17f, 0.3f).MirrorX();
        var ropes = Model.Join(new (float X, float Z)[] { (0.26f, 0.55f), (0.26f, -0.55f), (-0.26f, 0.55f), (-0.26f, -0.55f) }
            .Select(corner => Shape.Rope((corner.X, 0.31f, corner.Z), (corner.X * 1.6f, EnvelopeHeight - 0.5f, corner.Z * 1.3f), 0.02f, 0.012f)
                .Paint(Palette.Rope)));
        var lamp = Shape.Ball(0.06f, 5).At(0, 0.38f, 0.78f).Paint(Palette.Lamplight).Glowing();
        return hull + rail + windows + ropes + lamp + Thruster() + Propeller();
    }

    /// <summary>The flame, pointing astern from its origin; the airship stretches it along z.</summary>
    public static Model Flame() =>
        Shape.Lathe(8, (0.1f, 0), (0.13f, 0.12f), (0.06f, 0.42f), (0, 0.55f)).Pitch(-90).Paint(Palette.Lamplight, Palette.Mango).Glowing(0.9f)
        + Shape.Lathe(6, (0.06f, 0), (0.07f, 0.1f), (0, 0.3f)).Pitch(-90).Paint(Palette.White).Glowing();

    public static Model Pole() => Shape.Cylinder(0.05f, PoleLength, 6).Paint(Palette.Iron, Palette.Silver)
        + Shape.Cylinder(0.09f, 0.14f, 8, bevel: 0.02f).Raised(-0.07f).Paint(Palette.Brass)
        + Shape.Hoop(0.075f, 0.04f, 8).AtHeights(0.7f, 1.4f).Paint(Palette.Brass);

    /// <summary>
    /// A claw that hangs from its hinge and curls under the boat's hull; <paramref name="side"/> is -1 for port, 1 for starboard. It is
    /// drawn swung in, so that it hangs straight when opened as far as it is while carrying (three quarters of its swing).
    /// </summary>
    public static Model Claw(float side)
    {
        const float CarryingSwing = 0.75f * 50;
        var bar = Shape.Tube(6, t => 0.06f - 0.02f * t, Shape.Path(8, t => new(side * (0.1f + 0.5f * MathF.Sin(MathF.Min(t * 2.2f, 1.6f))),
            -2.05f * t, 0))).Paint(Palette.Teal, Palette.DeepTeal);
        var hook = Shape.Tube(6, _ => 0.045f, Shape.Path(5, t => new(side * (0.6f - 0.3f * t), -2.05f - 0.18f * MathF.Sin(t * MathF.PI * 0.7f), 0)))
            .Paint(Palette.Brass);
        var pad = Shape.Box(0.1f, 0.06f, 0.34f, bevel: 0.02f).At(side * 0.3f, -2.2f, 0).Paint(Palette.Coral);
        var hinge = Shape.Ball(0.08f, 6).Paint(Palette.Brass);
        return (bar + hook + pad).Roll(-side * CarryingSwing) + hinge;
    }

    private static Model Thruster() =>
        Shape.Lathe(8, (0.1f, 0), (0.16f, 0.08f), (0.15f, 0.3f), (0.12f, 0.36f)).Pitch(-90).At(0, Nozzle.Y, Nozzle.Z + 0.36f).Paint(Palette.Brass, Palette.Gold)
        + Shape.Beam((0, 0.2f, -0.5f), (0, Nozzle.Y, -0.62f), 0.06f).Paint(Palette.Walnut);

    private static Model Propeller()
    {
        var blade = Shape.Leaf(0.3f, 0.1f).Paint(Palette.Cream).PaintTop(Palette.Coral, 0.2f);
        return Model.Repeat(3, i => blade.Pitch(90).Roll(120 * i)).At(0, 0.72f, -1.55f)
            + Shape.Ball(0.06f, 5).At(0, 0.72f, -1.55f).Paint(Palette.Gold)
            + Shape.Beam((0, 0.72f, -1.55f), (0, 0.72f, -1.35f), 0.04f).Paint(Palette.Iron);
    }

    /// <summary>Gores of two colours round the envelope's long axis, on the ball before it is stretched.</summary>
    private static Color Stripe(Vector3 point)
    {
        const int StripeCount = 8;
        var turn = MathF.Atan2(point.Y, point.X) / MathF.Tau + 0.5f;
        return (int)(turn * StripeCount) % 2 == 0 ? Palette.Coral : Palette.Cream;
    }
}
