namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>The canvas of the screens, the HUD and every piece of interface that is made at run time.</summary>
public sealed partial class RootUGUICanvas : SingletonComponent<RootUGUICanvas>
{
    private const float RayStartDepth = -100;

    /// <summary>Spans the canvas, pivoted at its lower left.</summary>
    public required RectTransform RootLayoutObject;
    public required RectTransform DynamicUIParent;

    private readonly List<CanvasHit> m_PointerOverlayResults = [];

    public static Vector2 CanvasScreenMidPoint => Screen.Size / 2;

    public float CanvasWidth => RootLayoutObject.Rect.Width;

    public float CanvasHeight => RootLayoutObject.Rect.Height;

    public Camera? UICamera => RootCanvas.EventCamera;

    private Canvas RootCanvas => RequireComponent<Canvas>();

    /// <summary>The test that input runs before it treats a tap as a tap on the world.</summary>
    public static bool PositionIsOverUI(Vector2 screenPosition) =>
        (RootOverlayUGUICanvas.Instance.Exists && RootOverlayUGUICanvas.Instance.IsPositionOverUI(screenPosition))
        || (Instance.Exists && Instance.IsPositionOverUI(screenPosition));

    public static Bounds CalculateRelativeRectTransformBounds(Transform root, RectTransform child, bool includeChildren) =>
        CanvasGeometry.BoundsIn(root, child, includeChildren);

    public void Initialise() => Debug.Log($"Scale factor {RootCanvas.ScaleFactor}");

    /// <summary>Any hit on any canvas counts, interactive or not.</summary>
    public bool IsPositionOverUI(Vector2 screenPosition)
    {
        if (!EventSystem.Current.Exists)
            return false;
        EventSystem.HitTestAll(screenPosition, m_PointerOverlayResults);
        return m_PointerOverlayResults.Count > 0;
    }

    public bool TestObjectUnderPointer(SceneObject target, Vector2 screenPosition) =>
        CanvasGeometry.Hits(RootCanvas, target, screenPosition);

    public Ray ScreenPointToRay(Vector2 screenPosition) => UICamera is { } camera
        ? camera.ScreenPointToRay(screenPosition)
        : new Ray(new Vector3(screenPosition, RayStartDepth), Vector3.UnitZ);

    public Vector2 GetScreenPosition(Vector3 worldPosition) =>
        UICamera is { } camera ? camera.WorldToScreenPoint(worldPosition).XY : worldPosition.XY;

    /// <summary>Where a screen point lies in a rectangle, measured from its lower-left corner; zero if it is seen edge on.</summary>
    public Vector2 GetScreenPositionInTransform(RectTransform target, Vector2 screenPosition)
    {
        // A rectangle of the overlay canvas is not seen through the camera.
        var isOverlay = target.GetComponentInParent<Canvas>() is { Mode: CanvasMode.Screen };
        var ray = isOverlay ? new Ray(new Vector3(screenPosition, RayStartDepth), Vector3.UnitZ) : ScreenPointToRay(screenPosition);
        return ray.HitsPlane(target.Position, -target.Forward, out var distance)
            ? target.InverseTransformPoint(ray.GetPoint(distance)).XY - target.Rect.Min
            : Vector2.Zero;
    }

    /// <summary>The pointer's place relative to the centre of the canvas.</summary>
    public Vector2 GetScreenSpaceForPointerPosition(PointerEvent pointer) =>
        UGUIUtils.GetPointerPositionInTransform(RootLayoutObject, pointer) - RootLayoutObject.Rect.Size / 2;

    public Vector2 GetOffsetToBeContainedInScreen(RectTransform rect, bool includeChildren) =>
        CanvasGeometry.OffsetInto(RootLayoutObject, rect, includeChildren);

    public void AddDynamicChildObject(SceneObject newUIObject) => newUIObject.Transform.SetParent(DynamicUIParent, false);

    /// <summary>Also lays the new child out at once.</summary>
    public void NewAddDynamicChildObject(SceneObject newUIObject)
    {
        AddDynamicChildObject(newUIObject);
        if (newUIObject.Transform is RectTransform rect)
            Layout.Rebuild(rect);
    }

    protected override void OnCreated()
    {
        RegisterInstance();
        FitToScreen();
        Debug.Log($"RETINA SCALE = {ScaleFactor}");
        Screen.Resized += FitToScreen;
    }

    protected override void OnDestroyed()
    {
        Screen.Resized -= FitToScreen;
        base.OnDestroyed();
    }

    private void FitToScreen()
    {
        UpdateSafeArea();
        RootCanvas.ScaleFactor = ScaleFactor;
    }
}
