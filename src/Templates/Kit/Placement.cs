/*
 * Sets a scene object's local position, rotation or scale and returns the same object, so calls
 * can be chained; a repeated call replaces the earlier value and does not add to it.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>Puts the parts of a 3D template in place, relative to their parent.</summary>
public static class Placement
{
    extension(SceneObject part)
    {
        public SceneObject Placed(float x, float y, float z) => part.Placed(new Vector3(x, y, z));

        public SceneObject Placed(Vector3 position)
        {
            part.Transform.LocalPosition = position;
            return part;
        }

        public SceneObject Turned(float yaw, float pitch = 0, float roll = 0)
        {
            // Yaw comes first in the parameters but is the y angle, so Turned(90) sets (0, 90, 0).
            part.Transform.LocalEulerAngles = new(pitch, yaw, roll);
            return part;
        }

        public SceneObject Resized(float scale)
        {
            part.Transform.LocalScale = new(scale);
            return part;
        }
    }
}
