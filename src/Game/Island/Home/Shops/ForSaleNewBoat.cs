/*
 * Shows a boat model on a stand and runs the visit in which the player gets that boat. OnStarted
 * and DisplayForEditor both go through BuildBoat, which turns BoatIndex into a definition, boat
 * data and a model. A visit to buy or talk opens BoatPurchaseScreen, which is given this stand and
 * BoatScreenClosed as its listener. A visit closed without a boat ends there, while
 * PurchaseBoatConfirmed saves the transactions and ends it directly or after the congratulations.
 * Each of these endings goes through ReturnAfterDelay.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>A stand that shows a model of one kind of boat, and opens the boat shop on it.</summary>
public sealed class ForSaleNewBoat : GridSceneInteractionObject
{
    private const string PurchaseSource = "PurchaseBoat";
    private const float CloseDelay = 0.01f, CongratulationsDelay = 1;

    public required SceneObject BoatHolder;
    public int BoatIndex;
    public BoatDefinition? ForSaleBoatDefinition;
    public SceneObject? BoatAsset;

    public BoatData ActiveBoatData { get; set; } = new();

    public BoatDefinition? GetBoatDefinition() => ForSaleBoatDefinition;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        // BuildBoat looks the boat up by this index, so a change made later shows only after
        // another build.
        BoatIndex = GetIntProperty("boat_index", GridItemPropertyType.IntegerValueProperty, BoatIndex);
    }

    public override void DisplayForEditor() => BuildBoat();

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        MainMenuController.Instance.SetButtonActive(false, 0);
        // Other kinds of visit go to the base, which gets them with the type already recorded and
        // the menu button already off.
        if (interactionType is InteractionType.BuySell or InteractionType.Talk)
        {
            InteractionActive = true;
            DisplayBoatSaleUI();
            return;
        }

        base.StartInteracting(interactionType, fromCharacter);
    }

    /// <summary>
    /// The screen is set up in preShowAction, so it knows its stand and its listener before it
    /// appears.
    /// </summary>
    public void DisplayBoatSaleUI() => ScreensController.Instance.SelectScreen(ScreensController.ScreenType.BoatScreen, preShowAction: screen =>
    {
        ((BoatPurchaseScreen)screen).SetupForPurchaseBoat(this, BoatScreenClosed);
        SetupStatusVisibility();
    });

    public void SetupStatusVisibility()
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, true, permanent: true);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true, permanent: true);
    }

    public void BoatScreenClosed()
    {
        // Dropped first, so that a later close of the screen cannot start a second return for the
        // same visit.
        if (BoatPurchaseScreen.Instance.Exists)
            BoatPurchaseScreen.Instance.ClearCloseScreenListener();
        StartRoutine(ReturnAfterDelay(CloseDelay));
    }

    /// <summary>The boat screen has made this boat the player's. A boat sailed again is no news, and costs nothing.</summary>
    public void PurchaseBoatConfirmed(List<SaveTransaction> transactions, bool isNewPurchase)
    {
        // Must come before the change of screen below; otherwise that close could also run
        // BoatScreenClosed and end the visit before the congratulations.
        if (BoatPurchaseScreen.Instance.Exists)
            BoatPurchaseScreen.Instance.ClearCloseScreenListener();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        MainMenuController.Instance.SetButtonActive(false, 0);
        if (isNewPurchase && ForSaleBoatDefinition is { } boat)
            LogPurchase(boat);

        // The model is only hidden, not destroyed, and the stand stops taking taps, as its boat
        // now belongs to the player.
        if (BoatAsset.Exists)
            BoatAsset.SetActive(false);
        SetTappable(false);
        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveBoatCrewCapacity], [], []);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        // A boat the player already had ends the visit at once. For a new one the popup takes
        // over, and NewBoatMessageConfirmed ends the visit when the message is confirmed.
        if (!isNewPurchase)
        {
            StartRoutine(ReturnAfterDelay(CloseDelay));
            return;
        }

        // The popup's Instance is used only inside the callback, once Load has finished.
        CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowNewBoat(null, BoatIndex, NewBoatMessageConfirmed, CongratulationsDelay));
    }

    public void NewBoatMessageConfirmed(DialogueData? dialogue) => StartRoutine(ReturnAfterDelay(CloseDelay));

    public void CloseButtonPressed() { }

    protected override void OnStarted()
    {
        base.OnStarted();
        BuildBoat();
    }

    private void BuildBoat()
    {
        // An earlier model is removed first, so repeated calls, as from the editor, do not stack
        // boats on the holder.
        if (BoatAsset.Exists)
            BoatAsset.Destroy();
        ForSaleBoatDefinition = BoatCustomisationDataManager.Instance.GetBoatDefinition(BoatIndex);
        // The fittings come from the definition, so the lookup has to be done first.
        ActiveBoatData = new BoatData { boat_id = BoatIndex, boat_accessories = BoatStand.ShownFittings(ForSaleBoatDefinition) };
        BoatAsset = SceneObject.Create("BoatAsset");
        // The water edge is switched off on the stand's model. A build that yields no
        // CustomBoatModel skips this step and the rest goes on.
        if (BoatCustomisationDataManager.BuildBoatForBoatData(ActiveBoatData, BoatAsset.Transform)?.GetComponent<CustomBoatModel>() is { } model)
            model.WaterEdge?.SetActive(false);
        // The boat is built under a loose root and then moved to the holder. Resetting position,
        // scale and rotation afterwards makes it take the holder's placement exactly.
        BoatAsset.Transform.SetParent(BoatHolder.Transform, keepWorldPlacement: false);
        (BoatAsset.Transform.LocalPosition, BoatAsset.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        BoatAsset.Transform.LocalRotation = Quaternion.Identity;

        // Only the stand itself is tapped.
        foreach (var collider in BoatAsset.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
    }

    private static void LogPurchase(BoatDefinition boat)
    {
        // Anything but coins counts as hard currency. A boat costing 500 coins logs
        // SpendSoftCurrency with Amount "500", followed by a PurchaseBoat event with its name, id
        // and cost.
        var spend = boat.currency != (int)eCurrencyType.Coins ? "SpendHardCurrency" : "SpendSoftCurrency";
        AnalyticsManager.LogEventWithParameters(spend, new() { ["Source"] = PurchaseSource, ["Amount"] = $"{boat.cost}" });
        AnalyticsManager.LogEventWithParameters("PurchaseBoat", new()
        {
            ["Name"] = TranslationsDataManager.GetAnalyticsKeyValue(boat.title_key),
            ["AssetId"] = $"{boat.id}",
            ["Cost"] = $"{boat.cost}",
        });
    }
}
