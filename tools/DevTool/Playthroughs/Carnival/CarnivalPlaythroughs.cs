using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival.CarnivalSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;

/// <summary>The carnival on Bunting Cay: its whack-a-mole stall, played to gold, and to silver after paying to skip the wait.</summary>
internal static class CarnivalPlaythroughs
{
    [Playthrough("carnival")]
    private static void Carnival(Story story)
    {
        story.StartFrom("CoralReachOpen", save => save.IslandId = BuntingCay);
        story.Launch(player =>
        {
            player.GoAshore();
            var tokens = Tokens;

            // Dot the barker sends the captain to the moles, and pays for a game played.
            player.CallOn("dot");
            WhackTheMoles(player);
            TakeTheTokens(player, 3);
            player.Expect(SaveDataManager.Instance.GetEventKey("carnival_challenge_whack"), 1);
            AskAgainAndDecline(player, TheMoleStall);
            var coins = GameStateManager.Instance.AmountCoins;
            player.CallOn("dot");
            player.Expect(GameStateManager.Instance.AmountCoins, coins + 25);

            // Then she sends the captain to spar with Wen, who pays the best prize for knocking every heart out of her.
            SparWithWen(player, block: true);
            TakeTheTokens(player, 3);
            player.Expect(SaveDataManager.Instance.GetEventKey("carnival_challenge_combat"), 1);
            AskAgainAndDecline(player, Wen);
            coins = GameStateManager.Instance.AmountCoins;
            player.CallOn("dot");
            player.Expect(GameStateManager.Instance.AmountCoins, coins + 30);
            player.Remember("tokens", tokens + 6);
        });
        // The captain comes back speaking French, whose prize levels are the longer.
        story.Launch(player =>
        {
            player.GoAshore();
            player.Expect(Tokens, player.Recall<int>("tokens"));
            AskAgainAndDecline(player, TheMoleStall);

            // Paying to skip the wait opens a fresh game, played in a window turned on its side halfway through the countdown.
            var pearls = SaveDataManager.Instance.GetCurrency(eCurrencyType.Pearls);
            PayToPlayAgain(player, TheMoleStall);
            player.Expect(SaveDataManager.Instance.GetCurrency(eCurrencyType.Pearls) < pearls);
            player.ResizeWindow(720, 1280);
            WhackTheMoles(player, letGo: 3);
            TakeTheTokens(player, 2);
            player.ResizeWindow(1280, 720);
        }, language: GameLanguage.French.Code);
    }
}
