namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// What a game is made of: its levels, the customers' looks, and the things the waiter carries and the kitchen cooks.
public sealed partial class RestaurantHurryObject
{
    public enum eGameState
    {
        LOADING = 0,
        PLAYING = 1,
        SHOWING_TUTORIAL = 2,
        WIN = 3,
        LOSE = 4,
        STOPPED = 5,
    }

    /// <summary>One thing in the waiter's hands or on a shelf: an order or a meal for a group, or a dirty dish.</summary>
    public sealed class HoldingObject(HoldingObject.eObjectType objectType, int data)
    {
        public const int NoGroup = -1;

        public enum eObjectType
        {
            Order = 0,
            Meal = 1,
            DirtyDish = 2,
        }

        public eObjectType mObjectType = objectType;

        /// <summary>The number of the group that the order or the meal is for; <see cref="NoGroup"/> for a dirty dish.</summary>
        public int mData = data;

        public eObjectType ObjectType => mObjectType;

        public int Data => mData;
    }

    /// <summary>An order in the kitchen.</summary>
    public sealed class CookingObject(int groupIndex, float cookingTime)
    {
        public int mGroupIndex = groupIndex;

        /// <summary>Seconds.</summary>
        public float mTimeLeft = cookingTime;

        public bool IsFinished => mTimeLeft <= 0;

        public void Step(float deltaTime) => mTimeLeft -= deltaTime;
    }

    /// <summary>One look a customer can have.</summary>
    public sealed class CustomerData(string avatarDefinition, IEnumerable<int> accessoriesDefinition)
    {
        public string avatarDefinition = avatarDefinition;

        /// <summary>An accessory for each slot of the race, or -1.</summary>
        public List<int> accessoriesDefinition = [.. accessoriesDefinition];
    }

    public sealed class RestaurantHurryData
    {
        public List<RestaurantHurryLevelData> levels;

        public RestaurantHurryData() => levels = [];

        public RestaurantHurryData(IEnumerable<RestaurantHurryLevelData> levels) => this.levels = [.. levels];
    }

    public sealed class RestaurantHurryLevelData
    {
        /// <summary>A table count of -1 sets no limit.</summary>
        public const int Unlimited = -1;

        public int num2SeatedTables = Unlimited;
        public int num4SeatedTables = Unlimited;

        /// <summary>Seconds.</summary>
        public float minCookingTime, maxCookingTime;

        /// <summary>Groups, not people.</summary>
        public int maxNumCustomersLeaveUnhappy;

        public List<RestaurantCustomerGroupData> customerGroups = [];

        public RestaurantHurryLevelData() { }

        public RestaurantHurryLevelData(int num2SeatedTables, int num4SeatedTables) =>
            (this.num2SeatedTables, this.num4SeatedTables) = (num2SeatedTables, num4SeatedTables);

        public RestaurantHurryLevelData(
            int maxNumCustomersLeaveUnhappy, float minCookingTime, float maxCookingTime, int num2SeatedTables, int num4SeatedTables,
            IEnumerable<RestaurantCustomerGroupData> customerGroups)
        {
            (this.maxNumCustomersLeaveUnhappy, this.minCookingTime, this.maxCookingTime) = (maxNumCustomersLeaveUnhappy, minCookingTime, maxCookingTime);
            (this.num2SeatedTables, this.num4SeatedTables) = (num2SeatedTables, num4SeatedTables);
            this.customerGroups = [.. customerGroups];
        }

        public float GetCookingTime() => Rng.Range(minCookingTime, maxCookingTime);
    }

    public sealed class RestaurantCustomerGroupData(
        int numCustomers, float startHappiness, float happinessDecayRate, float arriveTime, float choosingMealTime, float eatingMealTime)
    {
        public int numCustomers = numCustomers;

        /// <summary>From 1 down to 0, where the group walks out.</summary>
        public float startHappiness = startHappiness;

        /// <summary>Happiness lost a second while the group waits on the waiter.</summary>
        public float happinessDecayRate = happinessDecayRate;

        /// <summary>Seconds of play before the group comes in.</summary>
        public float arriveTime = arriveTime;

        public float choosingMealTime = choosingMealTime;
        public float eatingMealTime = eatingMealTime;
    }
}
