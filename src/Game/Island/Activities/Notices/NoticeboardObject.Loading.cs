using System.Collections;
using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Notices;

// Which notices the board carries: its characters', or those that the game server keeps for the island's captain.
public sealed partial class NoticeboardObject
{
    private const long NoOwner = -1;

    /// <summary>
    /// The players' boards need the game server, so in local-file mode the home island's board carries its characters' notices, as
    /// every other island's does. During the prologue the board stays shut.
    /// </summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        if (GameStateManager.Instance.IsPlayingPrologue)
            return;

        mOwnerUsedId = BoardOwner();
        if (mOwnerUsedId >= 0)
            StartRoutine(LoadNotices(mOwnerUsedId));
        else
            BuildCharacterNotices();
    }

    /// <summary>The island's characters' notices: the "messages" property holds a character's name, then a text key, for each.</summary>
    public static List<iNoticeboardItemDataProvider> ReadCharacterNotices(string messages)
    {
        var parts = messages.Split(',');
        var notices = new List<iNoticeboardItemDataProvider>();
        for (var pair = 0; pair < parts.Length / 2; pair++)
            notices.Add(new RegularIslandNoticeboardItemData(parts[2 * pair].Trim(), parts[(2 * pair) + 1].Trim()));
        return notices;
    }

    /// <summary>The notices of a server's reply; null when the reply has no list. A notice whose numbers are not whole is left out.</summary>
    public static List<iNoticeboardItemDataProvider>? ReadServerNotices(JsonObject? reply)
    {
        if (reply?["notices"] is not JsonArray list)
            return null;

        var notices = new List<iNoticeboardItemDataProvider>();
        foreach (var item in list.OfType<JsonObject>())
        {
            if (ReadServerNotice(item) is { } notice)
                notices.Add(notice);
        }

        return notices;
    }

    private static SocialNoticeboardItemData? ReadServerNotice(JsonObject item)
    {
        if (JsonFields.Integer(item["notice_id"]) is not { } id)
            return null;

        var notice = new SocialNoticeboardItemData { Id = id, BodyText = item.Text("body") ?? "" };
        if (item.ContainsKey("local_created_timestamp"))
        {
            if (JsonFields.Integer(item["local_created_timestamp"]) is not ({ } time and >= int.MinValue and <= int.MaxValue))
                return null;
            notice.TimeStamp = (int)time;
        }

        if (item["author"] is JsonObject author)
            notice.UserData = SocialDataManager.ParseUserData(author);
        return notice;
    }

    private static long BoardOwner()
    {
        if (!GlobalSettingsManager.USE_SERVER_PULL)
            return NoOwner;

        var game = GameStateManager.Instance;
        if (game.IsSocialIsland)
            return SaveDataManager.Instance.CachedSocialUserId;
        return game.IsHomeIsland ? SocialDataManager.Instance.GetCurrentUserData().user_id : NoOwner;
    }

    private void BuildCharacterNotices()
    {
        mNoticeboardData.Clear();
        mNoticeboardData.AddRange(ReadCharacterNotices(mIslandMessageString));
        mNoticeDataReady = true;
    }

    /// <summary>A failed request leaves an empty board that still opens; a reply with no list leaves it shut.</summary>
    private IEnumerator LoadNotices(long owner)
    {
        mNoticeboardData.Clear();
        var request = WebRequest.Get(NoticeboardScreen.NoticesUrl(owner));
        yield return request;

        if (request.IsWebError())
        {
            Debug.Log($"Noticeboard request failed: {request.Error} {SessionAddress.ForLog(request.Url)}");
            if (NoticeboardScreen.Instance.Exists)
                NoticeboardScreen.Instance.SetNoticeboardData(mNoticeboardData);
            mNoticeDataReady = true;
            yield break;
        }

        if (ReadServerNotices(JsonFields.ParseObject(request.Text)) is not { } notices)
            yield break;

        mNoticeboardData.AddRange(notices);
        mNoticeDataReady = true;
    }
}
