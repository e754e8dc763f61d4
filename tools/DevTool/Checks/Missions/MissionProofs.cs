namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>
/// Proves that every mission can be done from what the world offers: whatever a step asks for, some source that a player can reach
/// gives it, and that source asks for nothing that only the step itself, or a step after it, would give.
/// </summary>
internal static class MissionProofs
{
    [Check("every mission can be done from what the world offers")]
    private static IEnumerable<string> Missions()
    {
        var (world, progress) = Played();
        var explain = new Explanation(world, progress);
        var unopened = UnopenedIslands(world, progress);

        var stuck = progress.Steps.Where(step => progress.IsReached(step) && !progress.Done.Contains(step) && !unopened.Contains(step.Island))
            .Select(step => $"{step.Name} ({step.Requirement}) can't be done: {explain.Why(step)}");
        var targets = progress.Steps.Select(step => (step, fault: MissionTerms.MissingTarget(world, step)))
            .Where(found => found.fault is not null).Select(found => $"{found.step.Name} ({found.step.Requirement}) {found.fault}");

        return [.. stuck.Distinct(), .. targets.Distinct(), .. AskedFromDropSets(world, progress), .. Recipes(world, progress)];
    }

    [Check("every price that the game needs is within what the story has paid by then", IsAdvice = true)]
    private static IEnumerable<string> Prices()
    {
        var (world, progress) = Played();
        return CoinLedger.Shortfalls(world, progress);
    }

    /// <summary>Waters still to be opened by a story not yet written leave their islands' people waiting; they are noted, not failed.</summary>
    [Check("every island's waters can be opened", IsAdvice = true)]
    private static IEnumerable<string> Waters()
    {
        var (world, progress) = Played();
        return from region in world.Regions
               where !progress.Has(Want.Region(region.id))
               let islands = (region.sea_objects ?? []).Select(island => island.id).Where(world.Levels.ContainsKey).ToList()
               where islands.Count > 0
               let waiting = progress.Steps.Count(step => islands.Contains(step.Island))
               select $"Nothing that a player can reach opens the region {world.RegionName(region.id)}, so " +
                   $"{string.Join(" and ", islands.Select(world.IslandName))} and {waiting} steps of their people's missions wait for it.";
    }

    private static (World World, Progress Progress) Played()
    {
        var world = World.Shipped();
        var progress = new Progress(world, [.. WorldOffers.All(world)], [.. MissionSteps.All(world)]);
        progress.Run();
        return (world, progress);
    }

    private static HashSet<int> UnopenedIslands(World world, Progress progress) =>
        [.. world.Regions.Where(region => !progress.Has(Want.Region(region.id))).SelectMany(region => region.sea_objects ?? []).Select(island => island.id)];

    /// <summary>
    /// What the islands and the sea give again and again must be able to leave the bag, or a player who gathers as they go fills it
    /// with things that can never be thrown away, and then has no room for a story's reward. The bin takes what can be traded.
    /// </summary>
    [Check("everything that the world gives again and again can be thrown away")]
    private static IEnumerable<string> Binnable()
    {
        var (world, progress) = Played();
        return progress.Offers.Where(offer => offer.Repeats && progress.IsOpen(offer))
            .SelectMany(offer => offer.Gives.Where(want => want.Kind == WantKind.Item).Select(want => (offer, item: want.Id)))
            .Where(given => world.Items.TryGetValue(given.item, out var item) && !item.trade)
            .GroupBy(given => given.item)
            .Select(given => $"{world.ItemName(given.Key)} comes back again and again ({given.First().offer.Name}), and can't be traded, so it can't be thrown away.");
    }

    /// <summary>A pool that asks for something from a drop set may ask for any of its items.</summary>
    private static IEnumerable<string> AskedFromDropSets(World world, Progress progress) =>
        from step in progress.Steps
        where step.Requirement == DialogueRequirementType.ReqFindRandomItemFromDropSet
        from item in world.DropSets.GetValueOrDefault(step.Arg(1), [])
        where !progress.Has(Want.Item(item))
        select $"{step.Name} may ask for {world.ItemName(item)}, which no source that a player can reach gives.";

    /// <summary>A recipe with an ingredient that nothing in the world gives can never be made.</summary>
    private static IEnumerable<string> Recipes(World world, Progress progress)
    {
        var given = progress.Offers.SelectMany(offer => offer.Gives)
            .Concat(progress.Steps.SelectMany(step => MissionTerms.Gives(world, step))).ToHashSet();
        return from set in world.Recipes
               from recipe in set.combinations ?? []
               from input in (recipe.inputs ?? []).Distinct()
               where !given.Contains(Want.Item(input))
               select $"The recipe for {world.ItemName(recipe.output)} needs {world.ItemName(input)}, which nothing gives.";
    }
}
