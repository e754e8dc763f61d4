/*
 * Works out, in each update while active, where the main camera and the audio listener stand, by
 * mixing a regular and a manual pose in the share crossFadeToManualAmount. SetCameraState,
 * ShakeCamera and the field of view methods do not touch the camera: they set or tween properties
 * that OnUpdate then reads. Their tweens take this controller as owner, which is how
 * CancelTransitions stops them together.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Cameras;

/// <summary>
/// Drives the one main camera, on islands and at sea. It blends a regular camera, which the player drags about, with a manual one that
/// conversations and other set pieces place.
/// </summary>
public sealed partial class BasicCameraController : SingletonComponent<BasicCameraController>
{
    public const float DEFAULT_FIELD_OF_VIEW = 30;
    public const float DEFAULT_SAILING_FIELD_OF_VIEW = 45;
    public const float SAILING_MODE_SHADOW_DISTANCE = 250;

    public required Camera mMainCamera;
    public required AudioListener mAudioListener;
    public bool StartActive = true;

    /// <summary>
    /// While this is true, OnUpdate rewrites the global shadow distance in every active frame, so a
    /// value set elsewhere does not last.
    /// </summary>
    private bool _isShadowDistanceAutomatic;

    public enum CameraState
    {
        STATE_MOMENTUM,
        STATE_MANUAL_POSITION,
    }

    public Camera MainCamera => mMainCamera;
    public AudioListener MainAudioListener => mAudioListener;
    public CameraState ActiveCameraState { get; private set; }

    /// <summary>0 shows the regular camera and 1 the manual one.</summary>
    public float crossFadeToManualAmount { get; set; }

    public float ShakeOffset { get; set; }
    public float RegularFieldOfView { get; set; }
    public float ManualFieldOfView { get; set; }

    /// <summary>
    /// The initial true goes straight into the backing field; the camera's Enabled is untouched
    /// until the setter runs, as it does in OnStarted.
    /// </summary>
    public bool Active
    {
        get;
        set => mMainCamera.Enabled = field = value;
    } = true;

    public CameraState GetCameraState() => ActiveCameraState;

    public void SetCameraState(CameraState newCameraState, bool instantly = false, float transitionTime = 1, Ease easeType = Ease.QuadInOut)
    {
        if (newCameraState == ActiveCameraState)
            return;

        // The state changes at once, though the blend may run on for transitionTime: edge markers
        // that ask for STATE_MOMENTUM are gone from the start of a fade to manual.
        ActiveCameraState = newCameraState;
        var crossFade = newCameraState == CameraState.STATE_MANUAL_POSITION ? 1f : 0f;
        if (instantly)
            crossFadeToManualAmount = crossFade;
        else
            Tween.To(this, () => crossFadeToManualAmount, value => crossFadeToManualAmount = value, crossFade, transitionTime).Eased(easeType);
    }

    public void SetAutoShadowDistance(bool isAutomatic) => _isShadowDistanceAutomatic = isAutomatic;

    public void CancelTransitions()
    {
        // ShakeOffset is zeroed by hand, because with its tween gone nothing would bring it down
        // and OnUpdate would shake on.
        Tween.StopAll(this);
        (ActivePanTween, ActiveRotationTween, ShakeOffset) = (null, null, 0);

        // An orbit cut short would otherwise go on overriding every position set after it.
        _isOrbiting = false;
    }

    public void ResetForRestart()
    {
        ClearFocusObject();
        CancelTransitions();
        ResetMomentum();
        SetCameraState(CameraState.STATE_MOMENTUM, instantly: true);
        // SetCameraState returns early when the state is already STATE_MOMENTUM, so a fade back
        // that was stopped at 0.4 would stay there without this line.
        crossFadeToManualAmount = 0;
    }

    public void ShakeCamera(float amount, float duration)
    {
        ShakeOffset = amount;
        Tween.To(this, static camera => camera.ShakeOffset, static (camera, value) => camera.ShakeOffset = value, 0, duration);
    }

    public void AnimateRegularFieldOfView(float targetAngle, float duration) => TweenFieldOfView(targetAngle, duration);

    public void AnimateFieldOfViewTemporary(float targetAngle, float transitionDuration, float duration)
    {
        TweenFieldOfView(targetAngle, transitionDuration);
        // The way back leads to the sailing default, not to the angle before the call. The delay
        // includes the first transition: with 1 and 3 seconds, the angle is reached at 1 and left
        // at 3.
        TweenFieldOfView(DEFAULT_SAILING_FIELD_OF_VIEW, transitionDuration).Delayed(duration);
    }

    protected override void OnStarted()
    {
        RegularFieldOfView = ManualFieldOfView = mMainCamera.FieldOfView;
        DefaultCameraOffsetPosition = CameraOffsetPosition;
        Active = StartActive;
    }

    protected override void OnUpdate()
    {
        if (!Active)
            return;

        if (_isOrbiting)
            PlaceOnOrbit();

        // Moves the eye along its line to the look-at point, so the direction is kept: a factor of
        // 0.5 halves the distance and 1 leaves it.
        var shownManualPosition = Vector3.Lerp(ManualCameraLookAt, ManualCameraPosition, PlatformUtils.ScreenRatioZoomFactor);
        var (position, lookAt) = BlendWithRegularCamera(shownManualPosition);
        if (_isShadowDistanceAutomatic)
            QualitySettings.ShadowDistance = 2 * Vector3.Distance(position, lookAt);

        // One random shift serves the eye, the look-at point and the listener, so a shake slides
        // the picture without turning it. The shadow distance above and KeepPartyInView below use
        // the unshaken pose.
        var shake = ShakeOffset > 0 ? new Vector3(Shake(), Shake(), Shake()) : Vector3.Zero;
        mMainCamera.Transform.Position = position + shake;
        mMainCamera.Transform.LookAt(lookAt + shake);
        mAudioListener.Transform.Position = lookAt + shake;
        mMainCamera.FieldOfView = Scalar.Lerp(RegularFieldOfView, ManualFieldOfView, crossFadeToManualAmount);
        KeepPartyInView(position);
    }

    private float Shake() => Rng.Range(-ShakeOffset, ShakeOffset);

    private (Vector3 Position, Vector3 LookAt) BlendWithRegularCamera(Vector3 manualPosition) => (
        Vector3.Lerp(CameraCenterLookAtPosition + TransformedOffsetPosition, manualPosition, crossFadeToManualAmount),
        Vector3.Lerp(CameraCenterLookAtPosition, ManualCameraLookAt, crossFadeToManualAmount));

    private Tween TweenFieldOfView(float angle, float seconds) => Glide(() => RegularFieldOfView, value => RegularFieldOfView = value, angle, seconds);

    private Tween Glide(Func<float> get, Action<float> set, float end, float seconds) => Tween.To(this, get, set, end, seconds).Eased(Ease.QuadInOut);

    private Tween Glide(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) => Tween.To(this, get, set, end, seconds).Eased(Ease.QuadInOut);
}
