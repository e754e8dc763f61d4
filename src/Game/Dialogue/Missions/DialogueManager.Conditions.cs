/*
 * Decides whether a dialogue's conditions hold for the player's present situation.
 * TestDialogueConditions needs each condition in the list to pass, and TestDialogueCondition picks
 * a query of the save, party, map, boats or environment by the condition's type. Numbers and
 * yes-or-no facts are then judged by the condition's own comparison, while the ranges of hours and
 * days disregard it and only ask whether now lies inside.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// The game's one general test of the player's situation.
public sealed partial class DialogueManager
{
    private const float HoursInDay = 24;

    /// <summary>
    /// An empty list passes, so a dialogue without conditions is open.
    /// </summary>
    public static bool TestDialogueConditions(DialogueData dialogue) => dialogue.Conditions.TrueForAll(TestDialogueCondition);

    public static bool TestDialogueCondition(DialogueCondition condition)
    {
        var comparison = (ConditionComparison)condition.Comparison;
        // The operands' meaning depends on the type: a threshold, an id or one end of a range. A
        // missing one reads as 0.
        var first = condition.ConditionIntData?.ElementAtOrDefault(0) ?? 0;
        var second = condition.ConditionIntData?.ElementAtOrDefault(1) ?? 0;

        bool Number(int value) => CompareValues(value, first, comparison);
        bool Fact(bool holds) => CompareBoolValues(holds, comparison);
        // Both ends count and may come in either order: 5 and 2 accept days 2 to 5, so a range
        // does not run across the end of a week or year.
        bool Within(int day) => day >= Math.Min(first, second) && day <= Math.Max(first, second);

        // A type that is not listed fails, which keeps the whole dialogue closed.
        return (ConditionType)condition.Condition switch
        {
            ConditionType.CtEventKey => Number(Save.GetEventKey(condition.ConditionStringData ?? "")),
            ConditionType.CtHasSkill => Fact(CrewHasSkill((SkillType)first)),
            ConditionType.CtXPLevel => Number(Save.ActiveXPLevel),
            ConditionType.CtSeaRegionUnlocked => Fact(MapDataManager.Instance.IsActiveRegion(first)),
            ConditionType.CtIslandVisited => Fact(MapDataManager.Instance.GetNrOfVisits(first) > 0),
            ConditionType.CtHomeIslandHasBuilding =>
                Fact(DecorationDataManager.Instance.HasItemOnHomeIsland(first, includeInProgress: false)),
            ConditionType.CtOwnBoat => Fact(PlayerBoatDataManager.Instance.ActiveBoatData.boat_id == first),
            ConditionType.CtTimeRange => IsBetweenHours(EnvironmentManager.Instance.PercentThroughDay, first, second),
            ConditionType.CtWeather => Fact((int)EnvironmentManager.Instance.ActiveWeatherType == first),
            ConditionType.CtDayOfWeek => Within(DaysSinceMonday(GameStateManager.LocalTimeStamp_DateTime)),
            ConditionType.CtPartyHasAccessoryTag => Fact(Party.CharacterInPartyHasAccessoryTag(first)),
            ConditionType.CtHasRaceInParty => Fact(Party.PartyHasRace(first)),
            ConditionType.CtHasReputation => Number(Save.Reputation),
            ConditionType.CtDateRange => Within(GameStateManager.LocalTimeStamp_DateTime.DayOfYear),
            _ => false,
        };
    }

    public static bool CompareValues(int testValue, int comparisonValue, ConditionComparison comparison) =>
        ConditionComparisons.Holds(testValue, comparisonValue, comparison);

    /// <summary>Greater asks for yes and less for no; any other comparison fails.</summary>
    public static bool CompareBoolValues(bool fact, ConditionComparison comparison) => ConditionComparisons.Holds(fact, comparison);

    /// <summary>Both ends count. Unless the end is later than the start, the range runs past midnight.</summary>
    public static bool IsBetweenHours(float dayFraction, int startHour, int endHour)
    {
        // Hours become fractions of a day. From 22 to 6 gives 0.917 and 0.25: 23:00 (0.958) passes
        // as started, 03:00 (0.125) as not ended, and noon (0.5) as neither. Equal hours accept
        // the whole day.
        var started = dayFraction >= startHour / HoursInDay;
        var notEnded = dayFraction <= endHour / HoursInDay;
        return endHour > startHour ? started && notEnded : started || notEnded;
    }

    /// <summary>
    /// DayOfWeek counts from Sunday as 0; the shift makes Monday (1 + 6) % 7 = 0 and Sunday 6.
    /// </summary>
    private static int DaysSinceMonday(DateTime date) => ((int)date.DayOfWeek + 6) % 7;

    private static bool CrewHasSkill(SkillType skill, int level = 0) => Party.TestPartyHasSkill(skill, true, level);
}
