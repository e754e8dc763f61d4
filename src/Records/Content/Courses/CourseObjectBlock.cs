namespace Quillhaven.Kelpmoor.Game.Records.Content.Courses;

/// <summary>A group of sea objects placed together.</summary>
public sealed class CourseObjectBlock
{
    [Field(1)] public List<CourseObjectItem> ObjectItems = [];

    /// <summary>
    /// Weight of the block: a block is drawn with probability <c>Probability</c> divided by the sum over the difficulty's blocks.
    /// </summary>
    [Field(2)] public float Probability;
}
