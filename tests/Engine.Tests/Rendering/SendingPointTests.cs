using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class SendingPointTests
{
    /// <summary>Each call's triangles, as instances of a part of so many triangles, and the call before which the pass is sent off.</summary>
    [Theory]
    [InlineData(new[] { 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000 }, 1, 7)]
    [InlineData(new[] { 6000, 1000, 1000, 1000, 1000 }, 1, 2)]
    [InlineData(new[] { 10, 10, 10, 10 }, 1000, 3)]
    [InlineData(new[] { 2000, 2000, 2000 }, 1, -1)]
    [InlineData(new[] { 9000, 100, 100 }, 1, 1)]
    [InlineData(new[] { 500, 9000, 100 }, 1, 2)]
    [InlineData(new int[0], 1, -1)]
    public void APassIsSentOffOnceTwoThirdsOfItsTrianglesAreDrawnAndASmallOneOnlyAtItsEnd(int[] triangles, int instances, int expected)
    {
        var commands = triangles.Select(count => new DrawCommand { IndexCount = 3 * count, InstanceCount = instances }).ToArray();

        Assert.Equal(expected, SendingPoint.Of(commands));
    }
}
