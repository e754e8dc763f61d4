/*
 * Tests a stock of particle bursts that are made ahead, switched on to play and switched off again
 * for the next play. Ready puts copies by, and Play takes a free one or makes another when none is
 * free. Copies are counted with inactive objects included, since one at rest is switched off.
 */
using Quillhaven.Kelpmoor.Game.Presentation.Effects;

namespace Quillhaven.Kelpmoor.Game.Tests.Presentation;

public sealed class BurstStockTests : IDisposable
{
    private const string Pop = "Effects/TestPop";

    private static readonly AudioClip Silence = new("Silence", new WaveFormat(22050, 1, 22050), () => new short[22050]);

    private readonly TestHost host = new();

    /// <summary>
    /// The sound plays as soon as the object is enabled, so a copy that was switched on while being
    /// readied would be heard.
    /// </summary>
    public BurstStockTests() => Resources.Register(Pop, () => new SceneObject("Pop").With(
        new ParticleSystem { MaxParticles = 8, EmissionRate = 40 }, new AudioSource { Clip = Silence, PlayOnEnable = true }));

    public void Dispose() => host.Dispose();

    // A picked crop's pop: readied without a sound, played and put away again, and the same copy plays the next pick.
    [Fact]
    public void AReadiedBurstWaitsSwitchedOffThenPlaysAndComesBackForTheNextPlayMakingNothing()
    {
        BurstStock.Ready(Pop, copies: 1);
        host.Step();
        var copy = Assert.Single(SceneManager.FindComponents<ParticleSystem>(includeInactive: true)).SceneObject;
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.GetComponent<AudioSource>()!.IsPlaying);

        BurstStock.Play(Pop, new Vector3(3, 0, 4), seconds: 1);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 4), copy.Transform.Position);
        Assert.True(copy.GetComponent<AudioSource>()!.IsPlaying);

        host.Run(1.1f);
        Assert.False(copy.ActiveSelf);

        // Weighs the second play, after the first has made whatever is made only once; the frame
        // after it counts too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        BurstStock.Play(Pop, Vector3.Zero, seconds: 1);
        host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(copy.ActiveSelf);
        Assert.Single(SceneManager.FindComponents<ParticleSystem>(includeInactive: true));
    }

    // Two picks close together: the second finds no copy free, so it makes one, which goes when it is done.
    [Fact]
    public void ABurstWithNoCopyFreeIsMadeAndGoesWhenDone()
    {
        BurstStock.Ready(Pop, copies: 1);
        BurstStock.Play(Pop, Vector3.Zero, seconds: 1);
        BurstStock.Play(Pop, Vector3.One, seconds: 1);
        host.Step();
        // One copy readied and one made on demand. After their second is up only the readied one
        // remains, switched off.
        Assert.Equal(2, SceneManager.FindComponents<ParticleSystem>(includeInactive: true).Count);

        host.Run(1.2f);
        Assert.Single(SceneManager.FindComponents<ParticleSystem>(includeInactive: true));
    }
}
