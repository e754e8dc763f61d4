using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Recycling;

/// <summary>
/// A machine that takes unwanted things from the bag and spins a reel of prizes for them. This is the island object: it opens the
/// recycle screen beside the bag, may charge for a recycle, and works out which prizes the items could win.
/// </summary>
public sealed partial class RecycleMachine : GridSceneInteractionObject
{
    public const string PRIZE_GROUP_ID = "remaker";

    private const float CameraSeconds = 0.7f, ScreenDelaySeconds = 0.2f;

    private bool mCloseButtonEnabled = true;
    private BaseCharacterMovementController? mFromCharacter;

    public override void ResetForRestart() => base.ResetForRestart();

    public override bool AllowCloseButtonPress() => mCloseButtonEnabled && base.AllowCloseButtonPress();

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        mCloseButtonEnabled = true;
        if (interactionType != InteractionType.BuySell)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        mFromCharacter = fromCharacter;
        MainMenuController.Instance.SetButtonActive(false, 0);
        StartRoutine(ScreenSequence());
    }

    public void SetCloseButtonEnabled(bool enabled) => mCloseButtonEnabled = enabled;

    public bool DoesRecycleMachineCost() => GetRecycleMachineCost() > 0;

    public int GetRecycleMachineCost() => (int)GlobalSettingsManager.Instance.GetGlobalSetting("recycle_machine_price");

    public int GetRecycleMachineCurrency() => (int)GlobalSettingsManager.Instance.GetGlobalSetting("recycle_machine_currency_type");

    /// <summary>Charges one recycle; a refusal or a failure is reported too, after its (empty) changes are handed over.</summary>
    public void PurchaseRecycle(Action<bool> completed, SceneObject? source)
    {
        List<SaveTransaction> transactions = [];
        CheckPurchaseAmount(GetRecycleMachineCurrency(), GetRecycleMachineCost(), paid =>
        {
            SaveDataManager.Instance.AddSaveTransactions(transactions);
            completed(paid);
        }, transactions, source);
    }

    public void RecycleComplete()
    {
        ScreensController.Instance.BackToGameScreen();
        EndInteraction();
    }

    /// <summary>What the machine takes: anything that may be traded, furniture and clothing among it.</summary>
    public bool TestObjectValid(InventoryItem item) => InventoryManager.Instance.IsValidTradableInventoryItem(item, includeDecorations: true);

    public void InventoryScreenClosed() => EndInteraction();

    protected override void OnStarted()
    {
        base.OnStarted();
        GetComponentInChildren<AnimationPlayer>()?.Play();
        GenerateAllPoolPrizes();
    }

    private IEnumerator ScreenSequence()
    {
        BasicCameraController.Instance.FrameAsSpeaker(Transform.Position, mFromCharacter, CameraSeconds);
        yield return Wait.Seconds(ScreenDelaySeconds);

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.InventoryScreen, preShowAction: _ =>
        {
            InventoryMultiScreen.Instance.SetupForRecycleMachine(this, TestObjectValid, InventoryScreenClosed);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, true, permanent: true);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true, permanent: true);
        });
    }
}
