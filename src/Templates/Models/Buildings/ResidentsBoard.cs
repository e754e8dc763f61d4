namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>
/// A little board on a post by a house's door, with a cream plaque for each bed the house can have, on which the house shows the
/// skill of whoever sleeps there.
/// </summary>
public static class ResidentsBoard
{
    public const int Plaques = 4;

    /// <summary>Half the width of a plaque's picture, and how far apart the plaques' middles are.</summary>
    public const float PictureHalfSize = 0.1f, Spacing = 0.26f;

    /// <summary>The height of the middle of the board, where the plaques are.</summary>
    public const float Middle = 1.0f;

    /// <summary>How far in front of the post the plaques' pictures stand.</summary>
    public const float PictureDepth = -0.135f;

    private const float Width = 0.62f, Height = 0.6f;

    /// <summary>Where each plaque's picture sits, in rows from the top.</summary>
    public static Vector3 PlaqueAt(int index) =>
        new((index % 2 - 0.5f) * Spacing, Middle + (0.5f - index / 2) * Spacing, PictureDepth);

    public static Model Board()
    {
        var post = Shape.Box(0.1f, Middle + Height / 2 + 0.05f, 0.1f, bevel: 0.02f).Paint(Palette.Bark);
        var board = Shape.Box(Width, Height, 0.07f, bevel: 0.03f).Raised(Middle - Height / 2).At(0, 0, -0.06f).Paint(Palette.Oak)
            + Shape.Box(Width + 0.08f, 0.07f, 0.14f, bevel: 0.02f).Raised(Middle + Height / 2).At(0, 0, -0.06f).Paint(Palette.Teal);
        var plaque = Shape.Box(0.22f, 0.22f, 0.03f, bevel: 0.02f).Paint(Palette.Cream);
        var plaques = Model.Empty;
        for (var index = 0; index < Plaques; index++)
            plaques += plaque.At(PlaqueAt(index) with { Y = PlaqueAt(index).Y - 0.11f, Z = PictureDepth + 0.025f });
        return (post + board + plaques).Crooked(0.02f).Grounded();
    }
}
