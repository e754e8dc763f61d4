namespace Quillhaven.Kelpmoor.Game.Foundation.Meshes;

/// <summary>One sub-mesh of one object, on its way into a combined mesh.</summary>
internal sealed record BatchItem(Mesh TargetMesh, Transform TargetTransform, int SubmeshIndex, MeshRenderer Renderer)
{
    public MeshPart ToPart() => new(TargetMesh, TargetTransform.LocalToWorld) { SubMesh = SubmeshIndex, Tint = Renderer.Tint };
}
