using Quillhaven.Kelpmoor.Game.Records.Content.Creatures;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A recipe that must be learned is crafted or queued only once learned, and learned only at its teacher for its coins, spent in
/// the packet that learns it, or from a dialogue in the journal that gives it.
/// </summary>
public class RecipeTests
{
    /// <summary>The cooking set, whose apple pie (60 coins) and coconut custard (50) a teacher sells; the honey cake a dialogue gives here.</summary>
    private const int Cooking = 0, Milling = 100, Woodwork = 101, ApplePie = 702, Custard = 703, HoneyCake = 705, Birdhouse = 731, PiePrice = 60;

    private const int Apple = 501, Egg = 61, Flour = 720, PieSeconds = 150;

    private const int HomeIsland = 32, Station = 9300, Craft = 9301, Queue = 9302, Errand = 9400;

    /// <summary>The pie's ingredients in the bag, by item id.</summary>
    private static readonly (int Id, int Type)[] Ingredients = [(4301, Apple), (4302, Apple), (4303, Flour), (4304, Egg)];

    private static int ServerNow => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static SaveTransaction Learned(int set, int item) =>
        new() { TransactionType = SaveTransactionType.UnlockCraftingRecipe, IntArgs = [set, item], timestamp = Player.Now() };

    private static SaveTransaction Coins(int amount) => Player.Currency(eCurrencyType.Coins, amount);

    /// <summary>The pie's ingredients out of the bag, then the pie at the station: cooking, or queued.</summary>
    private static SaveTransaction[] Pie(ModificationType type = ModificationType.Crafting) =>
    [
        .. Ingredients.Select(item => new SaveTransaction { TransactionType = SaveTransactionType.RemoveInventoryItem, IntArgs = [0, item.Id], timestamp = Player.Now() }),
        new()
        {
            TransactionType = SaveTransactionType.AddModification,
            IntArgs = [type == ModificationType.Crafting ? Craft : Queue, HomeIsland, Station, (int)type, ServerNow, type == ModificationType.Crafting ? ServerNow + PieSeconds : 0, ApplePie, PieSeconds],
            timestamp = Player.Now(),
        },
    ];

    /// <summary>The opening line of a visitor's errand, written into the content here, whose reward is the honey cake's recipe.</summary>
    private const string CakeLine = "visitor/cake_errand";

    private static DialogueData CakeDialogue() =>
        new() { IntroText = [CakeLine], DialogueResult = (int)DialogueResultType.ResGiveCraftingRecipe, DialogueResultData = [Cooking, HoneyCake] };

    /// <summary>The errand in the journal, as written or with other opening lines.</summary>
    private static SaveTransaction CakeErrand(string line = CakeLine)
    {
        var errand = CakeDialogue();
        (errand.id, errand.Accepted, errand.IntroText) = (Errand, true, [line]);
        return new() { TransactionType = SaveTransactionType.AddDialogue, timestamp = Player.Now(), DialogueDataArg = errand };
    }

    private static void Taken(string reply) => Assert.True(reply.Contains("Success"), reply);

    /// <summary>
    /// No dialogue gives a recipe in the shipped content, so a visitor is given the cake's errand. A player with the pie's
    /// ingredients in the bag and coins to spare, and in the journal the cake's errand, as written or with other lines.
    /// </summary>
    private static async Task<(ServerHost Server, Player Player, AlteredContent Content)> CookWithIngredients(string backend = TestDatabase.Sqlite, string line = CakeLine)
    {
        var content = AlteredContent.With<IslandVisitorDataContainer>("IslandVisitors",
            visitors => (visitors.IslandVisitors![0].DialogueSets ??= []).Add(new DialogueSet { ManualDialogue = [CakeDialogue()] }));
        var server = ServerHost.Start(backend, contentFolder: content.Folder);
        var player = await server.NewPlayer(300);
        foreach (var (id, type) in Ingredients)
            await server.Give(player.UserId, id, [type]);
        await server.Made(player.UserId, CakeErrand(line));
        return (server, player, content);
    }

    public static TheoryData<string, SaveTransaction[], string> Unlearned => new()
    {
        { "a pie cooked unlearned", Pie(), "a craft of item 702 at station 9300 on island 32, whose recipe the player has not learned" },
        { "a pie queued unlearned", Pie(ModificationType.CraftingQueue), "the queue of station 9300 on island 32 gaining item 702, whose recipe the player has not learned" },
        { "a pie learned unpaid", [Learned(Cooking, ApplePie)], "the recipe of set 0 for item 702 learned, whose 60 in currency 0 the packet did not spend" },
        { "a pie learned below its price", [Coins(-PiePrice + 1), Learned(Cooking, ApplePie)], "whose 60 in currency 0 the packet did not spend" },
        { "one spend for two recipes", [Coins(-PiePrice), Learned(Cooking, ApplePie), Learned(Cooking, Custard)], "the recipe of set 0 for item 703 learned, whose 50 in currency 0" },
        { "a birdhouse at the pie's price", [Coins(-PiePrice), Learned(Woodwork, Birdhouse)], "the recipe of set 101 for item 731 learned, whose 100 in currency 0" },
        { "a pie learned at the mill", [Coins(-PiePrice), Learned(Milling, ApplePie)], "the recipe of set 100 for item 702 learned, which no teacher sells nor a dialogue in the journal gives" },
        { "a cake from an errand written otherwise", [Learned(Cooking, HoneyCake)], "the recipe of set 0 for item 705 learned, whose 80 in currency 0" },
        { "a pie learned then cooked unpaid", [Learned(Cooking, ApplePie), .. Pie()], "whose 60 in currency 0 the packet did not spend" },
    };

    [Theory]
    [MemberData(nameof(Unlearned))]
    public async Task RecipesCraftedOrLearnedOtherwiseRefuseThePacketWhole(string why, SaveTransaction[] packet, string reason)
    {
        var (server, player, content) = await CookWithIngredients(line: "visitor/other_errand");
        using var __ = content;
        await using var _ = server;
        await Refusal.RefusesWhole(server, player, packet, reason);
        Assert.True((await server.HeldSave(player.UserId)).UnlockedCraftingRecipes?.categories is null or [], why);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task ARecipeLearnedAtItsTeacherOrFromItsErrandIsCrafted(string backend)
    {
        var (server, player, content) = await CookWithIngredients(backend);
        using var __ = content;
        await using var _ = server;
        var coins = (await server.HeldSave(player.UserId)).Currencies![(int)eCurrencyType.Coins];

        // The teacher takes the coins, then the game records the recipe, in one packet; the pie cooks in a later one.
        Taken(await player.Send(Coins(-PiePrice), Learned(Cooking, ApplePie)));
        Taken(await player.Send(Pie()));
        Taken(await player.Send(Learned(Cooking, HoneyCake), Learned(Cooking, ApplePie)));

        var save = await server.HeldSave(player.UserId);
        Assert.Equal([ApplePie, HoneyCake], save.UnlockedCraftingRecipes!.categories!.Single(set => set.index == Cooking).outputs!);
        Assert.Equal(coins - PiePrice, save.Currencies![(int)eCurrencyType.Coins]);
        Assert.Contains(save.IslandModifications, record => record.id == Craft && record.data_array is [ApplePie, ..]);
    }
}
