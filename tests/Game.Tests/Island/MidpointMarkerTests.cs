using Quillhaven.Kelpmoor.Game.Island.Play.Paths;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Island;

/// <summary>The ring at the end of a walk that has queued taps behind it, as the restaurant's waiter is sent from fitting to fitting.</summary>
public sealed class MidpointMarkerTests : IDisposable
{
    private readonly LoaderHost _host = new();

    public MidpointMarkerTests() => GameSetup.RegisterResources();

    /// <summary>Rings made ahead are shown, shrink away when their walk is done, and are shown again, without any being made in play.</summary>
    [Fact]
    public void RingsMadeAheadAreShownPutAwayAndShownAgainWithoutMakingAnything()
    {
        PathMidpointMarker.Ready(2);
        Tween.Reserve<Transform, Vector3>(4);
        _host.Step(1);

        // The first ring shrunk in the game's run makes the call of its kind of completion, once.
        PathMidpointMarker.Show(Vector3.Zero).Hide();
        _host.Run(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var (first, second) = (PathMidpointMarker.Show(new Vector3(1, 0, 1)), PathMidpointMarker.Show(new Vector3(2, 0, 2)));
        _host.Run(0.5f);
        first.Hide();
        second.Hide();
        second.Hide();
        _host.Run(0.5f);
        Assert.False(first.SceneObject.ActiveSelf || second.SceneObject.ActiveSelf);
        var (again, next) = (PathMidpointMarker.Show(new Vector3(3, 0, 3)), PathMidpointMarker.Show(new Vector3(4, 0, 4)));
        _host.Run(0.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([first, second], new[] { again, next }.OrderBy(ring => ring == first ? 0 : 1));
        Assert.Equal((new Vector3(3, 0, 3), new Vector3(0.3f)), (again.Transform.Position, again.Transform.LocalScale));
    }

    public void Dispose() => _host.Dispose();
}
