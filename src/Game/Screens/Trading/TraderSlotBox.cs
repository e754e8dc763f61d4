/*
 * Draws one slot of a trader's stall and passes presses on it to the trader. SetupData picks the
 * empty, selling or ready state from the slot's modification, while SetupForUpgrade makes it the
 * button that buys another slot. While an item is selling, OnUpdate refreshes the countdown and
 * moves the slot to ready once time has run out. The ready state adds a tracked particle effect,
 * which lives outside the box and has to be destroyed with it.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Trading;

/// <summary>One place on a trader's stall: empty, selling with its time left, ready with its price, or the button that adds a place.</summary>
public sealed class TraderSlotBox : UIBehaviour
{
    private const int AddSlotIcon = 3, CoinsReadyIcon = 9;
    private const float ResultEffectNearer = 0.25f;

    /// <summary>Under the item, above the card's lip; an empty card has no item, so its word stands in the middle.</summary>
    private static readonly Vector2 FilledLabelPosition = new(4, -14), EmptyLabelPosition = Vector2.Zero;

    public enum TradeState
    {
        Empty = 0,
        ItemSelling = 1,
        ReadyForCollection = 2,
        UpgradeButton = 3,
    }

    public required DynamicRawImage ItemIcon;
    public required SceneObject CoinIcon, TimeIcon;
    public required Text ValueLabel;

    /// <summary>
    /// For a sale, the first entry of its data_array is the price and the second the item type. It
    /// is null on an upgrade button.
    /// </summary>
    private ObjectModification? mActiveModification;
    private TraderObject? mSourceTraderObject;
    private int mSlotIndex;
    private SceneObject? mParticleEffect;

    public TradeState ActiveTradeState { get; private set; }

    public int SlotIndex => mSlotIndex;

    public void SetupData(TraderObject trader, int index, ObjectModification? modification)
    {
        (mSourceTraderObject, mSlotIndex, mActiveModification) = (trader, index, modification);
        TimeIcon.SetActive(false);
        CoinIcon.SetActive(false);
        // Comes before the ready state can create a new effect, since mParticleEffect holds only
        // one and the old one would be lost track of.
        DestroyParticles();
        ValueLabel.SceneObject.SetActive(true);
        // Needs at least two entries to count as a sale; null or a shorter array makes the slot
        // empty.
        if (modification is { data_array: [_, var itemType, ..] } sale)
        {
            ItemIcon.SceneObject.SetActive(true);
            // The comparison is strict, matching OnUpdate: with an expiry of 1000 the slot is
            // still selling at 1000 and ready at 1001.
            if (sale.time_expire < GameStateManager.UTCTimeStamp)
                SetReadyForCollection();
            else
            {
                TimeIcon.SetActive(true);
                ItemIcon.ShowIcon(DynamicAtlasManager.eItemType.Item, itemType);
                ActiveTradeState = TradeState.ItemSelling;
                ShowTimeLeft();
            }
        }
        else
        {
            ItemIcon.SceneObject.SetActive(false);
            ValueLabel.Value = TranslationsDataManager.GetKeyValue("ui/trading_slot_empty");
            ActiveTradeState = TradeState.Empty;
        }

        ValueLabel.RectTransform.AnchoredPosition = modification is null ? EmptyLabelPosition : FilledLabelPosition;
    }

    public void SetupForUpgrade(TraderObject trader, int index)
    {
        (mSourceTraderObject, mSlotIndex, mActiveModification) = (trader, index, null);
        TimeIcon.SetActive(false);
        CoinIcon.SetActive(false);
        ValueLabel.SceneObject.SetActive(false);
        ItemIcon.SceneObject.SetActive(true);
        ItemIcon.ShowIcon(DynamicAtlasManager.eItemType.Special, AddSlotIcon);
        ActiveTradeState = TradeState.UpgradeButton;
    }

    /// <summary>
    /// Reached from SetupData when the sale has already ended, and from OnUpdate when it ends on
    /// screen. The price is read from mActiveModification, so that must be set beforehand.
    /// </summary>
    public void SetReadyForCollection()
    {
        ValueLabel.SceneObject.SetActive(true);
        ActiveTradeState = TradeState.ReadyForCollection;
        TimeIcon.SetActive(false);
        CoinIcon.SetActive(true);
        ValueLabel.Value = mActiveModification is { data_array: [var price, ..] } ? price.ToString(CultureInfo.InvariantCulture) : "";
        ItemIcon.ShowIcon(DynamicAtlasManager.eItemType.Special, CoinsReadyIcon);

        var overlay = CameraObjectOverlayManager.Instance;
        mParticleEffect = overlay.InstantiateAndTrackObject(InteractionHilightController.HILIIGHT_PARTICLE_PREFAB, RectTransform, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
        if (!mParticleEffect.Exists)
            return;

        var size = CameraObjectOverlayManager.GetRectTransformCameraSize(overlay.ActiveOverlayCamera, RectTransform);
        // The effect is scaled to the box's size as the overlay camera sees it, so it fits the
        // box.
        mParticleEffect.Transform.LocalScale = new Vector3(size.X, size.Y, 0);
    }

    public void DisplayResultEffect() => Resources.Load<SceneObject>("Effects/UGUIHilightParticlesSelfDestruct")
        .Instantiate(Transform.Position + Vector3.Back * ResultEffectNearer, Quaternion.Identity);

    public void DestroyParticles()
    {
        // Does nothing without an effect, so it can be called repeatedly and from any state.
        if (!mParticleEffect.Exists)
            return;

        CameraObjectOverlayManager.Instance.StopTrackingObject(mParticleEffect);
        mParticleEffect.Destroy();
        mParticleEffect = null;
    }

    /// <summary>Whether a screen position falls on the box.</summary>
    public bool TestHit(float x, float y) => RectTransform.ContainsScreenPoint(new Vector2(x, y), RootUGUICanvas.Instance.UICamera);

    public void SlotPressed()
    {
        if (mSourceTraderObject is not { } trader)
            return;

        switch (ActiveTradeState)
        {
            // In its last moment a sale shows no time left but is not yet ready, so the press is
            // dropped until OnUpdate changes the state. Empty, ready and still-running slots all
            // go to the trader with their index.
            case TradeState.ItemSelling when SecondsLeft < 1:
                return;
            case TradeState.UpgradeButton:
                trader.PurchaseUpgrade();
                return;
            default:
                trader.SlotButtonPressed(mSlotIndex);
                return;
        }
    }

    protected override void OnUpdate()
    {
        if (ActiveTradeState != TradeState.ItemSelling)
            return;

        if (SecondsLeft < 0)
        {
            // Played only when a sale ends while the box is showing it; one already finished at
            // setup becomes ready silently.
            MusicManager.PlaySoundResource("UI_ObjectiveNew");
            SetReadyForCollection();
            return;
        }

        ShowTimeLeft();
    }

    protected override void OnDestroyed() => DestroyParticles();

    /// <summary>
    /// Turns negative once the expiry has passed; without a modification the expiry counts as 0.
    /// </summary>
    private int SecondsLeft => (mActiveModification?.time_expire ?? 0) - GameStateManager.UTCTimeStamp;

    private void ShowTimeLeft() => ValueLabel.Value = UIUtils.GetTimeRemainingString(SecondsLeft);
}
