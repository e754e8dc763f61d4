/*
 * Runs particle systems under a TestHost for set lengths of time, then checks how many particles
 * live, where they are and how old, and that playing makes no garbage. The allocation tests share
 * one pattern: do whatever may allocate first, read the thread's byte count, play, and compare.
 * Anything added between the two readings counts against the system, so set-up belongs before the
 * first.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has a host of its own.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABurstGoesOffWhereTheCloneWasPutAndThenEnds()
    {
        var system = Spawn(new ParticleSystem { Bursts = [new(5)], Lifetime = 1, Gravity = 8, Duration = 0.1f });
        system.Transform.Position = new Vector3(7, 0, 0);
        _host.Run(0.5f);

        Assert.Equal(5, system.ParticleCount);
        // In half a second a gravity of 8 pulls a particle down by 8 × 0.5² / 2 = 1, hence y = -1.
        Assert.Equal(0, Vector3.Distance(new Vector3(7, -1, 0), system.Particles[0].Position), tolerance: 0.1f);
        _host.Run(0.6f);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void ARateCanBePausedAndSwitchedOff()
    {
        var system = Spawn(new ParticleSystem { EmissionRate = 10, Loop = true, Lifetime = 100 });
        // Ten a second for 2.05 seconds gives 20 particles, the odd 0.05 keeping clear of the
        // moment the twentieth is due. The one from EmitAt, which works with emission off, makes
        // 21.
        _host.Run(2.05f);
        system.Pause();
        _host.Run(1);
        system.Play();
        system.EmissionEnabled = false;
        system.EmitAt(Vector3.One);
        _host.Run(1);

        Assert.Equal(21, system.ParticleCount);
        // The first particle, born at about 0.1 seconds, ages through the 2.05 and the last 1, but
        // not through the paused second, which would bring it near 4.
        Assert.Equal(3, system.Particles[0].Age, tolerance: 0.1f);
        Assert.Equal(Vector3.One, system.Particles[^1].Position);
    }

    [Fact]
    public void SuppliedParticlesLastUntilReplaced()
    {
        var system = Spawn(new ParticleSystem { PlayOnEnable = false });
        system.SetParticles([new() { Position = Vector3.One }, new()]);
        _host.Run(3);
        Assert.Equal((2, Vector3.One), (system.ParticleCount, system.Particles[0].Position));
    }

    [Fact]
    public void PlayingAllocatesNothingOnceEnabled()
    {
        var (steady, bursts) = (new ParticleSystem { EmissionRate = 40, Loop = true, Lifetime = (1, 2) },
            new ParticleSystem { Bursts = [new(30), new(20, 0.2f)], Duration = 0.5f, Loop = true, Lifetime = 1.2f });
        (steady, bursts) = (Spawn(steady), Spawn(bursts));
        bursts.Stop();
        bursts.Play();
        _host.Run(TestHost.FrameSeconds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Run(5);
        bursts.Stop();
        bursts.Play();
        _host.Run(0.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At 40 a second, lives of one to two seconds keep between 40 and 80 alive, with one more
        // allowed for timing.
        Assert.InRange(steady.ParticleCount, 40, 81);
        // Half a second after the restart both bursts, 30 and 20, have gone off and are still
        // within their 1.2 second lives, so at least 50 remain.
        Assert.InRange(bursts.ParticleCount, 50, 200);
    }

    [Fact]
    public void AnEffectClonedAheadWithItsBufferReadiedIsFirstShownWithoutAllocating()
    {
        var effect = new SceneObject("Hurrah").With(new ParticleSystem { Bursts = [new(300)], Lifetime = 2 }).CloneDormant();
        effect.RequireComponent<ParticleSystem>().ReadyBuffer();

        var before = GC.GetAllocatedBytesForCurrentThread();
        effect.Spawn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        _host.Run(0.5f);
        Assert.Equal(300, effect.RequireComponent<ParticleSystem>().ParticleCount);
    }

    [Fact]
    public void AnEffectShownForTheFirstTimeTakesTheBufferOfOneThatHasGone()
    {
        var template = new SceneObject("Effect").With(new ParticleSystem { Bursts = [new(40)], Lifetime = 2 });
        var (gone, shown) = (template.Instantiate(), template.Instantiate());
        // Switched off before any frame runs, this one has not yet played when the measuring
        // starts.
        shown.SetActive(false);
        _host.Run(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The order matters: the first effect must go before the second is shown, or its buffer
        // isn't free to be taken.
        gone.SetActive(false);
        shown.SetActive(true);
        _host.Run(0.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, shown.RequireComponent<ParticleSystem>().ParticleCount);
    }

    /// <summary>
    /// Callers must go on with the component returned, which is the one on the instantiated object.
    /// </summary>
    private static ParticleSystem Spawn(ParticleSystem system) =>
        new SceneObject("Effect").With(system).Instantiate().RequireComponent<ParticleSystem>();
}
