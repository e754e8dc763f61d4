/*
 * Holds the crew screen's template references, its modes and its life cycle. OnCreated connects
 * the tab bar and the send-home action, and OnStarted measures the positions that the character
 * scroller moves between. Show turns the environment lighting off and Hide turns it back on. Page
 * changes are listened to only from TransitionShowComplete until Hide, and ResetInternal waits for
 * the hide transition to end. Being covered by another screen merely hides the characters and
 * clothing cells, while Hide and OnDestroyed remove the characters.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

/// <summary>
/// The crew as turning characters, facing the viewer: their skills, names and clothes. One screen serves four openers: the crew
/// button, a clothing seller, someone offering to join, and the bag's put-on action.
/// </summary>
public sealed partial class CrewScreen : AbstractScreen<CrewScreen>, iTabBarDelegate
{
    public const int CaptainIconTexIndex = 13;

    public static readonly Vector2 ShoppingCellSize = new(80, 130), DressUpCellSize = new(80, 120);
    /// <summary>
    /// People and pets share headgear and eyewear; clothing is for people only and necklaces are
    /// for pets only.
    /// </summary>
    public static readonly int[] ValidPersonDressupCategories =
        [CharacterAccessoriesManager.HeadgearCategory, CharacterAccessoriesManager.ClothingCategory, CharacterAccessoriesManager.EyewearCategory];
    public static readonly int[] ValidPetDressupCategories =
        [CharacterAccessoriesManager.HeadgearCategory, CharacterAccessoriesManager.EyewearCategory, CharacterAccessoriesManager.NecklacesCategory];

    public required RectTransform CharacterSideOfScreen, CharacterSideOfScreenMaskArea, CharacterRoot, CharacterRoot3D;
    public required RectTransform DetailsArea, DetailsContents, ScrollingContainer;
    public required PageScroller CharacterScroller;
    public required CrewScreenCharacterInfo CrewScreenCharacterInfo;
    public required QVGridLayout GridLayout;
    public required SceneObject ThinBoxRoot, ThickBoxRoot;
    public required QVGeneralButton HireButton;
    public required CanvasGroup HireButtonCanvasGroup;
    public required SceneObject HireCostRoot, HireHardCurrencyGO, HireSoftCurrencyGO;
    public required Text HireCostText;
    public required RectTransform HireCriteriaScrollContents;
    public required SceneObject HireDetailsRoot;
    public required SceneObject DetailsQuestionPanel;
    public required Text DetailsQuestionText;
    public required PowerBadgeChanged PowerBadgeChanged;
    public required QVInputField NameInputField;
    public required SceneObject EditIcon;
    public required SceneObject BottomBarRoot;
    public required Text BottomBarText;
    public required SceneObject ScrollArrowLeft, ScrollArrowRight;
    public required RectTransform BadgeAppearRoot;
    public required TabBar TabBar;

    /// <summary>
    /// Runs once, at the end of the next show transition, and is then replaced by an empty action,
    /// so it is never null and needs no check.
    /// </summary>
    private Action mShowComplete = () => { };

    public enum CrewScreenMode
    {
        ViewingCrew = 0,
        Hiring = 1,
        PurchasingClothing = 2,
        PurchasingPetAccessories = 3,
    }

    /// <summary>
    /// Init stands for no panel at all: neither the character page nor the scrolling list belongs
    /// to it.
    /// </summary>
    public enum DetailsPanelContents
    {
        Init = 0,
        CharacterInfo = 1,
        DressupItemsToWear = 2,
        ShopCategoryItems = 3,
    }

    /// <summary>
    /// Until an opener sets it, this is ViewingCrew, the mode with value zero.
    /// </summary>
    public CrewScreenMode ActiveMode { get; private set; }

    /// <summary>
    /// The close button is ignored while a transition runs, so a show or hide cannot be cut short
    /// by it.
    /// </summary>
    public override bool ShouldRespondToCloseButton => !mTransitionActive;

    private bool IsShopMode => ActiveMode is CrewScreenMode.PurchasingClothing or CrewScreenMode.PurchasingPetAccessories;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    /// <summary>A crew member's name as the player reads it: a known character's own, else the name as typed.</summary>
    public static string GetCharName(string? inputName)
    {
        // A null name is treated as an empty one. A typed name such as Bo, with no "characters/Bo"
        // entry, comes back unchanged.
        var name = inputName ?? "";
        return TranslationsDataManager.HasKeyValue("characters/" + name) ? TranslationsDataManager.GetKeyValue("characters/" + name) : name;
    }

    public static string GetCharName(CharacterData character) => GetCharName(character.name);

    public static string GetTranslatedSkill(int skill) => TranslationsDataManager.GetKeyValue($"skills/skill_title{skill}");

    /// <returns>The slot of the race's set that holds the category, the last if several do; -1 for none.</returns>
    public static int GetVariationIndexForCategory(RaceAccessorySet? raceAccessorySet, int category) =>
        raceAccessorySet?.accessories?.LastOrDefault(variation => variation.category == category)?.index ?? NoSlot;

    public override void Show(bool instant)
    {
        base.Show(instant);
        // Hide must undo this, or the environment would stay without its lighting after the screen
        // has gone.
        EnvironmentManager.Instance.SetLightingDisabled(true);
    }

    public override void Hide(bool instant)
    {
        // RefreshHilight may have lit a tab for a mission, and that mark must not outlive the
        // screen. Tabs without a scene object are skipped.
        for (var tab = 0; tab < TabBar.TabCount; tab++)
        {
            if (TabBar.GetTabSceneObject(tab) is { } shown)
                InteractionHilightController.Instance.ClearHilightButton(shown);
        }

        CharacterScroller.CancelAllMovement();
        base.Hide(instant);
        CancelConfirmation();
        ClearClothingScrollList();
        RemoveCharactersFromScreen();
        Party.SetCaptainLampAllowed(true);
        RemoveMaskClip();
        // TransitionShowComplete sets this again, so each opening starts without a listener until
        // its transition is done.
        CharacterScroller.PageChangeDelegate = null;
        EnvironmentManager.Instance.SetLightingDisabled(false);
    }

    /// <summary>
    /// The characters and cells are only hidden here, not removed, so that
    /// HasBecomeTopScreenAfterPop can bring the same ones back.
    /// </summary>
    public override void NoLongerTopScreen()
    {
        HideCharacters();
        mClothingUIItems.ForEach(cell => cell.Hide());
    }

    public override void HasBecomeTopScreenAfterPop()
    {
        ShowCharacters();
        // While a purchase is being confirmed the cells stay hidden, even though the characters
        // return.
        if (!mShowingPurchaseConfirm)
            mClothingUIItems.ForEach(cell => cell.Show());
        // The seller's and the newcomer's status may have changed while another screen was on top,
        // so both are set up again; either may be null, depending on who opened the screen.
        mClothingSalesObject?.SetupStatusVisibility();
        mActiveHireCrewObject?.SetupStatusVisibility();
    }

    /// <summary>Wired to the template but called by nothing here.</summary>
    public void NewNameSelected() => LoadingModalController.Instance.Show();

    public void ResetTabBar() => TabBar.Reset();

    public void ArrangeScreen() { }

    protected override void OnCreated()
    {
        // The island stays drawn, dimmed, round the panels: with the camera off they stood over a void.
        base.OnCreated();
        // OnDestroyed clears both of these links, so a new one made here needs its counterpart
        // there.
        TabBar.Delegate = this;
        CrewScreenCharacterInfo.SendHomeAction = SendHomeCurrentCharacter;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        // Returns at once if the contents are still Init; if a panel was chosen before the start,
        // this hides it.
        SetDetailsPanelContents(DetailsPanelContents.Init);
        NameInputField.SetSubmitDelegate(OnTextEnter);
        // The place given by the template is taken as the visible one, and the hidden one lies a
        // full canvas height away along Y: with Y at 40 and a canvas of 600, it is 640. Both are
        // measured before UpdateLayout runs.
        scrollVisiblePosition = CharacterRoot3D.AnchoredPosition;
        scrollHiddenPosition = scrollVisiblePosition + new Vector2(0, RootUGUICanvas.Instance.CanvasHeight);
        UpdateLayout();
        Ready();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        RefreshRestockLine();
    }

    protected override void OnDestroyed()
    {
        RemoveCharactersFromScreen();
        TabBar.Delegate = null;
        CrewScreenCharacterInfo.SendHomeAction = null;
        // The overlay manager may already be gone at teardown, and the mask clip needs removing
        // only while it exists.
        if (CameraObjectOverlayManager.Instance.Exists)
            RemoveMaskClip();
        DestroyCriteriaRows();
        if (mPowerBadgeActivated3DEffect.Exists)
            mPowerBadgeActivated3DEffect.Destroy();
        base.OnDestroyed();
    }

    protected override void TransitionShowComplete()
    {
        base.TransitionShowComplete();
        CharacterScroller.PageChangeDelegate = CharacterChanged;
        // The action is copied and the field emptied before the call, so an action that sets a new
        // mShowComplete does not have it wiped on return.
        var showComplete = mShowComplete;
        mShowComplete = () => { };
        showComplete();
    }

    protected override void TransitionHideComplete()
    {
        base.TransitionHideComplete();
        // Hide already cleared the characters and the list when it was called; the remaining state
        // is reset only once the screen has finished leaving.
        ResetInternal();
    }
}
