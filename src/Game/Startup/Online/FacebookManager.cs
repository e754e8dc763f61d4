namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>There is no Facebook sign-in in this game: every operation fails, and nothing calls one.</summary>
public sealed class FacebookManager : SingletonComponent<FacebookManager>, IQVSocialDataProvider
{
    public bool IsLoggedIn => throw NotThere();

    public void LogIn(Action success, Action<string> error) => throw NotThere();

    public void InviteFriends() => throw NotThere();

    public void LoadFriends(Action<List<string>, List<SocialUserData>> success, Action<string> error) => throw NotThere();

    private static NotSupportedException NotThere() => new("There is no Facebook sign-in.");
}
