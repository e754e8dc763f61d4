/*
 * Opens and closes a shift behind two screen transitions. StartGame covers the screen, SetUpShift
 * prepares the room, and OpenForService hands control to the player; StopGame, CloseShift and
 * ReopenIsland do the same in reverse. What the setup hides or replaces is remembered in lists,
 * and CloseShift undoes it from them. The order of the setup counts: old fittings are cleared
 * before new ones are gathered, and the level is chosen before tables and groups are made from it.
 */
using System.Collections;
using Quillhaven.Kelpmoor.Game.Island.Build;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// A shift begins behind an iris: the doors shut, the crew and the staff step out, and the fittings are gathered. It ends the same way.
public sealed partial class RestaurantHurryObject
{
    private const float IrisSeconds = 0.5f, SettleSeconds = 0.01f;
    private static readonly Vector3 ShiftCameraOffset = new(0, 12, -12);

    /// <summary>
    /// These four lists record what the setup changed, so that the closing steps put back just
    /// those doors, residents and crew members.
    /// </summary>
    private readonly List<GridPoint> mDoorFramesReplaced = [];
    private readonly List<SceneObject> mCreatedLockedDoors = [];
    private readonly List<DialogueObject> mDialogueObjectsHidden = [];
    private readonly List<SceneObject> mHiddenParty = [];

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    /// <summary>
    /// The search for fittings and residents starts at the parent, so that siblings of this object
    /// are found too; without a parent it starts here.
    /// </summary>
    private Transform Room => Transform.Parent ?? Transform;

    private IEnumerator StartGame(int levelIndex)
    {
        mGameState = eGameState.LOADING;
        yield return Wait.Seconds(SettleSeconds);
        TransitionOverlayController.Instance.TransitionOut(() => SetUpShift(levelIndex), IrisSeconds);
    }

    private void SetUpShift(int levelIndex)
    {
        RestaurantMiniGameUI.Load(() => RestaurantMiniGameUI.Instance.Setup(this));
        var camera = BasicCameraController.Instance;
        (camera.CameraOffsetPosition, camera.cameraMultitouchRotation) = (ShiftCameraOffset, ShiftCameraTurn);
        PutOnWaiteringClothes();
        ObjectMarkersManager.Instance.RemoveAllMarkers();
        HideCrew();
        // GatherFittings appends to these lists, so without this the fittings of the last shift
        // would still be in them.
        ClearFittings();
        // Must come before the groups are made below, so that their numbers start afresh.
        RestaurantCustomerGroup.ResetGroupIndexes();
        (mNumCustomersServed, mNumCustomersLeftUnhappy) = (0, 0);
        LockDoors();
        // Comes before SetOutTables: freeing a resident's cell afterwards could open a cell that a
        // table has just blocked.
        HideResidents();
        GatherFittings();
        // levelIndex must be a valid index into the levels; SetOutTables and the making of the
        // groups both read mLevelData.
        mLevelData = mRestaurantHurryData.levels[levelIndex];
        SetOutTables();
        StartFramingRoom();
        mRestaurantCustomerGroups.AddRange(mLevelData.customerGroups.Select(data => new RestaurantCustomerGroup(data, this)));
        PrepareCustomers();
        TransitionOverlayController.Instance.TransitionIn(OpenForService, IrisSeconds);
    }

    /// <summary>
    /// Runs as the callback of the opening transition, so the state stays LOADING until then.
    /// </summary>
    private void OpenForService()
    {
        GridSceneInteractionController.Instance.SetMinigame(this);
        EndInteraction();
        MainMenuController.Instance.SetButtonActive(false, 0);
        mGameState = eGameState.PLAYING;
    }

    /// <summary>
    /// The state becomes STOPPED at once, while the room is taken down later, under the cover of
    /// the transition.
    /// </summary>
    private IEnumerator StopGame(bool success)
    {
        mGameState = eGameState.STOPPED;
        yield return Wait.Seconds(SettleSeconds);
        TransitionOverlayController.Instance.TransitionOut(() => CloseShift(success), IrisSeconds);
    }

    /// <summary>
    /// Returns straight away; the closing goes on as a routine.
    /// </summary>
    public void StopGameRequested(bool success) => StartRoutine(StopGame(success));

