/*
 * Checks where a marker is put for an object on or off the screen: half a marker, 50, inside the
 * border, with y flipped.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class EdgeMarkerTests
{
    private static readonly Vector2 Screen = new(1000, 500);
    private const float MarkerSize = 100;

    /// <summary>
    /// For (2000, 1250) the offset from the centre is (1500, 1000). The limits are 450 and 200, so
    /// it shrinks by 0.2 to (300, 200), which gives (800, 450) and, flipped, (800, 50).
    /// </summary>
    [Theory]
    [InlineData(1500, 250, 950, 250, true)]
    [InlineData(-500, 250, 50, 250, true)]
    [InlineData(500, 900, 500, 50, true)]
    [InlineData(500, -300, 500, 450, true)]
    [InlineData(2000, 1250, 800, 50, true)]
    [InlineData(300, 100, 300, 400, false)]
    public void AMarkerStandsWhereTheLineToItsObjectMeetsTheEdge(float sx, float sy, float bx, float by, bool shown)
    {
        var (button, visible) = GridSceneMarkersManager.PlaceMarker(new Vector3(sx, sy, 5), Screen, MarkerSize);

        Assert.Equal((bx, by, shown), (MathF.Round(button.X, 2), MathF.Round(button.Y, 2), visible));
    }
}
