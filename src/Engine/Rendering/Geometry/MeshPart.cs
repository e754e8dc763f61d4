namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

/// <summary>A mesh and where it goes in a combined one.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Placement);
