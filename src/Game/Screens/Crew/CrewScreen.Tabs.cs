/*
 * Drives the tab bar and the details side of the crew screen. ActiveMode decides how many tabs
 * there are and how each one looks, with one tab per entry of mShopCategories in the shop modes. A
 * tab change reaches SelectedTabChanged, which picks the contents, has SetDetailsPanelContents
 * swap the panels, and then refreshes the screen. mDetailsPanelContents records what is on show,
 * so it should change only through SetDetailsPanelContents, which pairs each hide with a show.
 * RefreshHilight reads the same field to choose between marking a clothing cell and marking a tab.
 */
using static Quillhaven.Kelpmoor.Game.UI.Overlays.CameraObjectOverlayManager;
using Colour = Quillhaven.Kelpmoor.Game.UI.Paging.TabBarTab.TabColour;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// The tabs over the details, and what the details side shows.
public sealed partial class CrewScreen
{
    private const int CharacterTab = 0, ListStencil = 1;

    private DetailsPanelContents mDetailsPanelContents = DetailsPanelContents.Init;

    /// <summary>
    /// The last arm covers both shop modes, so an empty category list gives no tabs, just as hiring
    /// does.
    /// </summary>
    public int GetNumTabs() => ActiveMode switch
    {
        CrewScreenMode.ViewingCrew => 2,
        CrewScreenMode.Hiring => 0,
        _ => mShopCategories.Count,
    };

    /// <summary>
    /// Necklaces have no arm of their own, so they come out blue, as does an index outside the
    /// category list.
    /// </summary>
    public Colour GetTabColour(int tabIndex) => ActiveMode switch
    {
        CrewScreenMode.ViewingCrew => tabIndex == CharacterTab ? Colour.BLUE : Colour.GREEN,
        CrewScreenMode.Hiring => Colour.BLUE,
        _ => ShopCategory(tabIndex) switch
        {
            CharacterAccessoriesManager.HeadgearCategory => Colour.DARK_PINK,
            CharacterAccessoriesManager.ClothingCategory => Colour.GREEN,
            CharacterAccessoriesManager.EyewearCategory => Colour.RED,
            _ => Colour.BLUE,
        },
    };

    public string GetTabText(int tabIndex) => ActiveMode == CrewScreenMode.ViewingCrew
        ? TranslationsDataManager.GetKeyValue(tabIndex == CharacterTab ? "ui/crew_character_tab" : "ui/crew_clothing_tab")
        : "";

    public string GetTabIconResPath(int tabIndex) => ActiveMode switch
    {
        CrewScreenMode.ViewingCrew => tabIndex == CharacterTab
            ? "UGUI/TabBar/TabIcons/character_tab_icon" : "UGUI/TabBar/TabIcons/clothing_tab_icon",
        CrewScreenMode.Hiring => "",
        _ => ShopCategory(tabIndex) switch
        {
            CharacterAccessoriesManager.HeadgearCategory => "UGUI/TabBar/TabIcons/clothing_tab_icon_hat",
            CharacterAccessoriesManager.ClothingCategory => "UGUI/TabBar/TabIcons/clothing_tab_icon_clothes",
            CharacterAccessoriesManager.EyewearCategory => "UGUI/TabBar/TabIcons/clothing_tab_icon_glasses",
            CharacterAccessoriesManager.NecklacesCategory => "UGUI/TabBar/TabIcons/clothing_tab_icon_neck",
            _ => "",
        },
    };

    /// <summary>
    /// While hiring, neither branch applies: the contents stay as they are and only the refresh
    /// runs.
    /// </summary>
    public void SelectedTabChanged(int tabIndex)
    {
        if (ActiveMode == CrewScreenMode.ViewingCrew)
            SetDetailsPanelContents(tabIndex == ClothingTab ? DetailsPanelContents.DressupItemsToWear : DetailsPanelContents.CharacterInfo);
        else if (IsShopMode)
            SetDetailsPanelContents(DetailsPanelContents.ShopCategoryItems);
        // Needed even when the contents stay the same: going from one shop tab to another asks for
        // ShopCategoryItems twice, so SetDetailsPanelContents returns early and changes nothing
        // itself.
        RefreshCurrentScreen();
    }

