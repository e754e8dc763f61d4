namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class CoveredViewTests
{
    /// <summary>Under a screen that covers everything, the screen's cameras only ready their calls; a camera's own picture is whole.</summary>
    [Fact]
    public void ACoveredScreenDrawsOneTriangleOfEachCallAndNoLessOfAPicture()
    {
        using var host = new TestHost();
        var grid = new MeshRenderer { Mesh = Mesh.Plane(4, cells: 8), Material = new Material(Shader.Find("Unlit")) };
        SceneObject.Create("Grid").With(grid).Transform.Position = new Vector3(0, 0, 5);
        SceneObject.Create("Screen camera").AddComponent<Camera>();
        SceneObject.Create("Picture camera").AddComponent(new Camera { Target = new RenderTexture(32, 32), Depth = -1 });

        try
        {
            host.Step();
            var whole = (Graphics.Statistics.DrawCalls, Graphics.Statistics.Triangles);
            Graphics.ViewsCovered = true;
            host.Step();

            Assert.Equal((2, 2 * 128), whole);
            Assert.Equal((2, 128 + 1), (Graphics.Statistics.DrawCalls, Graphics.Statistics.Triangles));
        }
        finally
        {
            Graphics.ViewsCovered = false;
        }
    }

    /// <summary>A held frame leaves out the cameras that draw to the screen, and only that frame; a camera's own picture is still drawn.</summary>
    [Fact]
    public void AHeldFrameLeavesOutTheScreensCamerasForThatFrameAlone()
    {
        using var host = new TestHost();
        var grid = new MeshRenderer { Mesh = Mesh.Plane(4, cells: 8), Material = new Material(Shader.Find("Unlit")) };
        SceneObject.Create("Grid").With(grid).Transform.Position = new Vector3(0, 0, 5);
        SceneObject.Create("Screen camera").AddComponent<Camera>();
        SceneObject.Create("Picture camera").AddComponent(new Camera { Target = new RenderTexture(32, 32), Depth = -1 });

        Graphics.HoldViewsThisFrame();
        host.Step();
        var held = Graphics.Statistics.DrawCalls;
        host.Step();

        Assert.Equal((1, 2), (held, Graphics.Statistics.DrawCalls));
    }
}
