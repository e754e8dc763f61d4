/*
 * Describes a box by its transform, worked out at each read; setting either property marks it
 * stale.
 */
namespace Quillhaven.Kelpmoor.Engine.Collision;

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => field = Reshaped(value); }

    public Vector3 Size { get; set => field = Reshaped(value); } = Vector3.One;

    internal override Solid Solid => Solid.Box(Transform, Center, Size);
}
