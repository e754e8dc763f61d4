using static Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantCustomerObjectMarker;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

public sealed partial class RestaurantHurryObject
{
    // The group's steps through the service. Each acts only in the state that it names, and does nothing in any other.
    public sealed partial class RestaurantCustomerGroup
    {
        public const string MarkerTemplate = "UGUI/RestaurantGameMarker";

        /// <summary>How far a seated customer sits back from the table, and down into the chair.</summary>
        private const float SeatBack = 0.2f, SeatDrop = 0.17f;

        /// <summary>Made with the group, since each of its customers' walks hands it on.</summary>
        private readonly BehaviourBrain.GenericEventCallback mCustomerWalked;
        private RestaurantCustomerSpawnPoint? mSpot;
        private RestaurantHurryObject? mLeftFrom;
        private bool mLeavingHappy;

        /// <summary>Where a customer is sent, kept and set anew for each walk, which reads it only as the walk is planned.</summary>
        private readonly Waypoint mDestination = new();

        public void Arrive(RestaurantCustomerSpawnPoint spot)
        {
            mSpot = spot;
            var movers = CurrentMovers();
            mCustomersStillWalking = movers.Count;
            for (var index = 0; index < movers.Count; index++)
                WalkTo(movers[index], spot.GetWaitGridPoint(index));
        }

        public void LeadToTable()
        {
            if (mState != eState.Arrived)
                return;

            Marker?.SetCustomerState(eCustomerState.BEING_SEATED);
            mState = eState.BeingLeadToTable;
            SetAllCustomerAnimation(CustomerAnimation.Idle);
        }

        public void SitAtTable(RestaurantHurryTableAndChairsObject table)
        {
            if (mState != eState.BeingLeadToTable)
                return;

            RemoveMarker();
            AddMarker(table._Table, markerTableOffset, eCustomerState.CHOOSING_FOOD);
            (mState, mTable, mCurrentTimer) = (eState.Seated, table, Data.choosingMealTime);
            var movers = CurrentMovers();
            for (var index = 0; index < movers.Count && index < table.NumChairs; index++)
                SitOn(movers[index], table.Chairs[index], table.Transform.Position);
            SetCustomersSitting(true);
        }

        public void OrderTaken()
        {
            if (mState != eState.ReadyToOrder)
                return;

            mState = eState.WaitingForFoodOrderToGotoKitchen;
            mTable?.OrderTaken(mGroupIndex);
            Marker?.SetCustomerState(eCustomerState.WAITING_FOR_FOOD);
            SetAllCustomerAnimation(CustomerAnimation.Idle);
        }

        public void FoodHasArrivedAtKitchen()
        {
            if (mState != eState.WaitingForFoodOrderToGotoKitchen)
                return;

            mState = eState.WaitingForFoodToBeCooked;
            PlaySound(SoundType.FoodDelivered);
        }

        public void FoodHasBeenCooked()
        {
            if (mState != eState.WaitingForFoodToBeCooked)
                return;

            mState = eState.WaitingForFoodToBeDelivered;
            PlaySound(SoundType.FoodReady);
        }

        public void ReceiveFood()
        {
            if (mState != eState.WaitingForFoodToBeDelivered)
                return;

            (mState, mCurrentTimer) = (eState.EatingFood, Data.eatingMealTime);
            mTable?.FoodDelivered();
            Marker?.SetCustomerState(eCustomerState.EATING_FOOD);
            SetAllCustomerAnimation(CustomerAnimation.Eating);
            PlaySound(SoundType.FoodDelivered);
        }

        public void Pay()
        {
            if (mState != eState.WaitingToPay)
                return;

            mState = eState.Leaving;
            Leave(happy: true);
        }

