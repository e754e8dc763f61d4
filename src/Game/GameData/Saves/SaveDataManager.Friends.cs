using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// Saves other than the one being played: a friend's, fetched for a visit, and the shipped saves that a reset starts from.
public sealed partial class SaveDataManager
{
    private const float PrologueResetDelaySeconds = 5;

    private GameSaveData? mCachedSocialGameState;
    private long mCachedSocialUserId = -1;
    private bool mCachedSocialAgeGateActive;

    public bool FriendIslandLoaded { get; private set; }

    public bool FriendIslandLoading { get; private set; }

    public bool IsFriendStateLoaded => FriendIslandLoaded;

    public bool IsFriendStateLoading => FriendIslandLoading;

    public long CachedSocialUserId => mCachedSocialUserId;

    /// <summary>The friend is under sixteen.</summary>
    public bool CachedSocialAgeGateActive => mCachedSocialAgeGateActive;

    /// <summary>A friend under sixteen whom the player has not befriended on the server keeps their texts hidden.</summary>
    public bool CachedSocialUserHideData =>
        mCachedSocialAgeGateActive && !(SocialDataManager.Instance.Exists && SocialDataManager.Instance.TestIsFriend(mCachedSocialUserId));

    public GameSaveData? GetCachedSocialUserGameStateData() => mCachedSocialGameState;

    public void LoadSocialUserGameStateFromServer(long user_id, Action<GameSaveData> success, Action<string, string> error)
    {
        mCachedSocialUserId = user_id;
        FriendIslandLoading = true;
        StartRoutine(FetchFriendsSave(user_id, success, error));
    }

    /// <summary>A player's published save on the content server. Nothing in the game asks for one.</summary>
    public void LoadDataForUser(int userId, Action<int, GameSaveData> callback, Action<int> error) =>
        StartRoutine(LoadSocialDataFromServerForUser(userId, callback, error));

    public IEnumerator LoadSocialDataFromServerForUser(int userId, Action<int, GameSaveData> callback, Action<int> error)
    {
        var request = WebRequest.Get($"{GlobalSettingsManager.CMS_URL}players/{userId.ToString(CultureInfo.InvariantCulture)}.json");
        yield return request;

        if (!request.IsWebError() && RecordFile.TryDecode<GameSaveData>(request.Bytes) is { } save)
            callback(userId, save);
        else
            error(userId);
    }

    private IEnumerator FetchFriendsSave(long userId, Action<GameSaveData> success, Action<string, string> error)
    {
        FriendIslandLoaded = false;
        var session = SocialDataManager.Instance.SessionQuery();
        var request = WebRequest.Get($"{GlobalSettingsManager.SERVER_URL}get-save-data/{userId.ToString(CultureInfo.InvariantCulture)}/{session}");
        yield return request;

        if (mExpiredInstance)
            yield break;

        // A fetch that failed leaves no visit under way, so nothing waits for one.
        var friend = request.IsWebError() ? null : RecordFile.TryDecode<GameSaveData>(request.Bytes);
        if (friend is null)
        {
            FriendIslandLoading = false;
            var kind = request.IsWebError() ? request.GetErrorType() : WebErrorType.HTTP_OTHER;
            error(request.Error ?? "The friend's save could not be read", ((int)kind).ToString(CultureInfo.InvariantCulture));
            yield break;
        }

        TakeFriendsSave(friend);
        success(friend);
    }

    private void TakeFriendsSave(GameSaveData friend)
    {
        mCachedSocialGameState = friend;
        mCachedSocialAgeGateActive = false;
        mMergedCachedGameData = null;
        CachedIslandTemplate = null;
        CachedIslandMapDiffWrapper = null;
        FriendIslandLoaded = true;
        FriendIslandLoading = false;
        if (friend.EventKeyDictionary?.TryGetValue(BIRTHDAY_EVENT_KEY, out var birthday) == true)
            WorkOutAge(birthday, out mCachedSocialAgeGateActive, out _);
    }
}
