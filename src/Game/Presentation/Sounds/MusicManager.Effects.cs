namespace Quillhaven.Kelpmoor.Game.Presentation.Sounds;

// One-shot effects and speech take their channels in turn, each cutting off whatever its channel was playing.
public sealed partial class MusicManager
{
    private const int EffectChannels = 6, SpeechChannels = 3;
    private const float NearbyCells = 10;
    private const string EffectsFolder = "Music/FX/";

    /// <summary>The path of each effect by its name, so that playing one makes no new string.</summary>
    private static readonly Dictionary<string, string> EffectPaths = [];

    private readonly Dictionary<Vector2, AudioClip> sceneSoundDictionary = [];
    private readonly List<SoundVolumeDelegate> SoundVolumeDelegates = [];
    private int mCurrentFXChannelCount;
    private int speechChannelCount;

    public delegate void SoundVolumeDelegate(float volume);

    private AudioSource[] Effects => field ??= CreateChannels("FXSound", EffectChannels);
    private AudioSource[] Speech => field ??= CreateChannels("SpeechSound", SpeechChannels);

    public static void PlaySoundResource(string name)
    {
        var path = EffectPath(name);
        var clip = Resources.Find<AudioClip>(path);
        if (clip is null)
            Debug.LogError($"Can't find sound \"{path}\"");
        PlayEffect(clip);
    }

    /// <summary>
    /// Finds an effect, makes its sound and reads its samples, before it is first played: for a game whose first sounds come in play.
    /// </summary>
    public static void ReadySoundResource(string name) => ReadySound(Resources.Find<AudioClip>(EffectPath(name)));

    /// <summary>Reads a clip's samples before its first play.</summary>
    public static void ReadySound(AudioClip? clip)
    {
        if (clip is not null)
            clip.ReadAhead();
    }

    public static void PlaySoundResource(AudioClip? clip)
    {
        if (clip is null)
            Debug.LogError("Can't find sound: no clip was given");
        PlayEffect(clip);
    }

    public void PlaySpeechSound(SpeechType speechType)
    {
        if (speechType == SpeechType.None)
            return;

        var isAnimal = speechType is >= SpeechType.Dog and <= SpeechType.Robot;
        speechChannelCount = (speechChannelCount + 1) % SpeechChannels;
        Play(Speech[speechChannelCount], Resources.Load<AudioClip>(isAnimal ? $"Music/AnimalsVox/{speechType}" : "Music/MaleVox/MaleVox_v10"));
    }

    public void AddPlayingSoundAt(Vector2 gridPosition, AudioClip clip) => sceneSoundDictionary[gridPosition] = clip;

    public void RemovePlayingSoundAt(Vector2 gridPosition) => sceneSoundDictionary.Remove(gridPosition);

    /// <summary>Asked each time an island object's sound comes round, so it looks through the sounds without making a query.</summary>
    public bool IsPlayingTheSameSoundNearby(Vector2 gridPosition, AudioClip clip)
    {
        foreach (var (cell, playing) in sceneSoundDictionary)
        {
            if (playing == clip && Vector2.Distance(cell, gridPosition) < NearbyCells)
                return true;
        }

        return false;
    }

    public void AddSoundVolumeDelegate(SoundVolumeDelegate listener) => SoundVolumeDelegates.Add(listener);

    public void RemoveSoundVolumeDelegate(SoundVolumeDelegate listener) => SoundVolumeDelegates.Remove(listener);

    private static string EffectPath(string name)
    {
        if (!EffectPaths.TryGetValue(name, out var path))
            EffectPaths[name] = path = EffectsFolder + name;
        return path;
    }

    private static void PlayEffect(AudioClip? clip)
    {
        if (!Instance.Exists)
            return;

        Play(Instance.Effects[Instance.mCurrentFXChannelCount], clip);
        Instance.mCurrentFXChannelCount = (Instance.mCurrentFXChannelCount + 1) % EffectChannels;
    }

    private static void Play(AudioSource channel, AudioClip? clip)
    {
        channel.Stop();
        channel.Clip = clip;
        channel.Play();
    }

    private AudioSource[] CreateChannels(string name, int count) => [.. Enumerable.Range(0, count).Select(index => CreateSource(name + index, loops: false))];
}
