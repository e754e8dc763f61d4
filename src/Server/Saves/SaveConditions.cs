using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// Whether a save meets the conditions under which a level lays an object, as far as the save shows them: an event key's value,
/// a skill in the crew, the boat owned, a race in the party and the reputation. What the save does not show (the time of day, the
/// weather, the date, the islands and regions reached) is taken as met, so an honest game is never refused on it.
/// </summary>
public static class SaveConditions
{
    /// <summary>The first of the conditions that the save shows unmet; null when it meets them all.</summary>
    public static DialogueCondition? Unmet(GameSaveData save, IEnumerable<DialogueCondition> conditions) =>
        conditions.FirstOrDefault(condition => Meets(save, condition) == false);

    public static string Text(DialogueCondition condition) =>
        $"{(ConditionType)condition.Condition} {condition.ConditionStringData} {(ConditionComparison)condition.Comparison} {string.Join(' ', condition.ConditionIntData ?? [])}";

    /// <summary>Whether the save meets the condition; null for one that the save does not show.</summary>
    private static bool? Meets(GameSaveData save, DialogueCondition condition)
    {
        var comparison = (ConditionComparison)condition.Comparison;
        var first = condition.ConditionIntData?.ElementAtOrDefault(0) ?? 0;
        var regular = (save.CrewData ?? []).Where(member => member.status == (int)CharacterStatus.Regular);
        return (ConditionType)condition.Condition switch
        {
            ConditionType.CtEventKey => ConditionComparisons.Holds(save.EventKeyDictionary?.GetValueOrDefault(condition.ConditionStringData ?? "") ?? 0, first, comparison),
            ConditionType.CtHasSkill => ConditionComparisons.Holds(save.CrewData?.Exists(member => member.skills.Exists(skill => skill.type == first)) == true, comparison),
            ConditionType.CtOwnBoat => ConditionComparisons.Holds(save.BoatData?.boat_id == first, comparison),
            ConditionType.CtHasRaceInParty => ConditionComparisons.Holds(regular.Any(member => member.avatar_definition?.race == first), comparison),
            ConditionType.CtHasReputation => ConditionComparisons.Holds(save.Reputation, first, comparison),
            _ => null,
        };
    }
}
