using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.ConditionComparison;

namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>
/// Plays the world forward without a clock: whatever is offered to a player who has what it needs is taken, and every mission that
/// can be done is done, until nothing more can be had. What is left undone then can never be done.
/// </summary>
public sealed class Progress
{
    private readonly World world;
    private readonly Dictionary<MissionStep, Want[]> needs;
    private readonly HashSet<Offer> taken = [];
    private readonly HashSet<string> keysThatMissionsRaise;
    private int experience;
    private bool isProcedural;

    public Progress(World world, IReadOnlyList<Offer> offers, IReadOnlyList<MissionStep> steps)
    {
        this.world = world;
        Offers = offers;
        Steps = steps;
        needs = steps.ToDictionary(step => step, step => MissionTerms.Needs(world, step).ToArray());
        keysThatMissionsRaise = [.. steps.Where(step => step.Result == DialogueResultType.ResIncrementEventKey).Select(KeyRaised)];
        Keys = new(world.Start.EventKeyDictionary ?? []);
        experience = world.Start.RegularXP;
    }

    public IReadOnlyList<Offer> Offers { get; }

    public IReadOnlyList<MissionStep> Steps { get; }

    public HashSet<Want> Had { get; } = [];

    public HashSet<MissionStep> Done { get; } = [];

    /// <summary>The pass of play in which each step was done: a step needs only what earlier passes gave.</summary>
    public Dictionary<MissionStep, int> Rounds { get; } = [];

    /// <summary>How far the missions raise each key.</summary>
    public Dictionary<string, int> Keys { get; }

    public int Level => isProcedural ? int.MaxValue : world.LevelThresholds.Count(threshold => threshold <= experience) - 1;

    public void Run()
    {
        for (var (changed, round) = (true, 0); changed; round++)
        {
            changed = false;
            foreach (var offer in Offers.Where(offer => !taken.Contains(offer) && IsOpen(offer)).ToList())
            {
                taken.Add(offer);
                Had.UnionWith(offer.Gives);
                changed = true;
            }

            foreach (var step in Steps.Where(step => !Done.Contains(step) && IsOpen(step)).ToList())
            {
                Do(step);
                Rounds[step] = round;
                changed = true;
            }
        }
    }

    public bool IsOpen(Offer offer) => offer.Conditions.All(Holds) && offer.Needs.All(Has);

    public bool IsOpen(MissionStep step) => IsReached(step) && step.Conditions.All(Holds) && needs[step].All(Has);

    /// <summary>Whatever comes before it in its sequence is done.</summary>
    public bool IsReached(MissionStep step) => step.After is null || Done.Contains(step.After);

    public IEnumerable<Want> NeedsOf(MissionStep step) => needs[step];

    public bool Has(Want want) => want.Kind switch
    {
        WantKind.Tag => Had.Any(had => had.Kind == WantKind.Item && world.Items.TryGetValue(had.Id, out var item) && item.tags?.Contains(want.Id) == true),
        WantKind.Level => Level >= want.Id,
        WantKind.KnownRecipes => Had.Count(had => had.Kind == WantKind.Recipe && IsInSet(had.Id, want.Id)) >= want.Count,
        _ => Had.Contains(want),
    };

    public bool Holds(DialogueCondition condition)
    {
        var value = condition.ConditionIntData is [var first, ..] ? first : 0;
        var comparison = (ConditionComparison)condition.Comparison;
        return (ConditionType)condition.Condition switch
        {
            ConditionType.CtEventKey => IsRaisedInPlay(condition.ConditionStringData) || Compare(Keys.GetValueOrDefault(condition.ConditionStringData ?? ""), comparison, value),
            ConditionType.CtSeaRegionUnlocked => Fact(Has(Want.Region(value)), comparison),
            ConditionType.CtXPLevel => comparison is LessThan or LessEqualThan || Compare(Level, comparison, value),
            ConditionType.CtHasSkill => Fact(Has(Want.Skill((SkillType)value)), comparison),
            ConditionType.CtDaysPlayed => false,
            _ => true,
        };
    }

    /// <summary>A key that no mission raises is raised by play, as a game won or an object used; so it can come to any value.</summary>
    public bool IsRaisedInPlay(string? key) => !keysThatMissionsRaise.Contains(key ?? "");

    /// <summary>A yes-or-no test takes "greater" for yes and "less" for no, which holds early on; any other comparison always fails.</summary>
    private static bool Fact(bool fact, ConditionComparison comparison) => comparison switch
    {
        GreaterThan => fact,
        LessThan => true,
        _ => false,
    };

    /// <summary>A key only grows, so a test for "less" holds early on, and is left to the order of play.</summary>
    private static bool Compare(int held, ConditionComparison comparison, int value) => comparison switch
    {
        Equal => held >= value,
        GreaterThan => held > value,
        GreaterEqualThan => held >= value,
        _ => true,
    };

    private void Do(MissionStep step)
    {
        Done.Add(step);
        Had.UnionWith(MissionTerms.Gives(world, step));
        if (step.IsProcedural)
        {
            // A pool gives missions again and again, so any amount of experience can be had.
            isProcedural = true;
            return;
        }

        experience += step.Dialogue.xp;
        if (step.Result == DialogueResultType.ResIncrementEventKey)
            Keys[KeyRaised(step)] = Keys.GetValueOrDefault(KeyRaised(step)) + 1;
    }

    private bool IsInSet(int output, int set) =>
        world.Recipes.Any(recipes => recipes.index == set && recipes.combinations?.Any(recipe => recipe.output == output) == true);

    private static string KeyRaised(MissionStep step) => step.Dialogue.DialogueResultStringData is [var key, ..] ? key : "";
}
