/*
 * Shows one mission at a time in a panel that pops up beside its list item. ShowForDialogueData is
 * the way in: it remembers the mission and the item, fills the heading, story and rewards, places
 * the panel at full size and only then starts the pop. TextsOf keeps the title and reward texts by
 * mission id, while progress and story are made on each showing. Between showings OnUpdate only
 * keeps the countdown current, and does so only while mTimerEnabled is set.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

/// <summary>The note beside the missions bar: a mission's title, story, progress, time left and reward.</summary>
public sealed class MiniMissionDetailsPanel : UIBehaviour
{
    private const float PREFERRED_PANEL_WIDTH = 300;
    private const float PANEL_BACKGROUND_X_OFFSET = 16;
    private const float PANEL_BACKGROUND_Y_OFFSET = 20;
    private const float PanelX = 110;
    /// <summary>
    /// Kept free of the panel's width: a safe area 320 wide gives a panel of 250, and from 370
    /// upwards it has its full 300.
    /// </summary>
    private const float RoomForBar = 70;
    private const float PopSeconds = 0.25f;

    public required Text TitleText;
    public required Text DetailsText;
    public required Text CounterText;
    public required Text TimerText;
    public required Text XPText;
    public required Text RewardText;
    public required SceneObject XPIcon;
    public required DynamicRawImage ItemIcon;
    public required DynamicRawImage QuestIcon;
    public required SceneObject CounterSection;
    public required SceneObject TimerSection;
    public required RectTransform Background;
    public required RectTransform TextBackground;
    public required RectTransform m_BottomStatusBar;

    /// <summary>
    /// The texts made for each mission shown that follow from its record alone: shown again, as each announcement of its progress
    /// shows it, they are not made anew, which took the announcing frame several hundred bytes of the heap.
    /// </summary>
    private readonly Dictionary<int, Texts> mTexts = [];

    /// <summary>
    /// Null until the first showing, and kept after Hide, so it does not tell whether the panel is
    /// open.
    /// </summary>
    private DialogueData? mDialogueData;
    /// <summary>
    /// May be null or already destroyed, as the list can be rebuilt while the panel is up; the
    /// panel then keeps the height it last had.
    /// </summary>
    private SceneObject? m_SelectedObject;
    /// <summary>
    /// Set by ShowStory on each showing; while it is false ShowTimeLeft leaves the timer text
    /// alone.
    /// </summary>
    private bool mTimerEnabled;
    /// <summary>
    /// The seconds last looked at, null before the first, so that the text is made once a second
    /// rather than once a frame.
    /// </summary>
    private int? mShownSeconds;

    public enum DisplayStyle
    {
        /// <summary>
        /// With the story, and with the timer for an unfinished mission that has an expiry.
        /// </summary>
        Regular,

        /// <summary>Without the story and the timer.</summary>
        Compact,
    }

    public void ShowForDialogueData(DialogueData mission, SceneObject? selected, bool animate, DisplayStyle style)
    {
        // A hide still shrinking the panel has to be stopped first, or its completion would switch
        // off what is shown here.
        Tween.StopAll(Transform);
        (mDialogueData, m_SelectedObject) = (mission, selected);
        SceneObject.SetActive(true);
        ShowHeading(mission);
        ShowStory(mission, style);
        ShowRewards(mission);

        // Placing measures the panel against the screen, so it must stand at full size by then; a
        // stopped tween or a finished hide may have left it small. The pop's starting scale is set
        // only afterwards.
        Transform.LocalScale = Vector3.One;
        UpdateFromScreenLayoutChanged();
        if (!animate)
            return;

        Transform.LocalScale = new Vector3(0.01f);
        Transform.TweenLocalScale(1, PopSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>
    /// Safe to repeat: a panel already switched off is not tweened, just switched off again. After
    /// an animated hide the scale stays at 0.1 until the next showing restores it.
    /// </summary>
    public void Hide(bool animate)
    {
        Tween.StopAll(Transform);
        if (animate && SceneObject.ActiveSelf)
            Transform.TweenLocalScale(0.1f, PopSeconds).Eased(Ease.QuadInOut).OnComplete(() => SceneObject.SetActive(false));
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Stands the panel beside its list item, moved up or down as far as it takes to stay on the screen.</summary>
    public void UpdateFromScreenLayoutChanged()
    {
        if (!RootUGUICanvas.Instance.Exists)
            return;

        if (m_SelectedObject.Exists && Transform.Parent is RectTransform parent)
        {
            // The item and the panel have different parents, so the item's place goes through
            // screen coordinates into the space of the panel's parent. Only the height is used; x
            // is fixed.
            var onScreen = RootUGUICanvas.Instance.GetScreenPosition(m_SelectedObject.Transform.Position);
            RectTransform.AnchoredPosition = new Vector2(PanelX, RootUGUICanvas.Instance.GetScreenPositionInTransform(parent, onScreen).Y);
        }

        Background.SetSize(Axis.Horizontal, MathF.Min(PREFERRED_PANEL_WIDTH, RootUGUICanvas.ScaledScreenSafeArea.Width - RoomForBar));
        // Put back to its resting offset each time, so that the correction below starts afresh
        // instead of adding to the last one.
        Background.AnchoredPosition = new Vector2(PANEL_BACKGROUND_X_OFFSET, PANEL_BACKGROUND_Y_OFFSET);
        // The texts may just have changed, and the overflow is measured from the rectangle, so the
        // layout must be brought up to date first.
        Layout.Rebuild(Background);
        var overflow = RootUGUICanvas.Instance.GetOffsetToBeContainedInScreen(Background, includeChildren: false);
        // Moves a tenth further than needed, which leaves a small gap at the edge: an overflow of
        // 20 moves it 22, and none moves it 0. Sideways overflow is ignored.
        Background.AnchoredPosition += new Vector2(0, 1.1f * overflow.Y);
    }

    /// <summary>Takes the camera to the mission.</summary>
    public void PanelPressed()
    {
        if (GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState)
            GridScenePartyController.Instance.CancelAllMovement();
        if (mDialogueData is not null)
            ObjectMarkersManager.Instance.JumpToPositionOfFirstMarkerForDialogue(mDialogueData);
        // Goes through MoveToPosition, so the bar stays out if an announcement is running;
        // otherwise putting the bar away also hides this panel.
        MiniMissionsBar.Instance.HidePanel();
    }

    protected override void OnUpdate() => ShowTimeLeft();

    /// <summary>
    /// A finished mission's story gives way to a prompt to return to its giver, whose name is set
    /// between asterisks before ShowStory adds the highlight tags. Otherwise the intro lines are
    /// joined with single spaces.
    /// </summary>
    private static string StoryOf(DialogueData mission) => DialogueManager.IsMissionComplete(mission)
        ? TranslationsDataManager.GetKeyValue("ui/return_to_quest_giver")
            .Replace("[NAME]", $"*{TranslationsDataManager.GetKeyValue("characters/" + mission.CharName)}*")
        : string.Join(' ', mission.IntroText.Select(line => DialogueManager.GenerateTextFromDialogueData(line, mission)));

    private void ShowHeading(DialogueData mission)
    {
        DialogueManager.GetIconForDialogue(mission, out var icon, out var kind);
        DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(QuestIcon, kind, icon);
        TitleText.Value = TextsOf(mission).Title;
        // Made on each showing, unlike the title, because progress is not among the things a kept
        // set of texts is compared by.
        CounterText.Value = DialogueManager.GetProgressString(mission);
        CounterSection.SetActive(CounterText.Value.Length > 0);
    }

    /// <summary>
    /// The compact style leaves the old story in DetailsText and hides its background, so the next
    /// full showing must set the text again, as it does.
    /// </summary>
    private void ShowStory(DialogueData mission, DisplayStyle style)
    {
        var inFull = style == DisplayStyle.Regular;
        TextBackground.SceneObject.SetActive(inFull);
        if (inFull)
            DetailsText.Value = QVAnimatedText.InsertHighlightColorTag(StoryOf(mission));

        // An expiry of 0 means no time limit, and a finished mission no longer counts down.
        mTimerEnabled = inFull && mission.time_expire != 0 && !DialogueManager.IsMissionComplete(mission);
        TimerSection.SetActive(mTimerEnabled);
        // Fills the timer now rather than at the next update; it reads mDialogueData, which must
        // therefore be set before this method runs.
        ShowTimeLeft();
    }

    /// <summary>
    /// Each half is hidden on its own: 50 xp with an empty reward text shows "50 XP" and no item,
    /// while 0 xp with an empty text hides the whole bottom row. The item icon is set up only where
    /// there is a reward to show.
    /// </summary>
    private void ShowRewards(DialogueData mission)
    {
        var texts = TextsOf(mission);
        (XPText.Value, RewardText.Value) = (texts.Xp, texts.Reward);
        var (icon, kind) = (texts.RewardIcon, texts.RewardKind);
        var (hasXp, hasReward) = (mission.xp > 0, RewardText.Value.Length > 0);
        if (hasReward)
            DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(ItemIcon, kind, icon);

        XPIcon.SetActive(hasXp);
        XPText.SceneObject.SetActive(hasXp);
        ItemIcon.SceneObject.SetActive(hasReward);
        RewardText.SceneObject.SetActive(hasReward);
        m_BottomStatusBar.SceneObject.SetActive(hasXp || hasReward);
    }

    /// <summary>
    /// Made again where anything they are made from may have changed: the mission's requirement or reward, the lists of their
    /// arguments, which taking a mission on replaces, the home island's name and the language.
    /// </summary>
    private Texts TextsOf(DialogueData mission)
    {
        // Lists compare by reference, so a list edited in place still matches; only replacing it
        // makes the texts anew.
        var source = new TextSource(
            mission, mission.DialogueRequirement, mission.DialogueRequirementData, mission.DialogueResult, mission.DialogueResultData,
            mission.xp, SaveDataManager.Instance.HomeIslandTitle, TranslationsDataManager.ActiveLanguage);
        if (mTexts.TryGetValue(mission.id, out var kept) && kept.Source == source)
            return kept;

        var title = DialogueManager.GenerateTitle(mission, forCongratulationPopup: false);
        var reward = DialogueManager.GetResultDisplayDetails(mission, out var icon, out var kind);
        // Overwrites the mission's earlier entry, so there is at most one set of texts for each
        // id, whatever has changed.
        return mTexts[mission.id] = new Texts(source, title, $"{mission.xp} XP", reward, icon, kind);
    }

    private void ShowTimeLeft()
    {
        if (!mTimerEnabled || mDialogueData is null)
            return;

        // Held at 0 once the expiry has passed: an expiry of 1000 gives 60 at time 940 and 0 at
        // 1030.
        var seconds = Math.Max(0, mDialogueData.time_expire - GameStateManager.UTCTimeStamp);
        if (seconds != mShownSeconds)
            TimerText.Value = UIUtils.GetTimeRemainingString(seconds);
        mShownSeconds = seconds;
    }

    /// <summary>What a mission's texts are made from; the mission and the lists are compared as objects.</summary>
    private readonly record struct TextSource(
        DialogueData Mission, int Requirement, List<int>? RequirementData, int Result, List<int>? ResultData, int Xp, string Island,
        GameLanguage Language);

    /// <summary>
    /// Carries the source it was made from, which TextsOf compares before using it again. An empty
    /// Reward means there is none to show.
    /// </summary>
    private sealed record Texts(
        TextSource Source, string Title, string Xp, string Reward, int RewardIcon, DynamicAtlasManager.eItemType RewardKind);
}
