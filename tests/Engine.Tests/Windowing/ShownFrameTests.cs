using Quillhaven.Kelpmoor.Engine.Tests.Rendering;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Platform.Drawing;
using Quillhaven.Kelpmoor.Platform.Windowing;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.Engine.Tests.Windowing;

/// <summary>When the frames drawn into a window are shown, where a software renderer finishes each beside the next frame's own time.</summary>
public sealed class ShownFrameTests
{
    private const int Side = Offscreen.WindowSide;

    /// <summary>
    /// A frame is sent off as it ends and shown as the next starts drawing, or when the host asks: each is still shown whole, once
    /// and in order, and one under a cover is shown in its own frame.
    /// </summary>
    [SkippableFact]
    public void EachFrameIsShownWholeOnceAndInOrder() => Darkroom.Run(() =>
    {
        List<string> shown = [];
        var device = new GlDevice(GlWindow.FindFunction, swapBuffers: () => shown.Add(ColourOf(Graphics.ScreenTarget().ReadPixels())), windowSize: () => (Side, Side));
        Skip.IfNot(device.IsSoftware, "Only a software renderer leaves the frame finishing while the next one runs.");
        var samples = QualitySettings.AntiAliasing;
        Graphics.Device = device;
        try
        {
            QualitySettings.AntiAliasing = 1;
            Screen.Resize(Side, Side);
            var camera = SceneObject.Create("Camera").AddComponent(new Camera { BackgroundColor = Color.Red });

            GameLoop.Step(TestHost.FrameSeconds);
            Assert.Empty(shown);
            camera.BackgroundColor = Color.Blue;
            GameLoop.Step(TestHost.FrameSeconds);
            Assert.Equal(["red"], shown);
            Graphics.ShowDrawnFrame();
            Graphics.ShowDrawnFrame();
            Assert.Equal(["red", "blue"], shown);

            var cover = new object();
            Graphics.SetCovering(cover, isCovering: true);
            camera.BackgroundColor = Color.Green;
            GameLoop.Step(TestHost.FrameSeconds);
            Graphics.SetCovering(cover, isCovering: false);
            Assert.Equal(["red", "blue", "green"], shown);
        }
        finally
        {
            QualitySettings.AntiAliasing = samples;
        }
    });

    /// <summary>A frame with time left before the next is due is shown before the wait; one that took all its time is left.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(40, false)]
    public void AFrameIsShownBeforeTheWaitOnlyIfItKeptToItsTime(int millisecondsTaken, bool isShownNow)
    {
        var device = new ShowCounter();
        Graphics.Device = device;
        try
        {
            var start = Stopwatch.GetTimestamp() - Stopwatch.Frequency * millisecondsTaken / 1000;

            var spare = FramePacing.EndFrame(start, framesPerSecond: 60);

            Assert.Equal((isShownNow, isShownNow), (device.Shown == 1, spare > TimeSpan.Zero));
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>The colour in the middle of the picture, by name.</summary>
    private static string ColourOf(Texture picture) => picture.GetPixel(Side / 2, Side / 2) switch
    {
        var colour when colour == Color.Red => "red",
        var colour when colour == Color.Blue => "blue",
        var colour when colour == Color.Green => "green",
        var colour => colour.ToString(),
    };

    private sealed class ShowCounter : PassWatcher, IGraphicsDevice
    {
        public int Shown { get; private set; }

        public override void Execute(RenderPass pass)
        {
        }

        public void ShowPresented() => Shown++;
    }
}
