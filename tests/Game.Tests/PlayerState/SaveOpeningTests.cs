using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class SaveOpeningTests : IDisposable
{
    private readonly PlayerFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The title stays up until the island is built, so the step waits for nothing but what the island is made from.</summary>
    [Fact]
    public void TheSaveIsReadInTheNextFrameAndItsStepEndsWithoutWaitingOnTheClock()
    {
        bool? completed = null;
        var start = Time.Elapsed;
        Save.LoadData(() => completed = true, _ => completed = false);
        Assert.Null(completed);
        Assert.False(Save.IsStateLoaded);

        _game.Host.RunUntil(() => completed is not null);
        Assert.True(completed);
        Assert.True(Save.IsStateLoaded);
        Assert.InRange(Time.Elapsed - start, 0, 0.25f);
    }
}
