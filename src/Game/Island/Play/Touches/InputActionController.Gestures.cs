/*
 * Turns two-finger pinches and twists, and their mouse counterparts, into camera zoom and
 * rotation. BeginTwoFingerGesture stores the starting span and StartMultitouch the starting zoom
 * and rotation; UpdateMultitouchInput measures against that start, and UpdateMultitouchGesture
 * applies the result. ReadMouseGestures feeds the same two camera methods while no finger is down.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Touches;

// Pinch and twist: with two fingers, or with the wheel and a right-drag.
public abstract partial class InputActionController
{
    private const float PinchPerWheelNotch = 1.1f;
    private const float WheelEasePerSecond = 14;
    private const float SmallestWheelStep = 0.002f;
    private const float TwistPerScreenHeight = MathF.PI * 0.75f;

    public float DefaultMaxZoom = 1.64f;
    public float MaxZoom = 1.64f, MinZoom = 1;
    public bool MultitouchRotationEnabled = true;

    protected float StartMultitouchDistance, StartMultitouchAngle;
    protected float StartMultitouchCameraZoomOutMagnitude = 1, StartMultitouchCameraRotation;

    private float _wheelNotchesLeft;
    private bool _twisting, _mouseGestureRunning;

    public bool MultiTouchActive => activeTouches > 1;

    /// <summary>False whenever two fingers would not reach the camera either.</summary>
    protected virtual bool AcceptsMouseGestures => InteractionEnabled;

    protected void UpdateMultitouchInput()
    {
        var (first, second) = (ActiveTouchInteractions[0], ActiveTouchInteractions[1]);
        var averageMovement = (first.TakeMovement() + second.TakeMovement()) / 2;
        var span = second.position - first.position;
        // A starting span of 0 cannot be divided by, so the factor stays at 1 and the zoom holds.
        var pulledApart = StartMultitouchDistance > 0 ? span.Length() / StartMultitouchDistance : 1;
        UpdateMultitouchGesture(pulledApart, averageMovement, MathF.Atan2(span.Y, span.X) - StartMultitouchAngle);
    }

    protected virtual void StartMultitouch()
    {
        if (!CameraRig.Exists)
            return;

        CameraRig.ResetMomentum();
        StartMultitouchCameraZoomOutMagnitude = CameraRig.cameraZoomOutMagnitude;
        StartMultitouchCameraRotation = CameraRig.cameraMultitouchRotation;
    }

    protected virtual void EndMultitouch() => CancelMultitouch();

    protected virtual void CancelMultitouch() => CancelAllTouches();

    protected virtual void UpdateMultitouchGesture(float PulledApartFactor, Vector2 averagePointMoved, float totalAngleMoved)
    {
        // Dividing makes spreading fingers zoom in: from 1.5, a span grown from 100 to 120 pixels
        // gives 1.25, while 200 pixels would give 0.75 and is held at a MinZoom of 1.
        CameraRig.cameraZoomOutMagnitude =
            MathF.Min(MathF.Max(StartMultitouchCameraZoomOutMagnitude / PulledApartFactor, MinZoom), MaxZoom);
        if (MultitouchRotationEnabled)
            CameraRig.cameraMultitouchRotation = StartMultitouchCameraRotation + totalAngleMoved;
    }

    private void BeginTwoFingerGesture()
    {
        // Subtracts in the same order as UpdateMultitouchInput; reversed, the angle would start
        // half a turn off.
        var span = LiveTouches[^1].position - LiveTouches[^2].position;
        LiveTouches[^1].isTap = false;
        (StartMultitouchDistance, StartMultitouchAngle) = (span.Length(), MathF.Atan2(span.Y, span.X));
        StartMultitouch();
        foreach (var touch in LiveTouches)
            touch.MultitouchGesture = true;
    }

    // Each frame is a small gesture of its own, so the wheel answers at once after resting against a limit.
    private void ReadMouseGestures()
    {
        var available = activeTouches == 0 && AcceptsMouseGestures && CameraRig is { ActiveRotationTween: null };
        var notches = TakeWheelStep(available);
        var twistBegins = Input.WasPressed(Key.RightMouse) && !TestUIHit(Input.MousePosition);
        // Read before _twisting is updated, so movement in the frame that presses the button does
        // not turn the camera. A drag as long as the screen is high turns it 135 degrees.
        var twist = _twisting ? Input.MouseDelta.X / Screen.Height * TwistPerScreenHeight : 0;
        _twisting = available && Input.IsHeld(Key.RightMouse) && (_twisting || twistBegins);

        var wasRunning = _mouseGestureRunning;
        _mouseGestureRunning = _twisting || notches != 0;
        if (_mouseGestureRunning)
        {
            StartMultitouch();
            UpdateMultitouchGesture(MathF.Pow(PinchPerWheelNotch, notches), Vector2.Zero, twist);
        }
        else if (wasRunning && activeTouches == 0)
        {
            // Runs once, on the first idle frame, and not when a finger has come down, because by
            // default it cancels all touches.
            EndMultitouch();
        }
    }

    private float TakeWheelStep(bool available)
    {
        if (Input.Wheel.Y != 0 && !TestUIHit(Input.MousePosition))
            _wheelNotchesLeft += Input.Wheel.Y;
        // Easing alone never quite reaches zero, so a tiny remainder is dropped to let the gesture
        // end. Notches left while the camera is unavailable are dropped too, rather than played
        // later.
        if (!available || MathF.Abs(_wheelNotchesLeft) < SmallestWheelStep)
            _wheelNotchesLeft = 0;

        // At 60 frames a second each step takes about 23% of what is left: one notch gives 0.233,
        // then 0.179. The clamp keeps a long frame from overshooting.
        var step = _wheelNotchesLeft * Scalar.Clamp01(WheelEasePerSecond * Time.Delta);
        _wheelNotchesLeft -= step;
        return step;
    }
}
