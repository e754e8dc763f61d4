/*
 * Shows one captain at a time, and may be given an id before it has started. `SetUser` stores the
 * id, and `SetupUser` runs at once or from `OnStarted`, after the default picture has been noted.
 * The picture arrives through the `LoadedFriendPicture` callback, which is withdrawn when the
 * captain changes or the card is destroyed.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Signs;

/// <summary>One card of a <see cref="SocialIslandSign"/>: a captain's name and picture.</summary>
public sealed class SocialSignItem : Component
{
    public const int LongestName = 15;

    public required QVText SocialText;
    public required RawImage SocialPicture;

    private Texture? mDefaultTexture;
    private SocialUserData? mCurrentSocialUserData;
    private bool mStarted;
    /// <summary>
    /// -1 means that no captain has been given yet.
    /// </summary>
    private long mUserID = -1;

    public long UserID => mUserID;

    public void SetUser(long userID)
    {
        mUserID = userID;
        if (mStarted)
            SetupUser();
    }

    public void SetupUser()
    {
        // Stops the previous captain's load, so that a late picture does not land on the new
        // captain's card.
        mCurrentSocialUserData?.StopLoadingImage(LoadedFriendPicture);
        if (SocialDataManager.Instance.GetSocialUserData(mUserID) is not { } user)
            return;

        mCurrentSocialUserData = user;
        user.LoadImage(LoadedFriendPicture);
        SocialText.Value = ShownName(user.captain_name);
    }

    public void LoadedFriendPicture(Texture? texture)
    {
        if (!SocialPicture.Exists)
            return;

        SocialPicture.Enabled = true;
        // A null texture brings back the picture that the card started with.
        SocialPicture.Texture = texture ?? mDefaultTexture;
    }

    /// <summary>
    /// Another player's name, made safe for rich text, and cut to fit: at most fifteen characters, or fourteen and an ellipsis.
    /// </summary>
    public static string ShownName(string? captainName)
    {
        var name = SocialScreen.ReplaceInvalidChars(captainName) ?? "";
        // Fifteen characters stay whole; of sixteen, the first fourteen are kept, followed by
        // three dots.
        return name.Length > LongestName ? name[..(LongestName - 1)] + "..." : name;
    }

    protected override void OnStarted()
    {
        mDefaultTexture = SocialPicture.Texture;
        mStarted = true;
        if (mUserID != -1)
            SetupUser();
    }

    protected override void OnDestroyed() => mCurrentSocialUserData?.StopLoadingImage(LoadedFriendPicture);
}
