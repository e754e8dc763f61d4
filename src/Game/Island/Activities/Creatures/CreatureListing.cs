namespace Quillhaven.Kelpmoor.Game.Island.Activities.Creatures;

/// <summary>The rules of a collector's catalogue that need no scene: which creatures it lists, and which creature a photo shows him.</summary>
public static class CreatureListing
{
    /// <summary>The picture's middle, in shares of its width and height.</summary>
    private const float Middle = 0.5f;

    private const float FarAway = 100000;

    /// <summary>
    /// For each category, the creatures of its sets in the worlds that count, in the order of the sets. A creature that lives in two
    /// of those worlds is listed twice.
    /// </summary>
    public static Dictionary<int, List<CreatureAvailability>> List(
        IReadOnlyList<CreatureSet> sets, IEnumerable<int> categories, IReadOnlyCollection<int> worlds,
        Func<int, CreatureDefinition?> definitionOf, Func<int, int> collectedCount)
    {
        var listed = new Dictionary<int, List<CreatureAvailability>>();
        foreach (var category in categories)
        {
            var creatures = listed[category] = [];
            foreach (var set in sets.Where(set => set.creature_set_id == category))
            {
                foreach (var variation in (set.world_variations ?? []).Where(variation => worlds.Contains(variation.world_id)))
                {
                    foreach (var creature in variation.creatures ?? [])
                    {
                        if (definitionOf(creature.id) is { } definition)
                            creatures.Add(new CreatureAvailability(definition, collectedCount(creature.id), variation.world_id));
                    }
                }
            }
        }

        return listed;
    }

    /// <summary>
    /// Of the creatures in a photo that the catalogue lists, the one nearest the picture's middle; the first of two as near.
    /// </summary>
    public static int? NearestListedCreature(IEnumerable<PhotoObjectData>? things, Func<int, bool> isCreatureObject, Func<int, bool> isListed)
    {
        int? nearest = null;
        var best = FarAway;
        foreach (var thing in things ?? [])
        {
            if (thing.object_data is not [_, var creature, ..] || !isCreatureObject(thing.object_id) || !isListed(creature))
                continue;

            var distance = DistanceFromMiddle(thing.screen_pos);
            if (distance < best)
                (nearest, best) = (creature, distance);
        }

        return nearest;
    }

    private static float DistanceFromMiddle(float[]? position) => position is [var x, var y, ..]
        ? MathF.Sqrt(((x - Middle) * (x - Middle)) + ((y - Middle) * (y - Middle)))
        : FarAway;
}
