namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class SeaBedTests : IDisposable
{
    private const float Reach = 900;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    // The bed lies at y = -1 with its middle at the origin, at the scale given; the camera is at x = 0 and the height given, this far
    // south of the middle, and looks north, pitched down by the degrees given.
    [Theory]
    [InlineData("straight down over the middle", 1, 300, 0, 90, 3000, true)]
    [InlineData("down and ahead, as over the map", 1, 160, 160, 45, 3000, true)]
    [InlineData("towards the horizon", 1, 30, 0, 10, 3000, false)]
    [InlineData("down and ahead, over a bed scaled too small for the view", 0.2f, 160, 160, 45, 3000, false)]
    [InlineData("down and ahead, over a bed scaled up", 5, 800, 800, 45, 5000, true)]
    [InlineData("down from beyond the bed's edge", 1, 300, 1100, 90, 3000, false)]
    [InlineData("down and ahead, with the bed beyond the far plane", 1, 160, 160, 45, 200, false)]
    public void TheBedCoversTheViewOnlyWhenItLiesUnderEveryCornerOfIt(
        string view, float scale, float height, float south, float pitch, float farClip, bool covers)
    {
        var bed = SceneObject.Create("Bed").AddComponent(new SeaBedSkyCover { Reach = Reach });
        (bed.Transform.Position, bed.Transform.LocalScale) = (new Vector3(0, -1, 0), new Vector3(scale));
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = 30, FarClip = farClip });
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, height, -south), new Vector3(pitch, 0, 0));

        Assert.True(covers == bed.Covers(camera), view);
    }

    /// <summary>
    /// While the bed covers the main camera's view, as over the map, the view is handed to a software renderer with the water first and
    /// the rest at its end; looking to the horizon, and once the bed is gone, it is drawn in its queues' order and handed over part way
    /// as before.
    /// </summary>
    [Fact]
    public void TheWaterIsHandedOverFirstOnlyWhileTheBedCoversTheView()
    {
        var water = new RenderQueueRange(RenderQueues.Geometry + 2, RenderQueues.Geometry + 4);
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = 30, FarClip = 3000 });
        SceneObject.Create("Cameras").AddComponent(new BasicCameraController
        {
            mMainCamera = camera,
            mAudioListener = SceneObject.Create("Ears").AddComponent<AudioListener>(),
            StartActive = false,
        });
        var bed = SceneObject.Create("Bed").AddComponent(new SeaBedSkyCover { Reach = Reach, FirstQueues = water });
        bed.Transform.Position = new Vector3(0, -1, 0);
        camera.Transform.Position = new Vector3(0, 160, -160);
        (bool Whole, RenderQueueRange? First) HandedOverLookingDownBy(float pitch)
        {
            camera.Transform.EulerAngles = new Vector3(pitch, 0, 0);
            camera.Render();
            return (camera.HandedOverWhole, camera.HandedOverFirst);
        }

        Assert.Equal((true, water), HandedOverLookingDownBy(45));
        Assert.Equal((false, null), HandedOverLookingDownBy(10));
        Assert.Equal((true, water), HandedOverLookingDownBy(45));
        bed.SceneObject.SetActive(false);
        Assert.Equal((false, null), (camera.HandedOverWhole, camera.HandedOverFirst));
        Assert.Equal((false, null), HandedOverLookingDownBy(45));
    }
}
