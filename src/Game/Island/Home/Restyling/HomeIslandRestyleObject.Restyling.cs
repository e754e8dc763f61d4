/*
 * Takes a confirmed theme through payment and waiting to the zone. ConfirmZoneTheme sends an owned
 * or default theme straight to SaveAndApplyThemeToZone, and others there by way of
 * LaunchPassCriteriaUI and ConstructionConfirmed. SaveAndApplyThemeToZone then either collects at
 * once or starts a timer kept in a modification, which HandleRestyleComplete marks as done.
 * CollectRestyle stores the theme and clears the modification, and ApplyAndReload rebuilds the
 * island after the architect's line. The steps of one action share a transaction list, which has
 * to reach AddSaveTransactions at the end.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

// Paying for a restyle, its timer, finishing it early, and putting the theme on the zone.
public sealed partial class HomeIslandRestyleObject
{
    /// <summary>
    /// The entries are total seconds, progress, theme and zone, in the order
    /// SaveAndApplyThemeToZone records them. HandleRestyleComplete ignores a record of another
    /// length, so the layout and this number must change together.
    /// </summary>
    private const int RestyleModificationLength = 4;

    /// <summary>
    /// The price last shown by OfferToSkip, kept as the upper limit for the charge in
    /// ConfirmSkipRestyleWait.
    /// </summary>
    private int mRestyleCostForCompletion;

    public void ConfirmZoneTheme(MapZoneData zone, ThemesDataManager.ThemeZoneWrapper? theme)
    {
        var themeId = theme?.Data.id ?? (int)ThemesDataManager.eTheme.DEFAULT;
        // A null theme is the default look and needs no payment. Comparing with != true means that
        // a missing control object counts as not bought, so the player is asked to pay.
        if (theme is not null && mControlObject?.HasThemeBeenPurchasedForMapZone(zone.id, themeId) != true)
        {
            LaunchPassCriteriaUI(zone, theme);
            return;
        }

        ZoneThemeOptions.HideCurrencies();
        SaveAndApplyThemeToZone(themeId, zone, []);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
    }

    public void LaunchPassCriteriaUI(MapZoneData zone, ThemesDataManager.ThemeZoneWrapper theme)
    {
        mRestyleState = RestyleState.MaterialPurchase;
        var title = TranslationsDataManager.GetKeyValue(zone.title_key ?? "");
        // The preview stays up while the materials are asked for; backing out goes through
        // CancelZoneTheme, which removes it and returns to the theme screen.
        RestyleMaterials.AskFor(SceneObject, title, theme.ThemeZone.materials_required, theme.ThemeZone.cost, theme.ThemeZone.currency,
            transactions => ConstructionConfirmed(transactions, zone, theme), CancelZoneTheme);
    }

    public void ConstructionConfirmed(List<SaveTransaction> transactions, MapZoneData zone, ThemesDataManager.ThemeZoneWrapper theme)
    {
        // The materials are taken in the same list that later carries the purchase, so cost and
        // theme are handed over together.
        RestyleMaterials.Take(theme.ThemeZone.materials_required, transactions);
        SaveAndApplyThemeToZone(theme.Data.id, zone, transactions);
        ZoneThemeOptions.HideCurrencies();
    }

    /// <summary>
    /// The default theme, and a pair of zone and theme without data, fall back to the constant
    /// time.
    /// </summary>
    public int GetTimeToApplyThemeToMapZone(int themeId, int zoneId) =>
        !ThemesDataManager.IsDefaultTheme(themeId) && ThemesDataManager.Instance.GetThemeZoneData(zoneId, themeId) is { } restyle
            ? restyle.restyle_time
            : ThemesDataManager.TIME_TO_APPLY_DEFAULT_BUILDING_THEME;

    public void SaveAndApplyThemeToZone(int themeId, MapZoneData zone, List<SaveTransaction> transactions)
    {
        // This counts each restyle that is started, including one with a theme already owned or
        // the default, whereas the next call adds a pair only for a new theme.
        SaveDataManager.Instance.IncrementEventKey(NUM_ZONE_RESTYLE_PURCHASES, 1, transactions);
        mControlObject?.SaveThemePurchasedForMapZone(zone.id, themeId, transactions);
        CancelPreviewCamera(aimAtFocus: false);
        RemovePreview();
        mRestyleProgress = RestyleProgress.Restyling;
        Rouse();
        (mRestyleProgressThemeId, mRestyleProgressMapZoneId) = (themeId, zone.id);
        var seconds = GetTimeToApplyThemeToMapZone(themeId, zone.id);
        // With no time to wait, no modification or progress bar is made. CollectRestyle reads the
        // theme and zone stored just above, so they must be set before this point.
        if (seconds <= 0)
        {
            CollectRestyle(transactions);
            SaveDataManager.Instance.AddSaveTransactions(transactions);
            return;
        }

        mSecsRemainingForConstruction = mConstructionTime = seconds;
        RecordModification(ModificationType.ConstructionBuildingProgress, seconds, [seconds, (int)RestyleProgress.Restyling, themeId, zone.id], transactions);
        CreateProgressBarIfRequired();
        ShowProgress();
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        SayGoodbye(styleBought: true);
    }

    public void HandleRestyleComplete(List<SaveTransaction>? transactions)
    {
        DestroyProgressBar();
        mRestyleProgress = RestyleProgress.RestyleComplete;
        mSecsRemainingForConstruction = 0;
        // Without a record of the expected length only the fields change and nothing is written.
        if (GetModification(ModificationType.ConstructionBuildingProgress)?.data_array is { Length: RestyleModificationLength } data)
        {
            // Working on a copy leaves the recorded array alone until RecordModification replaces
            // it. Only the progress entry changes: [600, Restyling, 3, 2] becomes [600,
            // RestyleComplete, 3, 2], now with a duration of 0.
            int[] done = [.. data];
            done[1] = (int)RestyleProgress.RestyleComplete;
            RecordModification(ModificationType.ConstructionBuildingProgress, 0, done, transactions);
        }
    }

    /// <summary>Offers to finish the restyle now, for pearls, priced by the time that is left.</summary>
    public void OfferToSkip()
    {
        mRestyleCostForCompletion = GameStateManager.Instance.CalculateCostForTimeSkip(mSecsRemainingForConstruction);
        var zone = ThemesDataManager.Instance.GetMapZoneData(mRestyleProgressMapZoneId);
        var text = TranslationsDataManager.GetKeyValue("ui/zone_restyle_skip")
            .Replace("[TARGET]", TranslationsDataManager.GetKeyValue(zone?.title_key ?? ""))
            .Replace("[COST]", $"{mRestyleCostForCompletion}");
        ConfirmationPopup.Instance.Show(text, ConfirmSkipRestyleWait);
    }

    /// <summary>
    /// The price is looked at again on Yes: a restyle that finished while the question was open is collected for nothing, and one
    /// that ran on is charged for the time left now, never for more than was asked.
    /// </summary>
    public void ConfirmSkipRestyleWait(bool confirmed)
    {
        if (!confirmed)
        {
            // A refusal only ends the interaction; the restyle runs on.
            GridSceneInteractionController.Instance.ObjectInteractionCompleted();
            return;
        }

        var transactions = new List<SaveTransaction>();
        if (mRestyleProgress != RestyleProgress.Restyling)
        {
            CollectRestyle(transactions);
            SaveDataManager.Instance.AddSaveTransactions(transactions);
            return;
        }

        // If 12 was asked and the time left is now worth 9, the charge is 9; if it were worth 14,
        // the charge would stay 12.
        var cost = Math.Min(mRestyleCostForCompletion, GameStateManager.Instance.CalculateCostForTimeSkip(mSecsRemainingForConstruction));
        CheckPurchaseAmount((int)eCurrencyType.Pearls, cost, paid => CurrencySpendConfirmation(paid, transactions), transactions, SceneObject);
    }

    public void CurrencySpendConfirmation(bool paid, List<SaveTransaction> transactions)
    {
        if (!paid)
        {
            GridSceneInteractionController.Instance.ObjectInteractionCompleted();
            return;
        }

        // The timer may have run out while the payment was being settled, in which case the
        // restyle is already marked as complete and only needs collecting.
        if (mRestyleProgress == RestyleProgress.Restyling)
            HandleRestyleComplete(transactions);
        CollectRestyle(transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    /// <summary>Puts the theme on the zone, for good; the island is rebuilt in it once the architect has said so.</summary>
    public void CollectRestyle(List<SaveTransaction>? transactions)
    {
        // This state makes the tap after the architect's line run ApplyAndReload, so it must be
        // set before the line is shown.
        mRestyleState = RestyleState.ReadyToApplyRestyle;
        // Changes are gathered apart so that both kinds of caller work: with null they are handed
        // over here, otherwise they join the caller's list and the caller must hand them over.
        var own = new List<SaveTransaction>();
        Character?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Dancing, keepEnabled: true);
        mControlObject?.SaveThemeAppliedToMapZone(mRestyleProgressMapZoneId, mRestyleProgressThemeId, own);
        RemoveModification(ModificationType.ConstructionBuildingProgress, own);
        // Only the progress is reset. The zone id stays, because PlayNextSpeechLine still needs it
        // to name the zone in the closing line.
        mRestyleProgress = RestyleProgress.NotRestyling;
        DestroyProgressBar();
        if (GameStateManager.Instance.IsHomeIsland)
            EditModeManager.RefreshReputation(own, updatePowerBadges: true);
        if (transactions is null)
            SaveDataManager.Instance.AddSaveTransactions(own);
        else
            transactions.AddRange(own);

        MoveCameraToDialoguePosition();
        DisplaySpeechSet([RESTYLE_COMPLETE_DIALOGUE], EmotionType.EmSmoothSalesman);
    }

    private void ApplyAndReload()
    {
        Speech.Hide();
        GridSceneInteractionController.Instance.ObjectInteractionCompleted();
        // The merged island has to be rebuilt before the reload, so that the reload shows the new
        // theme.
        SaveDataManager.Instance.RebuildMergedHomeIsland();
        GridSceneInteractionController.Instance.ReloadIsland();
    }
}
