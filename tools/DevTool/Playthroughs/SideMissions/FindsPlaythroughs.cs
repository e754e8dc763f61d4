using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Island;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.SideMissions;

/// <summary>Each island's hidden hoard, and what the mounds there give to whoever digs them.</summary>
internal static class FindsPlaythroughs
{
    private const int Home = MapDataManager.HomeIslandId, GullRock = 2, BarleySteps = 3, Mossgate = 4;
    private const int HomeHoard = 132, HoardOnTheFarIslands = 116, GullRockHoard = 117, IsletLever = 401, IsletChest = 403;
    private const int HoardWorth = 50, FarthestFind = 2;

    private static int Coins => GameStateManager.Instance.AmountCoins;

    [Playthrough("finds-home")]
    private static void AtHome(Story story) => On(story, Home, player =>
    {
        // The hoard is on the islet past the stepping stones, behind the gate that the lever opens.
        player.Use(Thing(IsletLever));
        var chest = Thing(IsletChest);
        var glass = ErrandSteps.Carried("sea_glass");
        player.Use(chest);
        player.Expect(chest.OpenedOnce);
        player.TapWorld(chest.Transform.Position + Vector3.Up * 0.3f);
        player.Wait(3);
        player.Expect(ErrandSteps.Carried("sea_glass"), glass + 1);
        TakeTheHoard(player, HomeHoard);
        DigEverywhere(player);
    });

    [Playthrough("finds-gull-rock")]
    private static void OnGullRock(Story story) => On(story, GullRock, player =>
    {
        TakeTheHoard(player, GullRockHoard);
        DigEverywhere(player);
    });

    [Playthrough("finds-barley-steps")]
    private static void OnBarleySteps(Story story) => On(story, BarleySteps, player =>
    {
        // Tucked behind the dune at the far end of the sandbank, so that walking up is not enough to see it.
        player.Approach(Thing(HoardOnTheFarIslands));
        player.Expect(!Player.IsInSight(Thing(HoardOnTheFarIslands)));
        TakeTheHoard(player, HoardOnTheFarIslands);
        DigEverywhere(player);
    });

    [Playthrough("finds-mossgate")]
    private static void OnMossgate(Story story)
    {
        // The way onto the islet is an old gate, mended with two stones once building is allowed.
        story.StartFrom("PrologueSkipped", save =>
        {
            (save.EventKeyDictionary ??= [])["enable_construction"] = 1;
            save.IslandId = Mossgate;
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.PickUp("stone");
            player.PickUp("stone");
            player.WalkTo(31, 12);
            // A rabbit on the stepping stones can stand in the way; a second tap goes once it has hopped off.
            for (var attempt = 0; attempt < 3 && !player.Sees("Drop off"); attempt++)
            {
                player.Tap<ConstructionObject>(site => site.mOriginalUID == RepairPlaythroughs.OldGate);
                player.Wait(3);
            }

            player.Tap("Drop off");
            player.Tap("Repair");
            player.WaitFor(() => RepairPlaythroughs.Site(RepairPlaythroughs.OldGate).ActiveConstructionStatus
                == ConstructionObject.ConstructionStatus.RuinedRepairActive);
        });
        story.StayAway(TimeSpan.FromMinutes(1));
        AfterwardsOn(story, Mossgate, player =>
        {
            player.WalkTo(31, 12);
            RepairPlaythroughs.Unwrap(player, RepairPlaythroughs.OldGate);
            TakeTheHoard(player, HoardOnTheFarIslands);
            DigEverywhere(player);
        });
    }

    private static void On(Story story, int island, Action<Player> play)
    {
        story.StartFrom("PrologueSkipped", save => save.IslandId = island);
        AfterwardsOn(story, island, play);
    }

    private static void AfterwardsOn(Story story, int island, Action<Player> play)
    {
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(SaveDataManager.Instance.IslandId, island);
            play(player);
        });

        // Nothing comes back before it regrows.
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(!Array.Exists(Hoards(), hoard => hoard.Exists && !hoard.Destroyed));
            player.Expect(SceneManager.FindComponents<DiggingPatch>().All(patch => patch.HoleAsset.ActiveSelf));
        });
    }

    private static CoinObject[] Hoards() => [.. SceneManager.FindComponents<CoinObject>()
        .Where(coins => coins.mOriginalUID is HomeHoard or HoardOnTheFarIslands or GullRockHoard)];

    private static GridSceneInteractionObject Thing(int uid) =>
        SceneManager.FindComponents<GridSceneInteractionObject>().Single(thing => thing.mOriginalUID == uid);

    private static void TakeTheHoard(Player player, int uid)
    {
        var coins = Coins;
        UseInSight(player, Thing(uid));
        player.Expect(Coins, coins + HoardWorth);
    }

    /// <summary>Walks up to a thing and turns the view, as a player does to see what hides behind a building, before using it.</summary>
    private static void UseInSight(Player player, GridSceneInteractionObject thing)
    {
        player.Approach(thing);
        player.TurnToSee(thing);
        player.Use(thing);
    }

    private static void DigEverywhere(Player player)
    {
        var patches = SceneManager.FindComponents<DiggingPatch>().ToList();
        player.Expect(patches.Count >= 3);

        // The captain has no spade of their own, so one is in hand for the swing and gone after it.
        var swungSpade = false;
        player.AfterEachFrame(() => swungSpade |= ToolsInCaptainsHand() > 0);
        while (patches.Where(patch => patch.PileAsset.ActiveSelf).MinBy(Distance) is { } patch)
        {
            var before = LooseFinds().ToHashSet();
            swungSpade = false;
            UseInSight(player, patch);
            player.Expect(patch.HoleAsset.ActiveSelf && !patch.PileAsset.ActiveSelf);
            player.Expect(swungSpade && ToolsInCaptainsHand() == 0);
            foreach (var find in LooseFinds().Where(find => !before.Contains(find) && Cells(find, patch) <= FarthestFind).ToList())
                PickUp(player, find);
        }
    }

    private static int ToolsInCaptainsHand() =>
        Player.Party.GetLeadCreature()?.GetComponentInChildren<CustomCharacter>()?.RightTool is { } hand ? hand.Transform.ChildCount : 0;

    private static void PickUp(Player player, GatherableObject find)
    {
        var (coins, carried) = (Coins, InventoryManager.Instance.GetNumItemsOfType(InventoryManager.CREW_INVENTORY_INDEX, find.InventoryItemId));
        UseInSight(player, find);

        // A find lets the captain go a moment before it reaches the purse or the bag.
        player.WaitFor(() => find is CoinObject
            ? Coins > coins
            : InventoryManager.Instance.GetNumItemsOfType(InventoryManager.CREW_INVENTORY_INDEX, find.InventoryItemId) == carried + 1, seconds: 1);
    }

    private static IEnumerable<GatherableObject> LooseFinds() => SceneManager.FindComponents<GatherableObject>()
        .Where(find => find is CoinObject or PickupItemObjectBehaviour && !find.Destroyed);

    private static float Distance(Component thing) => Vector3.Distance(thing.Transform.Position, Player.Party.LeaderPosition);

    private static int Cells(Component one, Component other)
    {
        var (a, b) = (Player.Ground.CellAt(one.Transform.Position), Player.Ground.CellAt(other.Transform.Position));
        return Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));
    }
}
