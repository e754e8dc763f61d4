namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// A clothier who opens the crew screen's shop on the clothes, hats, glasses and necklaces that the subsection's stock offers, or on
/// pet wear for a party that has a pet.
/// </summary>
public class ClothingSalesObject : ShopSellerObject
{
    /// <summary>What the seller's shop offers. No seller on the islands cuts hair yet, so only clothing and pet wear have a shop.</summary>
    public enum SalesType
    {
        ClothingAccessories = 0,
        PetAccessories = 1,
        HairCut = 2,
    }

    private const string MarkerTemplate = "UI/SpecialNPCMarker";
    private const float MarkerHeight = 1.3f, MarkerSeconds = 0.5f;

    private static readonly MainMenuController.StatusArea[] CurrencyAreas =
    [
        MainMenuController.StatusArea.Coins, MainMenuController.StatusArea.Jewels,
        MainMenuController.StatusArea.EggCurrency, MainMenuController.StatusArea.CarnivalToken,
    ];

    private string mIntroKey = "w1/seller/clothing_sale_intro";
    private string mGoodbyeKey = "w1/seller/clothing_sale_complete";

    public string NothingToCustomiseDialogueKey = "w1/seller/no_valid_pets";
    public SalesType ActiveSalesType;

    /// <summary>Sells all it lists rather than a drawn stock.</summary>
    public bool SellAllItems;

    /// <summary>Category to the controller's own live list, so that a purchase lowers the shared stock.</summary>
    public OrderedDictionary<int, List<ForSaleItemStock>> AllowedAccessories = [];

    protected ForSaleClothingControlObject? mForSaleClothingControlObject;
    private SceneObject? mSpecialNPCMarker;
    private Dictionary<MainMenuController.StatusArea, bool>? mStatusAreasVisible;

    public override string SellIntroDialogueKey { get => mIntroKey; set => mIntroKey = value; }

    public override string SellCompleteDialogueKey { get => mGoodbyeKey; set => mGoodbyeKey = value; }

    /// <summary>A pet outfitter with no pet in the party to dress says so, and opens no shop.</summary>
    protected override void BeginConversation(BaseCharacterMovementController? fromCharacter)
    {
        MainMenuController.Instance.SetButtonActive(false, 0);
        FrameTheConversation(fromCharacter);
        var noPets = ActiveSalesType == SalesType.PetAccessories && GridScenePartyController.Instance.PetCharacters.Count == 0;
        SaleState = noPets ? ClothingSaleState.PlayingOutro : ClothingSaleState.PlayingIntro;
        Say(noPets ? NothingToCustomiseDialogueKey : SellIntroDialogueKey, EmotionType.EmSmoothSalesman);
        ScaleMarker(0);
    }

    public override void DisplaySaleScreen() => ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CrewScreen, preShowAction: screen =>
    {
        ((CrewScreen)screen).SetupForSales(this, AllowedAccessories, CrewScreenClosed);
        SetupStatusVisibility();
    });

    /// <summary>The crew screen's countdown to the next stock; 0 without a stock keeper.</summary>
    public int GetSecondsTilStockExpires() =>
        mForSaleClothingControlObject.Exists ? mForSaleClothingControlObject.GetSecondsRemainingUntilExpiry() : 0;

    /// <summary>Saves the stock after the crew screen has sold from it.</summary>
    public void UpdateStockData(List<SaveTransaction>? saveTransactionsToAddTo)
    {
        if (mForSaleClothingControlObject.Exists)
            mForSaleClothingControlObject.StoreStockData(saveTransactionsToAddTo);
    }

    /// <summary>Shows the purses of the currencies that the stock is priced in, and hides the others.</summary>
    public override void SetupStatusVisibility()
    {
        mStatusAreasVisible ??= CurrenciesOnSale();
        foreach (var (area, shown) in mStatusAreasVisible)
            MainMenuController.Instance.SetStatusVisibility(area, shown, permanent: true);
    }

    public void CrewScreenClosed()
    {
        foreach (var (area, shown) in mStatusAreasVisible ?? [])
        {
            if (shown)
                MainMenuController.Instance.SetStatusVisibility(area, false, permanent: true);
        }

        SayGoodbye();
    }

    protected override void ReadDialogueKeys()
    {
        SellIntroDialogueKey = ReadKey("intro_dialogue", SellIntroDialogueKey);
        SellCompleteDialogueKey = ReadKey("sell_complete_dialogue", SellCompleteDialogueKey);
    }

    protected override void SaidGoodbye() => ScaleMarker(1);

    protected override void OnStarted()
    {
        AllowedAccessories.Clear();
        if (!SellAllItems)
            TakeTheStock();

        mSpecialNPCMarker = Resources.Load<SceneObject>(MarkerTemplate).Instantiate(Transform);
        mSpecialNPCMarker.Transform.LocalPosition = new Vector3(0, MarkerHeight, 0);
        base.OnStarted();
    }

    private void TakeTheStock()
    {
        mForSaleClothingControlObject = gridSceneManager.SceneObject.GetComponentInChildren<ForSaleClothingControlObject>();
        if (!mForSaleClothingControlObject.Exists)
        {
            Debug.LogError($"{SceneObject.Name} has no clothing stock in its part of the island");
            return;
        }

        foreach (var category in ForSaleClothingControlObject.SoldCategories)
            AllowedAccessories[category] = mForSaleClothingControlObject.GetObjectsForCategory(category);
    }

    private Dictionary<MainMenuController.StatusArea, bool> CurrenciesOnSale()
    {
        var shown = CurrencyAreas.ToDictionary(area => area, _ => false);
        foreach (var (category, entries) in AllowedAccessories)
        {
            foreach (var entry in entries)
            {
                var currency = CharacterAccessoriesManager.GetAccessoryDefinition(entry.item, category)?.currency ?? (int)eCurrencyType.Coins;
                if (MainMenuController.GetStatusAreaForCurrencyID(currency) is { } area)
                    shown[area] = true;
            }
        }

        return shown;
    }

    private void ScaleMarker(float scale)
    {
        if (mSpecialNPCMarker.Exists)
            mSpecialNPCMarker.Transform.TweenLocalScale(scale, MarkerSeconds).Eased(Ease.QuadInOut);
    }
}
