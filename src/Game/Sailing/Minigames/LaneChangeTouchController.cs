/*
 * Adds up the sideways movement between touch updates and reports its sign once the sum reaches a
 * share of the screen width. Starting or ending a touch wipes the sum, so each touch is measured
 * alone. Unless multi-swipe is on, a touch gives one change at most.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>Turns sideways drags into lane changes of -1 or +1.</summary>
public sealed class LaneChangeTouchController(Action<int>? laneChanged)
{
    private const float SCREEN_PERCENTAGE_SECOND_MOVE = 0.5f, CancelSwipePercentage = 0.02f;
    private const int NUM_UPDATES_TO_CANCEL_SWIPE = 4;

    private readonly float mScreenDistanceForFirstMove = PlatformUtils.GetRelativeScreenSwipeDistance();
    private float mXDirectionMoved;
    private bool mMoveMade;
    private int mCancelSwipeUpdateCount;

    public static bool ENABLE_MULTI_SWIPE { get; set; }
    public static bool CAN_CANCEL_SWIPE { get; set; }

    public void RemoveLaneChangedDelegate() => laneChanged = null;

    public void TouchStarted() => Restart();

    public void TouchEnded() => Restart();

    public void TouchUpdated(Vector2 currentPosition, Vector2 previousPosition)
    {
        if (mMoveMade && !ENABLE_MULTI_SWIPE)
            return;

        var move = currentPosition.X - previousPosition.X;
        if (CAN_CANCEL_SWIPE && CancelSwipe(move))
        {
            Restart();
            return;
        }

        // Turning back drops the distance so far, and the new direction needs the first-move
        // distance again.
        if (move * mXDirectionMoved < 0)
            Restart();
        mXDirectionMoved += move;
        // On a screen 1000 wide, a further change in the same touch takes 500 more pixels.
        if (GetPercentageOfScreenWidth(mXDirectionMoved) < (mMoveMade ? SCREEN_PERCENTAGE_SECOND_MOVE : mScreenDistanceForFirstMove))
            return;

        laneChanged?.Invoke(MathF.Sign(mXDirectionMoved));
        (mXDirectionMoved, mMoveMade) = (0, true);
    }

    private static float GetPercentageOfScreenWidth(float pixels) => MathF.Abs(pixels) / Screen.Width;

    private void Restart() => (mXDirectionMoved, mMoveMade) = (0, false);

    private bool CancelSwipe(float move)
    {
        // Counts slow updates in a row; the fifth under 2% of the width cancels.
        mCancelSwipeUpdateCount = GetPercentageOfScreenWidth(move) < CancelSwipePercentage ? mCancelSwipeUpdateCount + 1 : 0;
        return mCancelSwipeUpdateCount > NUM_UPDATES_TO_CANCEL_SWIPE;
    }
}
