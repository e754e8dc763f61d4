/*
 * Names the kinds of screen and turns a kind into a live screen. The member's own name is also the
 * name of its template, unless TemplatePath lists another. SelectScreen checks a kind with
 * NamesAScreen and IsAvailable, then LoadScreen passes the screen to a callback; the game screen
 * has no template and comes from its instance.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

public sealed partial class ScreensController
{
    private const string TemplateFolder = "UGUI/Screens/";

    /// <summary>
    /// Renaming a member changes the template path derived from it and the name logged to
    /// analytics.
    /// </summary>
    public enum ScreenType
    {
        None = -1,
        GameScreen = 0,
        InventoryScreen = 1,
        BoatScreen = 2,
        CrewScreen = 3,
        SocialScreen = 4,
        DebugScreen = 5,
        EditModeScreen = 6,
        CraftingRecipeScreen = 7,
        PhotoGalleryScreen = 8,
        NoticeboardScreen = 9,
        PremiumCurrencyPurchaseScreen = 10,
        RegularCurrencyPurchaseScreen = 11,
        SettingsScreen = 12,
        PassCriteriaScreen = 13,
        AchievementsScreen = 14,
        PurchaseDecorationScreen = 15,
        ThemeIslandAssetScreen = 16,
        OffersScreen = 17,
        ThemeZoneSelectScreen = 18,
        ThemeZonePickThemeScreen = 19,
        ThemeZoneConfirmScreen = 20,
        CreditsScreen = 21,
        DailyRewardScreen = 22,
        RecycleAwardScreen = 23,
        DailyRewardPrizePurchaseScreen = 24,
        MandatesScreen = 25,
        HomeIslandInfoScreen = 26,
        RewiringGameScreen = 27,
        ShowroomObjectScreen = 28,
        FlexibleCurrencyPurchaseScreen = 29,
        PictureSlidingPuzzleScreen = 30,
        CarnivalGameWinScreen = 31,
        WhackamoleGameScreen = 32,
        AnnouncementsScreen = 33,
    }

    /// <summary>Whether the game ships a screen of this kind. Selecting one that it lacks does nothing.</summary>
    public static bool IsAvailable(ScreenType type) => type == ScreenType.GameScreen || Resources.Contains(TemplatePath(type));

    /// <summary>
    /// The switch binds tighter than the plus, so the folder goes before each result: BoatScreen
    /// gives UGUI/Screens/BoatPurchaseScreen, and CrewScreen, which is not listed, gives
    /// UGUI/Screens/CrewScreen.
    /// </summary>
    private static string TemplatePath(ScreenType type) => TemplateFolder + type switch
    {
        ScreenType.InventoryScreen => "InventoryMultiScreen",
        ScreenType.BoatScreen => "BoatPurchaseScreen",
        ScreenType.PurchaseDecorationScreen => "PurchaseDecorationMenu",
        ScreenType.DailyRewardScreen => "DailyRewardPopup",
        _ => type.ToString(),
    };

    /// <summary>
    /// None is a defined member and needs its own test; IsDefined turns away numbers cast from
    /// outside the list, such as 34.
    /// </summary>
    private static bool NamesAScreen(ScreenType type) => type != ScreenType.None && Enum.IsDefined(type);

    /// <summary>
    /// The callback gets null for None or an undefined number, and then no screen is added to the
    /// stack.
    /// </summary>
    private static void LoadScreen(ScreenType type, Action<iAbstractScreen?> loaded)
    {
        if (type == ScreenType.GameScreen)
            loaded(GameScreen.Instance);
        else if (NamesAScreen(type))
            Resources.Load<SceneObject>(TemplatePath(type)).RequireComponent<iAbstractScreen>().LoadInstance(loaded);
        else
            loaded(null);
    }
}
