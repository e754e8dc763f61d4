/*
 * Takes coins from the player and shows a running total on a label. StartInteracting turns away a
 * player with no coins; otherwise it moves the camera and opens a dialogue for the amount. That
 * visit ends through DonationConfirmed or CloseButtonPressed, which both call HidePanel first. The
 * lasting total sits in the save under DonationEventKey and is read in OnStarted; from then on
 * mNumDisplayCoins holds the figure on show, and a donation raises both.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>A box for coins towards the rescue of those lost at sea. Its counter shows all that the player has ever given.</summary>
public sealed class DonationBox : GridSceneInteractionObject
{
    public const string DonationEventKey = "rescue_coins_donated";

    private const int CounterDigits = 4;
    private const float CameraSeconds = 1, CountSeconds = 2;

    public required QVTextMesh CurrentValueLabel;

    private ConfirmTradeDialogue? mConfirmTradeDialogue;
    private int mNumDisplayCoins;

    /// <summary>
    /// Setting it redraws the label, so each step of the donation tween shows at once.
    /// </summary>
    public int NumDisplayCoins
    {
        get => mNumDisplayCoins;
        set
        {
            mNumDisplayCoins = value;
            UpdateValue();
        }
    }

    /// <summary>At least four digits: 7 reads "0007".</summary>
    public static string CounterText(int coins) => $"{coins}".PadLeft(CounterDigits, '0');

    public void UpdateValue() => CurrentValueLabel.Text = CounterText(mNumDisplayCoins);

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        var coins = SaveDataManager.Instance.GetCurrency(eCurrencyType.Coins);
        // Leaves before InteractionActive is set or a dialogue and close listener exist, so this
        // path has nothing for HidePanel to undo.
        if (coins == 0)
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/donation_no_coins"));
            StartRoutine(ReturnAfterDelay(0.1f));
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        var box = Transform.Position;
        var zoom = PlatformUtils.GetPlatformCameraZoomLevel();
        var camera = BasicCameraController.Instance;
        // Zoom moves the first point up and back while the second stays put: at zoom 1 the first
        // is 3 above the box and 5 back along Z, at zoom 2 it is 4 above and 9.5 back.
        camera.SetManualCameraPosition(new Vector3(box.X, box.Y + 2 + zoom, box.Z - 0.5f - 4.5f * zoom), new Vector3(box.X, box.Y + 2, box.Z - 0.5f));
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds);
        CreateDonationBox(coins);
        GameScreen.Instance.SetCloseScreenListener(CloseButtonPressed);
        ScreensController.Instance.SetCloseButtonVisible(true);
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public void CreateDonationBox(int numCoins)
    {
        mConfirmTradeDialogue = Resources.Load<ConfirmTradeDialogue>(ConfirmTradeDialogue.TemplatePath).Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(mConfirmTradeDialogue.SceneObject);
        // With a base price of 1 a multiple is one coin, so the balance read in StartInteracting
        // caps the gift.
        mConfirmTradeDialogue.Initialise(DonationConfirmed, TranslationsDataManager.GetKeyValue("ui/set_donation_amount"),
            TranslationsDataManager.GetKeyValue("ui/confirm_donation"), basePrice: 1, maxMultiple: numCoins);
        mConfirmTradeDialogue.Transform.LocalPosition = new Vector3(0, -2, 0);
    }

    public void DonationConfirmed(int amount)
    {
        HidePanel();
        AnalyticsManager.LogEventWithParameters("SpendSoftCurrency", new() { ["Source"] = "DonationBox", ["Amount"] = $"{amount}" });
        GameStateManager.Instance.ModifyNumCoins(-amount, playAnimation: true, SceneObject);
        // Only the label takes time: from 120, a gift of 30 counts up to 150 over two seconds,
        // while the save gets the whole amount right away.
        Tween.Count(this, () => NumDisplayCoins, value => NumDisplayCoins = value, mNumDisplayCoins + amount, CountSeconds);
        SaveDataManager.Instance.IncrementEventKey(DonationEventKey, amount);
        // Waits as long as the count runs, so that the player sees the new total before the
        // return.
        StartRoutine(ReturnAfterDelay(CountSeconds));
    }

    public void HidePanel()
    {
        if (mConfirmTradeDialogue.Exists)
            mConfirmTradeDialogue.SceneObject.Destroy();
        // Forgotten once destroyed, so a later HidePanel or OnDestroyed finds no dialogue to
        // destroy.
        mConfirmTradeDialogue = null;
        ScreensController.Instance.SetCloseButtonVisible(false);
        if (GameScreen.Instance.Exists)
            GameScreen.Instance.ClearCloseScreenListener();
    }

    public void CloseButtonPressed()
    {
        HidePanel();
        EndInteraction();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        NumDisplayCoins = SaveDataManager.Instance.GetEventKey(DonationEventKey);
    }

    protected override void OnDestroyed()
    {
        // The dialogue hangs under the root canvas, not under the box, so it has to be destroyed
        // separately.
        if (mConfirmTradeDialogue.Exists)
            mConfirmTradeDialogue.SceneObject.Destroy();
        base.OnDestroyed();
    }
}
