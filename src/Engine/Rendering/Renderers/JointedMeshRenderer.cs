namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>Draws a puppet in one call: each vertex of the mesh follows one of <see cref="Joints"/> rigidly.</summary>
public sealed class JointedMeshRenderer : MeshRenderer
{
    public const int MaxJoints = 48;

    /// <summary>In the order that <see cref="Mesh.JointIndices"/> counts them.</summary>
    private PackedMatrix[] _pose = [];
    private int _poseMoment = -1;

    public Transform[] Joints
    {
        get;
        set
        {
            field = value.Length <= MaxJoints ? value : throw new ArgumentException($"A mesh can follow {MaxJoints} joints at most.");
            (_pose, _poseMoment) = (new PackedMatrix[value.Length], -1);
        }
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

    /// <summary>
    /// Each joint's <see cref="Pose"/> as shaders take it, worked out once in a moment of drawing, however many views draw the puppet
    /// and its shadow.
    /// </summary>
    internal ReadOnlySpan<PackedMatrix> PackedPose(int moment)
    {
        if (moment == _poseMoment)
            return _pose;

        for (var i = 0; i < _pose.Length; i++)
            _pose[i] = PackedMatrix.From(Pose(i));
        _poseMoment = moment;
        return _pose;
    }

    private Bounds AroundJoints(Mesh mesh)
    {
        var bounds = mesh.Bounds.Transformed(Pose(0));
        for (var i = 1; i < Joints.Length; i++)
            bounds = bounds.Including(mesh.Bounds.Transformed(Pose(i)));
        return bounds;
    }
}
