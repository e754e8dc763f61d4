namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

// Touches become lane changes, camera drags or shots.
public partial class BaseSailingMinigameController
{
    /// <summary>Degrees for a drag as long as the screen is high.</summary>
    private const float Y_ROTATE_SPEED = 50;
    private const float MomentumGain = 0.2f;

    private LaneChangeTouchController? mLaneChangeTouchController;
    private SailingTurnControls? mSailingTurnControls;
    private float CameraDragMomentum;
    private bool CameraDragActive;

    /// <summary>The turn buttons, in the modes that have them.</summary>
    protected SailingTurnControls? TurnControls => mSailingTurnControls;

    private bool DragsCamera => ActiveInteractionMode is InteractionMode.FreeRotate or InteractionMode.FreeRotateRelative;

    public virtual void TouchStarted(Vector2 start)
    {
        if (!ActivityActive)
            return;

        mLaneChangeTouchController?.TouchStarted();
        CameraDragActive = DragsCamera;
        if (ActiveInteractionMode is InteractionMode.ButtonRotate or InteractionMode.None or InteractionMode.ManualOverride)
            FireIfReady(eFiringMethod.TOUCH_DOWN, start);
    }

    /// <summary>False asks not to be told of this touch again.</summary>
    public virtual bool TouchUpdated(Vector2 current, Vector2 previous, Vector2 start)
    {
        if (!ActivityActive)
            return false;

        mLaneChangeTouchController?.TouchUpdated(current, previous);
        if (DragsCamera)
            TouchUpdatedFreeRotate(current, previous);
        return true;
    }

    public virtual void TouchEnded(Vector2 end, Vector2 start, bool isTap)
    {
        if (!ActivityActive)
            return;

        if (isTap)
            FireIfReady(eFiringMethod.TAP, end);
        mLaneChangeTouchController?.TouchEnded();
        CameraDragActive = false;
    }

    /// <summary>Starts a swipe afresh, for a game that handles the touch's press and release itself.</summary>
    protected void RestartLaneSwipe(bool isEnd)
    {
        if (isEnd)
            mLaneChangeTouchController?.TouchEnded();
        else
            mLaneChangeTouchController?.TouchStarted();
    }

    protected virtual void SetupTouchControls()
    {
        if (ActiveInteractionMode == InteractionMode.ButtonRotate)
        {
            // The arrows turn nothing before the start, and would sit over the cards that teach the game.
            mSailingTurnControls = SailingActivityController.AddToCanvas<SailingTurnControls>("UGUI/SailingTurnControls");
            mSailingTurnControls.SceneObject.SetActive(false);
        }
        else if (ActiveInteractionMode == InteractionMode.ChangeLane)
            mLaneChangeTouchController = new(ChangeLane);
    }

    private void TouchUpdatedFreeRotate(Vector2 current, Vector2 previous)
    {
        var turn = (previous.X - current.X) * Y_ROTATE_SPEED / Screen.Height;
        CameraYRotation += turn;
        CameraDragMomentum = float.Lerp(CameraDragMomentum, turn, MomentumGain);
    }
}
