namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>Receives glyph quads, clockwise from the lower left. It may change the corners it is given.</summary>
internal interface IQuadSink
{
    void AddQuad(Texture texture, Span<Vertex> corners);
}
