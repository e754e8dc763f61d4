/*
 * Fills one row of a social list from a data record and passes a press on it back to SocialScreen.
 * The screen instantiates a row and calls its setter; the row keeps the record, so that
 * ButtonPressed can hand it to FriendSelected or FeaturedIslandSelected. A friend's row also waits
 * for a picture that comes by callback, and withdraws that callback when it takes another user or
 * is destroyed.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social;

/// <summary>One player in the social screen's lists: captain, island, level, reputation, and an airship to fly to them.</summary>
public sealed class FriendItemController : Component
{
    public required Text NameLabel, LevelLabel, IslandNameLabel, ReputationLabel;
    public required RawImage AvatarIcon;
    public required QVGeneralButton AirshipButton;

    private SocialUserData? userData;

    public SocialUserData? GetSocialData() => userData;

    public void SetSocialData(SocialUserData user)
    {
        // Withdraws the callback for the previous user's picture, which could otherwise arrive
        // late and replace the new user's.
        if (userData is { } shown && shown != user)
            shown.StopLoadingImage(LoadedFriendPicture);

        userData = user;
        NameLabel.Value = SocialScreen.ReplaceInvalidChars(user.captain_name) ?? "";
        IslandNameLabel.Value = SocialScreen.ReplaceInvalidChars(user.island_name) ?? "";
        // The stored level counts from 0.
        LevelLabel.Value = (user.level + 1).ToString(CultureInfo.InvariantCulture);
        ReputationLabel.Value = user.reputation.ToString(CultureInfo.InvariantCulture);
        user.LoadImage(LoadedFriendPicture);
        // If the player is in the list, their own row gets no airship button.
        AirshipButton.SceneObject.SetActive(user.user_id != SocialDataManager.Instance.GetCurrentUserData().user_id);
    }

    public void ButtonPressed()
    {
        // A press does nothing before a user is set or once the screen is gone.
        if (userData is { } user && SocialScreen.Instance.Exists)
            SocialScreen.Instance.FriendSelected(user);
    }

    public void LoadedFriendPicture(Texture? picture)
    {
        // With no picture, the icon keeps the texture it already had.
        if (picture is not null)
            AvatarIcon.Texture = picture;
    }

    protected override void OnDestroyed() => userData?.StopLoadingImage(LoadedFriendPicture);
}

/// <summary>One featured island in the social screen's top list: its name, and an airship to fly there.</summary>
public sealed class FeaturedIslandItemController : Component
{
    public required Text NameLabel;
    public required QVGeneralButton AirshipButton;

    private FeaturedIsland? mIslandData;

    public FeaturedIsland? GetIslandData() => mIslandData;

    public void SetFeaturedIslandData(FeaturedIsland island)
    {
        mIslandData = island;
        NameLabel.Value = SocialScreen.ReplaceInvalidChars(island.name) ?? "";
        AirshipButton.SceneObject.SetActive(island.id != SocialDataManager.Instance.GetCurrentUserData().user_id);
    }

    public void ButtonPressed()
    {
        if (mIslandData is { } island && SocialScreen.Instance.Exists)
            SocialScreen.Instance.FeaturedIslandSelected(island);
    }
}
