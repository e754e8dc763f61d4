namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Everything, besides the string, that decides where glyphs go.</summary>
public readonly record struct TextSettings(Font Font, float Size)
{
    public FontStyle Style { get; init; }

    public TextAnchor Alignment { get; init; }

    /// <summary>The box that the text is aligned, wrapped and fitted in.</summary>
    public Rect Area { get; init; }

    public float LineSpacing { get; init; } = 1;

    public bool RichText { get; init; } = true;

    public bool Wrap { get; init; }

    /// <summary>The smallest size that the text may shrink to in order to fit the area; null keeps the size.</summary>
    public float? MinSize { get; init; }
}
