using Quillhaven.Kelpmoor.DevTool.Benchmarks;
using Quillhaven.Kelpmoor.DevTool.Playing;
using Spread = Quillhaven.Kelpmoor.DevTool.Benchmarks.Spread;

namespace Quillhaven.Kelpmoor.Game.Tests.Benchmarks;

public class FrameSamplesTests
{
    /// <summary>
    /// Each block of the game's frames is followed by as many of the reference's, on a screen of the size the block ended on; a block
    /// with no frames asks for none. The ratio's medians are over every frame of every block, and each block keeps its own pair.
    /// </summary>
    [Fact]
    public void TheReferenceIsDrawnAfterEachBlockForAsManyFramesAtItsSizeAndMeasuredOverAllOfThem()
    {
        var (samples, screen) = (new FrameSamples(), (Screen.Width, Screen.Height));
        List<ReferenceBlock> asked = [];
        (double[], double[]) Draw(ReferenceBlock block)
        {
            asked.Add(block);
            var wall = Enumerable.Repeat(10.0 + asked.Count, block.Frames).ToArray();
            return (wall, [.. wall.Select(milliseconds => milliseconds * 3)]);
        }

        try
        {
            // The second block turns the screen upright half-way, as a puzzle does.
            foreach (var (frames, milliseconds, turnsAt) in new[] { (3, 20.0, -1), (0, 0, -1), (2, 30, 1) })
            {
                Screen.Resize(1280, 720);
                for (var frame = 0; frame < frames; frame++)
                {
                    if (frame == turnsAt)
                        Screen.Resize(720, 1280);
                    samples.Add((milliseconds, 1, 0), default);
                }

                samples.DrawReference(Draw);
            }
        }
        finally
        {
            Screen.Resize(screen.Width, screen.Height);
        }

        var reference = samples.Sum().Reference!;
        Assert.Equal([(3, 1280, 720), (2, 720, 1280)], asked.Select(block => (block.Frames, block.Width, block.Height)));
        Assert.Equal([new FrameBlock(20, 11), new FrameBlock(30, 12)], reference.Blocks);
        Assert.Equal(new Spread(11, 12), reference.Wall);
        Assert.Equal(new Spread(33, 36), reference.Work);
    }

    /// <summary>
    /// The reference's frames wait for each sixtieth where the game's window does, and run one after another where the game's frames
    /// are played by taps as fast as they draw; the child reads every field of the block back as it was asked.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void TheReferenceIsPacedAsTheGamesWindowIs(bool realTime, bool keepsPace, bool paced)
    {
        var samples = new FrameSamples(new PlayedWindow(realTime, KeepsPace: keepsPace).WaitsForEachSixtieth);
        ReferenceBlock? asked = null;
        samples.Add((5, 1, 0), default);
        samples.DrawReference(block =>
        {
            asked = block;
            return ([1.0], [1.0]);
        });

        Assert.Equal(paced, asked!.Value.Paced);
        Assert.Equal((asked.Value, 10), ReferenceBlock.Parse(asked.Value.Request(10)));
    }
}
