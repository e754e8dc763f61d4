using Quillhaven.Kelpmoor.Game.Sailing.Targets;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>The tentacles that the attack takes from its pool, switched off and on again as they come and go.</summary>
public sealed class TentaclePoolTests : IDisposable
{
    private static readonly TentacleDefinition FiringTwo = new()
    {
        LifeTime = 2,
        CycleTime = 1,
        NumVisibleSuckers = 4,
        NumSuckersToShoot = 2,
        SuckerAwakeBeforeShootTime = 1,
    };

    private readonly LoaderHost _host = new();

    public TentaclePoolTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NoCupSparklesAsATentacleIsSwitchedOnAgain()
    {
        var tentacle = TentacleEnemy.CreateTentacleEnemy();
        tentacle.SceneObject.SetActive(false);

        tentacle.SceneObject.SetActive(true);

        var effects = tentacle.Suckers.SelectMany(cup => cup.SceneObject.GetComponentsInChildren<ParticleSystem>()).ToList();
        Assert.NotEmpty(effects);
        Assert.DoesNotContain(effects, system => system.IsPlaying);
    }

    [Fact]
    public void ARehearsedTentacleIsLeftShrunkStillAndIdleFarBelowItsParent()
    {
        var boat = SceneObject.Create("Boat");
        var tentacle = TentacleEnemy.CreateTentacleEnemy();
        var root = tentacle.Transform.Children[0];
        tentacle.Setup(FiringTwo);

        tentacle.Rehearse();
        tentacle.Reset();
        tentacle.WakeOutOfSight(boat.Transform);

        Assert.Equal(TentacleEnemy.State.DISABLED, tentacle.EnemyState);
        Assert.Equal((TentacleEnemy.HIDDEN_SCALE, false), (root.LocalScale, Tween.IsTweening(root)));
        Assert.Equal((boat.Transform, new Vector3(0, -100, 0)), (tentacle.Transform.Parent, tentacle.Transform.LocalPosition));
        Assert.All(tentacle.Joints, joint => Assert.Equal(TentacleJoint.State.NOT_ALIVE, joint.JointState));
        Assert.All(tentacle.Suckers, cup => Assert.False(cup.Alive || cup.IsWarning || cup.HasFired));
        Assert.Equal(0, tentacle.GetNumTargets());
    }
}
