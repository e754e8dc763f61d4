namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class MusicManager : SingletonComponent<MusicManager>
{
    public static void PlaySoundResource(string name) { }
}
