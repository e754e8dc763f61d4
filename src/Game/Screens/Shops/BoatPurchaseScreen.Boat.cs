/*
 * Builds the boat model on show, fills in its details and makes it the player's boat. ShowBoat
 * sets the active data and definition and calls RebuildBoat, which hangs a new mBoatAsset under
 * mBoatHolder. The holder outlives rebuilds, so an aim set through BoatRotation survives a change
 * of accessory, while the turntable spins just the asset. ButtonPressed_BuyBoat checks crew, level
 * and ownership, asks for payment where needed and ends in SetAsPlayerBoat, which carries fittings
 * over, returns the rest to storage and passes the save transactions to the stand.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

// The boat on show, its details, and buying it or going back to it.
public sealed partial class BoatPurchaseScreen
{
    /// <summary>Degrees a second.</summary>
    public const float TurntableSpeed = 45;

    private const int MenuLayer = 10, HolderYaw = 90;
    private const string HolderName = "BoatHolder", AssetName = "BoatAsset";

    private SceneObject? mBoatHolder, mBoatAsset;
    private Bounds? mBoatBounds;
    private float mBoatRotation;

    /// <summary>In radians; turns the holder, which the aiming of a category tweens.</summary>
    public float BoatRotation
    {
        get => mBoatRotation;
        set
        {
            mBoatRotation = value;
            if (mBoatHolder.Exists)
                mBoatHolder.Transform.LocalRotation = Quaternion.AngleAxis(value * 180 / MathF.PI, Vector3.Up);
        }
    }

    /// <summary>In degrees, how far the turntable has turned the boat on show.</summary>
    public float ShownBoatYaw => mBoatAsset.Exists ? mBoatAsset.Transform.LocalEulerAngles.Y : 0;

    public bool IsPurchaseBoatLevelLocked => mActiveBoatDefinition is { } boat && SaveDataManager.Instance.ActiveXPLevel < boat.level;

    /// <summary>Buys the boat on show, or sails it again if it was bought before; the stand hears of it once it is the player's.</summary>
    public void ButtonPressed_BuyBoat()
    {
        if (mActiveBoatDefinition is not { } boat)
            return;

        // Tested before ownership, so a boat bought earlier is refused too: a capacity of 4 with 5
        // in the crew shows the message.
        if (boat.crew_capacity < GridScenePartyController.Instance.CrewCharacters.Count)
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/too_many_crew_for_boat"));
            return;
        }

        if (IsPurchaseBoatLevelLocked)
            return;

        // Stored boats are counted in the same way as accessories, under an index of their own.
        if (PlayerBoatDataManager.Instance.IsPurchasedAccessory(PlayerBoatDataManager.BOAT_ACCESSORY_INDEX, boat.id))
        {
            SetAsPlayerBoat([], isNewPurchase: false);
            return;
        }

        List<SaveTransaction> transactions = [];
        CheckPurchaseAmount(boat.currency, boat.cost, paid =>
        {
            ShowBoat(mActiveBoatData);
            if (paid)
                SetAsPlayerBoat(transactions, isNewPurchase: true);
        }, mBoatForSale.Exists ? mBoatForSale.SceneObject : null, transactions, CurrencyPurpose.ForBoat(boat.id));
    }

    private void ShowBoat(BoatData boat)
    {
        // The measure is kept while accessories change; another boat, with masts of its own, is measured afresh.
        if (mActiveBoatData.boat_id != boat.boat_id)
            mBoatBounds = null;
        // Assigned after the comparison above, which would otherwise find the ids equal and keep
        // the old measure.
        mActiveBoatData = boat;
        mActiveBoatDefinition = BoatCustomisationDataManager.Instance.GetBoatDefinition(boat.boat_id);
        RebuildBoat(boat);
    }

    private void RebuildBoat(BoatData boat)
    {
        DestroyBoat();
        // The holder is made once and reused until DestroyHolder; its starting yaw of 90 degrees
        // is set without changing mBoatRotation.
        if (!mBoatHolder.Exists)
        {
            mBoatHolder = SceneObject.Create(HolderName);
            (mBoatHolder.Transform.LocalPosition, mBoatHolder.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
            mBoatHolder.Transform.LocalRotation = Quaternion.AngleAxis(HolderYaw, Vector3.Up);
        }

        mBoatAsset = SceneObject.Create(AssetName);
        if (BoatCustomisationDataManager.BuildBoatForBoatData(boat, mBoatAsset.Transform)?.GetComponent<CustomBoatModel>() is { } model)
        {
            model.WaterEdge?.SetActive(false);
            // The mode has to be set before a boat is shown, because it decides here whether the
            // gangway is out.
            if (mActiveBoatScreenMode == BoatScreenMode.CustomiseBoat)
                model.ShowGangway();
        }

        // Local placement is reset after parenting so that the boat sits at the holder's origin.
        // The identity rotation also puts the turntable back to zero on each rebuild.
        mBoatAsset.Transform.SetParent(mBoatHolder.Transform, keepWorldPlacement: false);
        (mBoatAsset.Transform.LocalPosition, mBoatAsset.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        mBoatAsset.Transform.LocalRotation = Quaternion.Identity;
        foreach (var collider in mBoatAsset.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
        LevelUpListItem.RemoveEnviromnentalsFrom3DModel(mBoatAsset);
        mBoatAsset.SetLayerRecursively(MenuLayer);
        mBoatBounds = CameraObjectOverlayManager.Instance.TrackObject(mBoatHolder, Boat3DRoot,
            CameraObjectOverlayManager.TrackingFlags.SCALE | CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ, BoatStencil, mBoatBounds);
    }

    private void DestroyBoat()
    {
        // Tracking is tied to the holder, so it stops here although the holder itself stays. The
        // manager is tested first because this also runs from OnDestroyed, when it may already be
        // gone.
        if (mBoatHolder.Exists && CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.StopTrackingObject(mBoatHolder);
        if (mBoatAsset.Exists)
            mBoatAsset.Destroy();
        mBoatAsset = null;
    }

    private void DestroyHolder()
    {
        if (mBoatHolder.Exists)
            mBoatHolder.Destroy();
        mBoatHolder = null;
    }

    private void SetBoatShown(bool shown)
    {
        if (mBoatHolder.Exists)
            mBoatHolder.SetActive(shown);
    }

    private void TurnTheTurntable(float seconds)
    {
        // At 45 degrees a second a full turn takes 8 seconds; a frame of 0.02 seconds adds 0.9
        // degrees.
        if (mActiveBoatScreenMode == BoatScreenMode.PurchaseBoat && mBoatAsset.Exists)
            mBoatAsset.Transform.LocalRotation *= Quaternion.AngleAxis(seconds * TurntableSpeed, Vector3.Up);
    }

    private void RefreshPurchaseBoatInfo()
    {
        if (mActiveBoatDefinition is not { } boat)
            return;

        var locked = IsPurchaseBoatLevelLocked;
        // These switches are set on each refresh because the boat shown before may have left them
        // otherwise. The cases below are tried in the order locked, in use, owned, for sale, and
        // the first that fits ends the method.
        LevelLockedPanel.SetActive(locked);
        CostBar.SetActive(!locked);
        BuyLabel.SceneObject.SetActive(!locked);
        CurrentBoatText.SetActive(false);
        (CrewCapacityLabel.Value, PetCapacityLabel.Value) = ($"{boat.crew_capacity}", $"{boat.pet_capacity}");
        if (locked)
        {
            // The lock and its level are written on the button, so it shows even after the player's own boat hid it.
            BuyButton.SetActive(true);
            LevelLockedText.Value = TranslationsDataManager.GetKeyValue("ui/level_locked_short").Replace("[LEVEL]", $"{boat.level + 1}");
            return;
        }

        if (boat.id == PlayerBoatDataManager.Instance.ActiveBoatData.boat_id)
        {
            BuyButton.SetActive(false);
            CurrentBoatText.SetActive(true);
            return;
        }

        BuyButton.SetActive(true);
        if (PlayerBoatDataManager.Instance.IsPurchasedAccessory(PlayerBoatDataManager.BOAT_ACCESSORY_INDEX, boat.id))
        {
            BuyLabel.Value = TranslationsDataManager.GetKeyValue("ui/swap_boats");
            CostBar.SetActive(false);
            return;
        }

        BuyLabel.Value = TranslationsDataManager.GetKeyValue("ui/purchase");
        SoftCurrencyIcon.SetActive(boat.currency == (int)eCurrencyType.Coins);
        HardCurrencyIcon.SetActive(boat.currency == (int)eCurrencyType.Pearls);
        CostLabel.Value = $"{boat.cost}";
        CostLabel.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Fittings that the new boat also offers carry over, apart from the colour. Those it does not take go back to storage, and every
    /// slot that changes is recorded, so that a save rebuilt from its changes fits the boat as the player sees it.
    /// </summary>
    private void SetAsPlayerBoat(List<SaveTransaction> transactions, bool isNewPurchase)
    {
        var boats = PlayerBoatDataManager.Instance;
        var oldFitted = boats.ActiveBoatData.boat_accessories ?? [];
        // Copied so that carrying fittings over does not write into the array of the boat on show.
        var newFitted = (mActiveBoatData.boat_accessories ?? []).ToArray();
        var offered = mActiveBoatDefinition?.available_customisation ?? [];
        // Slot 0 is left out and keeps the new boat's value. With old [2, -1, 5] and new [0, -1,
        // 1], slot 2 becomes 5 if the new boat offers 5; otherwise it stays 1 and the old 5 goes
        // to storage.
        for (var slot = 1; slot < newFitted.Length; slot++)
        {
            if (slot < oldFitted.Length && slot < offered.Length && offered[slot].available?.Contains(oldFitted[slot]) == true)
                newFitted[slot] = oldFitted[slot];
        }

        StoreWhatIsLeftBehind(oldFitted, newFitted, transactions);
        // A boat sailed again leaves storage; a newly bought one was not counted there.
        if (!isNewPurchase)
            boats.ModifyAccessoryPurchaseCount(PlayerBoatDataManager.BOAT_ACCESSORY_INDEX, mActiveBoatData.boat_id, -1, transactions);

        boats.ConfirmSwapBoat(new BoatData { boat_id = mActiveBoatData.boat_id, boat_accessories = newFitted }, transactions);
        // Comes after ConfirmSwapBoat so that the slot changes follow whatever the swap adds to
        // the list. The list is not submitted here but handed on to the stand.
        RecordChangedSlots(oldFitted, newFitted, transactions);
        SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.PurchasedBoatAccessories);
        mBoatForSale?.PurchaseBoatConfirmed(transactions, isNewPurchase);
    }

    private static void StoreWhatIsLeftBehind(int[] oldFitted, int[] newFitted, List<SaveTransaction> transactions)
    {
        for (var slot = 1; slot < oldFitted.Length; slot++)
        {
            // A slot that the new boat lacks counts as not kept. A negative id is an empty slot,
            // so nothing is stored for it.
            var kept = slot < newFitted.Length && newFitted[slot] == oldFitted[slot];
            if (oldFitted[slot] >= 0 && !kept)
                PlayerBoatDataManager.Instance.ModifyAccessoryPurchaseCount(slot, oldFitted[slot], 1, transactions);
        }
    }

    private static void RecordChangedSlots(int[] oldFitted, int[] newFitted, List<SaveTransaction> transactions)
    {
        // Starts at 0, since the colour can change too although it does not go to storage. With
        // old [2, -1, 5] and new [0, -1, 5], slot 0 alone is recorded. A slot that the old boat
        // lacked is recorded even when its new value is empty.
        for (var slot = 0; slot < newFitted.Length; slot++)
        {
            if (slot < oldFitted.Length && oldFitted[slot] == newFitted[slot])
                continue;
            SaveDataManager.Instance.AddSaveTransaction(
                SaveDataManager.CreateSaveTransaction(SaveTransactionType.SetBoatAccessory, [slot, newFitted[slot]]), transactions);
        }
    }
}
