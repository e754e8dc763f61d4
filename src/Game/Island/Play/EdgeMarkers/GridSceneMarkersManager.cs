namespace Quillhaven.Kelpmoor.Game.Island.Play.EdgeMarkers;

/// <summary>
/// Keeps a marker at the edge of the screen for each object it tracks that is out of view, pointing the way to it, and tells which
/// marker a press fell on. It tracks only what it is given.
/// </summary>
public sealed partial class GridSceneMarkersManager : Component
{
    public const string TEMPLATE_PATH = "UI/GridSceneMarkers";

    /// <summary>Shares of the screen's height.</summary>
    private const float MarkerShare = 0.2f, ButtonHitShare = 0.15f, GoatHitShare = 0.1f;

    public float tMarkerSize, buttonHitAreaSize, activeGoatHitAreaSize;
    public List<SceneObject> trackedObjects = [];
    public List<MarkerButtonState> buttonStates = [];
    public Camera? ActiveCamera;

    /// <summary>The pointer behind a marker's icon. It points down, and turns to point at its object.</summary>
    public required Sprite BackgroundTexture;

    public BasicCameraController? basicCameraController;

    private bool CameraIsFree => basicCameraController.Exists && basicCameraController.ActiveCameraState == BasicCameraController.CameraState.STATE_MOMENTUM;

    private Vector2 ScreenSize => ActiveCamera.Exists ? ActiveCamera.PixelRect.Size : Screen.Size;

    /// <summary>
    /// Where a marker goes for an object at a screen point: on the point itself while it is in view, else where the line to it from
    /// the middle of the screen meets the screen's edge, held in by half a marker. In pixels from the upper left.
    /// </summary>
    public static (Vector2 Button, bool Visible) PlaceMarker(Vector3 screenPoint, Vector2 screen, float markerSize)
    {
        var (width, height) = (screen.X, screen.Y);
        var outOfView = screenPoint.X < 0 || screenPoint.Y < 0 || screenPoint.X > width || screenPoint.Y > height;
        if (!outOfView)
            return (new Vector2(screenPoint.X, height - screenPoint.Y), false);

        var (dx, dy) = (screenPoint.X - width / 2, screenPoint.Y - height / 2);
        var slope = dy / dx;
        var (minX, maxX) = (-width / 2 + markerSize / 2, width / 2 - markerSize / 2);
        var (minY, maxY) = (-height / 2 + markerSize / 2, height / 2 - markerSize / 2);
        var clamped = false;
        var (x, y) = dx < minX ? (minX, slope * minX) : (dx, dy);
        clamped |= dx < minX;
        if (x > maxX)
            (x, y, clamped) = (maxX, slope * maxX, true);
        if (y < minY)
            (x, y, clamped) = (minY / slope, minY, true);
        if (y > maxY)
            (x, y, clamped) = (maxY / slope, maxY, true);
        return (new Vector2(x + width / 2, height / 2 - y), clamped);
    }

    public void AddObject(SceneObject trackedObject, Texture? markerTexture)
    {
        trackedObjects.Add(trackedObject);
        buttonStates.Add(new MarkerButtonState { trackedObject = trackedObject, markerTexture = markerTexture });
    }

    /// <summary>The tracked object whose marker lies under a press, looking among the shown markers or among those in view.</summary>
    public SceneObject? TestForPress(Vector2 position, bool isButtonTest)
    {
        if (!CameraIsFree)
            return null;

        var radius = isButtonTest ? buttonHitAreaSize : activeGoatHitAreaSize;
        var press = new Vector2(position.X, ScreenSize.Y - position.Y);
        return buttonStates.Find(state => state.visible == isButtonTest && Vector2.Distance(state.buttonPosition, press) < radius)?.trackedObject;
    }

    protected override void OnCreated() => basicCameraController = BasicCameraController.Instance;

    protected override void OnStarted() => ActiveCamera = basicCameraController.Exists ? basicCameraController.MainCamera : null;

    protected override void OnUpdate()
    {
        var screen = ScreenSize;
        (tMarkerSize, buttonHitAreaSize, activeGoatHitAreaSize) = (MarkerShare * screen.Y, ButtonHitShare * screen.Y, GoatHitShare * screen.Y);
        if (!ActiveCamera.Exists)
            return;

        foreach (var state in buttonStates)
        {
            if (!state.trackedObject.Exists)
                continue;

            state.screenPosition = ActiveCamera.WorldToScreenPoint(state.trackedObject.Transform.Position);
            (state.buttonPosition, state.visible) = PlaceMarker(state.screenPosition, screen, tMarkerSize);
        }
    }
}
