/*
 * Creates a hive's bees, lets them move each frame and draws them through one particle system.
 * OnStarted gathers the flowers under the hive's parent, makes the bees, and only then gives each
 * one its neighbours, targets and first state. OnUpdate moves every bee and passes their particles
 * on together.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Bees;

/// <summary>The swarm of a hive, each bee a particle of the hive's particle system, visiting the flowers about the island.</summary>
public sealed class BeeHiveController : Component
{
    private const float BeeSize = 0.2f, BeeSpacing = 0.1f, BeeLifetime = 10000;

    public required ParticleSystem bees;
    public int nrOfBees = 20;

    private readonly List<BeesAttractorObject> flowers = [];
    private readonly List<SceneObject> FlowerSceneObjects = [];
    private readonly List<SwarmCreature> swarm = [];
    private Particle[] mParticles = [];

    public IReadOnlyList<SwarmCreature> Swarm => swarm;

    protected override void OnStarted()
    {
        // A hive without a parent looks for flowers among its own children.
        var island = Transform.Parent ?? Transform;
        flowers.AddRange(island.SceneObject.GetComponentsInChildren<BeesAttractorObject>());
        FlowerSceneObjects.AddRange(flowers.Select(flower => flower.SceneObject));
        for (var i = 0; i < nrOfBees; i++)
        {
            // Bees start in a diagonal row rather than on one point: the twentieth is 1.9 along
            // and 1.9 up.
            var start = Transform.Position + new Vector3(BeeSpacing * i, BeeSpacing * i, 0);
            var bee = new SwarmCreature
            {
                particle = new Particle { Color = Color.White, Size = BeeSize, Lifetime = BeeLifetime, Position = start },
                position = start,
                sourcePosition = Transform.Position,
            };
            swarm.Add(bee);
        }

        // Needs the full swarm, hence the second loop. The array is the same for all, and holds
        // each bee itself too.
        var neighbours = swarm.ToArray<FlockingBehavior>();
        foreach (var bee in swarm)
        {
            bee.SetNeighbors(neighbours);
            bee.SetTargets(FlowerSceneObjects);
            bee.SetState(SwarmCreature.SwarmState.SwarmAroundSource);
        }

        // Sized once to the swarm, as OnUpdate fills it index by index.
        mParticles = new Particle[swarm.Count];
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < swarm.Count; i++)
        {
            swarm[i].Update(Time.Delta);
            mParticles[i] = swarm[i].particle;
        }

        bees.SetParticles(mParticles);
    }
}
