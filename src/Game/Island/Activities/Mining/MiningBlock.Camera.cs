/*
 * Orbits the camera around the block and runs down the clock of a game. Touch handlers add to
 * CameraRotateY and keep a momentum, which UpdateFreeRotateCamera spends once the finger lifts.
 * OnUpdate calls these methods by block state: the camera also moves while mining waits, but the
 * clock and the shudder run only in Mining. When mTimeRemaining reaches zero, UpdateTimer hands
 * over to ProcessEndState as a loss.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

// Turning the block by dragging, the clock, and the shudder of its last seconds.
public sealed partial class MiningBlock
{
    /// <summary>Degrees of turn for a sideways drag the height of the screen.</summary>
    private const float Y_ROTATE_SPEED = 50;

    private const float MomentumSmoothing = 0.2f, MomentumDecay = 0.95f;
    private const float ShakeSeconds = 5, ShakeMagnitude = 0.1f;

    private static readonly Vector3 mDefaultCameraOffset = new(0, 2, -3);
    private static readonly Vector3 mCameraLookAtOffset = new(0, 0.5f, 0);

    private float mTimeRemaining;

    public float TimeRemaining => mTimeRemaining;

    public override bool ProcessTouchStart(Vector2 screenPosition)
    {
        CameraDragActive = true;
        HideTutorialTooltip();
        return true;
    }

    public override void ProcessTouchMove(Vector2 movedBy, Vector2 screenPosition) => TouchUpdatedFreeRotate(movedBy);

    public override void ProcessTouchEnd(Vector2 screenPosition, Vector2 totalMoved) => CameraDragActive = false;

    /// <summary>Only sideways drags turn the block: the camera never tilts.</summary>
    public bool TouchUpdatedFreeRotate(Vector2 movedBy)
    {
        // Dividing by the screen's height makes the turn independent of resolution: a drag of half
        // the height gives 25 degrees.
        var step = movedBy.X * Y_ROTATE_SPEED / Screen.Height;
        CameraRotateY += step;
        // A running average that moves a fifth of the way to the newest step: from rest, two steps
        // of 10 give 2, then 3.6.
        CameraDragMomentum.Y += (step - CameraDragMomentum.Y) * MomentumSmoothing;
        return true;
    }

    public void UpdateTimer(float elapsed)
    {
        mTimeRemaining -= elapsed;
        if (mTimeRemaining <= 0)
        {
            // Ending the game takes the timer box down, so the text must not be refreshed after
            // this.
            ProcessEndState(false);
            return;
        }

        ShowTimeRemaining();
    }

    /// <summary>The box reads whole seconds, so its text is made again only when they change, not every frame.</summary>
    private void ShowTimeRemaining(bool always = false)
    {
        var seconds = (int)MathF.Floor(mTimeRemaining);
        if (seconds == mShownSeconds && !always)
            return;

        mShownSeconds = seconds;
        mTimerUIText?.Value = mTimerTexts.Length > 0 ? mTimerTexts[Math.Clamp(seconds, 0, mTimerTexts.Length - 1)] : ZRStringUtils.GetTimeStringSingleDigit(mTimeRemaining);
    }

    private void UpdateFreeRotateCamera()
    {
        if (!CameraDragActive)
        {
            CameraRotateY += CameraDragMomentum.Y;
            // Shrinking by 5% an update makes the glide die out: a momentum of 2 adds about 40
            // degrees in all.
            CameraDragMomentum *= MomentumDecay;
        }

        UpdateManualCameraPosition();
    }

    private void UpdateManualCameraPosition()
    {
        var lookAt = Transform.Position + mCameraLookAtOffset;
        var zoom = PlatformUtils.GetPlatformCameraZoomLevel() * PlatformUtils.ScreenRatioZoomFactor;
        var camera = lookAt + Quaternion.Euler(0, CameraRotateY, 0) * mDefaultCameraOffset * zoom;
        BasicCameraController.Instance.SetManualCameraPosition(camera, lookAt);
    }

    private void UpdateBlockShake()
    {
        if (mTimeRemaining > ShakeSeconds)
            return;

        // Grows as time runs out: nothing at 5 seconds left, 0.05 at 2.5, 0.1 at zero.
        var magnitude = (1 - mTimeRemaining / ShakeSeconds) * ShakeMagnitude;
        foreach (var brick in mRemainingBlocks)
        {
            // The brick's first child is moved, not the brick, so tweens on the brick itself are
            // undisturbed. Offsets replace the last ones, so they never add up to a drift.
            if (brick.Exists && brick.Transform.ChildCount > 0)
                brick.Transform.GetChild(0).LocalPosition = new(Rng.Range(-magnitude, magnitude), Rng.Range(-magnitude, magnitude), Rng.Range(-magnitude, magnitude));
        }
    }
}
