/*
 * Flattens dialogue into a stream of MissionStep, one for each entry of a set and one for each
 * template of the pools that the set draws on. All finds the speakers, and OfSpeaker walks their
 * sets, handing conditions down from speaker to set to entry. The stream is lazy and builds new
 * steps each time it is enumerated. Steps compare by reference, so a caller must keep one list and
 * use it throughout, or lookups by step will miss.
 */
namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>Reads every character's dialogue out of the visitors, the levels and the pools that they draw on.</summary>
internal static class MissionSteps
{
    private const string NameProperty = "char_name";

    public static IEnumerable<MissionStep> All(World world)
    {
        // Visitors belong to no level, so they are placed on the home island; residents take the
        // key of the level that holds them.
        var visitors = world.Visitors.SelectMany(visitor =>
            OfSpeaker(world, visitor.name ?? $"visitor {visitor.id}", MapDataManager.HomeIslandId, visitor.DialogueConditions ?? [], visitor.DialogueSets));
        var residents = world.Levels.SelectMany(level => (level.Value.dialogue_property_list ?? []).SelectMany(list =>
            OfSpeaker(world, SpeakerOf(level.Value, list.uid), level.Key, World.ConditionsOf(level.Value, list.uid), list.DialogueSets)));
        return visitors.Concat(residents);
    }

    /// <summary>
    /// The name found here is what a "speak to" mission is matched against, so an object without
    /// the property is known as, say, "object 12".
    /// </summary>
    private static string SpeakerOf(MasterMapData level, int uid) =>
        MapDataUtils.FindProperty(MapDataUtils.FindPropertyList(level, uid), NameProperty)?.string_value ?? $"object {uid}";

    private static IEnumerable<MissionStep> OfSpeaker(
        World world, string speaker, int island, IReadOnlyList<DialogueCondition> speakerConditions, List<DialogueSet>? sets)
    {
        foreach (var (set, setIndex) in (sets ?? []).Select((set, index) => (set, index + 1)))
        {
            IReadOnlyList<DialogueCondition> setConditions = [.. speakerConditions, .. set.Conditions];
            var where = $"{speaker} on {world.IslandName(island)}, set {setIndex}";
            // Starts afresh with each set, so a sequence never waits for the set before it.
            // Entries 1, 2 and 3 of a sequence get null, 1 and 2 as their After; entries of other
            // sets get null.
            MissionStep? before = null;
            foreach (var (entry, entryIndex) in set.ManualDialogue.Select((entry, index) => (entry, index + 1)))
            {
                var step = new MissionStep
                {
                    Name = $"{where}, entry {entryIndex}",
                    Speaker = speaker,
                    Dialogue = entry,
                    Island = island,
                    Conditions = [.. setConditions, .. entry.Conditions],
                    IsInSequence = set.SetType == DialogueSet.DialogueSetType.ConsumableSequence,
                    IsStory = set.SetType == DialogueSet.DialogueSetType.ConsumableSequence && set.Priority == 0,
                    After = set.SetType == DialogueSet.DialogueSetType.ConsumableSequence ? before : null,
                };
                before = step;
                yield return step;
            }

            // Pool ids that the world doesn't know are passed over.
            foreach (var pool in set.ProceduralContentPools.Where(world.Pools.ContainsKey).Select(id => world.Pools[id]))
            {
                foreach (var (template, index) in pool.DialogueTemplates.Select((template, index) => (template.DialogueDataTemplate, index + 1)))
                {
                    // The index has already counted the empty template, so the numbers in the
                    // names still match the places in the pool.
                    if (template is null)
                        continue;
                    // After, IsInSequence and IsStory keep their defaults, so a template waits for
                    // no other step and counts as no part of the story.
                    yield return new MissionStep
                    {
                        Name = $"{where}, pool {pool.id} template {index}",
                        Speaker = speaker,
                        Dialogue = template,
                        Island = island,
                        Conditions = [.. setConditions, .. pool.Conditions, .. template.Conditions],
                        IsProcedural = true,
                    };
                }
            }
        }
    }
}
