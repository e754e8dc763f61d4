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
        music.FadeOut(1);
        _host.Run(1.5f);
        Assert.Equal(0, music.MusicVolumeLevel);

        music.FadeIn(1);
        _host.Run(1.5f);
        Assert.Equal(0.8f, music.MusicVolumeLevel, 0.001f);
    }

    public void Dispose() => _host.Dispose();
}