    private void CloseShift(bool success)
    {
        RevertClothes();
        GridSceneInteractionController.Instance.ResetToDefaultIslandCamera();
        StopFramingRoom();
        BringBackCrew();
        // Customers still following the waiter leave the line before Cleanup runs on their groups,
        // so that the line keeps none of them.
        if (mCustomerGroupBeingLead is { } led)
            LeaveParty(led);
        mCustomerGroupBeingLead = null;
        mRestaurantCustomerGroups.ForEach(group => group.Cleanup());
        mRestaurantCustomerGroups.Clear();
        DropPreparedCustomers();
        UnlockDoors();
        BringBackResidents();
        // Tables that the level had put away come back too, and block their cells again.
        foreach (var table in mRestaurantTableAndChairs)
        {
            table.GroupAtTable = null;
            SetTableActive(table, active: true);
        }

        ClearKitchen();
        mHoldingObjects.Clear();
        RefreshHeldObjects();
        RestaurantMiniGameUI.Destroy();
        MarkMissionComplete(success);
        TransitionOverlayController.Instance.TransitionIn(ReopenIsland, IrisSeconds);
    }

    /// <summary>
    /// Meals and orders of this shift go with it, so that none can match a group of the next, whose numbers start again at 1.
    /// The dirty dishes stay on their tables.
    /// </summary>
    private void ClearKitchen()
    {
        mCookingObjects.Clear();
        mHoldingObjectsToBeServed.Clear();
        foreach (var shelf in mServingObjects.Where(shelf => !shelf.IsOrderReceiver && shelf.HoldingObject is not null))
            shelf.HoldingObject = null;
    }

    private void ReopenIsland()
    {
        GridSceneInteractionController.Instance.SetMinigame(null);
        MainMenuController.Instance.SetButtonActive(true, 0);
    }

    /// <summary>The crew step out of the walking line for the shift; their records stay in the save, whenever it is written.</summary>
    private void HideCrew()
    {
        // The leader is left out of the list and stays in the line, since the player goes on
        // walking as the waiter.
        var leader = Party.GetLeadCreature();
        mHiddenParty.Clear();
        // Copied to a list first, so that the loop does not run over the party's own sequence
        // while LeaveLine takes members out of it.
        mHiddenParty.AddRange(Party.ActiveCharacterSequence.Where(member => member != leader));
        foreach (var member in mHiddenParty)
        {
            Party.LeaveLine(member);
            member.SetActive(false);
        }
    }

    private void BringBackCrew()
    {
        // Members destroyed during the shift are skipped; the others rejoin in the order in which
        // they left.
        foreach (var member in mHiddenParty.Where(member => member.Exists))
        {
            member.SetActive(true);
            Party.JoinLine(member);
        }

        mHiddenParty.Clear();
    }

    /// <summary>
    /// Empties the lists and forgets the led group, but leaves the scene objects themselves alone.
    /// </summary>
    private void ClearFittings()
    {
        mRestaurantTableAndChairs.Clear();
        mCustomerQueue.Clear();
        mWaitingCustomerQueue.Clear();
        mWaitingPositionIndexAvailable.Clear();
        mHoldingObjects.Clear();
        mCustomerGroupBeingLead = null;
        mSpawnPoints.Clear();
        mCookingObjects.Clear();
        mHoldingObjectsToBeServed.Clear();
        mServingObjects.Clear();
        mOrderReceivers.Clear();
        mDirtyDishReceiverObjects.Clear();
    }

    /// <summary>Shuts every doorway of the room with a locked door, so that the waiter stays at work.</summary>
    private void LockDoors()
    {
        var scene = gridSceneManager;
        mDoorFramesReplaced.Clear();
        mDoorFramesReplaced.AddRange(scene.GetGridPositionsForObjectType(MapSource.WoodDoorFrame, MasterMapDataManager.AnyVariation));
        foreach (var cell in mDoorFramesReplaced)
        {
            var request = new CellRequest(cell.x, cell.y, MapSource.LockedWoodDoorFrame) { IgnoreModifications = true, RecordInGrid = false };
            // Where no door could be made, the cell is not blocked.
            if (scene.mGridSceneBuilder.CreateItemAt(request) is not { } door)
                continue;
            mCreatedLockedDoors.Add(door);
            scene.currentMapSource.SetWalkable(cell.x, cell.y, false);
        }
    }

