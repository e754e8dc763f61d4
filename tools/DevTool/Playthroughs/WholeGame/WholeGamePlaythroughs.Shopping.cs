using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Shops;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.WholeGame;

/// <summary>What the deep seam's purses buy on Saffron Quay: a hat from the clothier, and the cutter from the boatyard.</summary>
internal static partial class WholeGamePlaythroughs
{
    private const int ClothierUid = 331, CutterStand = 320, Cutter = 1, CutterPrice = 1200;

    /// <summary>Tuck sends the captain to Marigold, who pays for the bubbles game sailed for her and points up the stair to the market.</summary>
    private static void ShoppingOnSaffronQuay(Player player)
    {
        player.GoAshore();
        SailOn(player, SaffronQuay);
        HandIn(player, "marigold");
        BuyAHat(player);
        BuyTheCutter(player);
        TakeCassimsParcel(player);
    }

    /// <summary>The cheapest hat of the morning's stock that the captain may wear, bought and put on at once.</summary>
    private static void BuyAHat(Player player)
    {
        var stock = SceneManager.FindComponent<ForSaleClothingControlObject>()!.GetObjectsForCategory(CharacterAccessoriesManager.HeadgearCategory);
        var hat = stock.Where(offer => offer.stock > 0)
            .Select(offer => CharacterAccessoriesManager.GetAccessoryDefinition(offer.item, CharacterAccessoriesManager.HeadgearCategory))
            .OfType<AccessoryAssetDefinition>()
            .Where(hat => hat.currency == (int)eCurrencyType.Coins && hat.level <= SaveDataManager.Instance.ActiveXPLevel)
            .MinBy(hat => hat.cost) ?? throw new PlaythroughException("The clothier has no hat for coins today.");
        var (coins, title) = (Coins, TranslationsDataManager.GetKeyValue(hat.title_key!));

        player.Tap<ClothingSalesObject>(seller => seller.mOriginalUID == ClothierUid);
        player.WaitFor("Fresh from the looms");
        player.TapScreen();
        player.TapScreen();
        player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
        player.WaitFor(title);
        player.Tap(title);
        player.Tap("Yes");
        player.WaitFor(() => Coins < coins, words: "the hat is paid for");
        player.Look($"the captain tries on the {title}");
        player.CloseScreen();
        player.WaitFor("Wear it well");
        player.TapScreen();
        player.TapScreen();
        player.WaitUntilFree();
        player.Expect(Coins >= coins - hat.cost, "the hat costs at most its price");
    }

    /// <summary>The purses of the deep seam pay for the cutter, which the captain sails from now on.</summary>
    private static void BuyTheCutter(Player player)
    {
        player.WalkTo(22, 14);
        ShopsAndCrewPlaythrough.OpenStand(player, CutterStand, "Cutter");
        var coins = Coins;
        player.Expect(coins >= CutterPrice, $"{coins} coins pay for the cutter");
        player.Tap("Buy");
        player.WaitFor("Continue");
        player.Expect(Coins, coins - CutterPrice);
        player.Expect(PlayerBoatDataManager.Instance.ActiveBoatData.boat_id, Cutter);
        player.Look("the cutter is the captain's");
        player.Tap("Continue");
        player.WaitUntilFree();
    }
}
