using Quillhaven.Kelpmoor.Engine.Tests.Rendering;

namespace Quillhaven.Kelpmoor.Engine.Tests.Animation;

/// <summary>
/// At the lowest quality, where what moves throws a blob for its shadow, a model that nobody saw in the last frame is posed only once a
/// view may see it, just before that view is culled: the first frame that shows it shows it as it stands now, with what it holds.
/// </summary>
public sealed class UnseenPoseTests
{
    private const int HiddenLayer = 5;

    private static readonly Vector3 BehindTheCamera = new(3, 0, -6), InView = new(-3, 0, 8), AlwaysInView = new(0, 0, 8);

    /// <summary>The arm rises a metre a second for ten seconds.</summary>
    private static readonly AnimationClip Raise = new AnimationClip("Raise", 10).Move("arm", Vector3.Up, Keys.Ramp(0, 10));

    [Theory]
    [InlineData("it walks into view")]
    [InlineData("the camera turns to it")]
    [InlineData("its item is what comes into view")]
    [InlineData("it is put on a layer that the camera draws")]
    public void AModelThatComesIntoViewIsDrawnInItsPoseOfNow(string how)
    {
        using var host = new TestHost();
        var item = Mesh.Plane(0.2f);
        var device = new ItemWatcher(item);
        var was = QualitySettings.Level;
        (Graphics.Device, QualitySettings.Level) = (device, QualitySettings.LowestLevel);
        try
        {
            var camera = SceneObject.Create("Camera").AddComponent<Camera>();
            camera.CullingMask = ~LayerMask.Of(HiddenLayer);
            var template = Rig(item);
            var seen = template.Instantiate().Transform;
            seen.Position = AlwaysInView;
            var away = template.Instantiate().Transform;
            away.Position = BehindTheCamera;
            if (how == "it is put on a layer that the camera draws")
            {
                away.Position = InView;
                away.FindDescendant("body")!.SceneObject.Layer = Held(away).SceneObject.Layer = HiddenLayer;
            }

            var arm = away.FindDescendant("arm")!;
            host.Step();
            var (armThen, itemThen) = (arm.LocalPosition, Held(away).Position);

            host.Run(1);
            Assert.Equal(armThen, arm.LocalPosition);

            switch (how)
            {
                case "it walks into view":
                    away.Position = InView;
                    break;
                case "the camera turns to it":
                    camera.Transform.EulerAngles = new Vector3(0, 180, 0);
                    seen.Position = -AlwaysInView;
                    break;
                case "it is put on a layer that the camera draws":
                    Held(away).SceneObject.Layer = 0;
                    break;
                default:
                    // Only the item, held up on a long arm, reaches into the view: the model itself stays out of it.
                    Held(away).LocalPosition = new Vector3(0, 0, 14);
                    break;
            }

            device.Drawn.Clear();
            host.Step();

            Assert.Equal(seen.FindDescendant("arm")!.LocalPosition, arm.LocalPosition);
            Assert.NotEqual(itemThen, Held(away).Position);
            Assert.Contains(Held(away).Position, device.Drawn);
        }
        finally
        {
            (Graphics.Device, QualitySettings.Level) = (null, was);
        }
    }

    /// <summary>A character that throws a blob, with an arm that the clip raises and an item in its hand.</summary>
    private static SceneObject Rig(Mesh item)
    {
        var material = new Material(Shader.Find("World"));
        var arm = new SceneObject("arm").Add(new SceneObject("hand").Add(new SceneObject("item").With(new MeshRenderer { Mesh = item, Material = material })));
        var rig = new SceneObject("Rig").Add(new SceneObject("body").With(new MeshRenderer { Mesh = Mesh.Plane(1), Material = material }).Add(arm));
        return rig.With(new BlobShadow(), new AnimationPlayer { Clips = [Raise], PlayOnEnable = true });
    }

    private static Transform Held(Transform rig) => rig.FindDescendant("item")!;

    /// <summary>Notes where each view draws the item.</summary>
    private sealed class ItemWatcher(Mesh item) : PassWatcher
    {
        public List<Vector3> Drawn { get; } = [];

        public override void Execute(RenderPass pass)
        {
            foreach (var command in pass.Commands)
            {
                if (command.Mesh != item)
                    continue;
                for (var i = command.FirstInstance; i < command.FirstInstance + command.InstanceCount; i++)
                {
                    var toWorld = pass.Instances[i].ToWorld;
                    Drawn.Add(new Vector3(toWorld.X.W, toWorld.Y.W, toWorld.Z.W));
                }
            }
        }
    }
}
