using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social.Notices;

/// <summary>A notice that a player wrote on a board of the game server.</summary>
public sealed class SocialNoticeboardItemData : iNoticeboardItemDataProvider
{
    /// <summary>The server's id; 0 for a notice posted since the game started.</summary>
    public long Id;

    /// <summary>The author's user id, named only when the author is not known.</summary>
    public long UserId;

    public string BodyText = "";

    /// <summary>Seconds since 1970 in the writer's local time.</summary>
    public int TimeStamp;

    public SocialUserData? UserData { get; set; }

    public string Body => BodyText;

    public string Author => UserData is { } user ? user.captain_name ?? "" : $"User {UserId.ToString(CultureInfo.InvariantCulture)} not loaded";

    public string Date => GameStateManager.FromEpochTime(TimeStamp).ToString("d", CultureInfo.CurrentCulture);

    public long id => Id;

    public void LoadImage(Action<Texture?> loaded)
    {
        if (UserData is { } user)
            user.LoadImage(loaded);
        else
            loaded(null);
    }

    public void StopLoadingImage(Action<Texture?> loaded) => UserData?.StopLoadingImage(loaded);
}
