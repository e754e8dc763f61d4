using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Notices;

/// <summary>
/// An island's noticeboard. Most boards carry the notices of the island's characters, which the map gives them; in server mode the
/// home island's board and a friend's carry the notices that players pinned to that captain's board, which only friends may read.
/// </summary>
public sealed partial class NoticeboardObject : GridSceneInteractionObject
{
    public const string MessagesProperty = "messages";
    public const string FriendsOnlyKey = "ui/notices_friends_only";

    private const float ScreenDelay = 0.01f;
    private const float CloseDelay = 0.1f;

    public BaseCharacterMovementController? ActiveDialogueCharacter;

    private readonly List<iNoticeboardItemDataProvider> mNoticeboardData = [];
    private bool mNoticeDataReady;
    private long mOwnerUsedId = -1;
    private string mIslandMessageString = "";

    public IReadOnlyList<iNoticeboardItemDataProvider> Notices => mNoticeboardData;

    public bool NoticeDataReady => mNoticeDataReady;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mIslandMessageString = GetStringProperty(MessagesProperty, GridItemPropertyType.StringValueProperty, mIslandMessageString) ?? mIslandMessageString;
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        InteractionActive = true;
        if (!mNoticeDataReady)
        {
            StartRoutine(ReturnAfterDelay(CloseDelay));
            return;
        }

        (ActiveInteractionType, ActiveDialogueCharacter) = (interactionType, fromCharacter);
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        if (GameStateManager.Instance.IsSocialIsland && !MayReadFriendsBoard())
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(FriendsOnlyKey));
            StartRoutine(ReturnAfterDelay(CloseDelay));
            return;
        }

        BoardFraming.Frame(this, fromCharacter);
        StartRoutine(OpenNoticeboard());
    }

    /// <summary>The noticeboard screen's close listener.</summary>
    public void NoticeboardClosed()
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        StartRoutine(ReturnAfterDelay(CloseDelay));
    }

    /// <summary>The friend added this player by code, or the two are friends and the friend has not shut this player out.</summary>
    private static bool MayReadFriendsBoard()
    {
        var me = SocialDataManager.Instance.GetCurrentUserData().user_id;
        var visited = SaveDataManager.Instance.CachedSocialUserId;
        return FriendCodeSystem.GetAddedFriendsList(forVisitedFriend: true).Contains(me)
            || (SocialDataManager.Instance.TestIsFriend(visited) && !FriendCodeSystem.GetExcludedFriendsList(forVisitedFriend: true).Contains(me));
    }

    private IEnumerator OpenNoticeboard()
    {
        yield return Wait.Seconds(ScreenDelay);

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.NoticeboardScreen, preShowAction: screen =>
        {
            if (screen is not NoticeboardScreen board)
                return;
            board.SetNoticeboardData(mNoticeboardData);
            board.SetCloseScreenListener(NoticeboardClosed);
        });
    }
}
