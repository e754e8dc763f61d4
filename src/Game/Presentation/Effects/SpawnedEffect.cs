namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>An effect that removes itself, and stops emitting a second before it does.</summary>
public sealed class SpawnedEffect : Component
{
    public float TimeToLive = 4;

    protected override void OnStarted()
    {
        SceneObject.Destroy(TimeToLive);
        Invoke(() => GetComponentsInChildren<ParticleSystem>().ForEach(system => system.EmissionEnabled = false), TimeToLive - 1);
    }
}
