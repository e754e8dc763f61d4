/*
 * Numbers the actions passed to the character's action methods, from idling and talking to
 * fighting, working and posing. The values are written out because the animator depends on them,
 * so a new action needs an unused number and existing ones must stay put.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    /// <summary>What a character can be asked to act out. The animator knows them by number.</summary>
    public enum CharacterAction
    {
        /// <summary>
        /// Zero, so an unset action means Idle.
        /// </summary>
        Idle = 0,
        Talk = 1,
        AttackWeak = 2,
        AttackStrong = 3,
        AttackMiss = 4,
        DefendWeak = 5,
        DefendStrong = 6,
        Wounded = 7,
        Stunned = 8,
        Dig = 9,
        Lift = 10,
        Mine = 11,
        Wave = 12,
        Pickup = 13,
        PickupThrow = 14,
        ShakeTree = 15,
        Fishing = 16,
        TryOnNewClothes = 17,
        TryOnNewHat = 18,
        BuilderHammer = 19,
        BuilderSaw = 20,
        Cooking = 21,
        Dancing = 22,
        WaterPlant = 23,
        BlowWhistle = 24,
        PhotoPoseHappy = 25,
        PhotoPoseMoody = 26,
        SearchingHorizon = 27,
        FedSuccess = 28,
        Sitting = 29,
        Eating = 30,
    }
}
