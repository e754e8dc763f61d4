using Quillhaven.Kelpmoor.Game.Presentation.Demonstration;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The two test scenes as they are played: the walker with an arrow key held, and the bench stepped through its effects.</summary>
internal sealed class TestSceneShots : IShotSource
{
    private const string AvatarScene = "Scenes/AvatarTest", ParticleScene = "Scenes/ParticleTest";

    public IEnumerable<Shot> Shots =>
    [
        new("TestScenes/Avatar", Walk),
        new("TestScenes/Particles", host => Bench(host, steps: 0)),

        // Down from the first effect goes round to the last.
        new("TestScenes/ParticlesLast", host => Bench(host, steps: -1)),
    ];

    private static void Walk(TestHost host)
    {
        var scene = Resources.Load<SceneObject>(AvatarScene).Instantiate();
        scene.Transform.Find("Puppet")?.SceneObject.Turned(yaw: 150);
        Stage.LookAt(new Vector3(0, 0.7f, 0), distance: 5);
        Input.PostKey(Key.Right, isDown: true);
        Input.PostKey(Key.Up, isDown: true);
        host.Run(0.55f);
    }

    private static void Bench(TestHost host, int steps)
    {
        Resources.Load<SceneObject>(ParticleScene).Instantiate();
        Stage.LookAt(new Vector3(0, 0.6f, 0), distance: 5);
        host.Step();
        for (var step = 0; step > steps; step--)
        {
            Input.PostKey(Key.Down, isDown: true);
            host.Step();
            Input.PostKey(Key.Down, isDown: false);
        }

        host.Run(0.4f);
    }
}

/// <summary>The demonstration pan over the home island, halfway along its line, with the context button hidden as it leaves it.</summary>
internal static class DemoPanShots
{
    private const float WaitBeforePan = 5, HalfThePan = 3.5f;

    [GameShot("DemoPan")]
    private static void HalfwayAcross(Player player)
    {
        player.GoAshore();
        SceneObject.Create("Demo pan").AddComponent<DemoIslandPan>();
        player.Wait(WaitBeforePan + HalfThePan);
    }
}
