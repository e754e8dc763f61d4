/*
 * Starts the torch unlit, then lets each reported crew move light it or put it out by the distance
 * to that character.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>A torch that burns while the crew are near.</summary>
public sealed class ProximityActivatedTorch : Component
{
    public const float ActivateDistance = 5;

    public required ParticleSystem TorchParticles;

    protected override void OnStarted()
    {
        TorchParticles.EmissionEnabled = false;
        GridScenePartyController.Instance.RegisterNewSpaceDelegate(CharacterMoved);
    }

    /// <returns>Whether to stop listening.</returns>
    private bool CharacterMoved(SceneObject character, Vector3 position, bool isCrew)
    {
        // Returning true takes a destroyed torch off the controller's list before its Transform is
        // touched.
        if (!this.Exists)
            return true;
        if (!isCrew)
            return false;

        var distance = Vector3.Distance(position, Transform.Position);
        // At exactly 5 the torch stays as it is. Testing the present state as well makes the
        // whoosh sound once per lighting.
        if (TorchParticles.EmissionEnabled && distance > ActivateDistance)
        {
            TorchParticles.EmissionEnabled = false;
        }
        else if (!TorchParticles.EmissionEnabled && distance < ActivateDistance)
        {
            TorchParticles.EmissionEnabled = true;
            MusicManager.PlaySoundResource("TorchWhoosh");
        }

        return false;
    }
}
