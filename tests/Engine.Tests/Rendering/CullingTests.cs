namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class CullingTests
{
    private static readonly Vector3 BehindTheCamera = new(0, 0, -5), AcrossTheCamera = new(0, 0, 10);

    /// <summary>Culling keeps a still mesh's box from frame to frame: each way the box can move must bring it into view.</summary>
    [Theory]
    [InlineData("the object moves")]
    [InlineData("its parent moves")]
    [InlineData("it takes another mesh")]
    [InlineData("its mesh is reshaped")]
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
            case "it takes another mesh":
                renderer.Mesh = Moved(mesh);
                break;
            case "its mesh is reshaped":
                mesh.Vertices = Moved(mesh).Vertices;
                break;
            default:
                mesh.Bounds = Moved(mesh).Bounds;
                break;
        }

        host.Step();
        Assert.True(renderer.IsVisible);
    }

    private static Mesh Moved(Mesh mesh) => new() { Vertices = [.. mesh.Vertices.Select(vertex => vertex + AcrossTheCamera)], Triangles = mesh.Triangles };
}
