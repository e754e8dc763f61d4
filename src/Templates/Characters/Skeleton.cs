namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>The joints that every puppet shares, so that one set of clips moves them all. Puppets face +z.</summary>
public static class Skeleton
{
    public const string Body = "body", Chest = "chest", Neck = "neck";
    public const string LeftArm = "arm_left", RightArm = "arm_right", LeftLeg = "leg_left", RightLeg = "leg_right";

    private static readonly string[] Order = [Body, Chest, Neck, LeftArm, RightArm, LeftLeg, RightLeg];

    /// <summary>Each build's waist, neck, right shoulder and right hip, above the ground. A pet's arms are its forelegs.</summary>
    public static Build Upright { get; } = new(new(0, 0.34f, 0), new(0, 0.72f, 0), new(0.19f, 0.66f, 0), new(0.095f, 0.32f, 0));

    public static Build FourLegged { get; } = new(new(0, 0.28f, 0), new(0, 0.34f, 0.2f), new(0.1f, 0.22f, 0.13f), new(0.1f, 0.22f, -0.15f));

    /// <summary>From the right shoulder.</summary>
    public static Vector3 Hand { get; } = new(0.09f, -0.29f, 0);

    public static Model On(this Model part, string joint) => part.OnJoint(Array.IndexOf(Order, joint));

    /// <summary>A right limb and its reflection.</summary>
    public static Model OnPair(this Model right, string leftJoint, string rightJoint) =>
        right.On(rightJoint) + right.Scale(-1, 1, 1).On(leftJoint);

    public sealed record Build(Vector3 Waist, Vector3 Throat, Vector3 Shoulder, Vector3 Hip)
    {
        private Vector3[] Places => [Vector3.Zero, Waist, Throat, Mirrored(Shoulder), Shoulder, Mirrored(Hip), Hip];

        public Mesh Bind(Model model)
        {
            var mesh = model.ToMesh();
            mesh.BindPoses = Array.ConvertAll(Places, place => Matrix4x4.CreateTranslation(-place));
            return mesh;
        }

        /// <summary>The joints in the order that meshes count them; the first holds the rest.</summary>
        public SceneObject[] Assemble()
        {
            int[] parents = [0, 0, 1, 1, 1, 0, 0];
            var joints = Array.ConvertAll(Order, name => new SceneObject(name));
            for (var i = 1; i < joints.Length; i++)
                joints[parents[i]].Add(joints[i].Placed(Places[i] - Places[parents[i]]));
            return joints;
        }

        private static Vector3 Mirrored(Vector3 point) => new(-point.X, point.Y, point.Z);
    }
}
