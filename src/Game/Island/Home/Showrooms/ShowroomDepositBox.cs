/*
 * Moves accessories from the player's bag into the showroom's collection and stages the arrival of
 * each. StartInteracting finds the showroom, aims the camera at the box and opens the inventory
 * screen with this object's callbacks: TestObjectValid judges the items, InventoryGiveRequested
 * performs the deposit, and InventoryScreenClosed gives the camera back and ends the interaction.
 * A successful deposit starts ShowCollection, which reveals the piece on its stand while the bag
 * is hidden.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>Takes accessories from the bag and puts each on its stand, with the camera going over to watch.</summary>
public sealed class ShowroomDepositBox : GridSceneInteractionObject
{
    private const string StoreSource = "HouseOfAccessoriesStore";
    private const float CameraSeconds = 0.7f, SlideSeconds = 0.4f, CloseDelay = 0.1f;

    private static readonly Vector3 LookFrom = new(0, 3.5f, -5), StandLookFrom = new(0, 4.5f, -5);

    /// <summary>
    /// Looked up afresh at each interaction. While it is null TestObjectValid refuses every item,
    /// which is what lets InventoryGiveRequested use it without a null check of its own.
    /// </summary>
    private HouseOfAccessoriesObject? mHouseOfAccessoriesObject;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        mHouseOfAccessoriesObject = ShowroomBuilding.Of(this);
        // Deposits need the player's own island and a showroom around the box; otherwise the visit
        // ends after a short delay and no screen opens.
        if (GameStateManager.Instance.IsSocialIsland || !mHouseOfAccessoriesObject.Exists)
        {
            StartRoutine(ReturnAfterDelay(CloseDelay));
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        // Upright, a box at (10, 0, 10) is aimed at through (10, 1, 7), with the camera at (10,
        // 4.5, 2).
        var aim = GetAimPosition();
        var camera = BasicCameraController.Instance;
        camera.SetManualCameraPosition(aim + LookFrom, aim);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.InventoryScreen, preShowAction: _ =>
            InventoryMultiScreen.Instance.SetupForSceneGive(this, TestObjectValid, InventoryGiveRequested, InventoryScreenClosed, makeBackgroundTransparent: true));
    }

    /// <summary>Only an accessory of the showroom's kind that it has a stand for and does not hold yet.</summary>
    public bool TestObjectValid(InventoryItem item) => mHouseOfAccessoriesObject is { Exists: true } house
        && item is { item_type: InventoryManager.ClothingType, item_data: [var id, var category, ..] }
        && category == house.AccessoryCategory && house.AvailableAccessoryIds.Contains(id) && !house.IsStoringAccessory(id);

    public bool InventoryGiveRequested(int collection, InventoryItem item)
    {
        if (!TestObjectValid(item))
            return false;

        // The storage record and the removal from the bag gather in one list and are handed to the
        // save together. The stand is told not to show the piece yet, because ShowCollection
        // reveals it once the camera is there.
        List<SaveTransaction> transactions = [];
        if (mHouseOfAccessoriesObject!.StoreAccessory(item.item_data![0], transactions, showStore: false) is not { } stand)
            return false;

        InventoryManager.Instance.RemoveItem(collection, item, StoreSource, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        StartRoutine(ShowCollection(stand.RequireComponent<ShowroomStand>()));
        return true;
    }

    public void InventoryScreenClosed()
    {
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
        EndInteraction();
    }

    /// <summary>3 units towards the viewer upright, 1 to the left lying down, and 1 up.</summary>
    public Vector3 GetAimPosition() => Transform.Position + GetAimOffsetPosition();

    public static Vector3 GetAimOffsetPosition() => PlatformUtils.PortraitMode ? new Vector3(0, 1, -3) : new Vector3(-1, 1, 0);

    public void RefreshManualCameraPosition()
    {
        // The aim is worked out again on each call, so a change between portrait and landscape
        // since the last one is taken into account.
        var aim = GetAimPosition();
        BasicCameraController.Instance.AnimateManualCameraPositionTo(aim + LookFrom, aim, 1, useRotateAboutPoint: true);
    }

    /// <summary>The bag slides aside while the camera goes to the stand, watches the accessory arrive, and comes back.</summary>
    public IEnumerator ShowCollection(ShowroomStand stand)
    {
        var screens = ScreensController.Instance;
        // The close button stays hidden for the whole sequence, about 4.8 seconds, and comes back
        // in the last step. Any new early exit must restore it too.
        screens.SetCloseButtonVisible(false);
        InventoryMultiScreen.Instance.HideTemporarily(SlideSeconds, null);
        yield return Wait.Seconds(0.5f);

        var camera = BasicCameraController.Instance;
        var place = stand.Transform.Position;
        camera.AnimateManualCameraPositionTo(place + StandLookFrom, place + Vector3.Up, 1, useRotateAboutPoint: true);
        // Each wait outlasts the movement before it: 1.3 seconds for a camera move of 1, as 0.5
        // covers the bag's slide of 0.4.
        yield return Wait.Seconds(1.3f);

        stand.AnimateStoringAccessory();
        MusicManager.PlaySoundResource("GenericReward1");
        yield return Wait.Seconds(2);

        RefreshManualCameraPosition();
        yield return Wait.Seconds(1);

        // The inventory screen may have gone during the waits, so it is checked before being slid
        // back.
        if (InventoryMultiScreen.Instance.Exists)
            InventoryMultiScreen.Instance.ShowFromTemporaryHide(SlideSeconds, null);
        screens.SetCloseButtonVisible(true);
    }
}
