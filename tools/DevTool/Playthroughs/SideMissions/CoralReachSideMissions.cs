/*
 * Plays the side missions of four islands, with one playthrough for each island. Each goes through
 * OnIsland, which puts the captain on that island in a prepared save, launches the game and goes
 * ashore before handing over to the island's own steps. Errands share Fetch, which checks the
 * purse and the bag against what they held at its start, so several can follow one another in a
 * single launch.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour.ErrandSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Talking.TalkingSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.SideMissions;

/// <summary>What the people of Coral Reach ask of a visitor, each played on its island from asking to reward.</summary>
internal static class CoralReachSideMissions
{
    private const int SaffronQuay = 5, Brinewick = 6, Flintcrag = 7, BuntingCay = 8;

    private static int Coins => GameStateManager.Instance.AmountCoins;

    [Playthrough("side-saffron-quay")]
    private static void OnSaffronQuay(Story story) => OnIsland(story, SaffronQuay, player =>
    {
        Fetch(player, "marigold", "kelp", reward: 40);
        Fetch(player, "bettany", "berries", reward: 35, harvested: true);
    });

    [Playthrough("side-brinewick")]
    private static void OnBrinewick(Story story) => OnIsland(story, Brinewick, player =>
    {
        Fetch(player, "finn", "sea_glass", reward: 30);
        Fetch(player, "maren", "rope", reward: 45);
    });

    [Playthrough("side-flintcrag")]
    private static void OnFlintcrag(Story story) => OnIsland(story, Flintcrag, player => Fetch(player, "wyn", "pine_cone", reward: 30));

    [Playthrough("side-bunting-cay")]
    private static void OnBuntingCay(Story story) => OnIsland(story, BuntingCay, player =>
    {
        Fetch(player, "bram", "coconut", reward: 40, harvested: true);

        // Read again here because Bram's errand has already paid 40; a count from before it would
        // be 55 short at the check below, not 15.
        var coins = Coins;
        player.Greet("mags");
        player.ListenUntil(() => player.Sees("A river"));
        player.Tap("A river");
        player.HearOut();
        player.Expect(Coins, coins + 15);

        player.Approach(Resident("sprocket"));
        player.Look("The ringmaster before her big top");
    });

    /// <summary>
    /// The island has to be set in the save before the launch, and the steps in play can count on
    /// the captain being ashore already.
    /// </summary>
    private static void OnIsland(Story story, int island, Action<Player> play)
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = island);
        story.Launch(player =>
        {
            player.GoAshore();
            play(player);
        });
    }

    /// <summary>Hears the ask, finds the thing where it lies or grows on the island, and hands it over for the coins.</summary>
    private static void Fetch(Player player, string resident, string item, int reward, bool harvested = false)
    {
        // Both counts are taken before the errand starts, and the bag must end where it began,
        // since the one thing gathered is given away. With 100 coins, 2 ropes and a reward of 45,
        // the check expects 145 coins and 2 ropes.
        var (coins, held) = (Coins, Carried(item));
        player.CallOn(resident);
        if (harvested)
            player.Harvest(item);
        else
            player.PickUp(item);
        player.Give(resident);
        player.Expect((Coins, Carried(item)), (coins + reward, held));
    }
}
