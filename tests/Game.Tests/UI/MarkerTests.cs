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

    // A 400 x 300 area whose top-left 70 x 80 is kept for buttons; pins sit 30 in from an edge and 56 apart.
    [Theory]
    [InlineData(200, 270, new float[0], 200, 270)]
    [InlineData(200, 270, new float[] { 210, 270 }, 154, 270)]
    [InlineData(200, 270, new float[] { 190, 270, 246, 270 }, 302, 270)]
    [InlineData(370, 120, new float[] { 370, 100 }, 370, 156)]
    [InlineData(50, 270, new float[0], 100, 270)]
    [InlineData(30, 250, new float[0], 30, 190)]
    [InlineData(30, 180, new float[] { 30, 170 }, 30, 114)]
    [InlineData(360, 270, new float[] { 370, 270 }, 314, 270)]
    public void APinStepsAlongItsEdgeClearOfTheButtonsAndOtherMarkers(float x, float y, float[] others, float endX, float endY)
    {
        var taken = others.Chunk(2).Select(pair => new Vector2(pair[0], pair[1])).ToList();

        var point = ObjectMarkersManager.ClearOfOthers(new(400, 300), new(70, 80), new(x, y), taken);

        Assert.Equal(0, Vector2.Distance(new(endX, endY), point), 0.01f);
    }

    // In a narrow window the counters can reach past the top's last place, or the buttons below the left side's: a pin there keeps
    // to the end of its edge furthest from them, whatever else is taken.
    [Theory]
    [InlineData(200, 270, 345, 80, new float[0], 370, 270)]
    [InlineData(200, 270, 345, 80, new float[] { 370, 270 }, 370, 270)]
    [InlineData(30, 150, 70, 290, new float[0], 30, 30)]
    [InlineData(30, 150, 70, 290, new float[] { 30, 30 }, 30, 30)]
    public void APinKeepsToItsEdgeWhenTheCornerLeavesItNoRoom(float x, float y, float cornerX, float cornerY, float[] others, float endX, float endY)
    {
        var taken = others.Chunk(2).Select(pair => new Vector2(pair[0], pair[1])).ToList();

        var point = ObjectMarkersManager.ClearOfOthers(new(400, 300), new(cornerX, cornerY), new(x, y), taken);

        Assert.Equal(0, Vector2.Distance(new(endX, endY), point), 0.01f);
    }

    // Markers over things in view, in the same area: one that would cover another rises above it, or steps beside it near the top.
    [Theory]
    [InlineData(200, 150, new float[0], 200, 150)]
    [InlineData(200, 150, new float[] { 205, 160 }, 200, 216)]
    [InlineData(200, 150, new float[] { 200, 150, 200, 206 }, 200, 262)]
    [InlineData(200, 250, new float[] { 190, 250 }, 246, 250)]
    [InlineData(40, 250, new float[0], 100, 250)]
    [InlineData(40, 150, new float[0], 40, 150)]
    public void AMarkerInViewRisesClearOfOthersAndTheButtons(float x, float y, float[] others, float endX, float endY)
    {
        var taken = others.Chunk(2).Select(pair => new Vector2(pair[0], pair[1])).ToList();

        var point = ObjectMarkersManager.ClearOverhead(new(400, 300), new(70, 80), Vector2.Zero, new(x, y), taken);

        Assert.Equal(0, Vector2.Distance(new(endX, endY), point), 0.01f);
    }

    // The counters cover the top 40 of the area's left 200: a marker under them drops below them, one beside them may rise to the top.
    [Theory]
    [InlineData(150, 290, 150, 230)]
    [InlineData(250, 290, 250, 270)]
    [InlineData(150, 200, 150, 200)]
    [InlineData(40, 290, 100, 230)]
    public void AMarkerInViewStaysBelowTheCounters(float x, float y, float endX, float endY)
    {
        var point = ObjectMarkersManager.ClearOverhead(new(400, 300), new(70, 130), new(200, 40), new(x, y), []);

        Assert.Equal(0, Vector2.Distance(new(endX, endY), point), 0.01f);
    }

    // Every marker is placed every frame, and a frame may allocate little.
    [Fact]
    public void PlacingMarkersAllocatesNothing()
    {
        List<Vector2> taken = [new(200, 150), new(200, 206), new(30, 250)];
        Place();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Place();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Place()
        {
            ObjectMarkersManager.ClearOverhead(new(400, 300), new(70, 80), new(200, 40), new(200, 150), taken);
            ObjectMarkersManager.ClearOfOthers(new(400, 300), new(70, 80), new(30, 250), taken);
        }
    }
}
