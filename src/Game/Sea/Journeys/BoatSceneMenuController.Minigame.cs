/*
 * Chooses the game for the selected journey, shows it in the bar and lets the player swap it.
 * ChooseMinigame recalls or draws one from the two islands and the length of the path between
 * them. The result reaches mActiveSailingMiniGame through OfferMinigame, and the Sail button casts
 * off with it. New choices pass through StoreMinigame, which saves them before they are shown. A
 * swap is paid for by an advert or a pearl, and both ways meet in ExecuteActivityChange.
 */
using static Quillhaven.Kelpmoor.Game.UI.Widgets.KelpmoorCostButton;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// The game that a journey carries. It is saved, so that looking twice offers the same one; changing it costs a pearl or an advert.
// A smuggling run, and then a game that a mission asks for, come before any other.
public sealed partial class BoatSceneMenuController
{
    private const int mChangeActivityCost = 1;
    private const string AdvertSection = "ChangeSailingMinigame";
    private const float TooltipSeconds = 0.5f, TooltipStaySeconds = 2;

    public required KelpmoorCostButton SwitchSailingButton;
    public required SceneObject MinigameDetails;
    public required Text SailTitleLabel;
    public required DynamicRawImage SailingMinigameIcon;
    public required SceneObject m_SailButtonTooltip;

    private SailingMiniGameDef? mActiveSailingMiniGame;
    /// <summary>
    /// Held from the last RefreshWatchAdvertOption, so that a press is charged in the way the
    /// button shows.
    /// </summary>
    private bool m_UseAdForChangeSailingThisTurn;

    private static SailingObjectModificationManager Journeys => SailingObjectModificationManager.Instance;

    /// <summary>
    /// AvoidSecurity is the single type without a prize, so ButtonPressed_Sail does not ask about a
    /// full inventory for it.
    /// </summary>
    public static bool DoesMinigameGivePrize(CourseType courseType) => courseType != CourseType.AvoidSecurity;

    public void RefreshMinigameDetails(SailingMiniGameDef miniGame)
    {
        var title = Translate($"minigame/{SailingActivityController.GetTitleKeyForMinigame(miniGame.courseType)}");
        var difficulty = Translate(
            SailingActivityController.GetTranslationKey(SailingActivityController.GetDifficultyLevel(miniGame.difficultyValue)));
        SailTitleLabel.Value =
            Translate("ui/play_minigame").Replace("[TITLE]", $"<color=#CA3000>{title}</color>").Replace("[DIFFICULTY]", difficulty);
        DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(
            SailingMinigameIcon, DynamicAtlasManager.eItemType.CourseType, (int)miniGame.courseType);
    }

    /// <summary>
    /// Takes the advert when the setting reads exactly "true" and one is ready; otherwise the
    /// button asks for a pearl.
    /// </summary>
    public void RefreshWatchAdvertOption()
    {
        m_UseAdForChangeSailingThisTurn =
            GlobalSettingsManager.Instance.GetGlobalStringProperty("watch_ad_change_sailing_minigame") == "true"
            && QVAdvertisementManager.Instance.IsReady(AdvertSection);
        if (m_UseAdForChangeSailingThisTurn)
            SwitchSailingButton.Setup(CostType.WatchAdvert, 1);
        else
            SwitchSailingButton.Setup(CostType.HardCurrency, mChangeActivityCost);
    }

    public void ButtonPressed_ChangeActivity()
    {
        if (!mBottomBarVisible)
            return;

        // The reasons to refuse are checked before anything is charged: a smuggling run, a
        // fast-lane game, then a game set by a mission. Whether an advert is ready is asked again
        // here, since that may have changed after the button was set up.
        if (IsSmuggling)
            Refuse("ui/smuggling_active_no_change_activity");
        else if (mActiveSailingMiniGame?.courseType == CourseType.FastLane)
            Refuse("ui/fast_lane_only_long_journeys");
        else if (SailingActivityController.GetMissionMinigame(mActiveSplineLength) is not null)
            Refuse("ui/mission_minigame_no_change");
        else if (!m_UseAdForChangeSailingThisTurn)
            TryToPurchaseActivityChange();
        else if (QVAdvertisementManager.Instance.IsReady(AdvertSection))
            QVAdvertisementManager.Instance.ShowAdvert(AdvertSection, AdvertEnded);
        else
            Refuse("ui/advert_not_available");
    }

