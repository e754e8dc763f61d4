using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Island;

/// <summary>The cross that a tap where the party can't go springs up.</summary>
public sealed class NoWayMarkerTests : IDisposable
{
    private readonly LoaderHost _host = new();
    private readonly GridScenePartyController _party;
    private readonly GridSceneManager _scene;

    public NoWayMarkerTests()
    {
        GameSetup.RegisterResources();
        _party = _host.Add(new GridScenePartyController { walkingMarker = _host.Add(new GridSceneWalkMarkerController()) });
        _scene = _host.Add(new GridSceneManager { currentMapSource = new MapSource() });
        _party.JumpToGridScene(_scene, new GridPoint(0, 0), backFromBuilding: false, StartRotation: 0);
        _host.Step(1);
    }

    /// <summary>
    /// The cross is made once, switched off, and every tap with no way springs that one up where it was tapped, making nothing
    /// new; it goes from the scene once it has shrunk away, and outlives the scene the party leaves.
    /// </summary>
    [Fact]
    public void EveryTapWithNoWayShowsTheOneCrossMadeAheadUntilItHasShrunk()
    {
        var cross = _party.ReadyFailWalkMarker();
        Assert.False(cross.ActiveSelf);

        _party.ShowMarkerAtPosition(new Vector3(1, 0, 2), isValid: false);
        _host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _party.ShowMarkerAtPosition(new Vector3(3, 0, 4), isValid: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(cross, _party.ReadyFailWalkMarker());
        Assert.Equal(new Vector3(3, 0, 4), cross.Transform.LocalPosition);
        Assert.True(cross.ActiveInHierarchy);
        Assert.Same(_scene.Transform, cross.Transform.Parent);
        Assert.Single(_scene.GetComponentsInChildren<MeshRenderer>(includeInactive: true), renderer => renderer.SceneObject == cross);
        Assert.InRange(allocated, 0, 256);

        _host.Run(2.5f);
        Assert.False(cross.ActiveSelf);

        _party.ShowMarkerAtPosition(new Vector3(1, 0, 1), isValid: false);
        _party.ExitScene();
        _scene.SceneObject.DestroyImmediate();
        Assert.True(cross.Exists);
        Assert.False(cross.ActiveSelf);
    }

    public void Dispose() => _host.Dispose();
}
