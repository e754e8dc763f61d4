using static Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant.RestaurantCustomerObjectMarker;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

public sealed partial class RestaurantHurryObject
{
    /// <summary>
    /// One table's worth of customers through a shift: off stage until its time, queued for a spot, walking in, waiting to be led,
    /// choosing, ordering, waiting for the kitchen, eating, paying and walking out. While it waits on the waiter its patience drains,
    /// and when that runs out it walks out unhappy.
    /// </summary>
    public sealed partial class RestaurantCustomerGroup
    {
        public enum eState
        {
            NotArrived = 0,
            WaitingToBeAssignedWaitingSpot = 1,
            Arrived = 2,
            BeingLeadToTable = 3,
            Seated = 4,
            ReadyToOrder = 5,
            WaitingForFoodOrderToGotoKitchen = 6,
            WaitingForFoodToBeCooked = 7,
            WaitingForFoodToBeDelivered = 8,
            EatingFood = 9,
            WaitingToPay = 10,
            Leaving = 11,
        }

        private static int NextUniqueGroupIndex = 1;
        private static readonly List<int> RecycledGroupIndexes = [];

        /// <summary>
        /// A group's pin stands over the first customer's head, or a unit over the table top: two units up, seen from the shift's camera,
        /// would put it over the table behind.
        /// </summary>
        public static readonly Vector3 markerCharOffset = new(0, 2, 0), markerTableOffset = new(0, 1, 0);

        private RestaurantCustomerGroupData? mRestaurantCustomerGroupData;
        private RestaurantHurryObject? mRestaurantHurryObject;
        // Sized with the group as the shift is set out, so that its arrival and its walks in play grow none of them.
        private readonly List<SceneObject> mCustomers;
        private readonly List<SceneObject> mBodies;
        private readonly List<BaseCharacterMovementController> mMovers;
        private float mCurrentTimer;
        private eState mState = eState.NotArrived;
        private RestaurantHurryTableAndChairsObject? mTable;
        private readonly int mGroupIndex;
        private RestaurantCustomerObjectMarker? mObjectMarker;
        private SceneObject? mMarkerObject;
        private float mHappiness;
        private int mCustomersStillWalking;

        public RestaurantCustomerGroup(RestaurantCustomerGroupData data, RestaurantHurryObject restaurant)
        {
            (mRestaurantCustomerGroupData, mRestaurantHurryObject) = (data, restaurant);
            (mCurrentTimer, mHappiness) = (data.arriveTime, data.startHappiness);
            (mCustomers, mBodies, mMovers) = (new(data.numCustomers), new(data.numCustomers), new(data.numCustomers));
            mCustomerWalked = CustomerWalked;
            mGroupIndex = GetNextGroupIndex();
        }

        public IReadOnlyList<SceneObject> Customers => mCustomers;

        public RestaurantCustomerGroupData? CustomerGroupData => mRestaurantCustomerGroupData;

        public RestaurantHurryTableAndChairsObject? Table => mTable;

        public int GroupIndex => mGroupIndex;

        public int NumCustomers => mRestaurantCustomerGroupData?.numCustomers ?? mCustomers.Count;

        public bool IsSeated => mTable is not null;

        public eState State => mState;

        public float Happiness => mHappiness;

        public bool WaitingForSeating => mState == eState.Arrived;

        public bool BeingLeadToTable => mState == eState.BeingLeadToTable;

        public bool WaitingToOrder => mState == eState.ReadyToOrder;

        public bool WaitingForFoodToBeDelivered => mState == eState.WaitingForFoodToBeDelivered;

        public bool WaitingToPay => mState == eState.WaitingToPay;

        public int WaitingPointIndex { get; set; } = -1;

        /// <summary>The customers' bodies, which walk with the party while the group is led, in a list the group keeps and fills anew.</summary>
        public IReadOnlyList<SceneObject> Bodies
        {
            get
            {
                mBodies.Clear();
                foreach (var customer in mCustomers)
                {
                    if (customer.Exists && customer.GetComponent<CharacterBuilder>()?.CharacterBody is { Exists: true } body)
                        mBodies.Add(body);
                }

                return mBodies;
            }
        }

        /// <summary>The pin, while the markers' layer still holds it.</summary>
        private RestaurantCustomerObjectMarker? Marker => mObjectMarker.Exists ? mObjectMarker : null;

        private RestaurantHurryObject Restaurant =>
            mRestaurantHurryObject.Exists ? mRestaurantHurryObject : throw new InvalidOperationException("The group has been cleared away.");

        private RestaurantCustomerGroupData Data => mRestaurantCustomerGroupData ?? throw new InvalidOperationException("The group has been cleared away.");

