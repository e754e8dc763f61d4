using Quillhaven.Kelpmoor.Engine.Tests.Rendering;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Platform.Drawing;
using Quillhaven.Kelpmoor.Platform.Windowing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Windowing;

/// <summary>The screen of a device that shows its frames in a window, here the hidden window that holds the tests' context.</summary>
public sealed class WindowScreenTests
{
    private const int Side = Offscreen.WindowSide;

    /// <summary>
    /// A screen taller and wider than the window's buffers, as one turned upright before the window has followed, is drawn and read
    /// back whole, not only as far as those buffers reach; one of the window's size is still drawn straight into them.
    /// </summary>
    [SkippableTheory]
    [InlineData(Side, Side, true)]
    [InlineData(3 * Side, 4 * Side, false)]
    public void TheScreenIsReadBackWholeWhateverTheWindowsSize(int width, int height, bool isDrawnIntoTheWindow) => Darkroom.Run(() =>
    {
        var device = new GlDevice(GlWindow.FindFunction, swapBuffers: () => { }, windowSize: () => (Side, Side));
        var samples = QualitySettings.AntiAliasing;
        Graphics.Device = device;
        try
        {
            QualitySettings.AntiAliasing = 1;
            Screen.Resize(width, height);
            SceneObject.Create("Camera").AddComponent(new Camera { BackgroundColor = Color.Red });

            var picture = Graphics.CaptureScreen();

            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.Equal([Color.Red, Color.Red, Color.Red], [picture.GetPixel(0, 0), picture.GetPixel(width - 1, 0), picture.GetPixel(width - 1, height - 1)]);
            Assert.Equal(isDrawnIntoTheWindow, device.Copies.Get(Graphics.ScreenTarget()) is GlWindowTarget);
        }
        finally
        {
            QualitySettings.AntiAliasing = samples;
        }
    });
}
