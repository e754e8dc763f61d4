/*
 * Shows one mandate and keeps its state current while it is on screen. SetMandateData stores the
 * mandate and the purchase callback, and UpdateVisibility fills in the texts and chooses between
 * the start button and the countdown. OnUpdate refreshes the countdown and, once the expiry has
 * passed, calls UpdateVisibility again to ask the manager afresh.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Mandates;

/// <summary>One mandate in a list: a button to start it or, while it is in force, its time left.</summary>
public sealed class MandateItemController : Component
{
    private const string Collection = MandateDataManager.GENERAL_MANDATES_NAME;

    public required Text Title;
    public required Text Description;
    public required DynamicRawImage MandateIcon;
    public required SceneObject AddButton;
    public required SceneObject ActiveDetailsSection;
    public required Text CountdownText;

    private MandateData? mMandateData;
    private Action<MandateData>? mPurchaseAction;
    private bool mIsActive;
    private int mExpireTimeStamp;
    private int LastSecUpdate;

    /// <summary>
    /// Gives -1 until a mandate has been set.
    /// </summary>
    public int MandateId => mMandateData?.id ?? -1;

    public void SetMandateData(MandateData mandate, Action<MandateData> purchaseAction)
    {
        (mMandateData, mPurchaseAction) = (mandate, purchaseAction);
        UpdateVisibility();
    }

    public void UpdateVisibility()
    {
        if (mMandateData is not { } mandate)
            return;

        Title.Value = TranslationsDataManager.GetKeyValue(mandate.title);
        // The translation holds the marker [AMOUNT], which is swapped for the mandate's own figure
        // after the lookup.
        Description.Value = TranslationsDataManager.GetKeyValue(mandate.description).Replace("[AMOUNT]", $"{mandate.ui_amount}");
        var iconKind = (DynamicAtlasManager.eItemType)mandate.icon_type;
        DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(MandateIcon, iconKind, mandate.icon_index);

        // The mandate's id doubles as its type, so ids in the data must match the values of
        // MandateType.
        var type = (MandateDataManager.MandateType)mandate.id;
        mIsActive = MandateDataManager.Instance.TestMandateActive(Collection, type);
        AddButton.SetActive(!mIsActive);
        ActiveDetailsSection.SetActive(mIsActive);
        // An inactive mandate keeps its old expiry time, which does no harm because OnUpdate stops
        // at mIsActive.
        if (!mIsActive)
            return;

        mExpireTimeStamp = MandateDataManager.Instance.GetTimeStampForMandateExpiration(Collection, type);
        ShowCountdown();
    }

    public void PurchasePressed()
    {
        if (mMandateData is not null)
            mPurchaseAction?.Invoke(mMandateData);
    }

    protected override void OnUpdate()
    {
        // The time stamp is in whole seconds, so most frames end here and the text is rebuilt once
        // a second.
        if (!mIsActive || GameStateManager.UTCTimeStamp == LastSecUpdate)
            return;

        // With an expiry of 100, the countdown shows 0 seconds at 100, and the state is checked
        // again at 101. If the manager still reports the mandate active, its expiry is read anew.
        if (mExpireTimeStamp < GameStateManager.UTCTimeStamp)
            UpdateVisibility();
        else
            ShowCountdown();
    }

    private void ShowCountdown()
    {
        // The same stamp marks the update as done and gives the time left, so the two cannot
        // disagree.
        LastSecUpdate = GameStateManager.UTCTimeStamp;
        CountdownText.Value = UIUtils.GetTimeRemainingStringSimple(mExpireTimeStamp - LastSecUpdate);
    }
}
