/*
 * Picks a journey's course and difficulty, and turns a course into its title, tutorial and
 * completion keys. Before the airship is unlocked the pick follows a saved event value; afterwards
 * it is random among the courses that suit the path's length, less the excluded ones. A mission is
 * matched to a course by parsing the same key that completions are saved under. The number of a
 * CourseType value goes into those saved keys and indexes the title table, so renumbering the enum
 * would disturb both.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

// Which minigame a journey gets, how hard it is, and what it is called.
public sealed partial class SailingActivityController
{
    /// <summary>
    /// The limit itself still counts as short: a path of 250 draws from the ordinary courses, and
    /// only a longer one gets the fast lane.
    /// </summary>
    public const float LongPathLength = 250;

    private const int HardFromLevel = 5;
    private const string InvalidKey = "invalid_minigame";
    private const string CourseKeyStart = "SailingCourse_", CourseKeyEnd = "_Complete";

    /// <summary>The mission kinds that can ask for a sailing game, by counting the completions of its course.</summary>
    private static readonly List<DialogueRequirementType> CourseCountingMissions =
        [DialogueRequirementType.ReqIncrementEventKeyValue, DialogueRequirementType.ReqHaveEventKeyValue];

    /// <summary>Any other course is played by the base controller.</summary>
    private static readonly Dictionary<CourseType, Func<BaseSailingMinigameController>> MinigameControllers = new()
    {
        [CourseType.TargetPractise] = () => new TargetPracticeMinigameController(),
        [CourseType.FishInBubble] = () => new FishInBubbleMinigameController(),
        [CourseType.FeedSeals] = () => new FeedingTimeMinigameController(),
        [CourseType.SeaShanties] = () => new SeaShantiesMinigameController(),
        [CourseType.AvoidSecurity] = () => new AvoidSecurityMinigameController(),
        [CourseType.Slalom] = () => new SlalomMinigameController(),
        [CourseType.SortingFish] = () => new SortingFishMinigameController(),
        [CourseType.SeaRescue] = () => new SeaRescueMinigameController(),
        [CourseType.Racing] = () => new RacingMinigameController(),
        [CourseType.FastLane] = () => new FastLaneMinigameController(),
        [CourseType.DangerousWaters] = () => new DangerousWatersMinigameController(),
        [CourseType.TentacleTerror] = () => new TentacleTerrorMinigameController(),
    };

    /// <summary>
    /// Indexed by the saved event value modulo 3, so 0, 1, 2 and 3 give Slalom, TargetPractise,
    /// DangerousWaters and Slalom again.
    /// </summary>
    private static readonly CourseType[] FirstCourses = [CourseType.Slalom, CourseType.TargetPractise, CourseType.DangerousWaters];

    /// <summary>In the order of <see cref="CourseType"/>.</summary>
    private static readonly string[] TitleKeys =
    [
        "free_sailing", "avoid_mines", "target_practise", "fish_in_bubble", "feed_seals", "sea_shanties", "avoid_security", "slalom",
        "oil_cleanup", "sorting_fish", "sea_rescue", "racing", "jumping", "photo_challenge", "cargo_disaster", "chase_bandit",
        "fastlane", "dangerous_waters", "tentacle_terror",
    ];

    /// <summary>
    /// The first three values match the difficulty numbers 0 to 2, which GetDifficultyLevel casts;
    /// NUM_DIFFICULTIES is 3, their count, and has no text of its own.
    /// </summary>
    public enum SailingDifficultyLevel
    {
        EASY,
        MEDIUM,
        HARD,
        NUM_DIFFICULTIES,
    }

    /// <summary>Until the airship is unlocked, the first three courses come in turn.</summary>
    public static SailingMiniGameDef GetRandomMinigame(float pathLength, List<CourseType>? excludeList)
    {
        // Path length and exclusions play no part in these early journeys, and the difficulty
        // stays at 0.
        if (!MapDataManager.Instance.AirshipUnlocked)
            return new(FirstCourses[SaveDataManager.Instance.GetEventKey(JourneysEventKey) % FirstCourses.Length], 0);

        var valid = GetAllValidMinigames(pathLength);
        // Exclusions give way when they would leave nothing: on a long path, excluding FastLane
        // empties this list, so the pick falls back to the valid courses and a journey still gets
        // a game.
        var wanted = valid.Except(excludeList ?? []).ToList();
        var course = Rng.Pick(wanted.Count > 0 ? wanted : valid);
        return new(course, GetRandomDifficultyValue(course));
    }

    public static List<CourseType> GetAllValidMinigames(float pathLength) => pathLength > LongPathLength
        ? [CourseType.FastLane]
        : [CourseType.TargetPractise, CourseType.TentacleTerror, CourseType.FeedSeals, CourseType.DangerousWaters, CourseType.Slalom];

    /// <summary>
    /// The game that an open mission asks the player to sail, so that the next journey carries it. A long journey is always the
    /// fast lane, and the mission waits for a shorter one.
    /// </summary>
    public static CourseType? GetMissionMinigame(float pathLength)
    {
        if (pathLength > LongPathLength)
            return null;

        foreach (var mission in DialogueManager.Instance.GetAllActiveMissionsWithRequirements(CourseCountingMissions))
        {
            // The first mission whose key names a course wins; keys that count other events give
            // null and are passed over.
            if (GetCourseForEventKey(mission.Key) is { } course)
                return course;
        }

        return null;
    }

    /// <summary>The course whose completions the key counts, the reverse of <see cref="GetCourseCompleteEventKey"/>.</summary>
    public static CourseType? GetCourseForEventKey(string key)
    {
        // The length test guards the slice below. "SailingCourse_Complete" passes both text tests
        // because the two parts share an underscore, but its 22 characters are fewer than 14 + 9,
        // and slicing it would throw. A key with nothing between the parts is turned away too.
        if (!key.StartsWith(CourseKeyStart, StringComparison.Ordinal) || !key.EndsWith(CourseKeyEnd, StringComparison.Ordinal)
            || key.Length <= CourseKeyStart.Length + CourseKeyEnd.Length)
            return null;

        var number = key[CourseKeyStart.Length..^CourseKeyEnd.Length];
        // "SailingCourse_7_Complete" leaves "7" to parse. NumberStyles.None takes digits only, so
        // a sign or a space fails, and IsDefined rejects a number that belongs to no course.
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var course) && Enum.IsDefined((CourseType)course)
            ? (CourseType)course
            : null;
    }

    public static SailingMiniGameDef GetAvoidSecurityMiniGame() => new(CourseType.AvoidSecurity, 0);

    /// <summary>
    /// Three courses stay at 0 whatever the player's level; the rest draw from a range whose top
    /// follows the player's XP level.
    /// </summary>
    public static int GetRandomDifficultyValue(CourseType courseType) =>
        courseType is CourseType.FeedSeals or CourseType.AvoidSecurity or CourseType.TentacleTerror ? 0 : Rng.Range(0, GetMaxDifficultyLevelIntForXP() + 1);

    /// <summary>
    /// With the airship unlocked, level 4 gives 1 and level 5 gives 2; without it the result is 0
    /// at any level.
    /// </summary>
    public static int GetMaxDifficultyLevelIntForXP() =>
        !MapDataManager.Instance.AirshipUnlocked ? 0 : SaveDataManager.Instance.ActiveXPLevel < HardFromLevel ? 1 : 2;

    /// <summary>
    /// A plain cast, which does not throw for a number outside the enum; GetTranslationKey answers
    /// such a value with an empty string.
    /// </summary>
    public static SailingDifficultyLevel GetDifficultyLevel(int difficultyLevelInt) => (SailingDifficultyLevel)difficultyLevelInt;

    public static string GetTranslationKey(SailingDifficultyLevel level) => level switch
    {
        SailingDifficultyLevel.EASY => "ui/sailing_level_easy",
        SailingDifficultyLevel.MEDIUM => "ui/sailing_level_medium",
        SailingDifficultyLevel.HARD => "ui/sailing_level_hard",
        _ => "",
    };

    /// <summary>
    /// An index outside the table gives null rather than an exception, and so the invalid key.
    /// </summary>
    public static string GetTitleKeyForMinigame(CourseType courseType) => TitleKeys.ElementAtOrDefault((int)courseType) ?? InvalidKey;

    /// <summary>
    /// The course is tested first because the title's fallback would otherwise gain the suffix and
    /// become "invalid_minigame_tutorial".
    /// </summary>
    public static string GetTutorialKeyForMinigame(CourseType courseType) =>
        Enum.IsDefined(courseType) ? $"{GetTitleKeyForMinigame(courseType)}_tutorial" : InvalidKey;

    /// <summary>
    /// A course without a case of its own, TargetPractise among them, gets the target practice
    /// pair.
    /// </summary>
    public static List<string> GetTutorialAnimationsForMinigame(CourseType courseType) => courseType switch
    {
        CourseType.FeedSeals => ["TutorialTapArrows", "TutorialFeedAnimals"],
        CourseType.AvoidSecurity => ["TutorialGenericLaneSwipe", "TutorialAvoidSpotlights"],
        CourseType.Slalom => ["TutorialGenericLaneSwipe", "TutorialSlalom"],
        CourseType.FastLane => ["TutorialFastLaneSwipe", "TutorialAvoidFastLaneObstacles"],
        CourseType.DangerousWaters => ["TutorialGenericLaneSwipe", "TutorialAvoidDangerousWaters"],
        CourseType.TentacleTerror => ["TutorialShootSucker", "TutorialAvoidInking"],
        CourseType.FishInBubble => ["TutorialTapArrows", "TutorialPopBubbles"],
        CourseType.SeaShanties => ["TutorialGenericLaneSwipe", "TutorialSeaShantyPads"],
        CourseType.Racing => ["TutorialGenericLaneSwipe", "TutorialRacingMarkers"],
        CourseType.SortingFish => ["TutorialCraneSwipe", "TutorialCraneCatch"],
        CourseType.SeaRescue => ["TutorialCraneSwipe", "TutorialCraneRescue"],
        _ => ["TutorialTargetPractise", "TutorialAvoidBystanders"],
    };

    /// <summary>
    /// GetCourseForEventKey must be able to read back what this writes, so both use the same two
    /// constants. Changing the format would cut players off from completions already saved.
    /// </summary>
    public static string GetCourseCompleteEventKey(CourseType courseType) =>
        string.Create(CultureInfo.InvariantCulture, $"{CourseKeyStart}{(int)courseType}{CourseKeyEnd}");

    public static bool HasCourseTypeBeenCompleted(CourseType courseType) => SaveDataManager.Instance.GetEventKey(GetCourseCompleteEventKey(courseType)) > 0;

    /// <summary>
    /// Adds one rather than setting a flag, so missions can count repeated completions while
    /// HasCourseTypeBeenCompleted only asks for more than 0.
    /// </summary>
    public static void SetCourseTypeComplete(CourseType courseType) => SaveDataManager.Instance.IncrementEventKey(GetCourseCompleteEventKey(courseType));
}
