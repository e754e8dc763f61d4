using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>A boatwright who opens the boat shop on the player's own boat, to fit what they sell.</summary>
public sealed class BoatAccessoriesSalesObject : ShopSellerObject
{
    public const int BOAT_ACCESSORY_COLOR = 0;
    public const int BOAT_ACCESSORY_GANGWAYS = 1;
    public const int BOAT_ACCESSORY_FIGUREHEADS = 2;
    public const int BOAT_ACCESSORY_GENERATORS = 3;
    public const int BOAT_ACCESSORY_RAFTS = 4;
    public const int BOAT_ACCESSORY_CANNONS = 5;

    private string mIntroKey = "w1/seller/boat_accessories_sale_intro";

    // So spelt: a level that names no goodbye of its own falls back on it.
    private string mGoodbyeKey = "w1/seller//boat_accessories_sale_complete";

    public List<int> SellingColors = [];
    public List<int> SellingGangways = [];
    public List<int> SellingFirgureheads = [];
    public List<int> SellingGenerators = [];
    public List<int> SellingRafts = [];
    public List<int> SellingCannons = [];

    /// <summary>What is offered for each slot of the boat, in slot order.</summary>
    public List<List<int>> AllowedAccessories { get; } = [];

    public override string SellIntroDialogueKey { get => mIntroKey; set => mIntroKey = value; }

    public override string SellCompleteDialogueKey { get => mGoodbyeKey; set => mGoodbyeKey = value; }

    public override void DisplaySaleScreen()
    {
        SaleState = ClothingSaleState.SaleScreenActive;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.BoatScreen, preShowAction: screen =>
        {
            ((BoatPurchaseScreen)screen).SetupForCustomiseBoat(this, BoatScreenClosed);
            SetupStatusVisibility();
        });
    }

    public override void SetupStatusVisibility()
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, true, permanent: true);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true, permanent: true);
    }

    public void BoatScreenClosed() => SayGoodbye();

    /// <summary>Ends the sale a while after a fitting that a mission asked for.</summary>
    public void EndPurchaseAfterTime(float waitTime) => StartRoutine(EndAfter(waitTime));

    protected override void ReadDialogueKeys()
    {
        SellIntroDialogueKey = ReadKey("intro_dialogue", SellIntroDialogueKey);
        SellCompleteDialogueKey = ReadKey("goodbye_dialogue", SellCompleteDialogueKey);
    }

    protected override void OnStarted()
    {
        AllowedAccessories.Clear();
        AllowedAccessories.AddRange([SellingColors, SellingGangways, SellingFirgureheads, SellingGenerators, SellingRafts, SellingCannons]);
        base.OnStarted();
    }

    private IEnumerator EndAfter(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        BoatScreenClosed();
    }
}
