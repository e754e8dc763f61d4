/*
 * Cycles through captains on two cards that trade places. While waiting, `OnUpdate` calls
 * `LookForUsers` every two seconds until there are ids and both cards exist; it then calls
 * `ShowNextUser` every five seconds. That fills the card waiting on the right and tweens
 * `ScrollProgress` to 1, and `CardArrived` swaps the two references. One timer serves both states,
 * so each change of state sets it to 0 to act on the next update. A static list of signs lets the
 * whole set be hidden or shown at once.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Signs;

/// <summary>
/// A board that shows other captains one at a time, friends and the top islands, each once and in a shuffled order, a new card
/// sliding in from the right every few seconds. The sea map hides every sign while it is zoomed in.
/// </summary>
public sealed class SocialIslandSign : Component
{
    public const string SignItemTemplate = "UGUI/SocialSignItem";

    public const float TIME_BETWEEN_USER_CHECK = 2, TIME_BETWEEN_USERS = 5, SCROLL_TIME = 0.5f;

    public enum eSignState
    {
        WAITING_FOR_USERS = 0,
        SHOWING_USERS = 1,
    }

    /// <summary>
    /// Signs join when created and leave when destroyed, not when deactivated; otherwise
    /// `ShowAllSigns` could not find the ones that `HideAllSigns` turned off.
    /// </summary>
    private static readonly List<SocialIslandSign> SocialIslandSigns = [];

    public required RectTransform mItemRoot;

    private readonly List<long> mSocialUserIDs = [];
    private eSignState mSignState = eSignState.WAITING_FOR_USERS;
    private float mTimer;
    /// <summary>
    /// Index of the captain last shown; -1 before the first, as `ShowNextUser` adds one before
    /// reading.
    /// </summary>
    private int mUserIndex;
    private float mScrollProgress;
    private SocialSignItem? mCurrentSignItem, mNextSignItem;

    public eSignState SignState => mSignState;

    public IReadOnlyList<long> SocialUserIDs => mSocialUserIDs;

    public SocialSignItem? CurrentSignItem => mCurrentSignItem;

    /// <summary>0 with the current card in place, 1 with the next one in its stead; in between, the one pushes the other out to the left.</summary>
    public float ScrollProgress
    {
        get => mScrollProgress;
        set
        {
            mScrollProgress = value;
            // With a card missing, the value is still kept but nothing moves.
            if (!mCurrentSignItem.Exists || !mNextSignItem.Exists)
                return;

            var width = mNextSignItem.RectTransform.Rect.Width;
            // The cards stay exactly one width apart. At width 200 and value 0.25, the current
            // card is at -50 and the next one at 150.
            mCurrentSignItem.RectTransform.AnchoredPosition = new(-width * value, 0);
            mNextSignItem.RectTransform.AnchoredPosition = new(width - width * value, 0);
        }
    }

    public static void HideAllSigns()
    {
        for (var i = SocialIslandSigns.Count - 1; i >= 0; i--)
            SocialIslandSigns[i].SceneObject.SetActive(false);
    }

    public static void ShowAllSigns()
    {
        for (var i = SocialIslandSigns.Count - 1; i >= 0; i--)
            SocialIslandSigns[i].SceneObject.SetActive(true);
    }

    /// <summary>
    /// Changes the card in place at once, with no slide and without touching the rotation.
    /// </summary>
    public void SetUser(long userID)
    {
        if (mCurrentSignItem.Exists)
            mCurrentSignItem.SetUser(userID);
    }

    protected override void OnCreated()
    {
        // Only the game server knows other captains; without it the board would stand blank for good.
        if (!GlobalSettingsManager.USE_SERVER_PULL)
        {
            SceneObject.Destroy();
            return;
        }

        if (!SocialIslandSigns.Contains(this))
            SocialIslandSigns.Add(this);
    }

    protected override void OnStarted()
    {
        // Both cards are made once and reused for every captain; until then the references are
        // null, which is why other methods test `Exists`.
        mCurrentSignItem = CreateCard();
        mNextSignItem = CreateCard();
    }

    protected override void OnUpdate()
    {
        if (mSignState == eSignState.SHOWING_USERS)
        {
            mTimer -= Time.Delta;
            if (mTimer > 0)
                return;

            mTimer = TIME_BETWEEN_USERS;
            ShowNextUser();
            return;
        }

        if (!GlobalSettingsManager.USE_SERVER_PULL)
            return;

        mTimer -= Time.Delta;
        if (mTimer > 0)
            return;

        mTimer = TIME_BETWEEN_USER_CHECK;
        LookForUsers();
    }

    protected override void OnDestroyed()
    {
        SocialIslandSigns.Remove(this);
        // The cards are separate scene objects, so they are destroyed along with the sign.
        if (mCurrentSignItem.Exists)
            mCurrentSignItem.SceneObject.Destroy();
        if (mNextSignItem.Exists)
            mNextSignItem.SceneObject.Destroy();
        mSocialUserIDs.Clear();
    }

    private SocialSignItem CreateCard()
    {
        var card = Resources.Load<SocialSignItem>(SignItemTemplate).Instantiate();
        // The card keeps its local placement under the root, so its anchored position counts from
        // there.
        card.Transform.SetParent(mItemRoot.Transform, keepWorldPlacement: false);
        return card;
    }

    private void LookForUsers()
    {
        // Each attempt starts from an empty list, so retries do not pile up ids.
        mSocialUserIDs.Clear();
        var social = SocialDataManager.Instance;
        if (social.AreFriendsLoaded())
            mSocialUserIDs.AddRange(social.GetFriendsList());
        // Friends who are also top captains are left out here: friends 4 and 9 with top captains 9
        // and 12 give 4, 9, 12. One loaded source is enough to begin.
        if (social.TopReputationLoaded())
            mSocialUserIDs.AddRange(social.GetTopReputationList().Where(id => !mSocialUserIDs.Contains(id)));
        if (mSocialUserIDs.Count == 0 || !mCurrentSignItem.Exists || !mNextSignItem.Exists)
            return;

        // The cards are set side by side before the first slide, the next one hidden a full width
        // to the right.
        mCurrentSignItem.RectTransform.AnchoredPosition = Vector2.Zero;
        mNextSignItem.RectTransform.AnchoredPosition = new(mNextSignItem.RectTransform.Rect.Width, 0);
        mSocialUserIDs.Shuffle();
        (mSignState, mTimer, mUserIndex) = (eSignState.SHOWING_USERS, 0, -1);
    }

    private void ShowNextUser()
    {
        mUserIndex++;
        // After the last captain the round begins again in the same order, as the shuffle happens
        // only in `LookForUsers`.
        if (mUserIndex >= mSocialUserIDs.Count)
            mUserIndex = 0;
        if (mSocialUserIDs.Count == 0)
        {
            (mSignState, mTimer) = (eSignState.WAITING_FOR_USERS, 0);
            return;
        }

        if (mNextSignItem.Exists)
            mNextSignItem.SetUser(mSocialUserIDs[mUserIndex]);
        // An unfinished slide is stopped first, so that two tweens never drive `ScrollProgress`
        // together.
        Tween.StopAll(this);
        Tween.To(this, () => ScrollProgress, value => ScrollProgress = value, 1, SCROLL_TIME).Eased(Ease.QuadInOut).OnComplete(CardArrived);
    }

    private void CardArrived()
    {
        (mCurrentSignItem, mNextSignItem) = (mNextSignItem, mCurrentSignItem);
        // This must follow the swap: the setter then puts the arrived card at 0 and sends the old
        // one back to the right, ready for reuse. Before the swap it would pull the old card back
        // into view.
        ScrollProgress = 0;
    }
}
