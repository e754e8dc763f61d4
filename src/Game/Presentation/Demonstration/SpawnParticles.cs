namespace Quillhaven.Kelpmoor.Game.Presentation.Demonstration;

/// <summary>A bench for trying effects in a test scene: the up and down arrows show the next and the last of its list, where it stands.</summary>
public sealed class SpawnParticles : Component
{
    public List<SceneObject> particles = [];
    public int index;
    public SceneObject? currentParticle;

    /// <summary>The entry that a step from another lands on, round from the last to the first and back.</summary>
    public static int Step(int from, int by, int count) => count == 0 ? 0 : ((from + by) % count + count) % count;

    protected override void OnStarted()
    {
        if (index >= 0 && index < particles.Count)
            Show();
    }

    protected override void OnUpdate()
    {
        var by = (Input.WasPressed(Key.Up) ? 1 : 0) - (Input.WasPressed(Key.Down) ? 1 : 0);
        if (!Input.WasPressed(Key.Up) && !Input.WasPressed(Key.Down))
            return;

        index = Step(index, by, particles.Count);
        if (currentParticle.Exists)
            currentParticle.Destroy();
        Show();
    }

    private void Show()
    {
        if (particles.Count == 0)
            return;

        currentParticle = particles[index].Instantiate(Transform.Position, Quaternion.Identity);
    }
}
