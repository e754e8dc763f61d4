/*
 * MusicManager casts music_id to these values and indexes ThemeNames by them, so their order must
 * match both.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Sounds;

public enum MusicTheme
{
    Nature,
    Sailing,
    Jovial,
    Spooky,
    Commerce,
    City,
}
