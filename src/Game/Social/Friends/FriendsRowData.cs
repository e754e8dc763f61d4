namespace Quillhaven.Kelpmoor.Game.Social;

/// <summary>The players that share one row of a page-style social list.</summary>
public sealed class FriendsRowData
{
    public readonly List<SocialUserData> items = [];

    public void AddSocialData(SocialUserData user) => items.Add(user);
}
