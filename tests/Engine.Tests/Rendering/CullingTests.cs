namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class CullingTests
{
    private static readonly Vector3 BehindTheCamera = new(0, 0, -5), AcrossTheCamera = new(0, 0, 10);

    /// <summary>
    /// Culling keeps a still mesh's box from frame to frame: each way the box can move must bring it into view. Its parent is an anchor,
    /// which the others below follow as it slides.
    /// </summary>
    [Theory]
    [InlineData("the object moves")]
    [InlineData("its parent moves")]
    [InlineData("its parent slides along")]
    [InlineData("it takes another mesh")]
    [InlineData("its mesh is reshaped")]
    [InlineData("its mesh is reshaped before another")]
    [InlineData("its mesh is reshaped before more others than are remembered")]
    [InlineData("its mesh is given a box")]
    public void AMeshBehindTheCameraComesIntoViewWhen(string change)
    {
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var parent = SceneObject.Create("Parent");
        var mesh = Mesh.Plane(1);
        var renderer = new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Find("Unlit")) };
        var plane = SceneObject.Create("Plane").With(renderer);
        plane.Transform.SetParent(parent.Transform);
        plane.Transform.Position = BehindTheCamera;
        parent.Transform.ShiftTo(Vector3.Zero);

        host.Step();
        Assert.False(renderer.IsVisible);

        switch (change)
        {
            case "the object moves":
                plane.Transform.Position += AcrossTheCamera;
                break;
            case "its parent moves":
                parent.Transform.Position += AcrossTheCamera;
                break;
            case "its parent slides along":
                parent.Transform.ShiftTo(parent.Transform.LocalPosition + AcrossTheCamera);
                break;
            case "it takes another mesh":
                renderer.Mesh = Moved(mesh);
                break;
            case "its mesh is reshaped":
                mesh.Vertices = Moved(mesh).Vertices;
                break;
            case "its mesh is reshaped before another":
                mesh.Vertices = Moved(mesh).Vertices;
                Mesh.Plane(1);
                break;
            case "its mesh is reshaped before more others than are remembered":
                mesh.Vertices = Moved(mesh).Vertices;
                for (var i = 0; i < 100; i++)
                    Mesh.Plane(1);
                break;
            default:
                mesh.Bounds = Moved(mesh).Bounds;
                break;
        }

        host.Step();
        Assert.True(renderer.IsVisible);
    }

    /// <summary>Culling keeps each renderer's layer beside its box, so a change of layer must reach it, both ways.</summary>
    [Fact]
    public void AMeshIsDrawnByTheCamerasThatDrawItsLayerNow()
    {
        const int Hidden = 5;
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>().CullingMask = ~LayerMask.Of(Hidden);
        var renderer = new MeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("Unlit")) };
        var plane = SceneObject.Create("Plane").With(renderer);
        plane.Transform.Position = AcrossTheCamera;

        var seen = new List<bool>();
        foreach (var layer in new[] { Hidden, 0, Hidden })
        {
            plane.Layer = layer;
            host.Step();
            seen.Add(renderer.IsVisible);
        }

        Assert.Equal([false, true, false], seen);
    }

    /// <summary>A puppet's box follows its joints, which move without its own transform; it must be looked at again each frame.</summary>
    [Fact]
    public void APuppetComesIntoViewWhenOnlyItsJointMoves()
    {
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var joint = SceneObject.Create("Joint");
        joint.Transform.Position = BehindTheCamera;
        var puppet = new JointedMeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("Unlit")), Joints = [joint.Transform] };
        SceneObject.Create("Puppet").With(puppet);

        host.Step();
        Assert.False(puppet.IsVisible);
        joint.Transform.Position += 2 * AcrossTheCamera;
        host.Step();
        Assert.True(puppet.IsVisible);
    }

    /// <summary>
    /// A mesh scaled to nothing covers no pixel, so neither the view nor the shadows draw it, yet it still counts as in view, for what
    /// grows it back may wait on that. Flattened to its own plane it still covers pixels and is drawn; scaled back it is drawn whole.
    /// </summary>
    [Fact]
    public void AMeshScaledToNothingIsDrawnNeitherInViewNorInShadowYetCountsAsInView()
    {
        using var host = new TestHost();
        SunlitView.Create();
        SceneObject.Create("Ground").With(new MeshRenderer { Mesh = Mesh.Plane(8), Material = new Material(Shader.Find("World")) });
        var crate = new MeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("World")) };
        SceneObject.Create("Crate").With(crate).Transform.Position = Vector3.UnitY;

        var drawn = new[] { Vector3.One, Vector3.Zero, new Vector3(1, 0, 1), Vector3.One }.Select(scale =>
        {
            crate.Transform.LocalScale = scale;
            host.Step();
            return (Graphics.Statistics.DrawCalls, Graphics.Statistics.ShadowDrawCalls, crate.IsVisible);
        }).ToList();

        Assert.Equal([(2, 2, true), (1, 1, true), (2, 2, true), (2, 2, true)], drawn);
    }

    private static Mesh Moved(Mesh mesh) => new() { Vertices = [.. mesh.Vertices.Select(vertex => vertex + AcrossTheCamera)], Triangles = mesh.Triangles };
}
