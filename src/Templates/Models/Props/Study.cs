namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>A naturalist's things: the brass microscope on its work table.</summary>
public static class Study
{
    /// <summary>Where the microscope shows what lies under it, on its stage.</summary>
    public static readonly Vector3 MicroscopeStage = new(0, 1.12f, -0.05f);

    /// <summary>A little table with a drawer, and on it a brass microscope leaning over its stage, with a lamp and a stack of notes.</summary>
    public static Model Microscope() => (Table() + Scope().At(0, 0.8f, 0.05f)
        + (Shape.Box(0.22f, 0.04f, 0.3f, bevel: 0.01f).Paint(Palette.Parchment) + Shape.Box(0.2f, 0.04f, 0.27f, bevel: 0.01f).Raised(0.04f).Paint(Palette.Cream))
            .At(-0.36f, 0.8f, 0.1f)
        + Shape.Cylinder(0.05f, 0.16f, 6).At(0.4f, 0.8f, 0.18f).Paint(Palette.Brass).PaintTop(Palette.Lamplight)).Grounded();

    private static Model Table() => Shape.Box(0.07f, 0.78f, 0.07f).At(0.44f, 0, 0.26f).MirrorX().MirrorZ().Paint(Palette.Walnut)
        + Shape.Box(1.05f, 0.06f, 0.7f, bevel: 0.02f).Raised(0.76f).Paint(Palette.Oak).Mottle(0.05f)
        + Shape.Box(0.36f, 0.12f, 0.04f, bevel: 0.01f).At(0, 0.62f, -0.34f).Paint(Palette.Oak)
        + Shape.Ball(0.025f, 4).Centred().At(0, 0.62f, -0.37f).Paint(Palette.Brass);

    /// <summary>Foot, pillar, stage and a tube tilted towards the viewer, with its eyepiece and lens.</summary>
    private static Model Scope() => Shape.Box(0.3f, 0.05f, 0.24f, bevel: 0.015f).Paint(Palette.Iron)
        + Shape.Box(0.06f, 0.34f, 0.06f).At(0, 0.05f, 0.08f).Paint(Palette.Brass)
        + Shape.Box(0.2f, 0.03f, 0.18f, bevel: 0.01f).At(0, 0.26f, -0.05f).Paint(Palette.Iron)
        + (Shape.Cylinder(0.045f, 0.34f, 8).Paint(Palette.Brass)
            + Shape.Cylinder(0.035f, 0.08f, 8).Raised(0.34f).Paint(Palette.Ink)
            + Shape.Cylinder(0.028f, 0.06f, 8).Raised(-0.06f).Paint(Palette.Silver)).Pitch(-20).At(0, 0.34f, 0.04f);
}
