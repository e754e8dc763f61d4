namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Shops;

/// <summary>Buying at Saffron Quay's market: a piece from a stand, which stays sold out until the stock is drawn again at 06:00.</summary>
internal static class ShopsAndCrewPlaythrough
{
    private const int SaffronQuay = 5, DecorationStock = 300, BenchStand = 301, Bench = 2041, Planter = 2046, Chair = 2072, Table = 2071;

    /// <summary>The market's stock as it was drawn that morning: a bench and a planter outside, a chair and a table for indoors.</summary>
    private static readonly int[] MorningStock = [2, 2, 2, 3, 2, Bench, 1, Planter, 1, Chair, 1, Table, 1];

    private static ForSaleIslandDecoration BenchOnItsStand =>
        Player.Ground.SceneObject.GetComponentsInChildren<ForSaleIslandDecoration>().Single(stand => stand.mOriginalUID == BenchStand);

    private static int BenchesCarried => InventoryManager.Instance.FindAllInventoryItemsOfType(InventoryManager.OutdoorFurnitureType, [Bench]).Count;

    [Playthrough("shops-and-crew")]
    private static void ShopsAndCrew(Story story)
    {
        story.StartFrom("SaveDataProgress1", save =>
        {
            save.IslandId = SaffronQuay;
            save.Currencies = [500, 20, 0, 0];
            save.IslandModifications.Add(new()
            {
                id = save.MaxModificationId++,
                island_id = SaffronQuay,
                uid = DecorationStock,
                modification_type = (int)ModificationType.ForSaleItems,
                time_created = (int)story.Begins.ToUnixTimeSeconds(),
                time_expire = (int)story.Begins.Date.AddDays(1).AddHours(6).ToUniversalTime().Subtract(DateTime.UnixEpoch).TotalSeconds,
                data_array = MorningStock,
            });
        });
        story.Launch(BuyTheBench);
        story.StayAway(TimeSpan.FromHours(12));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(!BenchOnItsStand.InStock, "the bench's stand is still sold out before 06:00");
        });
        story.StayAway(TimeSpan.FromHours(8));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(BenchOnItsStand.InStock, "the stand has a new piece after 06:00");
        });
    }

    private static void BuyTheBench(Player player)
    {
        player.GoAshore();
        var coins = GameStateManager.Instance.AmountCoins;
        player.Tap<ForSaleIslandDecoration>(stand => stand.mOriginalUID == BenchStand);
        player.WaitFor("Bench");
        player.WaitFor(() => !ScreensController.Instance.IsTransitionHappening);
        player.Expect(player.Sees("40"), "the bench's price shows");
        player.Tap("Buy");
        player.WaitFor(() => BenchesCarried == 1);
        player.WaitFor(() => !PurchaseDecorationMenu.Instance.Exists);
        player.Expect(GameStateManager.Instance.AmountCoins, coins - 40);
        player.Expect(!BenchOnItsStand.InStock, "the stand is sold out");
    }
}
