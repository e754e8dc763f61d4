/*
 * Names the social screen's three states and accepts a switch without acting on it.
 */
namespace Quillhaven.Kelpmoor.Game.Social;

public partial class SocialScreen : AbstractScreen<SocialScreen>
{
    public enum SocialScreenState { InviteToIsland, ListFriends, ListTopReputation }

    public void SetScreenState(SocialScreenState state) { }
}
