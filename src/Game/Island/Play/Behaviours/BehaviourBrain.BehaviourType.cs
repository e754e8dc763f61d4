/*
 * Numbers the behaviours as definitions store them: the brain casts a definition's integer to this
 * type, so renumbering changes what stored definitions mean. Some values, such as Jogging, have no
 * state in the brain's table.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours;

public partial class BehaviourBrain
{
    /// <summary>What an island character does when left alone.</summary>
    public enum BehaviourType
    {
        Stationary = 0,
        TendingToObjects = 1,
        Wandering = 2,
        Conversation = 3,
        Sleeping = 4,
        FollowPath = 5,
        Jogging = 6,
        Fishing = 7,
        OffIsland = 8,
        Patrol = 9,
        CookingBreakfast = 10,
        ShopWorking = 11,
        AttendingSchool = 12,
        LongWandering = 13,
        Flee = 14,
        WavingAtPlayer = 15,
        InCombat = 16,
        WalkingToGridReference = 17,
        Dancing = 18,
        SearchingHorizon = 19,
    }
}
