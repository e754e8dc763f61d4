namespace Quillhaven.Kelpmoor.Game.Tests.Island;

public sealed class WalkTests : IDisposable
{
    private readonly LoaderHost _host = new();

    /// <summary>Whoever waits on a walk must hear that it failed, or would wait for good; never inside the call that asked.</summary>
    [Theory]
    [InlineData("a path of no points")]
    [InlineData("a building that is not there")]
    public void AWalkThatCannotStartTellsItsCallerOnceInTheNextFrame(string walk)
    {
        var mover = _host.Add(new GridCharacterMovementController());
        List<bool> heard = [];

        if (walk == "a path of no points")
            mover.FollowPath(new PathData(), orientToPath: true, heard.Add, waitForPartyToClearPath: false);
        else
            mover.WalkToWaypoint(new Waypoint(1, 1, refuid: 404), doUpdateGridReferences: true, disableTimeOut: false, heard.Add);
        Assert.Empty(heard);

        _host.Step(3);
        Assert.Equal([false], heard);
    }

    /// <summary>An islander's first long walk in play, its path of cells turned into a curve, grows nothing.</summary>
    [Fact]
    public void ACharactersFirstLongWalkAfterItsStartAllocatesNothing()
    {
        var mover = _host.Add(new GridCharacterMovementController());
        _host.Step(1);
        var cells = Enumerable.Range(0, BaseCharacterMovementController.CellsOfALongWalk).Select(step => new GridPoint(step, step % 3)).ToList();
        mover.FollowCells([new GridPoint(0, 0), new GridPoint(1, 0)], callback: null, waitForPartyToClearPath: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        mover.FollowCells(cells, callback: null, waitForPartyToClearPath: false);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(cells.Count, mover.GetActivePath()?.NumPoints);
    }

    /// <summary>
    /// A walk of no cells, as a wandering animal that is hemmed in asks for, fails alone: the walk under way goes on to its end, as
    /// though it had not been asked.
    /// </summary>
    [Fact]
    public void AWalkOfNoCellsLeavesTheWalkUnderWayToGoOn()
    {
        _host.Add(new GridScenePartyController { walkingMarker = _host.Add(new GridSceneWalkMarkerController()) });
        var mover = _host.Add(new GridCharacterMovementController());
        _host.Step(1);
        List<bool> walked = [], asked = [];
        mover.FollowCells([new(0, 0), new(1, 0), new(2, 0), new(3, 0)], walked.Add, waitForPartyToClearPath: false);
        _host.Step(10);

        mover.FollowCells([], asked.Add, waitForPartyToClearPath: false);
        _host.Run(10);

        Assert.Empty(_host.Faults);
        Assert.Equal([true], walked);
        Assert.Equal([false], asked);
    }

    public void Dispose() => _host.Dispose();
}
