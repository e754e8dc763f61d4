namespace Quillhaven.Kelpmoor.Game.Records.Content.Promotion;

/// <summary>One notice.</summary>
public sealed class NoticeData
{
    /// <summary>The layout of a notice.</summary>
    public enum NoticeType
    {
        TextOnly = 0,
        ImageOnly = 1,
        ImageWithCaption = 2,
        ItemWithCaption = 3,
        TextOnlyWithQuest = 4,
        ImageOnlyWithQuest = 5,
        ImageWithCaptionWithQuest = 6,
    }

    [Field(1)] public string? text;

    /// <summary>Address of the picture, loaded for the picture kinds.</summary>
    [Field(2)] public string? image_url;

    /// <summary>Address that the notice links to.</summary>
    [Field(3)] public string? link_url;

    /// <summary>Mission attached to the notice.</summary>
    [Field(4)] public DialogueData? dialogue_data;

    [Field(5)] public NoticeType noticeType;

    /// <summary>Address of a small picture.</summary>
    [Field(6)] public string? thumbnail_url;

    [Field(7)] public string? short_text;

    /// <summary>Time stamp of the notice's creation.</summary>
    [Field(8)] public int time_created;

    [Field(9), RefersTo(IdSpace.Item)] public int item_id;
}
