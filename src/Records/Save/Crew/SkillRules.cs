namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>
/// How a crew member's skill grows, which the game server holds the game's changes to: a point of experience for each fish
/// caught, block mined, blow struck or find dug up, up to what the next level needs, and then a level at a time, after a day's
/// training at a booth.
/// </summary>
public static class SkillRules
{
    private static readonly int[] ExperienceForLevels = [25, 75, 200, 1000];

    /// <summary>The experience that one catch, block, blow or find gives the member who made it.</summary>
    public const int ExperiencePerAward = 1;

    /// <summary>How long a member trains at a booth for the next level, unless a mandate of the general collection shortens it.</summary>
    public const int TrainingSeconds = 86_400;

    /// <summary>The mandate of the general collection that shortens the training by the share that its tuning gives.</summary>
    public const int QuickTrainingMandate = 3;

    /// <summary>The highest level, counted from 0 as levels are stored.</summary>
    public static int MaxLevel => ExperienceForLevels.Length;

    /// <summary>The experience that a skill at the level needs for the next; -1 at the highest level.</summary>
    public static int ExperienceForNextLevel(int level) => level >= 0 && level < MaxLevel ? ExperienceForLevels[level] : -1;
}
