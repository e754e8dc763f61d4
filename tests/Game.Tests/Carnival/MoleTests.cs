/*
 * Takes one mole through its pop-ups on the host's clock: it is triggered, run to the top, left to
 * duck, and then hit twice more. The times come from the mole's own Timing and MOVE_TIME, so the
 * test follows a change to either.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;

namespace Quillhaven.Kelpmoor.Game.Tests.Carnival;

/// <summary>A mole of the whack-a-mole stall, which pops up wave after wave while the stall is played.</summary>
public sealed class MoleTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AMoleComesUpForItsTimeThenDucksAndItsNextPopUpMakesNothing()
    {
        var mole = SceneObject.Create("Mole").AddComponent<WhackamoleMole>();
        _host.Step();
        WhackamoleMole.ReadyTweens(moles: 1);
        var (delay, up) = WhackamoleMole.Timing(actionWindow: 2, percentUp: 0.5f);

        mole.Trigger(2, 0.5f);
        // The extra 0.1 passes the end of the rise while the mole is still up.
        _host.Run(delay + WhackamoleMole.MOVE_TIME + 0.1f);
        Assert.Equal((true, true, WhackamoleMole.RISE_AMOUNT), (mole.CanHit, mole.IsMoving, mole.Transform.LocalPosition.Y));

        _host.Run(up + WhackamoleMole.MOVE_TIME);
        Assert.Equal((false, false, 0f), (mole.CanHit, mole.IsMoving, mole.Transform.LocalPosition.Y));

        // This first hit is a rehearsal, so that whatever is allocated on first use falls before
        // the reading. The count is for this thread alone and takes in the whole helper.
        PopUpAndHit(mole, delay);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PopUpAndHit(mole, delay);
        Assert.Equal((0, false, false), (GC.GetAllocatedBytesForCurrentThread() - before, mole.CanHit, mole.IsMoving));
    }

    private void PopUpAndHit(WhackamoleMole mole, float delay)
    {
        mole.Trigger(2, 0.5f);
        _host.Run(delay + WhackamoleMole.MOVE_TIME + 0.1f);
        Assert.True(mole.Hit());
        _host.Run(1);
    }
}
