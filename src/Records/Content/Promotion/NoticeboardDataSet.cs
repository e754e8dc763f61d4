namespace Quillhaven.Kelpmoor.Game.Records.Content.Promotion;

/// <summary>A list of notices.</summary>
public sealed class NoticeboardDataSet
{
    [Field(1)] public List<NoticeData> all_notices = [];
}
