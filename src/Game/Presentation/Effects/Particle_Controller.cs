/*
 * Each frame, destroys its own object if the flag is set and neither its audio source nor a
 * particle system on it or below it is still playing.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Can remove a particle effect once it and its sound have finished.</summary>
public sealed class Particle_Controller : Component
{
    public bool destoryAfterEndPlay;

    public static bool ParticlePlaying(Transform effect)
    {
        foreach (var child in effect.Children)
        {
            if (ParticlePlaying(child))
                return true;
        }

        return effect.GetComponent<ParticleSystem>() is { IsPlaying: true };
    }

    protected override void OnUpdate()
    {
        // Having no audio source counts as silent, since the negated pattern also matches null.
        if (destoryAfterEndPlay && GetComponent<AudioSource>() is not { IsPlaying: true } && !ParticlePlaying(Transform))
            SceneObject.Destroy();
    }
}
