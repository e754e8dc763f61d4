using Quillhaven.Kelpmoor.DevTool.Benchmarks;
using Quillhaven.Kelpmoor.DevTool.Playing;
using Spread = Quillhaven.Kelpmoor.DevTool.Benchmarks.Spread;

namespace Quillhaven.Kelpmoor.Game.Tests.Benchmarks;

public class FrameSamplesTests
{
    /// <summary>
    /// Each block of the game's frames is followed by as many of the reference's, each drawing what its game frame drew, both passes
    /// together, on a screen of the size the block ended on; a block with no frames asks for none. A frame that drew far more, as the
    /// world does under a panel sliding away, leaves the other frames' as they were. The ratio's medians are over every frame of
    /// every block, and each block keeps its own pair; the reference's drawing thread and its waits are kept apart as the game's are.
    /// </summary>
    [Fact]
    public void TheReferenceIsDrawnAfterEachBlockForAsManyFramesAtItsSizeAndMeasuredOverAllOfThem()
    {
        var (samples, screen) = (new FrameSamples(), (Screen.Width, Screen.Height));
        List<ReferenceBlock> asked = [];
        ReferenceFrames Draw(ReferenceBlock block)
        {
            asked.Add(block);
            var wall = Enumerable.Repeat(10.0 + asked.Count, block.Frames.Length).ToArray();
            return new(wall, [.. wall.Select(milliseconds => milliseconds * 3)], [.. wall.Select(milliseconds => milliseconds - 4)]);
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
                    var world = frames == 3 && frame == 1;
                    samples.Add((milliseconds, 1, 0), default, world ? new(70, 13_000, 30, 12_000) : new(15, 280 + frame, 0, 0));
                }

                samples.DrawReference(Draw);
            }
        }
        finally
        {
            Screen.Resize(screen.Width, screen.Height);
        }

        var reference = samples.Sum().Reference!;
        Assert.Equal([(3, 1280, 720), (2, 720, 1280)], asked.Select(block => (block.Frames.Length, block.Width, block.Height)));
        Assert.Equal([new(15, 280), new(100, 25_000), new(15, 282)], asked[0].Frames);
        Assert.Equal([new(15, 280), new(15, 281)], asked[1].Frames);
        Assert.Equal([new FrameBlock(20, 11), new FrameBlock(30, 12)], reference.Blocks);
        Assert.Equal(new Spread(11, 12), reference.Wall);
        Assert.Equal(new Spread(33, 36), reference.Work);
        Assert.Equal(new Spread(7, 8), reference.Thread);
        Assert.Equal(new Spread(4, 4), reference.Waits);
    }

    /// <summary>
    /// The ratio against the reference is the middle of the blocks' own ratios: a load that rises over the run moves both halves of
    /// each pair and not the ratio, and a burst that slows one block of either side alone hardly moves it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20.0 }, new[] { 10.0 }, 2.0)]
    [InlineData(new[] { 10.0, 20, 30 }, new[] { 8.0, 16, 24 }, 1.25)]
    [InlineData(new[] { 10.0, 40, 10 }, new[] { 8.0, 8, 8 }, 1.25)]
    [InlineData(new[] { 10.0, 10, 10, 10 }, new[] { 8.0, 5, 10, 10 }, 1.125)]
    public void TheRatioIsTheMiddleOfTheBlocksOwnRatios(double[] game, double[] reference, double ratio)
    {
        var blocks = game.Zip(reference, (one, other) => new FrameBlock(one, other)).ToArray();
        Assert.Equal(ratio, new ReferenceFigures(default, default, default, default, blocks).PairedRatio, 1e-9);
    }

    /// <summary>
    /// Of a frame's time in the device, what the game's thread worked there and what it waited are kept apart, frame by frame, so
    /// that a frame that waited long is not taken for one that worked long.
    /// </summary>
    [Fact]
    public void TheDevicesTimeIsSplitIntoItsThreadsWorkAndItsWaitsFrameByFrame()
    {
        var samples = new FrameSamples();
        foreach (var (wall, thread) in new[] { (10.0, 8.0), (30, 4), (12, 9) })
            samples.Add((wall + 1, thread + 1, 0), new DeviceTime(wall, thread, WorkMilliseconds: 40, ShowingMilliseconds: 0), new(15, 280, 0, 0));

        var figures = samples.Sum();
        Assert.Equal(new Spread(12, 30), figures.Device);
        Assert.Equal(new Spread(8, 9), figures.DeviceThread);
        Assert.Equal(new Spread(3, 26), figures.DeviceWaits);
        Assert.Equal(new Spread(1, 1), figures.Game);
    }

    /// <summary>
    /// The reference's frames wait for each sixtieth where the game's window does, and run one after another where the game's frames
    /// are played by taps as fast as they draw; the child reads every field of the block, each frame's load among them, back as it
    /// was asked.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void TheReferenceIsPacedAsTheGamesWindowIs(bool realTime, bool keepsPace, bool paced)
    {
        var samples = new FrameSamples(new PlayedWindow(realTime, KeepsPace: keepsPace).WaitsForEachSixtieth);
        ReferenceBlock? asked = null;
        samples.Add((5, 1, 0), default, new(15, 280, 2, 30));
        samples.Add((5, 1, 0), default, new(70, 13_000, 30, 12_000));
        samples.DrawReference(block =>
        {
            asked = block;
            return new([1.0, 1.0], [1.0, 1.0], [1.0, 1.0]);
        });

        Assert.Equal(paced, asked!.Paced);
        Assert.Equal((asked, 10, true), ReferenceBlock.Parse(asked.Request(10)));
        Assert.Equal((asked, 90, false), ReferenceBlock.Parse(asked.Request(90, counted: false)));
    }
}
