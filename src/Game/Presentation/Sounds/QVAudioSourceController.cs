/*
 * Plays one clip through its audio source and records it by position in MusicManager, where others
 * look before playing the same clip. SetSound sets the clip and its schedule, and PlaySound makes
 * the check on each play. OnStarted sends a clip already in the source through SetSound, and
 * OnDestroyed withdraws the record and the volume listener.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Sounds;

/// <summary>An island object's own sound, looped or at intervals. It keeps quiet while a neighbour is playing the same one.</summary>
public sealed class QVAudioSourceController : Component
{
    public required AudioSource mAudioSource;
    public bool PlayImmediate;
    public bool LoopSound;
    public bool SoundInterval;
    public float SoundIntervalTime = 5;

    private Vector2 gridPos;

    /// <summary>
    /// Without an active grid scene, the plain horizontal position serves as the cell.
    /// </summary>
    private Vector2 CellNow =>
        GridSceneInteractionController.Instance.Exists && GridSceneInteractionController.Instance.ActiveGridSceneManager is { Exists: true } scene
            ? scene.WorldToGrid(Transform.Position, false)
            : Transform.Position.XZ;

    public void SetSound(AudioClip? clip, bool playImmediately, bool loop, bool atIntervals, float interval)
    {
        (LoopSound, SoundInterval, SoundIntervalTime) = (loop, atIntervals, interval);
        // Dropping the old schedule first keeps a second call, such as the one from OnStarted,
        // from leaving two running.
        CancelInvoke(PlaySound);
        // The random first delay spreads out objects that start together: with an interval of 5,
        // the first play comes within 5 seconds.
        if (atIntervals)
            InvokeRepeating(PlaySound, Rng.Range(0, interval), interval);

        gridPos = CellNow;
        (mAudioSource.Clip, mAudioSource.Loop) = (clip, loop);
        if (playImmediately)
            PlaySound();
    }

    public void PlaySound()
    {
        var sounds = MusicManager.Instance;
        // Its own record has to go before the check, or at distance zero it would count as a
        // neighbour and silence this object.
        sounds.RemovePlayingSoundAt(gridPos);
        gridPos = CellNow;
        if (mAudioSource.Clip is not { } clip || sounds.IsPlayingTheSameSoundNearby(gridPos, clip))
            return;

        mAudioSource.Play();
        sounds.AddPlayingSoundAt(gridPos, clip);
    }

    public void SetVolume(float volume) => mAudioSource.Volume = volume;

    public AudioClip? GetCurrentAudioClip() => mAudioSource.Clip;

    protected override void OnStarted()
    {
        MusicManager.Instance.AddSoundVolumeDelegate(SetVolume);
        if (mAudioSource.Clip is { } clip)
            SetSound(clip, PlayImmediate, LoopSound, SoundInterval, SoundIntervalTime);
    }

    protected override void OnDestroyed()
    {
        // The manager may already be gone when a scene is torn down.
        if (!MusicManager.Instance.Exists)
            return;

        MusicManager.Instance.RemoveSoundVolumeDelegate(SetVolume);
        MusicManager.Instance.RemovePlayingSoundAt(gridPos);
    }
}
