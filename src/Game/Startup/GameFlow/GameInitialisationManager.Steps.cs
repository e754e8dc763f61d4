/*
 * Puts together the steps that BuildInitialisationQueue runs, for a first load or for a later
 * reset. Step wraps a method that reports through callbacks, and InOrder and Together group such
 * steps into queues that can themselves be steps of another queue. Steps makes the main list, and
 * SocialSteps a second one that is started only once the main queue has completed. The two share
 * mLoggedInSocialInitially, which Steps sets and SocialSteps reads, so Steps has to come first.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// What the queue is made of.
public sealed partial class GameInitialisationManager
{
    public const string MainMenuScene = "MainMenuScene";
    public const string SailingScene = "SailingSceneCombined";

    /// <summary>
    /// These load under Together, so no loader here may count on another having finished. The
    /// instances are read afresh each time a first-load queue is built.
    /// </summary>
    private static IQVDataLoader[] ContentLoaders =>
    [
        ItemDropDefinitionManager.Instance,
        CharacterAccessoriesManager.Instance,
        InventoryManager.Instance,
        DecorationDataManager.Instance,
        BoatCustomisationDataManager.Instance,
        MapDataManager.Instance,
        CraftingDataManager.Instance,
        IslandObjectDataManager.Instance,
        DialogueManager.Instance,
        SeaPathManager.Instance,
        IslandVisitorManager.Instance,
        AchievementDataManager.Instance,
        ThemesDataManager.Instance,
        ForSaleItemDefinitionManager.Instance,
        DailyRewardDataManager.Instance,
        PrizeDataManager.Instance,
        MandateDataManager.Instance,
        AssetBundleDataManager.Instance,
        QVAnnouncementsManager.Instance,
    ];

    /// <summary>The definitions that may have changed on the content server since the game started.</summary>
    private static IQVDataLoader[] ResetLoaders =>
    [
        ItemDropDefinitionManager.Instance,
        ForSaleItemDefinitionManager.Instance,
        DailyRewardDataManager.Instance,
        PrizeDataManager.Instance,
        MandateDataManager.Instance,
        AssetBundleDataManager.Instance,
    ];

    /// <summary>
    /// The wrapped method receives a success and an error callback, and has to report through one
    /// of them.
    /// </summary>
    private static QVQueueActionItem Step(Action<Action, Action<string>> action) => new(action);

    private static QVQueue InOrder(params IEnumerable<IQVQueueItem> steps) => Filled(new QVQueue(syncronous: true), steps);

    private static QVQueue Together(params IEnumerable<IQVQueueItem> steps) => Filled(new QVQueue(syncronous: false), steps);

    private static QVQueue Filled(QVQueue queue, IEnumerable<IQVQueueItem> steps)
    {
        // This enumeration runs an iterator such as SaveSteps to its end, so its conditions are
        // judged while the queue is built, not when a step's turn comes.
        foreach (var step in steps)
            queue.AddItem(step);
        return queue;
    }

    /// <summary>
    /// Steps spreads these into the outer in-order queue, so the settings are loaded before
    /// analytics and adverts start.
    /// </summary>
    private static IEnumerable<IQVQueueItem> OneTimeSteps()
    {
        yield return Step(TranslationsDataManager.Instance.LoadOfflineData);
        if (!GlobalSettingsManager.USE_SERVER_PULL)
            yield return Step(ShippedFiles.Verify);

        yield return Step(NotificationPopupQueue.Instance.ShowInitialiseQueue);
        yield return Step(GlobalSettingsManager.Instance.LoadData);
        yield return Step(AnalyticsManager.Instance.Initialise);
        yield return Step(QVAdvertisementManager.Instance.Initialize);
        yield return Step(TranslationsDataManager.Instance.LoadData);
    }

    /// <summary>
    /// In server mode the social data has to be loaded before the save; otherwise the save loads
    /// alone.
    /// </summary>
    private static IEnumerable<IQVQueueItem> SaveSteps()
    {
        if (GlobalSettingsManager.USE_SERVER_PULL)
            yield return Step(SocialDataManager.Instance.LoadData);
        yield return Step(SaveDataManager.Instance.LoadData);
    }

    private List<IQVQueueItem> Steps(bool initialLoad)
    {
        List<IQVQueueItem> steps = initialLoad ? [.. OneTimeSteps()] : [];
        // Judged before the login step can run. True only in server mode with no stored login id,
        // and set afresh for every queue.
        mLoggedInSocialInitially = GlobalSettingsManager.USE_SERVER_PULL && !SocialDataManager.Instance.HasStoredLoginId();
        if (mLoggedInSocialInitially)
            steps.Add(InOrder(Step(ConfirmAgeBeforeLoginManager.Instance.CheckAge), Step(GPGManager.Instance.Login)));
        // A first load already has this step among the one-time steps, so only a reset adds it.
        if (!initialLoad)
            steps.Add(Step(GlobalSettingsManager.Instance.LoadData));

        var loaders = initialLoad ? ContentLoaders : ResetLoaders;
        // The save and the definitions load side by side, and both groups must finish before the
        // scenes that follow.
        steps.Add(Together(InOrder(SaveSteps()), Together(loaders.Select(loader => Step(loader.LoadData)))));
        // The flag is set only when a queue completes, so a queue built after a failed first load
        // still brings the scenes in.
        if (!allScenesLoaded)
        {
            steps.Add(Together(
                new QVSceneLoader(MainMenuScene, additive: true, loadAsync: false),
                new QVSceneLoader(SailingScene, additive: true, loadAsync: true)));
        }

        return steps;
    }

    private IEnumerable<IQVQueueItem> SocialSteps()
    {
        yield return Step(SocialDataManager.Instance.LoadFriends);
        yield return Step(SocialDataManager.Instance.LoadTopReputation);
        // A player already sent to the login by the main queue is not asked a second time.
        if (!mLoggedInSocialInitially)
            yield return Step(GPGManager.Instance.LoginIfNotPreviouslyRejected);
    }
}
