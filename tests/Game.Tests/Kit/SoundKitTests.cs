/*
 * Checks the sound kit from written notes to finished samples: reading notation, tuning
 * instruments, refusing faulty scores and mastering patches. Mastering is tested on its 16-bit
 * output, so the limits there are in sample steps, while patches hold floats.
 */
using Quillhaven.Kelpmoor.Templates.Kit.Sound;

namespace Quillhaven.Kelpmoor.Game.Tests.Kit;

public sealed class SoundKitTests
{
    /// <summary>
    /// Four tokens give each a quarter of the first bar. E4 starts at 0.75 and its hold adds half
    /// of the two-token second bar, making 0.75 in all.
    /// </summary>
    [Fact]
    public void TokensShareTheirBarAndHoldsCrossBarLines() =>
        Assert.Equal([("C4", 0, 0.5f), ("E4", 0.75f, 0.75f), ("G4", 2, 1)], Notation.Read("C4 - . E4 | - . | G4 |"));

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb3", 233)]
    [InlineData("F#5", 740)]
    public void NotesAreInTune(string note, int hertz)
    {
        // A single overtone rises through zero once a cycle, so the crossings in one second of
        // samples equal the pitch in hertz, give or take one at the ends.
        var second = new Instrument(new Overtone(1, 1)).Play(note, step: 1).Samples[..Patch.SampleRate].ToArray();
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("C", "H4")]
    [InlineData("C", "C")]
    [InlineData("Cdim", "C4")]
    public void AMistakeInAScoreIsRefused(string chords, string melody) => Assert.Throws<FormatException>(() =>
        new Score(chords, tempo: 240).Melody(Instruments.Marimba, melody).Sustain(Instruments.Pad, "C3", 1));

    [Fact]
    public void ALoopIsWholeBarsAndRingsAcrossItsSeam()
    {
        // The note enters halfway through the bar after a rest, so sound in the first 500 samples
        // can only be its tail carried round from the end.
        var loop = Mastering.Master(new Score("C", tempo: 240).Melody(Instruments.Bass, ". C2").Loop(), Loudness.Music);

        Assert.Equal(Patch.SampleRate, loop.Length);
        Assert.True(loop[..500].Max() > 200);
        Assert.InRange(loop[0] - loop[^1], -100, 100);
    }

    [Fact]
    public void ALoopIsCentredAndOneThatJumpsAtItsSeamIsRefused()
    {
        float[] second = [.. Enumerable.Range(0, Patch.SampleRate).Select(i => (float)i / Patch.SampleRate)];
        Assert.Throws<InvalidDataException>(() => Mastering.Master(new Patch(second, isLoop: true), Loudness.Soft));

        // At 440 whole cycles the sine meets itself at the seam, leaving only the 0.5 offset for
        // mastering to remove.
        var raised = Mastering.Master(new Patch([.. second.Select(t => 0.5f + MathF.Sin(t * 440 * MathF.Tau))], isLoop: true), Loudness.Soft);
        Assert.InRange(raised.Average(sample => (double)sample), -5, 5);
    }

    [Fact]
    public void ASpikeIsNotRaisedIntoClipping()
    {
        var click = Mastering.Master(Foley.Knock(900, 0.01f), Loudness.Loud);
        // Widened to int first, because Math.Abs throws on the lowest short.
        Assert.InRange(click.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue, 0.69f, 0.71f);
    }
}
