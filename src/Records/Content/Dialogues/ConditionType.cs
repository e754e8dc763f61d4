/*
 * DialogueCondition.Condition holds these values as plain integers, so existing numbers must stay
 * fixed; a condition left at 0 reads as CtEventKey.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>What a condition tests.</summary>
public enum ConditionType
{
    CtEventKey = 0,
    CtHasSkill = 1,
    CtXPLevel = 2,
    CtSeaRegionUnlocked = 3,
    CtIslandVisited = 4,
    CtHomeIslandHasBuilding = 5,
    CtOwnBoat = 6,
    CtTimeRange = 7,
    CtWeather = 8,
    CtDayOfWeek = 9,
    CtPartyHasAccessoryTag = 10,
    CtHasRaceInParty = 11,
    CtDaysPlayed = 12,
    CtHasReputation = 13,
    CtDateRange = 14,
}
