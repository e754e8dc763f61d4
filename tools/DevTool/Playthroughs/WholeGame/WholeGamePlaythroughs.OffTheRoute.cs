using Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>The chapters that the story's people send the captain to beside its own way: what each island has to do besides.</summary>
internal static partial class WholeGamePlaythroughs
{
    private const int FirstShiftPay = 60, PrintsPay = 35;

    private static int Coins => GameStateManager.Instance.AmountCoins;

    /// <summary>Wenna sends the captain to Hake, who says where snappers bite; one caught there lights his shrine on the dunes.</summary>
    private static void AnOfferingForHake(Player player)
    {
        player.GoAshore();
        HarbourSteps.AskHakeWhatTheShrineWants(player);
        HarbourSteps.FishForASnapper(player);
        HarbourSteps.OfferASnapper(player);
    }

    /// <summary>Hake sends the captain to the Salt Kettle, where Perrin pays for the first evening and asks for another.</summary>
    private static void AnotherEveningAtTheKettle(Player player)
    {
        player.GoAshore();
        var coins = Coins;
        player.TakeTheJob();
        player.Expect(Coins, coins + FirstShiftPay);
        player.Expect(RestaurantSteps.OfferedDifficulty, 0);
    }

    /// <summary>With the lookout taken, Lark has prints for Nell, whose farm the captain is bound for.</summary>
    private static void ALetterForTheFarm(Player player)
    {
        player.GoAshore();
        PostSteps.TakeOnADelivery(player, "lark");
    }

    /// <summary>Lark's letter goes in the letterbox by Nell's farmhouse.</summary>
    private static void PostLarksLetter(Player player)
    {
        player.GoAshore();
        PostSteps.PostIt(player);
    }

    /// <summary>Home at the story's end, Lark has heard from Nell, and pays for the letter's carriage.</summary>
    private static void LarkHasWordFromNell(Player player)
    {
        player.GoAshore();
        PostSteps.SayItGotThere(player, "lark", PrintsPay);
    }
}
