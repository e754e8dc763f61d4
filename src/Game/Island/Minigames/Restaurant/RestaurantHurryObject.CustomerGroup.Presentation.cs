/*
 * Gives the group's customers their shared look and sounds. The service steps call
 * SetAllCustomerAnimation as the state changes; it keeps one current animation for the whole
 * group, ends the old one on each mover and begins the new. Sitting and sounds keep no state here,
 * so each such call acts anew. Action in this code means the movement controller's
 * CharacterAction, not the delegate.
 */
using Action = Quillhaven.Kelpmoor.Game.Presentation.Characters.BaseCharacterMovementController.CharacterAction;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

public sealed partial class RestaurantHurryObject
{
    // How the customers show what they want: waving for attention, eating, sitting, and the kitchen's bells.
    public sealed partial class RestaurantCustomerGroup
    {
        public enum CustomerAnimation
        {
            Idle = 0,
            WantingAttention = 1,
            Eating = 2,
        }

        public enum SoundType
        {
            CustomerWantsATable = 0,
            CustomerWantsServing = 1,
            OrderDelivered = 2,
            FoodReady = 3,
            FoodDelivered = 4,
            CustomerFinishedEating = 5,
        }

        private CustomerAnimation mCurrentAnimation = CustomerAnimation.Idle;

        public void SetAllCustomerAnimation(CustomerAnimation animation)
        {
            if (animation == mCurrentAnimation)
                return;

            var previous = mCurrentAnimation;
            mCurrentAnimation = animation;
            foreach (var mover in CurrentMovers())
            {
                // The old animation ends before the new one begins, and each ends in its own way:
                // eating is replaced by the idle action, while the wave is a state that has to be
                // switched off. Going from WantingAttention to Idle only switches the wave off, as
                // Idle has no branch of its own below.
                if (previous == CustomerAnimation.Eating)
                    mover.PlayCharacterAction(Action.Idle, keepEnabled: true, instant: true);
                else if (previous == CustomerAnimation.WantingAttention)
                    mover.SetAnimationStateEnabled(Action.Wave, false);

                if (animation == CustomerAnimation.Eating)
                    mover.PlayCharacterAction(Action.Eating, keepEnabled: true, instant: true);
                else if (animation == CustomerAnimation.WantingAttention)
                    mover.SetAnimationStateEnabled(Action.Wave, true);
            }
        }

        public void SetCustomersSitting(bool sitting)
        {
            foreach (var mover in CurrentMovers())
                mover.SetSitting(sitting);
        }

        /// <summary>
        /// The three delivery and kitchen sounds share one clip, and any other value falls to the
        /// second.
        /// </summary>
        public static void PlaySound(SoundType sound) => MusicManager.PlaySoundResource(sound switch
        {
            SoundType.OrderDelivered or SoundType.FoodReady or SoundType.FoodDelivered => "ObjectiveComplete",
            _ => "helpbox",
        });
    }
}
