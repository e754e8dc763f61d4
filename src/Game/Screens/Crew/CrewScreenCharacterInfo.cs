/*
 * Fills the character page of the crew screen for one member at a time. SetupForCharacter stores
 * the member and draws at once, or leaves a dirty flag for OnStarted if the component has not
 * started yet. UpdateForDirty then picks one of three pages: captain, first skill, or no skill.
 * The pages share the same widgets, so each must set the visibility of them all. For a wounded
 * fighter, OnUpdate keeps the recovery countdown going until the hit points are full.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

/// <summary>What the crew screen says of the member shown: a skill and its level, or the captain's level and the crew's badges.</summary>
public sealed class CrewScreenCharacterInfo : UIBehaviour
{
    private const float BadgeRowHeight = PowerBadgeUIBar.DESIRED_HEIGHT, HalfBadgeRow = BadgeRowHeight / 2;

    public required DynamicRawImage SkillImage;
    public required Text skillText, levelText, HeartsCount, HeartsCountdown;
    public required QVScrollBar xpBar;
    public required SceneObject skillRoot, levelRoot, sendHomeButton, HeartsArea;
    public required ScrollView ScrollRect;
    public required RectTransform ScrollContents, BadgeContents, BadgeTitleArea;

    private readonly List<PowerBadgeUIBar> mPowerBadgeBars = [];
    private Action mSendHomeAction = () => { };
    private bool mRefreshHitPointCountdown, mStarted, mIsDirty;
    /// <summary>
    /// The list's bottom margin as the template has it, kept from the first ShowSendHome call
    /// because later calls overwrite the live value.
    /// </summary>
    private float? mRoomForSendHome;
    private CharacterData? mActiveCharacterData;

    [Cloned(false)]
    public Action? SendHomeAction
    {
        // Null turns into an empty action, so a button press needs no null check.
        set => mSendHomeAction = value ?? (() => { });
    }

    public void SendHomeButtonPressed() => mSendHomeAction();

    /// <summary>
    /// The countdown flag is dropped along with the old member; only ShowHearts raises it again, so
    /// a fighter's countdown does not run on over the next member's page.
    /// </summary>
    public void SetupForCharacter(CharacterData character)
    {
        (mActiveCharacterData, mRefreshHitPointCountdown) = (character, false);
        if (mStarted)
            UpdateForDirty();
        else
            mIsDirty = true;
    }

    protected override void OnStarted()
    {
        mStarted = true;
        if (mIsDirty)
            UpdateForDirty();
    }

    protected override void OnUpdate()
    {
        if (mRefreshHitPointCountdown)
            CheckHitPointCountdown();
        if (mIsDirty)
            UpdateForDirty();
    }

    /// <summary>
    /// Levels are stored from zero and shown from one: index 0 reads as level 1.
    /// </summary>
    private static string LevelLine(int levelIndex) =>
        TranslationsDataManager.GetKeyValue("ui/crew_member_level").Replace("[LEVEL]", (levelIndex + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private void UpdateForDirty()
    {
        mIsDirty = false;
        // The rows are built once and then reused. If the template is not found the list stays
        // empty, and the next draw tries again.
        if (mPowerBadgeBars.Count == 0)
            CreateBadgeRows();
        if (mActiveCharacterData is not { } character)
            return;

        // The order matters: a captain gets the captain's page even with skills of their own.
        // Otherwise only the first skill counts, and a null or empty list leads to ShowNothing.
        if (character.captain)
            ShowCaptain();
        else if (character.skills is [var skill, ..])
            ShowSkill(character, skill);
        else
            ShowNothing();
    }

    private void CreateBadgeRows()
    {
        if (Resources.Find<PowerBadgeUIBar>("UGUI/PowerBadgeUIBar_Accessory") is not { } template)
            return;

        var counts = CreateCountDictionary(PowerBadgeType.CharacterAccessory);
        var total = BadgeTitleArea.Rect.Height + BadgeRowHeight * counts.Count;
        // Rows are anchored at mid-height, so Y counts from the centre of the block. With a title
        // of 40 and three rows of 30, the total is 130 and the first row's centre is 65 - (40 +
        // 15) = 10; the next are at -20 and -50, and the last row ends at -65, the block's lower
        // edge.
        var y = total / 2 - (BadgeTitleArea.Rect.Height + HalfBadgeRow);
        foreach (var badge in counts.Keys)
        {
            var row = template.Instantiate(BadgeContents);
            // Rows start with a count of zero; UpdatePowerBadges fills in the real counts whenever
            // the captain's page is drawn.
            row.Setup(PowerBadgeType.CharacterAccessory, badge, 0, 0);

            // As wide as the list whatever width it takes later, as the window turns.
            (row.RectTransform.AnchorMin, row.RectTransform.AnchorMax) = (new(0, 0.5f), new(1, 0.5f));
            (row.RectTransform.SizeDelta, row.RectTransform.AnchoredPosition) = (new(0, BadgeRowHeight), new(0, y));
            y -= BadgeRowHeight;
            mPowerBadgeBars.Add(row);
        }

        BadgeContents.SetSize(Axis.Vertical, total);
    }

    private void ShowCaptain()
    {
        var save = SaveDataManager.Instance;
        var levels = ExperienceLevelManager.Instance;
        var level = save.ActiveXPLevel;
        skillRoot.SetActive(true);
        skillText.Value = TranslationsDataManager.GetKeyValue("skills/captain_title");
        levelText.Value = LevelLine(level);
        // The bar shows progress within the current level, not the whole total. If the level
        // starts at 100 and the next at 250, a total of 160 fills 60 of 150.
        var floor = levels.GetXPForLevel(level);
        xpBar.SceneObject.SetActive(true);
        xpBar.SetValues(save.TotalXP - floor, levels.GetXPForLevel(level + 1) - floor);
        DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(SkillImage, DynamicAtlasManager.eItemType.Special, CrewScreen.CaptainIconTexIndex);
        SkillImage.SceneObject.SetActive(true);
        ShowSendHome(false);
        HeartsArea.SetActive(false);
        levelRoot.SetActive(true);
        // The scroll contents are then made tall enough to reach the foot of the badges: a block
        // 130 high placed at Y -80 needs 130 + 80 = 210. The position also goes back to the top.
        BadgeContents.SceneObject.SetActive(true);
        (ScrollContents.AnchoredPosition, ScrollContents.SizeDelta) = (Vector2.Zero, ScrollContents.SizeDelta with { Y = BadgeContents.Rect.Height - BadgeContents.AnchoredPosition.Y });
        UpdatePowerBadges();
    }

    /// <summary>A member with no skill yet says so, rather than leave a blank page, and can be sent home like any other.</summary>
    private void ShowNothing()
    {
        // Each widget is set explicitly, because the member shown before may have left the
        // picture, bar, hearts or badges on.
        skillRoot.SetActive(true);
        skillText.Value = TranslationsDataManager.GetKeyValue("skills/no_skill");
        SkillImage.SceneObject.SetActive(false);
        levelRoot.SetActive(false);
        xpBar.SceneObject.SetActive(false);
        ShowSendHome(true);
        HeartsArea.SetActive(false);
        BadgeContents.SceneObject.SetActive(false);
        FitContentsToView();
    }

    private void ShowSkill(CharacterData character, CharacterSkill skill)
    {
        var levels = ExperienceLevelManager.Instance;
        // A member without an avatar definition counts as a person; only a definition that IsPet
        // recognises makes a pet.
        var isPerson = character.avatar_definition is not { } look || !CharacterAccessoriesManager.IsPet(look);
        var title = CrewScreen.GetTranslatedSkill(skill.type);
        skillRoot.SetActive(true);
        skillText.Value = title;
        levelText.Value = LevelLine(skill.level);
        var next = levels.GetXPForNextSkillLevel(skill.level);
        xpBar.SetValues(skill.experience, next);
        // The label changes only when experience exactly equals what the next level needs, the
        // skill is below its maximum, and an upgrade building is found for it. With 300 needed,
        // 299 keeps the plain bar and 300 names the skill and the building.
        if (skill.experience == next && skill.level < levels.MaxSkillLevel
            && IslandObjectDataManager.GetIslandAssetData(IslandObjectDataManager.GetUpgradeBuildingForSkill((SkillType)skill.type)) is { } school)
        {
            xpBar.SetLabel(TranslationsDataManager.GetKeyValue("ui/ready_upgrade")
                .Replace("[SKILL]", title, StringComparison.Ordinal)
                .Replace("[TARGET]", TranslationsDataManager.GetKeyValue(school.title ?? ""), StringComparison.Ordinal));
        }

        DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(SkillImage, DynamicAtlasManager.eItemType.Skill, skill.type);
        SkillImage.SceneObject.SetActive(true);
        ShowSendHome(true);
        ShowHearts(character, skill);
        BadgeContents.SceneObject.SetActive(false);
        FitContentsToView();
        // A pet shows neither bar nor level. A person at the top level keeps the level line but
        // loses the bar, as there is no next level to fill towards.
        xpBar.SceneObject.SetActive(isPerson && skill.level < levels.MaxSkillLevel);
        levelRoot.SetActive(isPerson);
    }

    private void ShowHearts(CharacterData character, CharacterSkill skill)
    {
        var fights = skill.type == (int)SkillType.Combat;
        HeartsArea.SetActive(fights);
        // The countdown flag can stay as it is for members who do not fight, since
        // SetupForCharacter has already cleared it.
        if (!fights)
            return;

        HeartsCount.Value = HeartLine(character);
        mRefreshHitPointCountdown = character.hitpoints < character.max_hitpoints;
        HeartsCountdown.SceneObject.SetActive(mRefreshHitPointCountdown);
        // Fills in the text straight away, so the label does not appear with the previous member's
        // time until the next update.
        if (mRefreshHitPointCountdown)
            CheckHitPointCountdown();
    }

    /// <summary>
    /// A heart counts only when whole: 2.7 of 5 reads as 2/5.
    /// </summary>
    private static string HeartLine(CharacterData character) =>
        FormattableString.Invariant($"{(int)MathF.Floor(character.hitpoints)}/{character.max_hitpoints}");

    private void CheckHitPointCountdown()
    {
        if (mActiveCharacterData is not { } character)
            return;

        var missing = character.max_hitpoints - character.hitpoints;
        // Regeneration changes the character's own data, so the end is noticed here: the full
        // count is written, and the lowered flag stops OnUpdate from calling again.
        if (missing <= 0)
        {
            HeartsCount.Value = HeartLine(character);
            mRefreshHitPointCountdown = false;
            HeartsCountdown.SceneObject.SetActive(false);
            return;
        }

        // Only the unfinished part of the current heart is timed, not the whole way to full. With
        // 2.7 of 5, 2.3 are missing and 0.3 of that completes the third heart; at 0.01 a second
        // that takes 30 seconds.
        var seconds = (missing - MathF.Floor(missing)) / RegenerationManager.Instance.PlayerHitPointsRegenerationPerSecond;
        HeartsCountdown.Value = TranslationsDataManager.GetKeyValue("ui/heart_recover_time")
            .Replace("[TIME]", UIUtils.GetTimeRemainingStringSimple(seconds), StringComparison.Ordinal);
    }

    /// <summary>The list keeps the foot of the page for the send-home button only while there is one: the captain has none.</summary>
    private void ShowSendHome(bool shown)
    {
        sendHomeButton.SetActive(shown);
        var view = ScrollRect.RectTransform;
        mRoomForSendHome ??= view.OffsetMin.Y;
        // Without the button, the bottom margin is made equal to the top one: a top offset of -12
        // gives a bottom offset of 12. This resizes the view, so it must come before
        // FitContentsToView, which reads the view's height.
        view.OffsetMin = view.OffsetMin with { Y = shown ? mRoomForSendHome.Value : -view.OffsetMax.Y };
    }

    /// <summary>
    /// Contents exactly as tall as the view leave nothing to scroll, and the reset position undoes
    /// any scrolling done on the captain's page.
    /// </summary>
    private void FitContentsToView() =>
        (ScrollContents.AnchoredPosition, ScrollContents.SizeDelta) = (Vector2.Zero, ScrollContents.SizeDelta with { Y = ScrollRect.RectTransform.Rect.Height });

    private void UpdatePowerBadges()
    {
        var counts = PowerBadgeManager.Instance.GetBadgeCounts(PowerBadgeType.CharacterAccessory);
        // A badge missing from the counts is set to zero, so an old number never lingers. The
        // counts must be set before the sort below, which reads them from the rows.
        foreach (var row in mPowerBadgeBars)
            row.SetCount(counts.GetValueOrDefault(row.PowerBadge));

        var title = BadgeTitleArea.Rect.Height;
        // The same centring as in CreateBadgeRows, worked out from the rows that exist.
        var y = (title + BadgeRowHeight * mPowerBadgeBars.Count) / 2 - (title + HalfBadgeRow);
        // Only the positions follow the sort; the list keeps its order. Equal counts stay in
        // creation order, so rows with 1, 4 and 4 show as second, third, first.
        foreach (var row in mPowerBadgeBars.OrderByDescending(row => row.Count))
        {
            row.RectTransform.AnchoredPosition = new Vector2(0, y);
            y -= BadgeRowHeight;
        }
    }
}
