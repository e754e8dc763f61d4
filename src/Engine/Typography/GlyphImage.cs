namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>A glyph's distance field: the page it is on, where on it, and the box it covers in ems from the pen.</summary>
internal readonly record struct GlyphImage(Texture Page, Rect Uv, Rect Box);