        /// <summary>The bodies' movers, gathered into a list the group keeps, since they are wanted every frame while it waits.</summary>
        private List<BaseCharacterMovementController> CurrentMovers()
        {
            mMovers.Clear();
            var bodies = Bodies;
            for (var index = 0; index < bodies.Count; index++)
            {
                if (bodies[index].GetComponentInChildren<BaseCharacterMovementController>() is { } mover)
                    mMovers.Add(mover);
            }

            return mMovers;
        }

        public static int GetNextGroupIndex()
        {
            if (RecycledGroupIndexes.Count > 0)
            {
                var recycled = RecycledGroupIndexes[0];
                RecycledGroupIndexes.RemoveAt(0);
                return recycled;
            }

            return NextUniqueGroupIndex++;
        }

        public static void RecycleGroupIndex(int index)
        {
            if (!RecycledGroupIndexes.Contains(index))
                RecycledGroupIndexes.Add(index);
        }

        public static void ResetGroupIndexes()
        {
            NextUniqueGroupIndex = 1;
            RecycledGroupIndexes.Clear();
        }

        /// <summary>The states in which the group waits on the waiter and so loses patience.</summary>
        public static bool StateAllowsHappinessDecline(eState state) => state is eState.Arrived or eState.BeingLeadToTable
            or eState.ReadyToOrder or eState.WaitingForFoodOrderToGotoKitchen or eState.WaitingForFoodToBeDelivered or eState.WaitingToPay;

        /// <summary>The group's own list, emptied, for the customers who come in as it arrives.</summary>
        public List<SceneObject> ArrivingCustomers()
        {
            mCustomers.Clear();
            return mCustomers;
        }

        public void Step(float deltaTime)
        {
            if (StateAllowsHappinessDecline(mState))
            {
                mHappiness -= Data.happinessDecayRate * deltaTime;
                if (mHappiness <= 0)
                {
                    mState = eState.Leaving;
                    Leave(happy: false);
                }
            }

            switch (mState)
            {
                case eState.NotArrived:
                    StepArrival(deltaTime);
                    break;
                case eState.Arrived:
                    foreach (var mover in CurrentMovers())
                        mover.StepFacingParty();
                    break;
                case eState.Seated:
                    StepChoosing(deltaTime);
                    break;
                case eState.ReadyToOrder:
                    FaceTable();
                    break;
                case eState.EatingFood:
                    StepEating(deltaTime);
                    break;
            }

            Marker?.SetHappiness(mHappiness);
        }

        public void Cleanup()
        {
            mCustomers.ForEach(customer => customer.Destroy());
            mCustomers.Clear();
            (mRestaurantCustomerGroupData, mRestaurantHurryObject) = (null, null);
            RemoveMarker();
            RecycleGroupIndex(mGroupIndex);
        }

        private void StepArrival(float deltaTime)
        {
            mCurrentTimer -= deltaTime;
            if (mCurrentTimer > 0)
                return;

            mState = eState.WaitingToBeAssignedWaitingSpot;
            Restaurant.JoinQueue(this);
        }

        private void StepChoosing(float deltaTime)
        {
            mCurrentTimer -= deltaTime;
            FaceTable();
            if (mCurrentTimer > 0)
                return;

            Restaurant.CustomerGroupWantsToOrder(this);
            mState = eState.ReadyToOrder;
            SetAllCustomerAnimation(CustomerAnimation.WantingAttention);
            Marker?.SetCustomerState(eCustomerState.WAITING_TO_ORDER);
            PlaySound(SoundType.CustomerWantsServing);
        }

        private void StepEating(float deltaTime)
        {
            mCurrentTimer -= deltaTime;
            if (mCurrentTimer > 0)
                return;

            Restaurant.CustomerGroupFinishedEating(this);
            mState = eState.WaitingToPay;
            mTable?.FoodEaten();
            SetAllCustomerAnimation(CustomerAnimation.WantingAttention);
            Marker?.SetCustomerState(eCustomerState.WAITING_TO_PAY);
            PlaySound(SoundType.CustomerFinishedEating);
        }

        private void FaceTable()
        {
            if (mTable is not { } table)
                return;
            foreach (var mover in CurrentMovers())
                mover.TurnToFaceGlobal(table.Transform.Position);
        }

        private void RemoveMarker()
        {
            if (mMarkerObject is { Exists: true } marker)
                ObjectMarkersManager.Instance.RemoveCustomSceneMarker(marker);
            (mMarkerObject, mObjectMarker) = (null, null);
        }
    }
}
