/*
 * Drives two demonstration components, a walker and an effects bench, through posted key events
 * and stepped frames. Input only takes effect once the host steps, so the tests post a key, step,
 * and then read the animator or the bench.
 */
using Quillhaven.Kelpmoor.Game.Presentation.Demonstration;

namespace Quillhaven.Kelpmoor.Game.Tests.Presentation;

public sealed class TestSceneTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheArrowKeysDriveTheWalkersSpeedAndEaseItsDirection()
    {
        var animator = new Animator { Controller = new() };
        SceneObject.Create("Walker").With(animator, new AvatarCtrl());
        _host.Step();

        Input.PostKey(Key.Right, isDown: true);
        Input.PostKey(Key.Up, isDown: true);

        // A frame takes one key down.
        _host.Step(2);

        // Speed has its full value after two frames, while Direction is still on its way to 1 and
        // gets there within the next two seconds.
        Assert.Equal(2, animator.GetFloat("Speed"));
        Assert.InRange(animator.GetFloat("Direction"), 0.01f, 0.5f);
        _host.Run(2);
        Assert.Equal(1, animator.GetFloat("Direction"), 0.01f);
    }

    [Fact]
    public void TheBenchStepsRoundItsEffectsBothWays()
    {
        var effects = new[] { "Dust", "Sparks", "Smoke" }.Select(name => SceneObject.Create(name)).ToList();
        var bench = SceneObject.Create("Bench").AddComponent(new SpawnParticles { particles = effects });
        _host.Step();
        var first = bench.currentParticle;

        // Stepping back from index 0 wraps to 2, the last of the three effects, and the copy shown
        // before must be gone.
        Press(Key.Down);
        Assert.Equal(2, bench.index);
        Assert.False(first.Exists);
        Press(Key.Up);
        // Two steps forward from 2 go through 0 to 1, which covers the wrap at the other end.
        Press(Key.Up);
        Assert.Equal(1, bench.index);
        Assert.True(bench.currentParticle.Exists && bench.currentParticle != effects[1], "the bench shows a copy of the second effect");
    }

    private void Press(Key key)
    {
        // The release gets a frame of its own, so that a second Press of the same key counts as a
        // new key down.
        Input.PostKey(key, isDown: true);
        _host.Step();
        Input.PostKey(key, isDown: false);
        _host.Step();
    }
}
