/*
 * Keeps the overlay canvas at the device's scale and answers pointer and geometry questions about
 * it. FitToScreen runs on creation, at the start and on each screen resize, and sets the canvas
 * scale and the event system's drag threshold together. RootUGUICanvas.PositionIsOverUI asks
 * IsPositionOverUI here before it tests its own canvas. Bounds, offsets and single-object hits are
 * left to CanvasGeometry.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>The canvas over everything else, for a few popups and timers.</summary>
public sealed class RootOverlayUGUICanvas : SingletonComponent<RootOverlayUGUICanvas>
{
    private const float DragThresholdUnits = 5;

    public required RectTransform RootLayoutObject;
    public SafeAreaDebug? m_SafeAreaDebug;

    /// <summary>
    /// Reused by each IsPositionOverUI call, so its contents mean nothing between calls.
    /// </summary>
    private readonly List<CanvasHit> mHits = [];

    public float CanvasWidth => RootLayoutObject.Rect.Width;

    public float CanvasHeight => RootLayoutObject.Rect.Height;

    public RectTransform DynamicUIRoot => RootLayoutObject;

    private Canvas RootCanvas => RequireComponent<Canvas>();

    public static Bounds CalculateRelativeRectTransformBounds(Transform root, RectTransform child, bool includeChildren) =>
        CanvasGeometry.BoundsIn(root, child, includeChildren);

    /// <summary>Only controls count here; pictures and texts do not.</summary>
    public bool IsPositionOverUI(Vector2 screenPosition)
    {
        mHits.Clear();
        RootCanvas.HitTest(screenPosition, mHits);
        // One enabled pointer-down handler without the marker is enough. A target that carries
        // both a marked and an unmarked handler therefore still blocks the world.
        return mHits.Exists(hit =>
            hit.Target.Components.Any(part => part is IPointerDownHandler and not iDontBlockUIPointer && part.Enabled));
    }

    public bool TestObjectUnderPointer(SceneObject target, Vector2 screenPosition) =>
        CanvasGeometry.Hits(RootCanvas, target, screenPosition);

    public Vector2 GetOffsetToBeContainedInScreen(RectTransform rect, bool includeChildren) =>
        CanvasGeometry.OffsetInto(RootLayoutObject, rect, includeChildren);

    public void AddDynamicChildObject(SceneObject newUIObject) => newUIObject.Transform.SetParent(RootLayoutObject, false);

    protected override void OnCreated()
    {
        base.OnCreated();
        FitToScreen();
        Screen.Resized += FitToScreen;
        if (m_SafeAreaDebug.Exists)
            m_SafeAreaDebug.SceneObject.SetActive(false);
    }

    /// <summary>The event system of the same interface may be made after this canvas, and is there by now.</summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        FitToScreen();
        Debug.Log($"RETINA SCALE = {RootCanvas.ScaleFactor} DRAG THRESHOLD {DragThreshold(RootCanvas.ScaleFactor)} px");
    }

    protected override void OnDestroyed()
    {
        // Pairs with the subscription in OnCreated; without it the static event would keep calling
        // a destroyed canvas.
        Screen.Resized -= FitToScreen;
        base.OnDestroyed();
    }

    /// <summary>
    /// The threshold is derived from the scale, so both change here: a scale of 2 gives 10 pixels.
    /// With no event system yet, only the canvas is scaled.
    /// </summary>
    private void FitToScreen()
    {
        var scale = RootCanvas.ScaleFactor = DeviceSettings.Instance.RetinaScale;
        if (EventSystem.Current.Exists)
            EventSystem.Current.DragThreshold = DragThreshold(scale);
    }

    /// <summary>In pixels: the same distance on the canvas whatever the window's size.</summary>
    private static int DragThreshold(float scale) => (int)MathF.Round(scale * DragThresholdUnits);
}
