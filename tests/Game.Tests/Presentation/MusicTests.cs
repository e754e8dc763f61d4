/*
 * Checks the music manager's fades and its record of where sounds are playing. Each test adds its
 * own MusicManager to the host, and the fade test lets time pass only through the host's Run.
 * xUnit makes a new instance for each test, so the host is fresh each time and Dispose ends it.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Presentation;

public sealed class MusicTests : IDisposable
{
    private readonly LoaderHost _host = new();

    [Fact]
    public void AFadeInAfterTwoFadeOutsComesBackToThePlayersLevel()
    {
        var music = _host.Add(new MusicManager());
        music.MusicVolumeLevel = 0.8f;

        music.FadeOut(1);
        _host.Run(0.5f);
        // This fade starts while the first is half done, so the level to restore must stay 0.8 and
        // not become the partly faded one.
        music.FadeOut(1);
        _host.Run(1.5f);
        Assert.Equal(0, music.MusicVolumeLevel);

        music.FadeIn(1);
        _host.Run(1.5f);
        Assert.Equal(0.8f, music.MusicVolumeLevel, 0.001f);
    }

    /// <summary>
    /// An island object's sound keeps quiet while the same sound plays within ten cells, whatever plays further off or sounds
    /// different; it is asked each time a sound comes round, so asking allocates nothing.
    /// </summary>
    [Fact]
    public void ASoundKeepsQuietOnlyNearTheSameSoundAndAskingAllocatesNothing()
    {
        var music = _host.Add(new MusicManager());
        var (surf, bell) = (Clip("Surf"), Clip("Bell"));
        music.AddPlayingSoundAt(new Vector2(0, 0), surf);
        music.AddPlayingSoundAt(new Vector2(30, 0), bell);
        // A first call outside the measured span keeps one-time allocations out of the count.
        _ = music.IsPlayingTheSameSoundNearby(new Vector2(1, 1), surf);

        // (6, 7) is about 9.2 cells from the surf and (8, 7) about 10.6, either side of the limit
        // of ten. The bell is 29 cells from (1, 0).
        var before = GC.GetAllocatedBytesForCurrentThread();
        (bool Near, bool Far, bool Other, bool Gone) heard = (
            music.IsPlayingTheSameSoundNearby(new Vector2(6, 7), surf),
            music.IsPlayingTheSameSoundNearby(new Vector2(8, 7), surf),
            music.IsPlayingTheSameSoundNearby(new Vector2(1, 0), bell),
            false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        music.RemovePlayingSoundAt(new Vector2(0, 0));
        heard.Gone = music.IsPlayingTheSameSoundNearby(new Vector2(1, 0), surf);

        Assert.Equal((true, false, false, false), heard);
        Assert.Equal(0, allocated);
    }

    private static AudioClip Clip(string name) => new(name, new WaveFormat(22050, 1, 2205), () => new short[2205]);

    public void Dispose() => _host.Dispose();
}
