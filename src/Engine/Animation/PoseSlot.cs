namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>One animated thing, a node's position, rotation or scale or a float parameter, and its offset in the pose.</summary>
internal sealed class PoseSlot(Transform? node, Channel channel, AnimatorId parameter)
{
    private readonly Vector3 _rest = node is null ? default : channel == Channel.Scale ? node.LocalScale : node.LocalPosition;
    private readonly Quaternion _restRotation = node?.LocalRotation ?? Quaternion.Identity;
    private Vector3 _written;

    public Vector3 Offset { get; set; }

    public Transform? Node => node;

    /// <summary>Whether it moves a node, rather than driving a parameter.</summary>
    public bool MovesNode => channel != Channel.Parameter;

    /// <summary>How much of the offset so far the layer being added replaces.</summary>
    public float Cover { get; set; }

    /// <summary>Leaves a resting node alone, so that other code may move what no playing clip does.</summary>
    public void Write(AnimatorParameters parameters)
    {
        if (Offset == Vector3.Zero && _written == Vector3.Zero)
            return;

        _written = Offset;
        if (channel == Channel.Parameter)
            parameters[parameter] = Offset.X;
        else if (node.Exists)
            WriteTo(node);
    }

    private void WriteTo(Transform target)
    {
        if (channel == Channel.Position)
            target.LocalPosition = _rest + Offset;
        else if (channel == Channel.Rotation)
            target.LocalRotation = _restRotation * Quaternion.Euler(Offset);
        else
            target.LocalScale = _rest * (Vector3.One + Offset);
    }
}
