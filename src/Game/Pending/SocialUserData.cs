/*
 * Carries a social user's identifiers; LoadImage answers immediately with no texture.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class SocialUserData
{
    public long user_id;
    public string? session_id;

    public string? gamecenter_id;

    public void LoadImage(Action<Texture?> loaded) => loaded(null);
}
