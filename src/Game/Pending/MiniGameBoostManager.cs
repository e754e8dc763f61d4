/*
 * Static lookups for sailing boosts that find none: an index gives Invalid, and a course type
 * gives a new empty list whatever maximum is asked for.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Boosts;

public partial class MiniGameBoostManager
{
    public static SailingBoostType GetSailingBoostForIndex(int index) => SailingBoostType.Invalid;

    public static string GetSailingBoostTranslationKeyForIndex(int index) => "";

    /// <summary>
    /// A const is copied into the assemblies that use it, so they need rebuilding when it changes.
    /// </summary>
    public const int MAX_SAILING_BOOSTS_PER_GAME = 3;

    public enum MiniGameType { Sailing }

    public static List<SailingBoostType> GetSailingBoostsForCourseType(CourseType courseType, int maximum) => [];

    public static string GetSailingBoostTutorialTranslationKey(SailingBoostType boost) => "";
}
