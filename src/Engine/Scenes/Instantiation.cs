using Quillhaven.Kelpmoor.Engine.Scenes.Cloning;

namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>
/// Cloning a template or a live subtree. Public fields, public settable properties and wired handlers are copied; private state is
/// not. Plain data is copied deeply, references into the subtree point at the clone's parts, and an <see cref="ISharedAsset"/> is
/// shared. Given a component, these clone its whole object and return the matching component.
/// </summary>
public static class Instantiation
{
    extension<T>(T original) where T : SceneElement
    {
        /// <summary>A live copy with the original's local placement.</summary>
        public T Instantiate(Transform? parent = null)
        {
            var copy = original.CloneDormant();
            copy.Transform.SceneObject.Spawn(parent);
            return copy;
        }

        /// <summary>A live copy that already stands at a world placement when its components are created.</summary>
        public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        {
            var copy = original.CloneDormant();
            copy.Transform.LocalPosition = parent.Exists ? parent.InverseTransformPoint(position) : position;
            copy.Transform.LocalRotation = parent.Exists ? parent.Rotation.Inverted * rotation : rotation;
            copy.Transform.SceneObject.Spawn(parent);
            return copy;
        }

        /// <summary>A dormant copy, for building one template out of another.</summary>
        public T CloneDormant() => new Cloner().Clone(original);
    }
}
