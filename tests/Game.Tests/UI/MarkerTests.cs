namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class MarkerTests
{
    [Theory]
    [InlineData(200, 60, true, 170, 57, 95.7)]
    [InlineData(100, -400, true, 100, 30, 0)]
    [InlineData(0, 150, true, 80, 70, 225)]
    [InlineData(100, 50, false, 100, 50, 0)]
    public void APointOutsideTheMarginIsPulledTowardsTheMiddle(float x, float y, bool isClipped, float endX, float endY, float degrees)
    {
        var point = new Vector2(x, y);

        Assert.Equal(isClipped, ObjectMarkersManager.ClipToScreen(new(200, 100), ref point, out var angle));
        Assert.Equal(0, Vector2.Distance(new(endX, endY), point), 0.01f);
        Assert.Equal(degrees, float.RadiansToDegrees(angle), 0.1f);
    }
}
