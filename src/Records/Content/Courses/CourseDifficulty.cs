namespace Quillhaven.Kelpmoor.Game.Records.Content.Courses;

/// <summary>The course of one minigame kind at one difficulty level.</summary>
public sealed class CourseDifficulty
{
    /// <summary>The difficulty level this entry serves.</summary>
    [Field(1)] public int Difficulty;

    /// <summary>The blocks of objects a course is built from, chosen by weight.</summary>
    [Field(2)] public List<CourseObjectBlock> ObjectBlocks = [];

    /// <summary>
    /// The minigame's tuning numbers by name, for example "StartSpeed", "MaxSpeed", "BoostSpeed", "LaneChangePunishTime", "ReloadTime",
    /// "ObjectSpacing", "MissForReward0"; a name that is missing leaves the minigame's own value.
    /// </summary>
    [Field(3)] public Dictionary<string, float> FloatData = [];
}
