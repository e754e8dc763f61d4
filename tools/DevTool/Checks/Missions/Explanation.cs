/*
 * Turns a stuck step into a sentence, from the state that a finished run of Progress has left. Why
 * joins the conditions that don't hold with the wants that the player lacks, and Sources adds to
 * each want what would give it and what blocks that source. It looks one link back and doesn't
 * follow the chain further. Nothing here changes the progress.
 */
namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>Says, in words, why a step of a mission can't be done once the world has given all it can.</summary>
public sealed class Explanation(World world, Progress progress)
{
    private const int SourcesShown = 3;

    /// <summary>
    /// The result is empty when each condition holds and no need is missing, so it is of use for a
    /// step that is reached but not done.
    /// </summary>
    public string Why(MissionStep step)
    {
        var failing = step.Conditions.Where(condition => !progress.Holds(condition)).Select(Describe);
        var missing = progress.NeedsOf(step).Where(want => !progress.Has(want)).Distinct().Select(want => $"it needs {Name(want)}, {Sources(want, step)}");
        return string.Join("; ", failing.Concat(missing));
    }

    /// <summary>
    /// Levels are stored from zero and shown from one: a want of level 4 reads "the captain's level
    /// 5".
    /// </summary>
    public string Name(Want want) => want.Kind switch
    {
        WantKind.Item => world.ItemName(want.Id),
        WantKind.Tag => $"an item tagged {want.Id}",
        WantKind.Coins => "coins",
        WantKind.Pearls => "pearls",
        WantKind.Region => $"the region {world.RegionName(want.Id)}",
        WantKind.Island => $"the island {world.IslandName(want.Id)}",
        WantKind.Recipe => $"the recipe for {world.ItemName(want.Id)}",
        WantKind.Crafted => $"{world.ItemName(want.Id)} made at a station",
        WantKind.Level => $"the captain's level {want.Id + 1}",
        WantKind.Station => $"a station of crafting set {want.Id}",
        WantKind.Teacher => $"a teacher of crafting set {want.Id}",
        WantKind.KnownRecipes => $"{want.Count} recipes of crafting set {want.Id}",
        WantKind.Skill => $"someone in the crew who can do {(SkillType)want.Id}",
        _ => want.ToString(),
    };

    /// <summary>
    /// Shows the threshold beside what the missions reach, so that the gap can be read off. Both
    /// level numbers are raised by one, as in Name.
    /// </summary>
    private string Describe(DialogueCondition condition) => (ConditionType)condition.Condition switch
    {
        ConditionType.CtEventKey =>
            $"it waits for the key {condition.ConditionStringData} ({(ConditionComparison)condition.Comparison} {Value(condition)}), which the missions raise only to {progress.Keys.GetValueOrDefault(condition.ConditionStringData ?? "")}",
        ConditionType.CtSeaRegionUnlocked => $"it waits for the region {world.RegionName(Value(condition))}, {Sources(Want.Region(Value(condition)), null)}",
        ConditionType.CtXPLevel => $"it waits for the captain's level {Value(condition) + 1}, and the missions lead only to {progress.Level + 1}",
        _ => $"it waits for {(ConditionType)condition.Condition}",
    };

    /// <summary>Where the thing could come from, and what stops each source.</summary>
    private string Sources(Want want, MissionStep? asking)
    {
        // MissionTerms.Gives yields none of these kinds, so a search through the steps for an
        // equal want would find nothing to name.
        if (want.Kind is WantKind.Tag or WantKind.Level or WantKind.KnownRecipes)
            return "and none of the sources that a player can reach gives one";

        // Blocked is the first need that the player lacks, or null when the source asks for
        // nothing missing.
        var offers = progress.Offers.Where(offer => offer.Gives.Contains(want))
            .Select(offer => (offer.Name, Blocked: offer.Needs.Where(need => !progress.Has(need)).Select(Name).FirstOrDefault()));
        // A step that would give what it asks for is shown as "needing itself", which makes the
        // circle plain.
        var steps = progress.Steps.Where(step => MissionTerms.Gives(world, step).Contains(want))
            .Select(step => (step.Name, Blocked: step == asking ? "itself" : progress.NeedsOf(step).Where(need => !progress.Has(need)).Select(Name).FirstOrDefault()));
        // Offers come before steps, so with three or more offers no step is named.
        var sources = offers.Concat(steps).Take(SourcesShown).ToList();
        return sources.Count == 0
            ? "which nothing gives"
            : "which only " + string.Join(" or ", sources.Select(source => source.Blocked is null ? source.Name : $"{source.Name} (needing {source.Blocked})")) + " gives";
    }

    /// <summary>
    /// A condition without a number counts as zero.
    /// </summary>
    private static int Value(DialogueCondition condition) => condition.ConditionIntData is [var value, ..] ? value : 0;
}
