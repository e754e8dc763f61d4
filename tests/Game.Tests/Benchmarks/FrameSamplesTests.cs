using Quillhaven.Kelpmoor.DevTool.Benchmarks;
using Spread = Quillhaven.Kelpmoor.DevTool.Benchmarks.Spread;

namespace Quillhaven.Kelpmoor.Game.Tests.Benchmarks;

public class FrameSamplesTests
{
    /// <summary>
    /// Each block of the game's frames is followed by as many of the reference's; a block with no frames asks for none. The ratio's
    /// medians are over every frame of every block, and each block keeps its own pair.
    /// </summary>
    [Fact]
    public void TheReferenceIsDrawnAfterEachBlockForAsManyFramesAndMeasuredOverAllOfThem()
    {
        var samples = new FrameSamples();
        List<int> asked = [];
        (double[], double[]) Draw(int calls, int triangles, int frames)
        {
            asked.Add(frames);
            var wall = Enumerable.Repeat(10.0 + asked.Count, frames).ToArray();
            return (wall, [.. wall.Select(milliseconds => milliseconds * 3)]);
        }

        foreach (var (frames, milliseconds) in new[] { (3, 20.0), (0, 0), (2, 30) })
        {
            for (var frame = 0; frame < frames; frame++)
                samples.Add((milliseconds, 1, 0), default);
            samples.DrawReference(Draw);
        }

        var reference = samples.Sum().Reference!;
        Assert.Equal([3, 2], asked);
        Assert.Equal([new FrameBlock(20, 11), new FrameBlock(30, 12)], reference.Blocks);
        Assert.Equal(new Spread(11, 12), reference.Wall);
        Assert.Equal(new Spread(33, 36), reference.Work);
    }
}