    private void UnlockDoors()
    {
        // Goes by the remembered cells and not by the doors made; the list of cells is emptied at
        // the next LockDoors.
        foreach (var cell in mDoorFramesReplaced)
            gridSceneManager.currentMapSource.SetWalkable(cell.x, cell.y, true);
        mCreatedLockedDoors.ForEach(door => door.Destroy());
        mCreatedLockedDoors.Clear();
    }

    /// <summary>The staff step out of the way while the captain waits at table, and free the cells they stood on.</summary>
    private void HideResidents()
    {
        mDialogueObjectsHidden.Clear();
        mDialogueObjectsHidden.AddRange(Room.SceneObject.GetComponentsInChildren<DialogueObject>());
        var map = gridSceneManager.currentMapSource;
        foreach (var resident in mDialogueObjectsHidden)
        {
            if (resident.GetComponentInChildren<BaseCharacterMovementController>() is { } mover)
            {
                // Switched off before the cells are freed, so that the mover does not go on
                // updating the grid while it is hidden.
                mover.UpdateGridReferences = false;
                mover.StopMovement();
                map.SetWalkable(mover.gridX, mover.gridY, true);
                // A resident caught in mid-step has two cells: one walking from (4, 2) to (5, 2)
                // frees both.
                map.SetWalkable(mover.nextGridX, mover.nextGridY, true);
            }

            // Stands outside the test, so residents without a mover are hidden as well.
            resident.SceneObject.SetActive(false);
        }
    }

    private void BringBackResidents()
    {
        foreach (var resident in mDialogueObjectsHidden.Where(resident => resident.Exists))
        {
            resident.SceneObject.SetActive(true);
            // Assigns only when the resident has a mover.
            resident.GetComponentInChildren<BaseCharacterMovementController>()?.UpdateGridReferences = true;
        }

        mDialogueObjectsHidden.Clear();
    }

    private void GatherFittings()
    {
        var room = Room.SceneObject;
        mRestaurantTableAndChairs.AddRange(room.GetComponentsInChildren<RestaurantHurryTableAndChairsObject>());
        mSpawnPoints.AddRange(room.GetComponentsInChildren<RestaurantCustomerSpawnPoint>());
        mServingObjects.AddRange(room.GetComponentsInChildren<RestaurantServingWallObject>());
        // The receivers are in both lists, so code that wants meal shelves alone must leave out
        // those with IsOrderReceiver.
        mOrderReceivers.AddRange(mServingObjects.Where(shelf => shelf.IsOrderReceiver));
        mDirtyDishReceiverObjects.AddRange(room.GetComponentsInChildren<RestaurantDirtyDishesObject>());
        mServingObjects.ForEach(shelf => shelf.PrepareMeal());
        // Marks each waiting place free by its spawn point's index: three points give 0, 1 and 2.
        for (var index = 0; index < mSpawnPoints.Count; index++)
            mWaitingPositionIndexAvailable[index] = true;
    }

    /// <summary>Uses the tables of two and of four chairs that the level's budgets allow, and puts every other table away.</summary>
    private void SetOutTables()
    {
        var (twos, fours) = (mLevelData.num2SeatedTables, mLevelData.num4SeatedTables);
        foreach (var table in mRestaurantTableAndChairs)
        {
            // A budget above zero is counted down, zero uses no table, and a negative one sets no
            // limit. With num2SeatedTables at 1, the first table of two is used and brings twos to
            // 0, so the second falls to the last case. Tables with another number of chairs are
            // put away.
            var used = table.NumChairs switch
            {
                2 when twos != 0 => Spend(ref twos),
                4 when fours != 0 => Spend(ref fours),
                _ => false,
            };
            SetTableActive(table, used);
            if (used)
                table.PrepareTableTops();
        }

        // Leaves a negative budget as it is, so it never reaches zero and goes on allowing tables.
        static bool Spend(ref int budget)
        {
            if (budget > 0)
                budget--;
            return true;
        }
    }

    /// <summary>A table that is set out blocks its cells; one put away frees them.</summary>
    public void SetTableActive(RestaurantHurryTableAndChairsObject table, bool active)
    {
        table.SceneObject.SetActive(active);
        var map = gridSceneManager.currentMapSource;
        // The table's rotation on the map is taken into account, so that a turned table changes
        // the cells it covers.
        var cells = GridSceneManager.GetOccupiedPositions(table.gridX, table.gridY, map.GetMapRotation(table.gridX, table.gridY), table.GetIslandObjectData());
        foreach (var cell in cells)
            map.SetWalkable(cell.x, cell.y, !active);
    }
}
