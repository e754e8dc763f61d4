namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

/// <summary>
/// The reel that the player turns while fishing. A drag round its hub turns it; how fast it turns, smoothed, is how fast the line
/// comes in. Let go, it coasts to a stop.
/// </summary>
public sealed class FishingUIController : SingletonUIBehaviour<FishingUIController>
{
    public const float ANGLE_INTERVAL_PER_CLICK = 30;

    /// <summary>The share of each drag step that the smoothed rate takes up, and what is left of it after each fixed step.</summary>
    private const float RateSmoothing = 0.2f, RateDecayPerFixedStep = 0.8f;

    private const float HiddenScale = 0.1f;

    public required SceneObject ReelParentObject;
    public required RectTransform FishingTooltipHolder;
    public float transitionTime = 0.5f;

    private Vector2 m_DefaultPosition, mLastRotateDevicePos;
    private float mRotationScreenAngle, mCurrentReelRotation, mReelRotationThisFrame;
    private int m_CurrentAngleSegment;

    public bool RotatingReel { get; private set; }

    /// <summary>Radians a drag step.</summary>
    public float SmoothedRotationRate { get; set; }

    public bool ControlActive { get; set; } = true;

    /// <summary>Radians, for as long as the reel has been on screen.</summary>
    public float CurrentReelRotation => mCurrentReelRotation;

    public float ReelRotationThisFrame => mReelRotationThisFrame;

    public Vector2 LastPressPosition => mLastRotateDevicePos;

    /// <summary>The turn from one angle to the next the short way round, so that crossing the seam at π is a small step.</summary>
    public static float AngleStep(float from, float to)
    {
        var step = to - from;
        if (step > MathF.PI)
            step -= 2 * MathF.PI;
        if (step < -MathF.PI)
            step += 2 * MathF.PI;
        return step;
    }

    public void Show()
    {
        SmoothedRotationRate = 0;
        SceneObject.SetActive(true);
        Tween.StopAll(ReelParentObject.Transform);
        ReelParentObject.Transform.LocalScale = new Vector3(HiddenScale);
        ReelParentObject.Transform.TweenLocalScale(1, transitionTime).Eased(Ease.QuadInOut).OnComplete(this, static reel => reel.Shown());
    }

    public void Hide()
    {
        ControlActive = false;
        RotatingReel = false;
        if (!SceneObject.ActiveSelf)
            return;

        Tween.StopAll(ReelParentObject.Transform);
        ReelParentObject.Transform.TweenLocalScale(HiddenScale, transitionTime).Eased(Ease.QuadInOut).OnComplete(this, static reel => reel.Hidden());
    }

    public void ReelPressed(Vector2 screenPosition)
    {
        mLastRotateDevicePos = screenPosition;
        mRotationScreenAngle = GetScreenAngle(screenPosition);
        RotatingReel = true;
    }

    public void ReelDragged(Vector2 screenPosition) => RefreshRotate(screenPosition);

    public void ReelReleased() => RotatingReel = false;

    /// <summary>The angle of a screen point about the hub, in radians.</summary>
    public float GetScreenAngle(Vector2 screenPosition)
    {
        var local = RootUGUICanvas.Instance.GetScreenPositionInTransform(RectTransform, screenPosition);
        return MathF.Atan2(local.Y, local.X);
    }

    protected override void OnStarted()
    {
        m_DefaultPosition = RectTransform.AnchoredPosition;
        RectTransform.AnchoredPosition = m_DefaultPosition - new Vector2(RootUGUICanvas.ScaledSafeAreaRightMargin, 0);
        SceneObject.SetActive(false);
    }

    protected override void OnFixedUpdate()
    {
        if (ControlActive)
            SmoothedRotationRate *= RateDecayPerFixedStep;
    }

    protected override void OnUpdate()
    {
        if (RotatingReel && ControlActive)
            return;

        mCurrentReelRotation += SmoothedRotationRate;
        RefreshRotation();
    }

    private void RefreshRotate(Vector2 screenPosition)
    {
        var angle = GetScreenAngle(screenPosition);
        var step = AngleStep(mRotationScreenAngle, angle);
        mCurrentReelRotation += step;
        RefreshRotation();
        mRotationScreenAngle = angle;
        mReelRotationThisFrame = step;
        SmoothedRotationRate += (step - SmoothedRotationRate) * RateSmoothing;
    }

    private void RefreshRotation()
    {
        var degrees = float.RadiansToDegrees(mCurrentReelRotation);
        ReelParentObject.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
        var segment = (int)MathF.Round(degrees / ANGLE_INTERVAL_PER_CLICK, MidpointRounding.ToEven);
        if (segment == m_CurrentAngleSegment)
            return;

        m_CurrentAngleSegment = segment;
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.LightImpact);
    }

    private void Shown() => ControlActive = true;

    private void Hidden() => SceneObject.SetActive(false);
}
