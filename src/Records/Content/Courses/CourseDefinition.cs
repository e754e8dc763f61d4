namespace Quillhaven.Kelpmoor.Game.Records.Content.Courses;

/// <summary>The course of one minigame kind.</summary>
public sealed class CourseDefinition
{
    /// <summary>
    /// One entry per difficulty level; the first entry whose <c>Difficulty</c> equals the journey's level is used, the last entry when
    /// none does.
    /// </summary>
    [Field(1)] public List<CourseDifficulty> Difficulties = [];

    [Field(2), Holds<CourseType>] public int CourseType;
}
