/*
 * Audio singleton with separate music and sound levels, both starting at 1.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class MusicManager : SingletonComponent<MusicManager>
{
    public static void PlaySoundResource(string name) { }

    /// <summary>
    /// Stores any float as given, with no clamp to 0 to 1.
    /// </summary>
    public float MusicVolumeLevel { get; set; } = 1;

    public float SoundVolumeLevel { get; set; } = 1;
}
