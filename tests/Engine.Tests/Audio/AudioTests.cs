/*
 * Checks playback by comparing what the mixer produces, frame by frame, with what simple clips
 * must sound like. Tests of timing alone use a plain TestHost and advance the game's clock; tests
 * of sound use ListeningHost, whose device starts but pulls nothing, so that Listen can pull
 * frames from Mixer.Current by hand. A host must therefore exist before a source plays or Listen
 * is called. Listening and stepping the game are separate, and a test that needs both does them in
 * turn.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Audio;

public sealed class AudioTests
{
    private const int ClipRate = 8000;

    [Fact]
    public void WithNoDeviceASoundTakesItsTimeAndIsNeverRead()
    {
        using var host = new TestHost();
        // Two seconds long, with a reader that throws, so any attempt to read samples fails the
        // test, even the explicit ReadAhead.
        var source = Source(new AudioClip("Silent", new WaveFormat(ClipRate, 1, 2 * ClipRate), () => throw new IOException()));
        source.Clip!.ReadAhead();
        (source.PlayTime, source.Pitch) = (0.5f, 2);
        source.Play();

        // Half a second at pitch 2 moves the play time by one second, from 0.5 to 1.5. The next
        // 0.3 seconds would take it to 2.1, past the end.
        host.Run(0.5f);
        Assert.Equal(1.5f, source.PlayTime, tolerance: 0.05f);
        host.Run(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysThroughItsSeamAtItsVolumeAndFadesWhenStopped()
    {
        using var host = new ListeningHost();
        var source = Source(Steady(0.5f));
        (source.Loop, source.Volume) = (true, 0.5f);
        source.Play();
        var start = Listen(0.03f);
        Assert.True(
            start.Zip(start.Skip(1)).All(pair => Math.Abs(pair.Second.X - pair.First.X) < 0.01f),
            "A loop starts on a sample that need not be silent, so it fades in.");
        // Half a second goes round the 0.1-second clip five times. Level 0.5 at volume 0.5 gives
        // 0.25, so a dip or click at a seam would fail.
        Assert.All(Listen(0.5f), frame => Assert.Equal(0.25f, frame.X, tolerance: 0.001f));

        source.Stop();
        var tail = Listen(0.1f);
        Assert.True(tail[0].X > 0.24f && Math.Abs(tail[^1].X) < 0.001f);
    }

    [Fact]
    public void OneShotsPileUpWithoutClippingOrBending()
    {
        using var host = new ListeningHost();
        var source = Source(Steady(0.5f));
        // Three shots at 0.5 add up to 1.5, beyond full scale, so the mixer has to hold them down.
        for (var i = 0; i < 3; i++)
            source.PlayOneShot(source.Clip);

        Listen(0.02f);
        // The first 0.02 seconds are left out, and these frames end at 0.09, just inside the
        // 0.1-second clip. Equal lowest and highest values mean the steady input stays flat while
        // it is held down.
        var frames = Listen(0.07f);
        Assert.InRange(frames.Min(frame => frame.X), 0.85f, 1);
        Assert.Equal(frames.Min(frame => frame.X), frames.Max(frame => frame.X), tolerance: 0.001f);
        Listen(0.02f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PausingFadesOutAndResumingFadesIn()
    {
        using var host = new ListeningHost();
        var source = Source(Steady(0.5f));
        source.Loop = true;
        source.Play();
        Listen(0.1f);

        GameLoop.SetPaused(true);
        var fade = Listen(0.05f);
        Assert.True(fade[0].X > 0.45f && Mixer.Current.IsSilent);
        // The fade may only fall, by at most 0.005 a frame, so a sudden cut would fail.
        Assert.All(fade.Zip(fade.Skip(1)), pair => Assert.InRange(pair.First.X - pair.Second.X, 0, 0.005f));
        Assert.All(Listen(0.1f), frame => Assert.Equal(0, frame.X));

        GameLoop.SetPaused(false);
        var rise = Listen(0.05f);
        Assert.True(rise[0].X < 0.01f && rise[^1].X > 0.49f);
    }

    [Fact]
    public void APositionalSoundPansAndFades()
    {
        using var host = new ListeningHost();
        SceneObject.Create("Ear").AddComponent<AudioListener>();
        var source = Source(Steady(0.5f));
        (source.IsPositional, source.Loop, source.Transform.Position) = (true, true, new Vector3(5, 0, 0));
        source.Play();
        var near = Listen(0.01f)[^1];
        // The source lies to the right of the listener, so Y, the right channel, must be the
        // louder.
        Assert.True(near.Y > 2 * near.X);

        source.Transform.Position = new Vector3(500, 0, 0);
        host.Step();
        // Only the last frame is checked, which leaves a gradual change of volume time to finish.
        Assert.Equal(0, Listen(0.1f)[^1].Y, tolerance: 0.001f);
    }

    [Fact]
    public void ALaterSoundTakesAFinishedVoiceWithoutAllocatingOrTouchingItsOldSource()
    {
        using var host = new TestHost();
        var clip = new AudioClip("Short", new WaveFormat(ClipRate, 1, ClipRate / 10), () => throw new IOException());
        var (first, second) = (Source(clip), Source(clip));
        first.Play();
        host.Run(0.2f);

        second.PlayTime = 0.05f;
        // Only Play lies between the two readings, so what the set-up allocates is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        second.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal((false, 0), (first.IsPlaying, first.PlayTime));
        // The first source has finished, so clearing and stopping it must leave the second one
        // playing from 0.05.
        first.Clip = null;
        first.Stop();
        Assert.True(second.IsPlaying);
        Assert.Equal(0.05f, second.PlayTime, tolerance: 0.001f);
    }

    /// <summary>
    /// For five seconds, through the loop's seam or from its start, whose first frame is heard beside the clip's last, with the game's
    /// frames reading ahead between the device's pulls, as in play. A clip a few blocks longer than its ring holds comes round to
    /// blocks that were read at its start and since let go.
    /// </summary>
    [Theory]
    [InlineData(6000, 1, 10, 9)]
    [InlineData(8000, 2, 12, 11)]
    [InlineData(8000, 2, 12, 0)]
    public void ALongClipStreamedFromItsFileSoundsAsTheSameClipHeldWhole(int rate, int channels, float seconds, float from)
    {
        var frames = (int)(rate * seconds);
        var samples = new short[frames * channels];
        // Each channel has its own pitch, and a phase that drifts by 40 radians over the clip
        // keeps its stretches from repeating, so a block streamed from the wrong place would be
        // heard as different.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(short.MaxValue * 0.4f * MathF.Sin(i / channels * (0.05f + i % channels * 0.02f) + i / (float)samples.Length * 40));
        var wave = new MemoryStream();
        WaveFile.Write(wave, rate, channels, samples);
        var file = wave.ToArray();
        var (read, readByTheFirstFrame) = (0L, 0L);

        var whole = PlayedLooping(new AudioClip("Whole", new WaveFormat(rate, channels, frames), () => samples), from);
        var streamed = PlayedLooping(
            AudioClip.FromWave("Streamed", () => new CountingStream(file, bytes => read += bytes)), from, () => readByTheFirstFrame = read);

        Assert.Equal(whole.Length, streamed.Length);
        Assert.True(whole.Zip(streamed).All(pair => pair.First == pair.Second), "The streamed clip is heard as the clip held whole.");
        // Guards against two silent results passing as equal.
        Assert.Contains(whole, frame => frame.X > 0.3f);
        // The first frame must read between three and four seconds of sound: at 6000 mono frames a
        // second, 36,000 to 48,000 bytes.
        Assert.InRange(readByTheFirstFrame, 3 * rate * channels * sizeof(short), 4 * rate * channels * sizeof(short));
    }

    /// <summary>A scene reads the samples of the sounds it knows under a cover, so that their first play reads nothing.</summary>
    [Fact]
    public void AClipReadAheadIsReadOnceAndAStreamedOneNotAtAll()
    {
        using var host = new ListeningHost();
        var reads = 0;
        var clip = new AudioClip("Ahead", new WaveFormat(ClipRate, 1, ClipRate / 10), () =>
        {
            reads++;
            return new short[ClipRate / 10];
        });
        clip.ReadAhead();
        Assert.Equal(1, reads);
        Source(clip).Play();
        clip.ReadAhead();
        Assert.Equal(1, reads);

        var wave = new MemoryStream();
        // Longer than the streaming threshold, even after the cast drops a fraction.
        WaveFile.Write(wave, ClipRate, 1, new short[(int)(AudioClip.StreamedFromSeconds + 1) * ClipRate]);
        var read = 0L;
        var tune = AudioClip.FromWave("Tune", () => new CountingStream(wave.ToArray(), bytes => read += bytes));
        // Opening the clip may already read from the stream, so ReadAhead is measured from here.
        var header = read;
        tune.ReadAhead();
        Assert.Equal(header, read);
    }

    [Fact]
    public void AFileThatIsNoWaveIsRefused() =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWave("Junk", () => new MemoryStream(new byte[100])));

    /// <summary>
    /// A tenth of a second at one constant level, so any change heard comes from the mixing and not
    /// from the clip.
    /// </summary>
    private static AudioClip Steady(float level)
    {
        var wave = new MemoryStream();
        WaveFile.Write(wave, ClipRate, 1, [.. Enumerable.Repeat((short)(level * short.MaxValue), ClipRate / 10)]);
        return AudioClip.FromWave("Steady", () => new MemoryStream(wave.ToArray()));
    }

    private static AudioSource Source(AudioClip clip) =>
        new SceneObject("Source").With(new AudioSource { Clip = clip }).Instantiate().RequireComponent<AudioSource>();

    /// <summary>
    /// Takes the device's place by pulling frames straight from the mixer, without advancing the
    /// game.
    /// </summary>
    private static Vector2[] Listen(float seconds)
    {
        var frames = new Vector2[(int)(seconds * Mixer.SampleRate)];
        Mixer.Current.Mix(frames);
        return frames;
    }

    /// <summary>Five seconds of a looping clip from a point in it, with a game's frame between each sixtieth of a second heard.</summary>
    private static Vector2[] PlayedLooping(AudioClip clip, float from, Action? afterTheFirstFrame = null)
    {
        // Each playback has a host of its own, so the two being compared start alike.
        using var host = new ListeningHost();
        var source = Source(clip);
        (source.Loop, source.PlayTime) = (true, from);
        source.Play();
        List<Vector2> heard = [];
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            heard.AddRange(Listen(1 / 60f));
            host.Step();
            if (frame == 0)
                afterTheFirstFrame?.Invoke();
        }

        return [.. heard];
    }

    private sealed class CountingStream(byte[] bytes, Action<int> counted) : MemoryStream(bytes, writable: false)
    {
        /// <summary>
        /// Span reads are counted too, as MemoryStream sends them through this overload in a
        /// derived class.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = base.Read(buffer, offset, count);
            counted(read);
            return read;
        }
    }

    /// <summary>
    /// IHost is named again so that its AudioDevice can be implemented anew here, in place of the
    /// one from TestHost.
    /// </summary>
    private sealed class ListeningHost : TestHost, IHost, IAudioDevice
    {
        IAudioDevice IHost.AudioDevice => this;

        public bool TryStart(Mixer mixer) => true;
    }
}
