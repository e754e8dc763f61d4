/*
 * Checks the demonstration camera's position and look-at point at given times, within a small
 * distance to allow for rounding.
 */
using Quillhaven.Kelpmoor.Game.Presentation.Demonstration;

namespace Quillhaven.Kelpmoor.Game.Tests.Presentation;

public sealed class DemoIslandPanTests
{
    /// <summary>
    /// At 3.5 seconds each value is midway, as x is at -6.6 between -14.6 and 1.4; from 7 on
    /// nothing moves.
    /// </summary>
    [Theory]
    [InlineData(0, -14.6f, 10, -34.85f, -8, 2, -20)]
    [InlineData(3.5f, -6.6f, 10, -25.35f, 0, 2, -10.5f)]
    [InlineData(7, 1.4f, 10, -15.85f, 8, 2, -1)]
    [InlineData(8, 1.4f, 10, -15.85f, 8, 2, -1)]
    public void ThePanGlidesFromItsStartToItsEndAndHoldsThere(float time, float x, float y, float z, float lookX, float lookY, float lookZ)
    {
        var (position, lookAt) = new DemoIslandPan().CameraAt(time);
        Assert.True(Vector3.Distance(position, new(x, y, z)) < 1e-4f, $"{position}");
        Assert.True(Vector3.Distance(lookAt, new(lookX, lookY, lookZ)) < 1e-4f, $"{lookAt}");
    }
}
