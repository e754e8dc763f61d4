namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>A platform account that friends can come from.</summary>
public interface IQVSocialDataProvider
{
    void LogIn(Action success, Action<string> error);

    bool IsLoggedIn { get; }

    void InviteFriends();

    /// <summary>Answers with the friends' platform ids and a user record for each.</summary>
    void LoadFriends(Action<List<string>, List<SocialUserData>> success, Action<string> error);
}
