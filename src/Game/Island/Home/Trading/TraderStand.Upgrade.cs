/*
 * Takes an upgrade from question to payment to animation. DisplayUpgradeConfirmation keeps the
 * caller's callback and asks; a yes goes to UpgradeSelected, which takes the payment and starts
 * UpgradeSequence. That routine raises the level partway through its camera flight, about six
 * seconds in all, and Report then tells the caller. The camera's place follows from
 * SpinCamRotationAmount alone, which a tween drives during the orbit.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Trading;

// A bigger stall for pearls: the camera flies out, the new model grows in under confetti, and the camera circles it once.
public sealed partial class TraderStand
{
    private const float GrowSeconds = 2, ConfettiSeconds = 3, ConfettiLift = 0.5f;
    private const float FlyOutSeconds = 1, SettleSeconds = 0.5f, OrbitSeconds = 3, MissionCheckSeconds = 1, FlyBackSeconds = 0.5f;

    /// <summary>Degrees at which the orbit starts, about the world's up axis.</summary>
    private const float OrbitStartDegrees = 30;

    /// <summary>
    /// Both in world units: the camera looks at a point 1.5 above the stand's base and circles 15
    /// away from it, 7 higher.
    /// </summary>
    private static readonly Vector3 LookAtLift = new(0, 1.5f, 0), OrbitOffset = new(0, 7, -15);

    private float mSpinCamRotationAmount;
    /// <summary>
    /// Held from the question until Report, which hands it on once and forgets it.
    /// </summary>
    private Action<bool>? mUpgradeCompleteAction;

    /// <summary>How far round the stand the upgrade camera has gone, 0 to 1; setting it moves the camera.</summary>
    public float SpinCamRotationAmount
    {
        get => mSpinCamRotationAmount;
        set
        {
            mSpinCamRotationAmount = value;
            SetupSpinCamera();
        }
    }

    private static BasicCameraController Camera => BasicCameraController.Instance;

    /// <summary>
    /// Depends on the present level, so once UpgradeSequence has raised that, this gives the price
    /// of the level after.
    /// </summary>
    private int NextUpgradeCost => GetUpgradeCost(TraderStandLevel + 1);

    /// <summary>Asks whether to buy the next level; <paramref name="completed"/> hears of a finished or failed upgrade, not of a no.</summary>
    public void DisplayUpgradeConfirmation(Action<bool> completed)
    {
        mUpgradeCompleteAction = completed;
        var message = TranslationsDataManager.GetKeyValue("ui/upgrade_message")
            .Replace("[TITLE]", TranslationsDataManager.GetKeyValue(GetTitleKey()), StringComparison.Ordinal)
            .Replace("[LEVEL]", $"{TraderStandLevel + 2}", StringComparison.Ordinal)
            .Replace("[COST]", $"{NextUpgradeCost}", StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(message, UpgradeConfirmationConfirm);
    }

    public void UpgradeConfirmationConfirm(bool confirmed)
    {
        if (confirmed && mUpgradeCompleteAction is { } completed)
            UpgradeSelected(completed);
    }

    /// <summary>
    /// Can be called without the question first, so it stores the callback itself.
    /// </summary>
    public override void UpgradeSelected(Action<bool> completed)
    {
        mUpgradeCompleteAction = completed;
        CheckPurchaseAmount((int)eCurrencyType.Pearls, NextUpgradeCost, isPaid =>
        {
            if (isPaid)
            {
                StartRoutine(UpgradeSequence());
                return;
            }

            Report(false);
        }, purpose: CurrencyPurpose.ForStandUpgrade(mOriginalUID, TraderStandLevel + 1));
    }

    public Vector3 GetCameraLookAt() => Transform.Position + Transform.Rotation * LookAtLift;

    /// <summary>
    /// A share of 0 gives 30 degrees and 1 gives 390, the same direction, so the orbit ends where
    /// it began.
    /// </summary>
    public Vector3 GetCameraUpgradePosition() =>
        GetCameraLookAt() + Quaternion.Euler(0, SpinCamRotationAmount * 360 + OrbitStartDegrees, 0) * OrbitOffset;

    public void SetupSpinCamera() => Camera.SetManualCameraPosition(GetCameraUpgradePosition(), GetCameraLookAt());

    private IEnumerator UpgradeSequence()
    {
        // Set through the field, because the property would move the camera at once and spoil the
        // flight out.
        mSpinCamRotationAmount = 0;
        AnalyticsManager.LogEventWithParameters("SpendHardCurrency", new() { ["Source"] = "UpgradeTraderStand", ["Amount"] = $"{NextUpgradeCost}" });
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        // Noted before the camera leaves, so that the last step can fly back to the same view of
        // the trader.
        var (closeUp, closeUpLookAt) = (Camera.ManualCameraPosition, Camera.ManualCameraLookAt);
        Camera.AnimateManualCameraPositionTo(GetCameraUpgradePosition(), GetCameraLookAt(), FlyOutSeconds);
        Camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FlyOutSeconds);
        yield return Wait.Seconds(FlyOutSeconds);

        // The property receives the level already raised, and the refresh comes after it, so that
        // the stand is built for the new level.
        SetUpgradeLevelProperty(++TraderStandLevel);
        RefreshStandAsset(animate: true);
        // Falls back to the stand's own position if the refresh produced no model.
        var confettiAt = (TraderStandAsset.Exists ? TraderStandAsset.Transform.Position : Transform.Position) + Vector3.Up * ConfettiLift;
        Resources.Load<SceneObject>("Effects/ConstructionCompleteConfetti").Instantiate(confettiAt, Quaternion.Identity).Destroy(ConfettiSeconds);
        yield return Wait.Seconds(SettleSeconds);

        SetupSpinCamera();
        Camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FlyOutSeconds);
        Tween.To(this, () => SpinCamRotationAmount, value => SpinCamRotationAmount = value, 1, OrbitSeconds).Eased(Ease.QuadInOut);
        yield return Wait.Seconds(OrbitSeconds);

        // Asked only after the level has gone up, so that missions about having this building are
        // checked against the upgraded stand.
        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveBuilding], [GridItemId], []);
        yield return Wait.Seconds(MissionCheckSeconds);

        Camera.AnimateManualCameraPositionTo(closeUp, closeUpLookAt, FlyBackSeconds);
        Camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FlyBackSeconds);
        yield return Wait.Seconds(FlyBackSeconds);

        Report(true);
    }

    private void Report(bool success)
    {
        var completed = mUpgradeCompleteAction;
        // Forgotten before the call, because the callback may reopen the trading screen, where a
        // new upgrade can store its own callback; clearing afterwards could wipe that one.
        mUpgradeCompleteAction = null;
        completed?.Invoke(success);
    }
}
