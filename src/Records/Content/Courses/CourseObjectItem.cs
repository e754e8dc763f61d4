namespace Quillhaven.Kelpmoor.Game.Records.Content.Courses;

/// <summary>One sea object of a block.</summary>
public sealed class CourseObjectItem
{
    /// <summary>Id of the sea object definition placed.</summary>
    [Field(1)] public int id;

    /// <summary>
    /// The object's place as three numbers: element 0 is the sideways lane (times 1.2 gives the sideways distance from the path),
    /// element 2 the distance along the path from the block's start (times 0.8); element 1 is not read.
    /// </summary>
    [Field(2)] public float[]? Position;
}
