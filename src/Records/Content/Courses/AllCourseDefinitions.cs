namespace Quillhaven.Kelpmoor.Game.Records.Content.Courses;

/// <summary>The courses of the sailing minigames.</summary>
public sealed class AllCourseDefinitions
{
    /// <summary>One definition per minigame kind; the first with a matching <c>CourseType</c> is used.</summary>
    [Field(1)] public List<CourseDefinition> CourseDefinitions = [];
}
