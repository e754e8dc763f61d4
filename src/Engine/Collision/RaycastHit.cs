namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>Where a ray first meets a collider, in world space.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
