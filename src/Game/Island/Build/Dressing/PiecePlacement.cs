namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Puts templates down relative to a parent, so that they follow a subsection wherever it stands.</summary>
internal static class PiecePlacement
{
    extension(Transform parent)
    {
        public SceneObject Place(string path, Vector3 position, float yaw = 0) =>
            parent.Place(Resources.Load<SceneObject>(path), position, yaw);

        public SceneObject Place(SceneObject template, Vector3 position, float yaw = 0)
        {
            var piece = template.Instantiate(parent);
            piece.Transform.LocalPosition = position;
            piece.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
            return piece;
        }
    }
}
