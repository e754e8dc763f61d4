/*
 * Switches the particles and sound of a hooked fish by state: small ripples in both active states,
 * the rest only while wrestling.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Ripples, foam and noise round a hooked fish.</summary>
public sealed class FishWrestleEffect : Component
{
    public required ParticleSystem SmallRippleSystem;
    public required ParticleSystem LargeRippleSystem;
    public required ParticleSystem FoamSystem;

    public enum EffectState
    {
        Off,
        Resting,
        Wrestling,
    }

    public void SetEffectState(EffectState state)
    {
        var isWrestling = state == EffectState.Wrestling;
        SmallRippleSystem.EmissionEnabled = state != EffectState.Off;
        LargeRippleSystem.EmissionEnabled = FoamSystem.EmissionEnabled = isWrestling;
        if (!isWrestling)
        {
            // The object stays active here, even for Off; only emission and sound stop.
            RequireComponent<AudioSource>().Stop();
            return;
        }

        // OnCreated leaves the object inactive, so it is switched on before its sound plays.
        SceneObject.SetActive(true);
        RequireComponent<AudioSource>().Play();
    }

    protected override void OnCreated()
    {
        SetEffectState(EffectState.Off);
        SceneObject.SetActive(false);
    }
}
