namespace Quillhaven.Kelpmoor.Game.Social.Notices;

/// <summary>One notice pinned to the board: its text, who wrote it and when, and the writer's picture.</summary>
public sealed class NoticeboardItemController : Component
{
    private const string Replacement = "?";

    public required Text BodyText, AuthorText, DateText;
    public required RawImage NoticeImage;

    private iNoticeboardItemDataProvider? mActiveNoticeData;

    public iNoticeboardItemDataProvider? Notice => mActiveNoticeData;

    /// <summary>Players' words reach rich text, so the body is cleaned as the author is.</summary>
    public void SetData(iNoticeboardItemDataProvider? notice)
    {
        mActiveNoticeData?.StopLoadingImage(ImageLoaded);
        mActiveNoticeData = notice;
        if (notice is null)
            return;

        BodyText.Value = QVInputField.ReplaceBadChars(notice.Body, Replacement);
        AuthorText.Value = QVInputField.ReplaceBadChars(notice.Author, Replacement);
        DateText.Value = notice.Date;
        notice.LoadImage(ImageLoaded);
    }

    /// <summary>The template's picture stays when none comes.</summary>
    public void ImageLoaded(Texture? picture)
    {
        if (picture is null)
            return;
        NoticeImage.Texture = picture;
        NoticeImage.SceneObject.SetActive(true);
    }

    protected override void OnDestroyed() => mActiveNoticeData?.StopLoadingImage(ImageLoaded);
}
