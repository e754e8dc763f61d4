/*
 * Plays through the repair of three ruins as a player would, from the first tap on the site to the
 * unwrapping or the start of the work. AllowConstruction edits the starting save, so it has to
 * come before the first Launch, while Site, Tap, Supply and Unwrap look into the loaded scene and
 * work only inside a launch. Where a story launches twice, StayAway between the two lets the
 * building time run out, and the second launch picks up the repair that the first began.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using static Quillhaven.Kelpmoor.Game.Island.Home.Buildings.ConstructionObject;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

/// <summary>Repairing the home island's lookout and footbridge, and the old gate on Mossgate, whose stones are taken back once and handed over again.</summary>
internal static class RepairPlaythroughs
{
    /// <summary>
    /// Matched against mOriginalUID by Site, which needs exactly one such site in the scene, so the
    /// story must start on the island where the ruin stands.
    /// </summary>
    internal const int Lookout = 10, Footbridge = 11, OldGate = 117;
    private const int Mossgate = 4;

    [Playthrough("repair-the-lookout")]
    private static void RepairTheLookout(Story story)
    {
        AllowConstruction(story);
        story.Launch(player =>
        {
            player.GoAshore();
            Supply(Lookout);
            player.WalkTo(42, 34);
            Tap(player, Lookout);
            player.Tap("Drop off");
            player.Look("the materials lie at the site");
            // Read after the drop-off and just before the repair, so that the difference checked
            // below is the repair's own charge.
            var coins = GameStateManager.Instance.AmountCoins;
            player.Tap("Repair");

            // A second press that reaches the button as the list slides away, as a click that the window system sends twice does.
            var list = SceneManager.FindComponent<PassCriteriaScreen>();
            // The second press proves something only while the list is still sliding away, so the
            // story fails here if the transition has already ended.
            player.Expect(list is { IsTransitionActive: true });
            list!.ConfirmPressed();
            player.WaitFor(() => Site(Lookout).ActiveConstructionStatus == ConstructionStatus.RuinedRepairActive);
            // Gives a second charge time to show: one repair takes 20 coins, and a press counted
            // twice would take 40.
            player.Wait(4);
            player.Expect(GameStateManager.Instance.AmountCoins, coins - 20);
        });
        story.StayAway(TimeSpan.FromMinutes(1));
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Site(Lookout).ActiveConstructionStatus, ConstructionStatus.ReadyToUnwrap);
            // The repair is finished but still wrapped, and the sign reads 0; it reads 20 only
            // after Unwrap, so reputation comes with the unwrapping and not with the end of the
            // work.
            player.Expect(SignsReputation(), "0");
            player.WalkTo(42, 34);
            Unwrap(player, Lookout);
            player.Expect(SignsReputation(), "20");
            DoorwayPlaythroughs.Enter(player, Lookout);
        });
    }

    /// <summary>The lookout's materials bought with pearls on the repair list, row by row, as a player with an empty bag buys them.</summary>
    [Playthrough("repair-the-lookout-with-bought-materials")]
    private static void RepairWithBoughtMaterials(Story story)
    {
        // No Supply follows in this story, so the materials have to be bought with these pearls.
        AllowConstruction(story, pearls: 500);
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(42, 34);
            Tap(player, Lookout);
            player.WaitForScreen(ScreensController.ScreenType.PassCriteriaScreen);
            var (pearls, rows) = (GameStateManager.Instance.AmountJewels, SceneManager.FindComponents<PassCriteriaItemController>());
            // Adds up the prices shown on the rows that still offer a purchase, before anything is
            // bought. A label that is not a plain whole number makes the parse throw.
            var price = rows.Where(row => row.BuyButton.ActiveSelf).Sum(row => int.Parse(row.BuyCostLabel.Value, CultureInfo.InvariantCulture));
            player.Expect(price > 0, "the bag lacks every material, each for pearls");
            // ToList settles which rows to buy before the first purchase, since buying changes
            // which buttons are active.
            foreach (var row in rows.Where(row => row.BuyButton.ActiveSelf).ToList())
            {
                player.Tap(row.BuyButton);
                player.Wait(1);
            }

            // Ties the prices on the labels to what is really charged: the pearls must fall by
            // exactly their sum.
            player.Expect(GameStateManager.Instance.AmountJewels, pearls - price);
            player.Expect(rows.TrueForAll(row => row.Tick.ActiveSelf), "every material is in the bag");
            player.Tap("Repair");
            player.WaitFor(() => Site(Lookout).ActiveConstructionStatus == ConstructionStatus.RuinedRepairActive);
            player.Wait(2);
        });
    }

    [Playthrough("repair-the-bridge-in-a-hurry")]
    private static void RepairTheBridge(Story story)
    {
        AllowConstruction(story);
        story.Launch(player =>
        {
            player.GoAshore();
            Supply(Footbridge);
            player.WalkTo(29, 36);
            Tap(player, Footbridge);
            player.Tap("Repair");
            player.Wait(3);
            // Read once the work is under way, so the fall checked below is the price of the hurry
            // alone.
            var pearls = GameStateManager.Instance.AmountJewels;
            Tap(player, Footbridge);
            player.Tap("Yes");
            player.WaitFor(() => Site(Footbridge).ActiveConstructionStatus == ConstructionStatus.ReadyToUnwrap);
            player.Expect(GameStateManager.Instance.AmountJewels < pearls);
            player.Wait(4);
            Unwrap(player, Footbridge);
            // Comes after the unwrapping because it needs the mended bridge: the captain set out
            // from (29, 36).
            player.WalkTo(33, 36);
        });
    }

    [Playthrough("repair-the-old-gate")]
    private static void RepairTheOldGate(Story story)
    {
        AllowConstruction(story, island: Mossgate);
        story.Launch(player =>
        {
            player.GoAshore();
            Supply(OldGate);
            player.WalkTo(31, 12);
            Tap(player, OldGate);
            player.Tap("Drop off");
            player.Look("the stones lie at the gate");

            // Taken back, as a player in two minds takes them, and handed over again: the server holds each to what lies there.
            player.Tap("Pick up");
            player.Expect(Site(OldGate).GetActiveDroppedOffItems().Count, 0);
            player.Tap("Drop off");
            player.Expect(Site(OldGate).GetActiveDroppedOffItems().Count, 2);
            // The captain walked to (31, 12), so the taps on the gate have since brought them to
            // this cell.
            player.Expect(LeaderCell, new GridPoint(36, 10));
            player.Tap("Repair");
            player.WaitFor(() => Site(OldGate).ActiveConstructionStatus == ConstructionStatus.RuinedRepairActive);
        });
        story.StayAway(TimeSpan.FromMinutes(1));
        story.Launch(player =>
        {
            player.GoAshore();
            player.WalkTo(31, 12);
            Unwrap(player, OldGate);
            // Goes beyond the gate and then back to (31, 12), so the way is tried in both
            // directions.
            player.WalkTo(36, 6);
            player.Look("through the mended gate");
            player.WalkTo(31, 12);
        });
    }

    private static void AllowConstruction(Story story, int island = MapDataManager.HomeIslandId, int pearls = 0) =>
        story.StartFrom("PrologueSkipped", save =>
        {
            (save.EventKeyDictionary ??= [])["enable_construction"] = 1;
            save.IslandId = island;
            // Pearls are the second currency, at index 1, and are added to what the save holds.
            // With none asked for, the currencies stay untouched, even when null.
            if (pearls > 0)
                (save.Currencies ??= [0, 0])[1] += pearls;
        });

    /// <summary>
    /// Searches the scene afresh on each call, so it follows changes of scene, and throws unless
    /// exactly one site has the id.
    /// </summary>
    internal static ConstructionObject Site(int uid) => SceneManager.FindComponents<ConstructionObject>().Single(site => site.mOriginalUID == uid);

    private static void Tap(Player player, int uid) => player.Tap<ConstructionObject>(site => site.mOriginalUID == uid);

    private static void Supply(int uid)
    {
        // The materials are a flat list of item and count in turn: [501, 2, 509, 1] puts 501, 501
        // and 509 in the bag. A building with no such list adds nothing.
        var materials = ForSaleItemDefinitionManager.Instance.FindAvailabilityDataForBuilding(Site(uid).GridItemId)?.construction_materials ?? [];
        foreach (var item in materials.Chunk(2).SelectMany(pair => Enumerable.Repeat(pair[0], pair[1])))
            InventoryManager.Instance.AddInventoryItem(0, item, [], flags: 0, "Unknown", null);
    }

    /// <summary>What the crest of the home island's sign reads: the island's reputation, which mended ruins raise.</summary>
    private static string SignsReputation() =>
        Regex.Replace(SceneManager.FindComponents<IslandSign>().Single().ReputationLabel?.Text ?? "", "<[^>]*>", "");

    /// <summary>
    /// Needs a site whose repair is done. The status turns to Built before the party is necessarily
    /// free again, so the waits after it keep the caller's next step from coming too early.
    /// </summary>
    internal static void Unwrap(Player player, int uid)
    {
        var site = Site(uid);
        Tap(player, uid);
        player.WaitFor(() => site.ActiveConstructionStatus == ConstructionStatus.Built);
        player.Wait(2.5f);
        player.WaitUntilFree();
        player.Wait(2);
    }
}
