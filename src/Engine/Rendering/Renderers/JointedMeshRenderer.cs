namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>Draws a puppet in one call: each vertex of the mesh follows one of <see cref="Joints"/> rigidly.</summary>
public sealed class JointedMeshRenderer : MeshRenderer
{
    public const int MaxJoints = 48;

    /// <summary>In the order that <see cref="Mesh.JointIndices"/> counts them.</summary>
    public Transform[] Joints
    {
        get;
        set => field = value.Length <= MaxJoints ? value : throw new ArgumentException($"A mesh can follow {MaxJoints} joints at most.");
    } = [];

    /// <summary>The box round the pose at rest. Culling allows for limbs that reach out of it.</summary>
    public override Bounds Bounds => Mesh is { BindPoses.Length: 0 } && Joints.Length > 0 ? AroundJoints(Mesh) : base.Bounds;

    /// <summary>Takes the joints' present places as the pose in which the mesh was modelled.</summary>
    public void BindPose()
    {
        var toWorld = Transform.LocalToWorld;
        Mesh?.BindPoses = Array.ConvertAll(Joints, joint => toWorld * joint.WorldToLocal);
    }

    /// <summary>Mesh space to world space, for the vertices that follow a joint.</summary>
    internal Matrix4x4 Pose(int joint) => Mesh is { } mesh && joint < mesh.BindPoses.Length
        ? mesh.BindPoses[joint] * Joints[joint].LocalToWorld
        : Joints[joint].LocalToWorld;

    private Bounds AroundJoints(Mesh mesh)
    {
        var bounds = mesh.Bounds.Transformed(Pose(0));
        for (var i = 1; i < Joints.Length; i++)
            bounds = bounds.Including(mesh.Bounds.Transformed(Pose(i)));
        return bounds;
    }
}
