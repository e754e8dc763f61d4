/*
 * Leads a new waiter through one group's visit, from arrival to cleared dishes, with one step
 * number, mTutorialState. The restaurant reports events as they happen, and each event method acts
 * only if At confirms its own step, so early or repeated reports do nothing. Show pins a tooltip
 * to a fitting and pauses the shift; a touch on that fitting comes back through HitSceneObject,
 * which starts the fitting's normal interaction, and this in turn causes the next event. A step
 * then either hands over directly to the next tooltip or lets the shift run on until its moment
 * comes. TutorialComplete is what saves the result.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

public sealed partial class RestaurantHurryObject
{
    /// <summary>
    /// The first shift's lesson, in ten steps. Each waits for its moment, points a tooltip at the fitting to use, and moves on when
    /// the waiter has used it. Once the tenth is done the event key says so, and later shifts play the job's own level.
    /// </summary>
    public sealed class TutorialHolder
    {
        /// <summary>
        /// Holds a step number in the save: below NUM_TUTORIAL_STEPS the lesson is still needed.
        /// This class writes only the finished value.
        /// </summary>
        public const string EVENT_KEY = "restaurant_tutorial";

        /// <summary>
        /// The numbers from 0 to 9 are also indexes into StepTexts, so a step added or moved here
        /// needs the same change there.
        /// </summary>
        public const int TUTORIAL_STATE_SHOW_CUSTOMER_ARRIVE = 0;
        public const int TUTORIAL_STATE_SHOW_SEAT_CUSTOMER = 1;
        public const int TUTORIAL_STATE_SHOW_ORDER_PICKUP = 2;
        public const int TUTORIAL_STATE_SHOW_ORDER_HOLDING = 3;
        public const int TUTORIAL_STATE_SHOW_TAKE_ORDER_TO_KITCHEN = 4;
        public const int TUTORIAL_STATE_SHOW_PICKUP_COOKED_FOOD = 5;
        public const int TUTORIAL_STATE_SHOW_DELIVER_ORDER_TO_TABLE = 6;
        public const int TUTORIAL_STATE_SHOW_PICKUP_CHEQUE = 7;
        public const int TUTORIAL_STATE_SHOW_PICKUP_DISHES = 8;
        public const int TUTORIAL_STATE_SHOW_DROP_DISHES_OFF = 9;
        /// <summary>
        /// Serves as the count of steps and as the state after the last one, when the lesson is
        /// done.
        /// </summary>
        public const int NUM_TUTORIAL_STEPS = 10;

        /// <summary>Where the held-order tooltip stands over the first hand slot, as shares of the slot's width and height.</summary>
        private const float SlotTooltipShiftX = 0.5f, SlotTooltipShiftY = 0.4f;

        /// <summary>
        /// One text for each step, in the order of the step numbers.
        /// </summary>
        private static readonly string[] StepTexts =
        [
            "ui/waiter_tut_customer_arrive", "ui/waiter_tut_seat_customer", "ui/waiter_tut_take_order", "ui/waiter_tut_holding_order",
            "ui/waiter_tut_take_order_to_kitchen", "ui/waiter_tut_pickup_cooked_food", "ui/waiter_tut_take_order_to_table",
            "ui/waiter_tut_pickup_cheque", "ui/waiter_tut_pickup_dishes", "ui/waiter_tut_take_dishes_to_trolley",
        ];

        private readonly RestaurantHurryObject mRestaurantHurryObject;
        private int mTutorialState;
        /// <summary>
        /// Once false, At fails for every step, and all the event methods fall silent.
        /// </summary>
        private bool mNeedsTutorial;
        /// <summary>
        /// Set by Show and not cleared when the tooltip is hidden; HitSceneObject compares touches
        /// with it.
        /// </summary>
        private SceneObject? mSceneObject;

        public TutorialHolder(RestaurantHurryObject restaurant)
        {
            mRestaurantHurryObject = restaurant;
            // The lesson takes up the saved number as its step, and a value of 10 or more turns it
            // off from the start.
            mTutorialState = SaveDataManager.Instance.GetEventKey(EVENT_KEY);
            mNeedsTutorial = mTutorialState < NUM_TUTORIAL_STEPS;
        }

        public int ActiveTutorialState => mTutorialState;

        public bool NeedsTutorial => mNeedsTutorial;

        /// <summary>While a step is under way, groups whose time has come wait outside, and lose no patience.</summary>
        public bool AllowCustomerSpawns => mTutorialState is TUTORIAL_STATE_SHOW_CUSTOMER_ARRIVE or NUM_TUTORIAL_STEPS;

        /// <summary>
        /// This step points at a hand slot on the screen and not at a fitting, so its touch goes to
        /// HitScreen without a ray into the scene.
        /// </summary>
        public bool ListenForScreenTouch => mTutorialState == TUTORIAL_STATE_SHOW_ORDER_HOLDING;

        /// <summary>The fitting that the standing tooltip points at.</summary>
        public SceneObject? PointedAt => mSceneObject;

        /// <summary>
        /// A number outside 0 to 9, such as the finished state 10, gives an empty text.
        /// </summary>
        public static string GetTutorialString(int step) =>
            step is >= 0 and < NUM_TUTORIAL_STEPS ? TranslationsDataManager.GetKeyValue(StepTexts[step]) : "";

        /// <summary>
        /// Shows the tooltip but leaves the step as it is; the touch on the spot moves it on, in
        /// HitSceneObject.
        /// </summary>
        public void CustomerArrived(RestaurantCustomerSpawnPoint spot, Vector3 offset)
        {
            if (At(TUTORIAL_STATE_SHOW_CUSTOMER_ARRIVE))
                Show(spot, offset);
        }

        public void CustomerPickedUp(RestaurantHurryTableAndChairsObject table, Vector3 offset)
        {
            if (At(TUTORIAL_STATE_SHOW_SEAT_CUSTOMER))
                Show(table, offset);
        }

        /// <summary>
        /// Seating completes the step at whichever table it happens. The shift then runs until the
        /// group wants to order.
        /// </summary>
        public void CustomerSeated(RestaurantHurryTableAndChairsObject table)
        {
            if (At(TUTORIAL_STATE_SHOW_SEAT_CUSTOMER))
                HideAndMoveTo(TUTORIAL_STATE_SHOW_ORDER_PICKUP);
        }

        /// <summary>
        /// Without a table nothing is shown, and the step goes on waiting for another call.
        /// </summary>
        public void CustomerWantsToOrder(RestaurantHurryTableAndChairsObject? table, Vector3 offset)
        {
            if (At(TUTORIAL_STATE_SHOW_ORDER_PICKUP) && table is not null)
                Show(table, offset);
        }

        public void CustomerOrderPickedUp(RestaurantHurryTableAndChairsObject? table)
        {
            if (!At(TUTORIAL_STATE_SHOW_ORDER_PICKUP))
                return;

            // Set before the text is fetched, since the text is chosen by the step. If there is no
            // slot to point at, the step has still changed, so the next touch goes to HitScreen.
            mTutorialState = TUTORIAL_STATE_SHOW_ORDER_HOLDING;
            if (RestaurantMiniGameUI.Instance.GetHoldingObject(0) is not { } slot)
                return;

            mRestaurantHurryObject.ShowScreenSpaceTutorial(GetTutorialString(mTutorialState), AboveSlot(slot.RectTransform));
        }

        /// <summary>
        /// The position of the touch does not matter here.
        /// </summary>
        public void HitScreen(Vector2 screenPosition)
        {
            if (!At(TUTORIAL_STATE_SHOW_ORDER_HOLDING))
                return;

            mTutorialState = TUTORIAL_STATE_SHOW_TAKE_ORDER_TO_KITCHEN;
            if (mRestaurantHurryObject.GetOrderDeliveryObject() is { } receiver)
                Show(receiver, FittingTooltipOffset);
        }

        /// <summary>
        /// Called for each order put down; the first moves the step, so the rest do nothing. Hiding
        /// the tooltip sets the shift going again, so that the meal can be cooked.
        /// </summary>
        public void CustomerOrderDroppedOff()
        {
            if (At(TUTORIAL_STATE_SHOW_TAKE_ORDER_TO_KITCHEN))
                HideAndMoveTo(TUTORIAL_STATE_SHOW_PICKUP_COOKED_FOOD);
        }

        public void FoodHasBeenCooked(RestaurantServingWallObject shelf, Vector3 offset)
        {
            if (!At(TUTORIAL_STATE_SHOW_PICKUP_COOKED_FOOD))
                return;

            // Earlier camera moves are cancelled before Show starts its own pan; done after it,
            // this would cancel that pan too.
            BasicCameraController.Instance.CancelTransitions();
            GridScenePartyController.Instance.CancelAllMovement();
            Show(shelf, offset);
        }

        public void FoodHasBeenPickedUp(RestaurantHurryTableAndChairsObject table, Vector3 offset)
        {
            if (!At(TUTORIAL_STATE_SHOW_PICKUP_COOKED_FOOD))
                return;

            // Leaving the previous step also lets InteractWithTable respond again, which it must
            // for the meal to be delivered.
            mTutorialState = TUTORIAL_STATE_SHOW_DELIVER_ORDER_TO_TABLE;
            Show(table, offset);
        }

        public void FoodHasBeenDeliveredToTable()
        {
            if (At(TUTORIAL_STATE_SHOW_DELIVER_ORDER_TO_TABLE))
                HideAndMoveTo(TUTORIAL_STATE_SHOW_PICKUP_CHEQUE);
        }

        public void CustomerWantsToPay(RestaurantHurryTableAndChairsObject? table, Vector3 offset)
        {
            if (At(TUTORIAL_STATE_SHOW_PICKUP_CHEQUE) && table is not null)
                Show(table, offset);
        }

        public void CustomerLeft(RestaurantHurryTableAndChairsObject? table, Vector3 offset)
        {
            if (!At(TUTORIAL_STATE_SHOW_PICKUP_CHEQUE) || table is null)
                return;

            // The same table is pointed at again, now for its dishes, without letting the shift
            // run in between.
            mTutorialState = TUTORIAL_STATE_SHOW_PICKUP_DISHES;
            Show(table, offset);
        }

        public void DishesPickedUp(RestaurantDirtyDishesObject? trolley, Vector3 offset)
        {
            // With no trolley to point at, the step does not move on.
            if (!At(TUTORIAL_STATE_SHOW_PICKUP_DISHES) || trolley is null)
                return;

            mTutorialState = TUTORIAL_STATE_SHOW_DROP_DISHES_OFF;
            Show(trolley, offset);
        }

        public void DishesDroppedOff()
        {
            if (!At(TUTORIAL_STATE_SHOW_DROP_DISHES_OFF))
                return;

            // The finished state must be set first: TutorialComplete asks for more customers, and
            // AllowCustomerSpawns is true only at the first step and the finished one.
            HideAndMoveTo(NUM_TUTORIAL_STEPS);
            TutorialComplete();
        }

        /// <summary>Only the fitting that the tooltip points at can be used through the catcher.</summary>
        public void HitSceneObject(SceneObject hitObject, Vector2 screenPosition)
        {
            if (!mNeedsTutorial || hitObject != mSceneObject)
                return;

            // The step decides which component of the touched object is used. The held-order step
            // and the finished state give null, and the touch is then ignored.
            GridSceneInteractionObject? fitting = mTutorialState switch
            {
                TUTORIAL_STATE_SHOW_CUSTOMER_ARRIVE => hitObject.GetComponent<RestaurantCustomerSpawnPoint>(),
                TUTORIAL_STATE_SHOW_SEAT_CUSTOMER or TUTORIAL_STATE_SHOW_ORDER_PICKUP or TUTORIAL_STATE_SHOW_DELIVER_ORDER_TO_TABLE
                    or TUTORIAL_STATE_SHOW_PICKUP_CHEQUE or TUTORIAL_STATE_SHOW_PICKUP_DISHES => hitObject.GetComponent<RestaurantHurryTableAndChairsObject>(),
                TUTORIAL_STATE_SHOW_TAKE_ORDER_TO_KITCHEN or TUTORIAL_STATE_SHOW_PICKUP_COOKED_FOOD => hitObject.GetComponent<RestaurantServingWallObject>(),
                TUTORIAL_STATE_SHOW_DROP_DISHES_OFF => hitObject.GetComponent<RestaurantDirtyDishesObject>(),
                _ => null,
            };
            // Needs a fitting with at least one valid interaction, and takes the first.
            if (fitting is not { validInteractions: [var first, ..] })
                return;

            // The first step moves on here, before the interaction starts, because the pick-up
            // that follows reports to CustomerPickedUp, which listens for the seating step. The
            // other steps wait for their own events.
            if (mTutorialState == TUTORIAL_STATE_SHOW_CUSTOMER_ARRIVE)
                mTutorialState = TUTORIAL_STATE_SHOW_SEAT_CUSTOMER;
            GridSceneInteractionController.Instance.EnableInteraction(first, fitting);
        }

        public void TutorialComplete()
        {
            // Switched off in memory for this shift, and saved for later ones.
            mNeedsTutorial = false;
            SaveDataManager.Instance.SetEventKey(EVENT_KEY, NUM_TUTORIAL_STEPS);
            mRestaurantHurryObject.EnsureEnoughCustomersWaiting();
        }

        private bool At(int step) => mNeedsTutorial && mTutorialState == step;

        private void Show(Component fitting, Vector3 offset) => Show(fitting.SceneObject, offset);

        /// <summary>
        /// The text comes from the current step, so a caller that changes the step must do so
        /// before calling. A fitting at (3, 0, 5) with an offset of (0, 1, 0) gets its tooltip at
        /// (3, 1, 5).
        /// </summary>
        private void Show(SceneObject fitting, Vector3 offset)
        {
            mSceneObject = fitting;
            mRestaurantHurryObject.ShowTutorial(GetTutorialString(mTutorialState), fitting.Transform.Position + offset);
        }

        private void HideAndMoveTo(int step)
        {
            // HideTutorial puts the game back to PLAYING, so the shift runs on until the new
            // step's event arrives.
            mRestaurantHurryObject.HideTutorial();
            mTutorialState = step;
        }

        /// <summary>Above the slot, shifted left by half its width on the screen.</summary>
        private static Vector2 AboveSlot(RectTransform slot)
        {
            var canvas = RootUGUICanvas.Instance;
            var middle = canvas.GetScreenPosition(slot.Position);
            Span<Vector3> corners = stackalloc Vector3[4];
            slot.GetWorldCorners(corners);
            // The outer corners are found by comparing X, so nothing depends on the order in which
            // the corners are filled in.
            var (leftmost, rightmost) = (corners[0], corners[0]);
            foreach (var corner in corners)
            {
                if (corner.X < leftmost.X)
                    leftmost = corner;
                if (corner.X > rightmost.X)
                    rightmost = corner;
            }

            var (left, right) = (canvas.GetScreenPosition(leftmost).X, canvas.GetScreenPosition(rightmost).X);
            // The width is measured on the screen, the height taken from the slot's own rectangle.
            // With the middle at (400, 100), edges at 360 and 440 and a height of 80, the tooltip
            // stands at (360, 132).
            return new(middle.X - SlotTooltipShiftX * (right - left), middle.Y + SlotTooltipShiftY * slot.Rect.Height);
        }
    }
}
