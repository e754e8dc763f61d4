namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class SocialDataManager
{
    private readonly SocialUserData currentUser = new();

    public static SocialDataManager Instance { get; } = new();

    public static bool LoggedIn => Instance.currentUser.user_id > 0;

    public SocialUserData GetCurrentUserData() => currentUser;

    public string GetSocialIslandName(long userId) => "";
}