        /// <summary>The caller has set the state to leaving. The group walks out by the door it came in at.</summary>
        public void Leave(bool happy)
        {
            mTable?.GroupLeft(happy);
            mTable = null;
            Restaurant.CustomersLeaving(this);
            SetAllCustomerAnimation(CustomerAnimation.Idle);
            Marker?.SetCustomerState(eCustomerState.LEAVING);
            var scene = Restaurant.gridSceneManager;
            var exit = scene.GetComponentInChildren<BuildingStartMarker>()?.GetComponent<GridSceneInteractionObject>();
            var cell = exit is null ? new GridPoint(0, 0) : new GridPoint(exit.gridX, exit.gridY);
            SetCustomersSitting(false);
            var movers = CurrentMovers();
            foreach (var mover in movers)
                mover.Transform.LocalPosition = Vector3.Zero;

            (mLeftFrom, mLeavingHappy) = (Restaurant, happy);
            mCustomersStillWalking = movers.Count;
            if (movers.Count == 0)
                mLeftFrom.CustomerGroupLeft(this, happy);
            // A walk that cannot start ends at once, and the last may clear the group away, so the kept list is walked by index.
            for (var index = 0; index < movers.Count; index++)
                WalkTo(movers[index], cell);
        }

        private void VisuallyWaitingForTable()
        {
            if (mState != eState.WaitingToBeAssignedWaitingSpot || mCustomers.FirstOrDefault() is not { } first)
                return;

            mState = eState.Arrived;
            AddMarker(first, markerCharOffset, eCustomerState.WAITING_TO_BE_SEATED);
            SetAllCustomerAnimation(CustomerAnimation.WantingAttention);
            PlaySound(SoundType.CustomerWantsATable);
        }

        /// <summary>Walks one customer to a cell of the room; the last of the group to arrive moves the group on.</summary>
        private void WalkTo(BaseCharacterMovementController mover, GridPoint cell)
        {
            var scene = Restaurant.gridSceneManager;
            mover.SetGridSceneManager(scene);
            mover.UpdateGridReferences = false;
            mover.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Idle, keepEnabled: true, instant: true);
            (mDestination.x, mDestination.y, mDestination.refuid) = (cell.x, cell.y, scene.currentMapSource.refuid);
            mover.WalkToWaypoint(mDestination, doUpdateGridReferences: false, disableTimeOut: false, mCustomerWalked);
        }

        /// <summary>Whether the walk got there or not, the customer counts as arrived.</summary>
        private void CustomerWalked(bool _)
        {
            if (--mCustomersStillWalking != 0)
                return;

            if (mState == eState.Leaving)
            {
                mLeftFrom?.CustomerGroupLeft(this, mLeavingHappy);
                return;
            }

            VisuallyWaitingForTable();
            if (mRestaurantHurryObject.Exists && mSpot is { } spot)
                mRestaurantHurryObject.Tutorial?.CustomerArrived(spot, TooltipOffset);
        }

        /// <summary>Sets a customer on a chair, a little back from the table and down into the seat, facing the table.</summary>
        private static void SitOn(BaseCharacterMovementController mover, SceneObject chair, Vector3 tablePosition)
        {
            mover.StopMovement();
            var away = chair.Transform.Position - tablePosition;
            var direction = away.Length() > 0.00001f ? Vector3.Normalize(away) : Vector3.Zero;
            var seat = chair.Transform.Position + new Vector3(direction.X, 0, direction.Z) * SeatBack;
            var room = mover.Transform.Parent?.Parent;
            mover.JumpToPosition(room is null ? seat : room.InverseTransformPoint(seat));
            mover.Transform.LocalPosition = Vector3.Down * SeatDrop;
            mover.TurnToFaceGlobal(tablePosition);
        }

        private void AddMarker(SceneObject over, Vector3 offset, eCustomerState state)
        {
            mMarkerObject = ObjectMarkersManager.Instance.AddCustomSceneMarker(MarkerTemplate, over, offset, showOnScreen: true, showOffScreen: true, animate: false);
            mObjectMarker = mMarkerObject.GetComponentInChildren<RestaurantCustomerObjectMarker>(includeInactive: true);
            Marker?.SetCustomerState(state);
        }
    }
}
