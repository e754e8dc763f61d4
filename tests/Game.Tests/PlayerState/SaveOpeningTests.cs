/*
 * Checks the timing of the load step; the fixture is left unstarted because loading the save is
 * itself under test.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class SaveOpeningTests : IDisposable
{
    private readonly PlayerFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheStepWaitsTheSecondThatTheTitleWaitsThenReadsTheSaveAndReports()
    {
        // Null means that neither callback has run, which keeps a load still waiting apart from
        // one that failed.
        bool? completed = null;
        var start = Time.Elapsed;
        Save.LoadData(() => completed = true, _ => completed = false);
        _game.Host.RunUntil(() => Time.Elapsed - start >= 0.9f);

        Assert.False(Save.IsStateLoaded);
        Assert.Null(completed);

        _game.Host.RunUntil(() => completed is not null);
        Assert.True(completed);
        Assert.True(Save.IsStateLoaded);
        Assert.InRange(Time.Elapsed - start, 1, 1.1f);
    }
}
