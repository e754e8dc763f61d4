using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Presentation.Demonstration;

/// <summary>
/// Placed on an island for a picture of it: takes the camera over, hides the context button, waits, glides along a straight line
/// across the island, then hands the camera back and removes itself. The button stays hidden, as a clean picture wants.
/// </summary>
public sealed class DemoIslandPan : Component
{
    private const float CrossFadeSeconds = 0.7f, WaitBeforePanSeconds = 5, HoldAtEndSeconds = 1;

    /// <summary>Where the camera looks at the start and at the end.</summary>
    public Vector3 StartPos = new(-8, 2, -20), EndPos = new(8, 2, -1);

    /// <summary>The camera's place relative to the point it looks at.</summary>
    public Vector3 Offset = new(-6.6f, 8, -14.85f);

    public float StartZoom = 1, EndZoom = 1;

    /// <summary>Seconds.</summary>
    public float animationLength = 7;

    public float animationTime;
    public bool panActive;

    /// <summary>The camera's position and look-at at the pan's time.</summary>
    public (Vector3 Position, Vector3 LookAt) CameraAt(float time)
    {
        var f = Scalar.Clamp01(time / animationLength);
        var lookAt = StartPos + (EndPos - StartPos) * f;
        var zoom = StartZoom + (EndZoom - StartZoom) * f;
        return (lookAt + Offset * zoom, lookAt);
    }

    protected override void OnStarted()
    {
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CrossFadeSeconds, Ease.QuadInOut);
        MainMenuController.Instance.SetButtonActive(false);
        PlaceCamera();
        StartRoutine(Sequence());
    }

    protected override void OnUpdate()
    {
        if (!panActive)
            return;
        animationTime += Time.Delta;
        PlaceCamera();
    }

    private IEnumerator Sequence()
    {
        yield return Wait.Seconds(WaitBeforePanSeconds);
        panActive = true;
        yield return Wait.Seconds(animationLength + HoldAtEndSeconds);
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CrossFadeSeconds, Ease.QuadInOut);
        SceneObject.Destroy();
    }

    private void PlaceCamera()
    {
        var (position, lookAt) = CameraAt(animationTime);
        BasicCameraController.Instance.SetManualCameraPosition(position, lookAt);
    }
}
