/*
 * Saves a shop's stock and then saves it again, to see which changes the server takes before and
 * after the stock's end. Every save is one modification record made by Saved, with its offers laid
 * out flat after the times. The first save of a shop sets the stock that later ones are held
 * against, so each test must send it before the change it is about.
 */
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>A shop's stock is drawn once until it runs out: saved again meanwhile, it keeps its offers and its end, and sells down.</summary>
public class StockDrawTests
{
    private const int Brinewick = 6, Shop = 420, Stock = 8_000, Errand = 900_000, Day = 86_400;

    /// <summary>One category of two offers, each of one piece: the saved form of a stock.</summary>
    private static int[] Offers(int first, int firstStock, int second, int secondStock) => [1, 2, 2, first, firstStock, second, secondStock];

    /// <summary>
    /// The record's id is Stock plus the shop, 8420 for shop 420 and 8421 for the next, so each
    /// shop keeps a stock of its own.
    /// </summary>
    private static SaveTransaction Saved(int[] offers, int expire, SaveTransactionType change = SaveTransactionType.ModifyModification, int shop = Shop) => new()
    {
        TransactionType = change,
        IntArgs = [Stock + shop, Brinewick, shop, (int)ModificationType.ForSaleItems, Now - Day, expire, .. offers],
        timestamp = Player.Now(),
    };

    /// <summary>
    /// Read once and kept, so that every save in a run gives the same start and end. Read afresh
    /// each time, the end could slip by a second between two saves and look like a stock prolonged.
    /// </summary>
    private static readonly int Now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static TheoryData<string, string> Refusals => new()
    {
        { "another piece drawn before the stock runs out", "offering 1 of 3001 in category 2, which its stock does not hold" },
        { "a piece restocked", "offering 2 of 2001 in category 2, which its stock does not hold" },
        { "the stock kept past its end", "drawn again to run until" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AStockDrawnAgainBeforeItRunsOutRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        Assert.Contains("Success", await player.Send(Saved(Offers(2001, 1, 2002, 1), Now + Day, SaveTransactionType.AddModification)));

        // Each case changes one thing from the stock just saved: a piece swapped, a count raised
        // from 1 to 2, or the end moved on by a day.
        SaveTransaction packet = wrong switch
        {
            "another piece drawn before the stock runs out" => Saved(Offers(3001, 1, 2002, 1), Now + Day),
            "a piece restocked" => Saved(Offers(2001, 2, 2002, 1), Now + Day),
            _ => Saved(Offers(2001, 1, 2002, 1), Now + 2 * Day),
        };
        await Refusal.RefusesWhole(server, player, [packet], reason);
    }

    /// <summary>As the game saves it: sold down, with a piece that an errand asks for put at the front, and drawn afresh once run out.</summary>
    [Fact]
    public async Task AStockSoldDownOrDrawnOnceRunOutIsTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var errand = new DialogueData
        {
            id = Errand,
            Accepted = true,
            IntroText = ["errand/made_up"],
            DialogueRequirement = (int)DialogueRequirementType.ReqFindSpecificFurniture,
            DialogueRequirementData = [0, 3001],
            SourceObject = new DialogueTarget { IslandId = Brinewick, uid = 1 },
        };

        Assert.Contains("Success", await player.Send(Saved(Offers(2001, 1, 2002, 1), Now + Day, SaveTransactionType.AddModification),
            new SaveTransaction { TransactionType = SaveTransactionType.AddDialogue, DialogueDataArg = errand, timestamp = Player.Now() }));
        // One category, numbered 2, now with three offers: the errand's 3001 is new at the front,
        // 2001 has sold down from 1 to 0, and 2002 is unchanged. The end stays as it was.
        Assert.Contains("Success", await player.Send(Saved([1, 2, 3, 3001, 1, 2001, 0, 2002, 1], Now + Day)));
        // The neighbouring shop's stock is saved with an end 200 seconds in the past, so it has
        // already run out.
        Assert.Contains("Success", await player.Send(Saved(Offers(2001, 1, 2002, 1), Now - 200, SaveTransactionType.AddModification, Shop + 1)));
        // Both pieces are new and the end is later, which is allowed here only because the stock
        // before it has ended.
        Assert.Contains("Success", await player.Send(Saved(Offers(3001, 1, 3002, 1), Now + Day, shop: Shop + 1)));
    }
}
