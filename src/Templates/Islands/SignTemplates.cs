namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The board that bears an island's name.</summary>
internal static class SignTemplates
{
    private const float BoardHeight = 1.3f, CrestHeight = 1.78f, TextScale = 0.05f, Front = -0.1f;

    /// <summary>
    /// Three cells wide, from its own cell eastwards, and high enough to be read over the captain's head. Only the board takes taps,
    /// so that what stands behind it can be tapped between its posts.
    /// </summary>
    [Template(IslandObjects.Folder + "island_sign")]
    private static SceneObject Sign()
    {
        var name = Lettering("Name", size: 72, width: 2, Palette.Walnut);
        var reputation = Lettering("Reputation", size: 44, width: 0.42f, Palette.Cream);
        var sign = new IslandSign { SignTextMesh = name, ReputationLabel = reputation };
        var board = new Bounds(new(1, BoardHeight + 0.05f, 0), new(2.4f, 0.8f, 0.3f));
        return Board().At(1, 0, 0).TappableWithin(sign, GridSceneInteractionObject.InteractionType.Talk, board).Add(
            name.SceneObject.Placed(1, BoardHeight, Front),
            reputation.SceneObject.Placed(1.14f, CrestHeight, Front));
    }

    private static Model Board()
    {
        var post = Shape.Cylinder(0.1f, 1.75f, 8, 0.03f).Paint(Palette.Walnut, Palette.Bark)
            + Shape.Cylinder(0.125f, 0.07f, 8, 0.02f).AtHeights(0.2f, 0.29f).Paint(Palette.Rope)
            + Shape.Ball(0.11f).Raised(1.73f).Paint(Palette.Coral);
        var frame = Shape.Box(2.36f, 0.68f, 0.12f, bevel: 0.04f).Centred().Paint(Palette.DeepTeal, Palette.Teal)
            + Shape.Box(2.16f, 0.5f, 0.16f, bevel: 0.02f).Centred().Paint(Palette.Cream).Glowing(0.25f);
        var crest = Shape.Box(0.9f, 0.36f, 0.14f, bevel: 0.06f).Centred().Paint(Palette.Terracotta, Palette.Coral)
            + Shape.Star(0.13f, 0.06f).Centred().At(-0.24f, 0, -0.08f).Paint(Palette.Gold);
        return (post.At(1.22f, 0, 0.04f).MirrorX() + frame.Raised(BoardHeight) + crest.Raised(CrestHeight)).Grounded()
            + Flowers.GrassTuft().At(1.05f, 0, -0.15f).MirrorX();
    }

    /// <param name="width">In cells. A longer text is set smaller.</param>
    private static QVTextMesh Lettering(string name, int size, float width, Color color) => new SceneObject(name).Resized(TextScale)
        .With(new TextMesh { FontSize = size, FontStyle = FontStyle.Bold, Color = color })
        .AddComponent(new QVTextMesh
        {
            wrapText = false,
            BestFit = true,
            MinFontSize = size / 3,
            MaxFontSize = size,
            maxWidth = width / TextScale,
            defaultColor = "#" + TypewriterText.ColorToHex(color),
        });
}
