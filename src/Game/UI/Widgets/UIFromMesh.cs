/*
 * Flattens a mesh into a list of scaled, coloured corners and paints them three at a time as
 * white-textured triangles tinted by the graphic's colour. The list is a snapshot taken on
 * enabling, so later changes to the mesh, scale or offset need a call to Regenerate.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>Draws a mesh's coloured triangles as a piece of interface.</summary>
public sealed class UIFromMesh : Graphic
{
    public Mesh? m_MyMesh;
    public float m_InternalScale = 100;
    public Vector3 m_MeshOffset;

    /// <summary>Three to a triangle.</summary>
    private (Vector3 Position, Color Color)[] mCorners = [];

    public void Regenerate()
    {
        // With no mesh, the corners from the last one are kept.
        if (m_MyMesh is { } mesh)
            mCorners = [.. mesh.Triangles.Select(index => (mesh.Vertices[index] * m_InternalScale + m_MeshOffset, mesh.Colors[index]))];
        MarkChanged();
    }

    protected override void OnEnabled() => Regenerate();

    protected override void Paint(CanvasPainter painter, Color color)
    {
        Span<Vertex> triangle = stackalloc Vertex[3];
        for (var i = 0; i < mCorners.Length; i++)
        {
            triangle[i % 3] = new Vertex(mCorners[i].Position, mCorners[i].Color * color);
            if (i % 3 == 2)
                painter.AddPolygon(Texture.White, triangle);
        }
    }
}
