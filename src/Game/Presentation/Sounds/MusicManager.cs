namespace Quillhaven.Kelpmoor.Game.Presentation.Sounds;

/// <summary>Plays the music, the waves, speech and sound effects, and keeps the two volume levels.</summary>
public sealed partial class MusicManager : SingletonComponent<MusicManager>
{
    public const string MusicVolumePrefKey = "MusicVolume";
    public const string SFXVolumePrefKey = "SFXVolume";

    private const int ViruWorld = 3;

    private static readonly string[] ThemeNames = ["nature", "sailing", "lively", "mysterious", "commerce", "city"];

    private string? _playing;

    // The player's level, apart from any fade, so that one fade after another still comes back to it.
    private float mCachedMusicVolume = 1;
    private float mMusicVolumeLevel = 1;

    public float MusicVolumeLevel
    {
        get => mMusicVolumeLevel;
        set => SetMusicVolume(mCachedMusicVolume = value);
    }

    /// <summary>The level of everything but the music.</summary>
    public float SoundVolumeLevel
    {
        get => AudioListener.Volume;
        set => AudioListener.Volume = value;
    }

    private AudioSource Music => field ??= CreateSource("MusicTrack0", loops: true);
    private AudioSource Waves => field ??= CreateSource("Waves", loops: true);

    private static int CurrentWorld => GameStateManager.Instance.IsSocialIsland
        ? 0
        : MapDataManager.Instance.GetSeaObjectData(SaveDataManager.Instance.IslandId)?.world_id ?? 0;

    /// <summary>The tune of the waters that the boat set out into, if they have one of their own.</summary>
    private static string? RegionSailingMusic => GameStateManager.Instance.IsSocialIsland
        ? null
        : MapDataManager.Instance.GetSeaRegionOfObject(SaveDataManager.Instance.IslandId)?.sailing_music;

    private static MusicTheme IslandTheme =>
        GridSceneInteractionController.Instance.Exists && GridSceneInteractionController.Instance.ActiveGridSceneManager is { Exists: true } scene
            ? (MusicTheme)scene.currentMapSource.music_id
            : MusicTheme.Nature;

    /// <summary>Starts the track for this world, hour and place, at the point that the last one had reached.</summary>
    public void RefreshMusic()
    {
        var isSailing = GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.SailingState;
        PlayWaves(isSailing);

        var world = CurrentWorld;
        var name = (world == ViruWorld ? "viru_" : "vivori_") + (EnvironmentManager.Instance.NightTime ? "night_" : "day_")
            + (isSailing ? RegionSailingMusic ?? ThemeNames[(int)MusicTheme.Sailing] : ThemeNames.ElementAtOrDefault((int)IslandTheme));
        var path = KelpmoorResource.GetMusicPath(name, world);
        if (path == _playing)
            return;

        _playing = path;
        var position = Music.PlayTime;
        if (KelpmoorResource.UsingAssetBundles && AssetBundleDataManager.Instance.IsResourceInAssetBundle(path))
            AssetBundleDataManager.Instance.LoadResourceFromBundle<AudioClip>(path, track => StartTrack(track, position));
        else
            StartTrack(Resources.Find<AudioClip>(path), position);
    }

    public void IPodNotification(string message) => RefreshMusic();

    public void FadeOut(float seconds) => FadeTo(0, seconds);

    public void FadeIn(float seconds) => FadeTo(mCachedMusicVolume, seconds);

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject.SurviveSceneLoads();
        Music.IgnoreListenerVolume = true;
        MusicVolumeLevel = StoredLevel(MusicVolumePrefKey);
        SoundVolumeLevel = StoredLevel(SFXVolumePrefKey);
    }

    private static float StoredLevel(string key)
    {
        if (!EncryptedPlayerPrefs.HasKey(key))
            EncryptedPlayerPrefs.SetFloat(key, 1);
        return EncryptedPlayerPrefs.GetFloat(key);
    }

    private AudioSource CreateSource(string name, bool loops) => SceneObject.Create(name, Transform).AddComponent(new AudioSource { Loop = loops });

    private void SetMusicVolume(float level) => Music.Volume = mMusicVolumeLevel = level;

    private void FadeTo(float level, float seconds)
    {
        Tween.StopAll(this);
        Tween.To(this, () => mMusicVolumeLevel, SetMusicVolume, level, seconds);
    }

    private void PlayWaves(bool isAtSea)
    {
        Waves.Stop();
        if (!isAtSea)
            return;

        Waves.Clip = Resources.Load<AudioClip>("Music/WavesOnBeach");
        Waves.Play();
    }

    private void StartTrack(AudioClip? track, float position)
    {
        // Two worlds or places can share a track, which then plays on; starting it again would send it back to its beginning.
        if (track is not null && Music.Clip == track && Music.IsPlaying)
            return;
        if (Music.Clip is { } previous && previous != track)
            previous.Unload();
        Music.Clip = track;
        Debug.Log($"Music clip = {track?.Name}");
        if (track is null)
            return;

        Music.PlayTime = position < track.Length ? position : 0;
        Music.Play();
    }
}
