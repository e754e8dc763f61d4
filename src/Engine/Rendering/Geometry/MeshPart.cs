namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

/// <summary>A mesh and where it goes in a combined one.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Placement)
{
    /// <summary>The one sub-mesh to take; all of them when absent.</summary>
    public int? SubMesh { get; init; }

    /// <summary>Multiplied into the vertex colours.</summary>
    public Color? Tint { get; init; }
}
