namespace Quillhaven.Kelpmoor.Game.Island.Play.Cameras;

// The regular camera: a point on the ground, and an offset from it that is zoomed and turned.
public sealed partial class BasicCameraController
{
    private const float ShortestPanSeconds = 0.1f;

    private float _rotation, _rotationStart, _rotationTarget;

    public Vector3 CameraCenterLookAtPosition { get; set; }
    public Vector3 CameraOffsetPosition { get; set; } = new(0, 16, -16);
    public Vector3 DefaultCameraOffsetPosition { get; private set; }

    /// <summary>Larger is further out.</summary>
    public float cameraZoomOutMagnitude { get; set; } = 1;

    public Tween? ActivePanTween { get; private set; }
    public Tween? ActiveRotationTween { get; private set; }

    public Vector3 TransformedOffsetPosition => OffsetAtZoom(cameraZoomOutMagnitude);

    /// <summary>Where the regular camera would stand from the point it looks at, turned as it is now, at another zoom.</summary>
    public Vector3 OffsetAtZoom(float zoom) => OffsetOf(CameraOffsetPosition, _rotation, zoom);

    /// <summary>Where the regular camera would stand from the point it looks at, given its offset and its turn in radians.</summary>
    public static Vector3 OffsetOf(Vector3 offset, float rotation, float zoom) =>
        Quaternion.CreateFromAxisAngle(Vector3.Up, rotation) * (offset * zoom * PlatformUtils.ScreenRatioZoomFactor);

    /// <summary>In radians, from -π to π. Set during a transition, it becomes that transition's target.</summary>
    [Cloned]
    public float cameraMultitouchRotation
    {
        get => _rotation;
        set => (ActiveRotationTween is null ? ref _rotation : ref _rotationTarget) = Wrap(value);
    }

    [Cloned(false)]
    public float percentRotationAnimation
    {
        get;
        set
        {
            field = value;
            _rotation = Wrap(Scalar.LerpUnclamped(_rotationStart, _rotationTarget, value));
        }
    }

    public void SetCameraCenterLookAtPosition(Vector3 position) => CameraCenterLookAtPosition = position;

    public void AnimateToPosition(Vector3 targetPosition, float transitionTime, Ease easeType = Ease.QuadInOut)
    {
        var seconds = transitionTime > 0 ? transitionTime : ShortestPanSeconds;
        if (Room is { } room)
            targetPosition = InsideRoom(room, targetPosition);
        // Every tap that walks the party pans, so the tween's accessors are static.
        ActivePanTween = Tween.To(
                this, static camera => camera.CameraCenterLookAtPosition, static (camera, at) => camera.CameraCenterLookAtPosition = at,
                targetPosition, seconds)
            .Eased(easeType).OnComplete(this, static camera => camera.ActivePanTween = null);
        ResetMomentum();
    }

    public void KillAnimation()
    {
        ActivePanTween?.Stop();
        ActivePanTween = null;
    }

    public void TransitionToZoom(float zoomLevel, float transitionTime) =>
        Glide(() => cameraZoomOutMagnitude, value => cameraZoomOutMagnitude = value, zoomLevel, transitionTime);

    public void TransitionToDefaultZoom(float time) => TransitionToZoom(1, time);

    /// <summary>Goes straight from one wrapped angle to the other, even when that is the longer way round.</summary>
    public void TransitionToMultitouchRotation(float newRotation, float transitionTime)
    {
        ActiveRotationTween?.Stop();
        (_rotationStart, _rotationTarget) = (_rotation, Wrap(newRotation));
        ActiveRotationTween = Glide(() => 0f, value => percentRotationAnimation = value, 1, transitionTime).OnComplete(() => ActiveRotationTween = null);
    }

    public void AnimateCameraOffsetTo(Vector3 targetPosition, float transitionTime, float delay = 0) =>
        Glide(() => CameraOffsetPosition, value => CameraOffsetPosition = value, targetPosition, transitionTime).Delayed(delay);

    private static float Wrap(float radians) => MathF.IEEERemainder(radians, MathF.Tau);
}
