/*
 * Sends a written notice to the game server and shows it on the board once the server confirms it.
 * SendNotice is entered from the writing panel after its bad-word check; it settles the text, the
 * owner and the notice type, then starts Post as a routine. Post waits for the answer and hands it
 * to Posted, which adds the notice to the list the board was given and rebuilds the items. Nothing
 * joins that list until the reply passes IsPosted.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Social.Notices;

// Posting a notice to the board's owner on the game server.
public sealed partial class NoticeboardScreen
{
    private const string SuccessMessage = "Success";

    /// <summary>The writing panel's text passed its checks: it goes up, trimmed, on the board of the island's owner.</summary>
    public void SendNotice()
    {
        ComposeNoticeController.Hide();
        LoadingModalController.Instance.Show();
        var body = ComposeNoticeController.Text.Trim();
        // The writing panel refuses blank text too, but this method is public, so it checks again
        // before anything is sent.
        if (body.Length == 0)
        {
            LoadingModalController.Instance.Hide();
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(NotValidNoticeKey));
            return;
        }

        var owner = BoardOwner();
        // A negative id is no board: the modal closes and nothing is sent.
        if (owner < 0)
        {
            LoadingModalController.Instance.Hide();
            return;
        }

        // Zero counts as a photo id; only a negative value, such as the initial -1, makes a text
        // notice. Post repeats this test for photo_id, so change the two together.
        var type = mActivePhotoAttachment >= 0 ? NoticeData.NoticeType.ImageWithCaption : NoticeData.NoticeType.TextOnly;
        StartRoutine(Post(owner, body, type));
    }

    private static long BoardOwner() => GameStateManager.Instance.IsHomeIsland
        ? SocialDataManager.Instance.GetCurrentUserData().user_id
        : SaveDataManager.Instance.CachedSocialUserId;

    private IEnumerator Post(long owner, string body, NoticeData.NoticeType type)
    {
        var author = SocialDataManager.Instance.GetCurrentUserData();
        var form = new WebForm()
            .AddField("body", body)
            .AddField("author_id", author.user_id.ToString(CultureInfo.InvariantCulture))
            .AddField("notice_type", ((int)type).ToString(CultureInfo.InvariantCulture));
        if (mActivePhotoAttachment >= 0)
            form.AddField("photo_id", mActivePhotoAttachment.ToString(CultureInfo.InvariantCulture));
        NoMessagesPostIt.SetActive(false);
        var request = WebRequest.Post(NoticesUrl(owner), form);
        yield return request;

        // NoticesUrl puts the session query in the address, so the log gets it only through
        // SessionAddress.ForLog.
        NetworkConsole.LogMessage($"{SessionAddress.ForLog(request.Url)} answered {request.StatusCode}");
        if (request.IsWebError())
        {
            var code = ConnectionErrorScreenController.GetErrorCode(
                ConnectionErrorScreenController.eErrorLocation.NOTICEBOARD_SCREEN, GetNoticeboardError(eNoticeboardError.POSTING_SOCIAL_NOTICE));
            ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenController.ConnectionErrorScreenMode.DeviceOffline, code);
            yield break;
        }

        Posted(JsonFields.ParseObject(request.Text), body, author);
        LoadingModalController.Instance.Hide();
    }

    /// <summary>Whether the server pinned the notice up. A success that names no notice is no success: there is nothing the board could show again.</summary>
    public static bool IsPosted(JsonObject? reply) => reply?.Text("message") == SuccessMessage && JsonFields.Integer(reply["notice_id"]) is not null;

    private void Posted(JsonObject? reply, string body, SocialUserData author)
    {
        if (!IsPosted(reply))
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(NotValidNoticeKey));
            return;
        }

        // Id stays 0, as notice_id is only checked for presence. The entry goes last in the list,
        // which CreateNoticesIfNeeded walks backwards, so it appears on top.
        mNoticeboardData?.Add(new SocialNoticeboardItemData { BodyText = body, TimeStamp = GameStateManager.LocalTimeStamp, UserData = author });
        CreateNoticesIfNeeded();
    }

    /// <summary>The owner's board, with the session of the player who writes.</summary>
    public static string NoticesUrl(long owner) => $"{GlobalSettingsManager.SERVER_URL}user/{owner.ToString(CultureInfo.InvariantCulture)}/notices/"
        + SocialDataManager.Instance.SessionQuery();
}
