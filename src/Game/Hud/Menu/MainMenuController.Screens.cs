/*
 * Opens the game's screens from the menu's buttons. Each button's method names a screen, often
 * with a set-up step, and passes both to Select, which needs the menu to be open and CanOpen to
 * agree before it hands them to ScreensController. DimUnavailableButtons asks the same CanOpen, so
 * a rule added there governs both the press and the look of the buttons it covers. The currency
 * purchases go straight to ScreensController.
 */
using System.Runtime.CompilerServices;
using ScreenType = Quillhaven.Kelpmoor.Game.UI.ScreenFlow.ScreensController.ScreenType;

namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    public required SceneObject EditLayoutButton;
    public required SceneObject SocialButton;
    public required SceneObject CrewButton;
    public required SceneObject InventoryButton;
    public required SceneObject AchievementsButton;
    public required SceneObject SettingsButton;
    public required SceneObject CraftingButton;
    public required SceneObject OffersButton;

    /// <summary>In the order of the grid.</summary>
    private List<SceneObject> MenuButtons = [];

    /// <summary>
    /// Both are needed: being at the home island does not count while the game is in another state,
    /// such as sailing.
    /// </summary>
    public bool EditModeAvailable => IsInState(GameStateManager.GameState.IslandState) && GameStateManager.Instance.IsHomeIsland;

    public bool SocialModeAvailable => MapDataManager.Instance.AirshipUnlocked;

    public void SelectInventory() => Select(ScreenType.InventoryScreen, _ => InventoryMultiScreen.Instance.SetupForInventory());

    public void SelectCrew() => Select(ScreenType.CrewScreen, _ => CrewScreen.Instance.SetupForCrewView());

    public void SelectCrafting() => Select(
        ScreenType.CraftingRecipeScreen,
        _ => CraftingRecipeScreen.Instance.mActiveCraftingScreenMode = CraftingRecipeScreen.CraftingScreenMode.DisplayingRecipes);

    public void SelectEditLayout() => Select(ScreenType.EditModeScreen, _ =>
    {
        EditModeScreen.Instance.Setup();
        EditModeManager.Instance.SetupForEditModeScreen();
    });

    public void SelectAchievements() => Select(ScreenType.AchievementsScreen);

    public void SelectSocial() =>
        Select(ScreenType.SocialScreen, _ => SocialScreen.Instance.SetScreenState(SocialScreen.SocialScreenState.ListFriends));

    public void SelectOffers() => Select(ScreenType.OffersScreen);

    public void SelectSettings() => Select(ScreenType.SettingsScreen);

    /// <summary>
    /// The purchases below do not pass through Select, so they need no open menu.
    /// </summary>
    public void PurchaseRegularCurrency() => ScreensController.Instance.PurchaseRegularCurrency(null);

    public void PurchasePremiumCurrency() => ScreensController.Instance.PurchasePremiumCurrency(null);

    public void PurchaseEggCurrency() => PurchaseFlexibleCurrency((int)eCurrencyType.Eggs);

    public void PurchaseCarnivalTokens() => PurchaseFlexibleCurrency((int)eCurrencyType.CarnivalTokens);

    public void PurchaseFlexibleCurrency(int currencyID) =>
        ScreensController.Instance.PurchaseFlexibleCurrency(_ => FlexibleCurrencyPurchaseScreen.Instance.Setup(currencyID, null, null));

    /// <summary>
    /// Edit mode takes over the island's state, so it waits while the screen is covered for a door or a warp: opened then, it would
    /// make the island forget the way out of the dark.
    /// </summary>
    private static bool IsScreenCovered =>
        TransitionOverlayController.Instance is { Exists: true } overlay && (overlay.TransitionActive || overlay.IsHidingScreen);

    /// <summary>
    /// The switch binds tighter than the &amp;&amp;, so a screen must be available in general and
    /// also meet its own condition. Screens without a case here need only the first.
    /// </summary>
    private bool CanOpen(ScreenType screen) => ScreensController.IsAvailable(screen) && screen switch
    {
        ScreenType.EditModeScreen => EditModeAvailable && !IsScreenCovered,
        ScreenType.SocialScreen => SocialModeAvailable,
        _ => true,
    };

    /// <summary>
    /// The set-up is only handed on, to run before the screen shows, so a refused press leaves the
    /// screen untouched. The compiler fills in operation with the caller's name: SelectCrew with
    /// the menu closed logs "Blocking SelectCrew as !menuActive". A refusal by CanOpen logs
    /// nothing.
    /// </summary>
    private void Select(ScreenType screen, Action<iAbstractScreen>? setUp = null, [CallerMemberName] string operation = "")
    {
        if (!menuActive)
            Debug.Log($"Blocking {operation} as !menuActive");
        else if (CanOpen(screen))
            ScreensController.Instance.SelectScreen(screen, preShowAction: setUp);
    }

    /// <summary>
    /// Runs each time the buttons are shown, since the answers change with the game's state. They
    /// may change again while the menu is open, which is why Select checks once more on the press.
    /// A button given a condition in CanOpen needs a line here to show it.
    /// </summary>
    private void DimUnavailableButtons()
    {
        SetButtonAsEnabled(InventoryButton, CanOpen(ScreenType.InventoryScreen));
        SetButtonAsEnabled(CrewButton, CanOpen(ScreenType.CrewScreen));
        SetButtonAsEnabled(CraftingButton, CanOpen(ScreenType.CraftingRecipeScreen));
        SetButtonAsEnabled(EditLayoutButton, CanOpen(ScreenType.EditModeScreen));
        SetButtonAsEnabled(AchievementsButton, CanOpen(ScreenType.AchievementsScreen));
        SetButtonAsEnabled(SocialButton, CanOpen(ScreenType.SocialScreen));
        SetButtonAsEnabled(OffersButton, CanOpen(ScreenType.OffersScreen));
    }
}
