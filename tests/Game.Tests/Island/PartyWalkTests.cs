using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Island;

/// <summary>A party of two on a strip of grass ten cells long, with the trail of dots that a walk lays down.</summary>
public sealed class PartyWalkTests : IDisposable
{
    private const int Length = 10, Plaster = 13;

    private readonly LoaderHost _host = new();
    private readonly GridScenePartyController _party;
    private readonly GridSceneManager _scene;
    private readonly Camera _camera;
    private readonly PathHilightManager _trail;
    private readonly List<BaseCharacterMovementController> _movers = [];

    public PartyWalkTests()
    {
        GameSetup.RegisterResources();
        _host.Loaded(new DecorationDataManager { DecorationsDataBinary = Resources.Load<BinaryAsset>("Data/Decorations") });
        _host.Add(new GridSceneInteractionController());
        _camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = 30 });
        _host.Add(new BasicCameraController { mMainCamera = _camera, mAudioListener = _host.Add(new AudioListener()), StartActive = false });
        _party = _host.Add(new GridScenePartyController { walkingMarker = _host.Add(new GridSceneWalkMarkerController()) });
        _trail = _host.Add(new PathHilightManager { DotParticleSystem = _host.Add(new ParticleSystem()) });

        _scene = _host.Add(new GridSceneManager());
        var builder = _scene.SceneObject.AddComponent(new GridSceneBuilder());
        _scene.BuildSceneWithMapData(new SerializedMapData
        {
            width = Length,
            height = 1,
            grid_type = (int)MapSource.GridType.Island,
            wallpaper_id = Plaster,
            version = MapLayers.CurrentVersion,
            height_data = [1, Length],
        });
        _scene.currentMapSource.RefreshTerrainProperties();
        builder.BuildScene(editorMode: false);

        _party.JumpToGridScene(_scene, new GridPoint(0, 0), backFromBuilding: false, StartRotation: 0);
        _party.RefreshScene();
        for (var member = 0; member < 2; member++)
        {
            var mover = _host.Add(new GridCharacterMovementController());
            _party.JoinLine(mover.SceneObject);
            mover.TeleportTo(1 - member, 0);
            _movers.Add(mover);
        }

        _host.Step(2);
    }

    /// <summary>
    /// Something the leader meets on the first step of a walk may call the walk off at once, as a fighter does when it engages the
    /// crew, and the walk's request is then let go within its own start. The trail is laid all the same, and the rest of the party is
    /// not sent after a walk that is over: the whole party stands, in view or, as when the camera was dragged away, out of it.
    /// </summary>
    [Theory]
    [InlineData("in view", 0)]
    [InlineData("out of view", Length - 2)]
    public void AWalkCalledOffOnItsFirstStepLeavesTheTrailAndThePartyStanding(string where, int lookedAtCell)
    {
        var view = _scene.GridToWorld(lookedAtCell, 0);
        _camera.Transform.Position = view + (where == "in view" ? new Vector3(0, 60, -60) : new Vector3(0, 4, -4));
        _camera.Transform.LookAt(view);
        _party.RegisterNewSpaceDelegate((_, _, isCrew) =>
        {
            if (isCrew)
                _party.CancelAllMovement();
            return isCrew;
        });

        var walked = _party.PlotAvatarPath(_scene.GridToWorld(Length - 1, 0), null, GridSceneInteractionObject.InteractionType.None, hideMarker: true);

        Assert.True(walked, where);
        Assert.Null(_party.ActivePathData);
        Assert.True(_trail.TrailActive);
        Assert.All(_movers, mover => Assert.Null(mover.GetActivePath()));
        _host.Step(30);
        Assert.Empty(_host.Faults);
    }

    public void Dispose() => _host.Dispose();
}
