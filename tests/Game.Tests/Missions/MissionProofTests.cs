/*
 * Checks the proof that missions can be finished, its explanation of those that cannot, and the
 * ledger that compares prices with the coins paid so far. A test describes missions with Step and
 * other sources as offers, each with what it needs and what it gives. Played adds the start, runs
 * Progress to its end and returns it; Done, Explanation and CoinLedger are then read from that
 * result.
 */
using Quillhaven.Kelpmoor.DevTool.Checks.Missions;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Tests.Missions;

public sealed class MissionProofTests
{
    private const int Plank = 2, Pier = 5, Reach = 1, Home = MapDataManager.HomeIslandId;

    /// <summary>
    /// Explanation and CoinLedger take names from here, so the items and places that the expected
    /// sentences mention need an entry.
    /// </summary>
    private static readonly World Little = new()
    {
        Items = new Dictionary<int, InventoryItemDefinition>
        {
            [Plank] = new() { id = Plank, title_key = "item/plank" },
            [InventoryManager.MapPieceType] = new() { id = InventoryManager.MapPieceType, title_key = "item/map_piece" },
        },
        Regions = [new() { id = Reach, title = "region/reach", sea_objects = [new() { id = Pier, title = "island/pier" }] }],
    };

    /// <summary>The pier gives planks, but lies in waters that only a later map piece opens.</summary>
    private static readonly Offer[] PierOffers =
    [
        new("sailing to the pier", [Want.Region(Reach)], [Want.Island(Pier)]),
        new("the pier's woodpile", [Want.Island(Pier)], [Want.Item(Plank)]),
    ];

    [Fact]
    public void WhatOneMissionGivesOpensTheWayToTheNext()
    {
        // The map piece carries the region it opens. From there the chain is region 1, the pier,
        // its woodpile, a plank, and then hazel's mission.
        var mapPiece = Step("oswin", ReqNone, [], ResGiveItem, [InventoryManager.MapPieceType, Reach]);
        var planks = Step("hazel", ReqFindItem, [Plank], ResSoftCurrency, [20], after: mapPiece);

        var progress = Played(PierOffers, mapPiece, planks);

        Assert.Contains(planks, progress.Done);
    }

    [Theory]
    [InlineData(false, "it needs plank, which only hazel (needing itself) gives")]
    [InlineData(true, "it needs plank, which only the pier's woodpile (needing the island pier) or hazel (needing itself) gives")]
    public void AMissionWhoseOnlySourceNeedsItIsStuck(bool withPier, string why)
    {
        // Hazel asks for a plank and gives one, so she cannot be her own first source. With the
        // pier added she is still stuck, as no mission here gives the map piece that opens its
        // region.
        var planks = Step("hazel", ReqFindItem, [Plank], ResGiveItem, [Plank]);

        var progress = Played(withPier ? PierOffers : [], planks);

        Assert.DoesNotContain(planks, progress.Done);
        Assert.Equal(why, new Explanation(Little, progress).Why(planks));
    }

    [Theory]
    [InlineData("chapter", 1, false)]
    [InlineData("chapter", 0, true)]
    [InlineData("games_won", 5, true)]
    public void ASetWaitsForAKeyThatOnlyItsMissionsRaise(string key, int above, bool isDone)
    {
        var chapter = new MissionStep
        {
            Name = "oswin",
            Island = Home,
            Dialogue = new() { DialogueResult = (int)ResIncrementEventKey, DialogueResultStringData = ["chapter"] },
            Conditions = [],
        };
        var waiting = Step("hazel", ReqNone, [], ResNone, [], conditions:
            [new() { Condition = (int)ConditionType.CtEventKey, Comparison = (int)ConditionComparison.GreaterThan, ConditionStringData = key, ConditionIntData = [above] }]);

        var progress = Played([], chapter, waiting);

        Assert.Equal(isDone, progress.Done.Contains(waiting));
    }

    [Theory]
    [InlineData(100, "hiring a fisher costs 100 coins, and hake is the first that needs it, when the story has paid 80 with the start's purse.")]
    [InlineData(80, null)]
    public void APriceIsSetAgainstWhatTheStoryHasPaidWhenItIsFirstNeeded(int price, string? shortfall)
    {
        // Hake needs a plank, the plank needs fishing, and fishing has the price. The cost
        // therefore falls due at hake, after the story has paid 80: a price of 100 is short, while
        // exactly 80 is covered.
        var fishing = Want.Skill(SkillType.Fishing);
        Offer[] offers =
        [
            new("hiring a fisher", [Want.Coins, Want.Region(Reach)], [fishing]) { Price = price },
            new("the pier's fish", [fishing], [Want.Item(Plank)]),
            new("a purse", [], [Want.Coins]),
        ];
        var mapPiece = Story(Step("oswin", ReqNone, [], ResGiveItem, [InventoryManager.MapPieceType, Reach]));
        var shrine = Step("hake", ReqFindItem, [Plank], ResNone, []);

        var progress = Played(offers, Story(Step("oswin", ReqNone, [], ResSoftCurrency, [80])), mapPiece, shrine);

        Assert.Equal(shortfall is null ? [] : [shortfall], CoinLedger.Shortfalls(Little, progress));
    }

    /// <summary>
    /// Builds a new step with the story flags set. After is not carried over, so this suits steps
    /// that follow no other.
    /// </summary>
    private static MissionStep Story(MissionStep step) => new()
    {
        Name = step.Name,
        Island = step.Island,
        Conditions = step.Conditions,
        Dialogue = step.Dialogue,
        IsInSequence = true,
        IsStory = true,
    };

    private static Progress Played(Offer[] offers, params MissionStep[] steps)
    {
        // Every step here stands on the home island, so that has to be reachable before anything
        // can be done.
        Offer[] open = [new("the start", [], [Want.Island(Home)]), .. offers];
        var progress = new Progress(Little, open, steps);
        // Done is filled by the run, so the result is returned only afterwards.
        progress.Run();
        return progress;
    }

    private static MissionStep Step(
        string name, DialogueRequirementType asks, List<int> data, DialogueResultType gives, List<int> given,
        MissionStep? after = null, List<DialogueCondition>? conditions = null) => new()
        {
            Name = name,
            Island = Home,
            After = after,
            Conditions = conditions ?? [],
            Dialogue = new()
            {
                DialogueRequirement = (int)asks,
                DialogueRequirementData = data,
                DialogueResult = (int)gives,
                DialogueResultData = given,
            },
        };
}