    private void ChooseMinigame(bool isSmuggling)
    {
        // A smuggling run stays stored after its mission has gone, but must not be offered then.
        var stored = Journeys.GetSailingMiniGameForJourney(Save.IslandId, mCurrentSelectedDestinationIslandId);
        // With neither smuggling nor a mission in play, a stored AvoidSecurity game gives way to a
        // random draw, while a stored game of another type is offered again.
        if (isSmuggling)
            StoreMinigame(SailingActivityController.GetAvoidSecurityMiniGame());
        else if (SailingActivityController.GetMissionMinigame(mActiveSplineLength) is { } asked)
            OfferAskedMinigame(asked, stored);
        else if (stored is { courseType: not CourseType.AvoidSecurity } kept)
            OfferMinigame(kept);
        else
            StoreMinigame(SailingActivityController.GetRandomMinigame(mActiveSplineLength, null));
    }

    /// <summary>
    /// A game already drawn for this journey keeps its difficulty, so that looking twice offers the same. A game the player has
    /// never finished is met at its easiest, beside its tutorial.
    /// </summary>
    private void OfferAskedMinigame(CourseType asked, SailingMiniGameDef? stored)
    {
        // A stored game of a type other than the one asked for is overwritten, so it does not come
        // back when the mission is done.
        if (stored is { } kept && kept.courseType == asked)
            OfferMinigame(kept);
        else if (!SailingActivityController.HasCourseTypeBeenCompleted(asked))
            StoreMinigame(new(asked, (int)SailingActivityController.SailingDifficultyLevel.EASY));
        else
            StoreMinigame(new(asked, SailingActivityController.GetRandomDifficultyValue(asked)));
    }

    /// <summary>
    /// Cancels before saving, because both calls name the same pair of islands and the reverse
    /// order could strike out the new game.
    /// </summary>
    private void StoreMinigame(SailingMiniGameDef miniGame)
    {
        Journeys.CancelJourneyMinigame(Save.IslandId, mCurrentSelectedDestinationIslandId);
        Journeys.SaveJourneyMinigame(Save.IslandId, mCurrentSelectedDestinationIslandId, miniGame);
        OfferMinigame(miniGame);
    }

    /// <summary>
    /// Does not save, so it is called directly just for a game that is already stored.
    /// </summary>
    private void OfferMinigame(SailingMiniGameDef miniGame)
    {
        mActiveSailingMiniGame = miniGame;
        RefreshMinigameDetails(miniGame);
    }

    /// <summary>
    /// Any result but Finished leaves the present game in place, without a message.
    /// </summary>
    private void AdvertEnded(QVAdvertisementManager.AdvertisementResult result)
    {
        if (result == QVAdvertisementManager.AdvertisementResult.Finished)
            ExecuteActivityChange();
    }

    private void TryToPurchaseActivityChange()
    {
        if (GameState.AmountJewels < mChangeActivityCost)
        {
            // The bar gives way to the shop. ContinuePurchase returns to this method if pearls
            // were bought, and the delayed reset slides the bar in again either way.
            HideDetails(showMainMenuButton: false);
            OfferPearls(PurchaseMode.ChangeActivity);
            return;
        }

        GameState.ModifyNumJewels(-mChangeActivityCost, true, null);
        // Logged before the swap, so that the name is that of the game being given up.
        LogPearlsSpent(
            mChangeActivityCost, new() { ["Source"] = "ChangeSailingActivity", ["Name"] = $"{mActiveSailingMiniGame?.courseType}" });
        ExecuteActivityChange();
    }

    private void ExecuteActivityChange()
    {
        PointOutNewGame();
        // The draw is told the type of the game being replaced, where the first draw in
        // ChooseMinigame passes null. Saving the result makes the swap last when the island is
        // chosen again.
        StoreMinigame(SailingActivityController.GetRandomMinigame(mActiveSplineLength, mActiveSailingMiniGame is { } old
            ? [old.courseType]
            : null));
    }

    private void PointOutNewGame()
    {
        var tooltip = m_SailButtonTooltip.Transform;
        // Stops the animation of an earlier tooltip, whose hiding would otherwise cut the new one
        // short.
        Tween.StopAll(tooltip);
        m_SailButtonTooltip.SetActive(true);
        tooltip.LocalScale = Vector3.Zero;
        // Waits 0.5 seconds at zero size, grows for 0.5, stays for 2 and shrinks for 0.5, so the
        // tooltip is switched off 3.5 seconds after the swap.
        tooltip.TweenLocalScale(1, TooltipSeconds).Eased(Ease.ElasticOut).Delayed(TooltipSeconds)
            .OnStart(() => MusicManager.PlaySoundResource("helpbox"))
            .OnComplete(() => tooltip.TweenLocalScale(0, TooltipSeconds).Eased(Ease.ElasticIn).Delayed(TooltipStaySeconds)
                .OnComplete(() => m_SailButtonTooltip.SetActive(false)));
    }
}