    /// <summary>
    /// An index out of range gives NoSlot rather than an exception, and the switches above then
    /// fall to their default colour and empty icon path.
    /// </summary>
    private int ShopCategory(int tabIndex) => tabIndex >= 0 && tabIndex < mShopCategories.Count ? mShopCategories[tabIndex] : NoSlot;

    private void SetDetailsPanelContents(DetailsPanelContents contents)
    {
        // Without this check, asking for the contents already shown would cancel an open
        // confirmation and empty the clothing list.
        if (contents == mDetailsPanelContents)
            return;

        // The old contents must go first. Wearing and shopping share ScrollingContainer, so hiding
        // after showing would switch off the container just opened and drop its clip rectangle.
        HideDetails(mDetailsPanelContents);
        mDetailsPanelContents = contents;
        ShowDetails(contents);
    }

    /// <summary>
    /// Init matches no branch here or in ShowDetails, so moving to Init hides the old panel and
    /// opens none.
    /// </summary>
    private void HideDetails(DetailsPanelContents contents)
    {
        if (contents is DetailsPanelContents.DressupItemsToWear or DetailsPanelContents.ShopCategoryItems)
        {
            CancelConfirmation();
            ClearClothingScrollList();
            ScrollingContainer.SceneObject.SetActive(false);
            if (CameraObjectOverlayManager.Instance.Exists)
                CameraObjectOverlayManager.Instance.RemoveClipRectangle(ScrollingContainer);
        }
        else if (contents == DetailsPanelContents.CharacterInfo)
        {
            CrewScreenCharacterInfo.SceneObject.SetActive(false);
        }
    }

    private void ShowDetails(DetailsPanelContents contents)
    {
        if (contents == DetailsPanelContents.CharacterInfo)
        {
            CrewScreenCharacterInfo.SceneObject.SetActive(true);
        }
        else if (contents is DetailsPanelContents.DressupItemsToWear or DetailsPanelContents.ShopCategoryItems)
        {
            ScrollingContainer.SceneObject.SetActive(true);
            // HideDetails takes this rectangle off again with the same ScrollingContainer as its
            // key, so the two calls must stay matched.
            CameraObjectOverlayManager.Instance.AddClipRectangle(ScrollingContainer, TrackingFlags.POSITION_XYZ | TrackingFlags.SCALE_UNBOUND, ListStencil);
        }
    }

    /// <summary>Points at the piece that a running mission asks to be worn, and at the tab that lists it.</summary>
    private void RefreshHilight()
    {
        if (ActiveMode != CrewScreenMode.ViewingCrew)
            return;

        // Missions already complete are dropped, and of those left only the first is pointed at,
        // so two open clothing missions never compete for the highlight.
        var missions = DialogueManager.Instance.GetAllActiveMissionsWithRequirements([DialogueRequirementType.ReqPutOnClothingAccessory])
            .FindAll(mission => !DialogueManager.IsMissionComplete(mission));
        if (missions is not [var wanted, ..])
            return;

        var hilight = InteractionHilightController.Instance;
        if (mDetailsPanelContents == DetailsPanelContents.DressupItemsToWear)
        {
            // The mission's first argument is matched to the category and its second to the
            // accessory, and each cell that fits both is lit.
            foreach (var cell in mClothingUIItems.Where(cell => cell.AccessoryCategory == wanted.Arg(0) && cell.AccessoryID == wanted.Arg(1)))
                hilight.HilightButton(cell.SceneObject, masked: true, lighten: false);
        }
        else if (mDetailsPanelContents == DetailsPanelContents.CharacterInfo && TabBar.GetTabSceneObject(ClothingTab) is { } tab)
        {
            // The character page does not list the piece, so the highlight leads the player to the
            // clothing tab instead.
            hilight.HilightButton(tab, masked: false, lighten: false);
        }
    }
}
