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

    public void Dispose() => _host.Dispose();
}
