namespace Quillhaven.Kelpmoor.Game.Island.Play.EdgeMarkers;

// The markers drawn over the island: a pointer turned towards its object, and the object's icon upright on it.
public sealed partial class GridSceneMarkersManager
{
    /// <summary>The icon's share of the marker.</summary>
    private const float IconShare = 0.7f;

    /// <summary>The pointer's picture points down; an angle of 0 is a pointer that points up.</summary>
    private const float PointerTurn = 180;

    /// <summary>Where the markers are drawn, across the whole screen.</summary>
    public required RectTransform MarkerLayer;

    /// <summary>A dormant marker, cloned for each tracked object.</summary>
    public required GridSceneMarkerView MarkerTemplate;

    private readonly List<GridSceneMarkerView> mViews = [];

    private bool ShowsMarkers => CameraIsFree && ScreensController.Instance.Exists
        && ScreensController.Instance.ActiveScreenType == ScreensController.ScreenType.GameScreen;

    protected override void OnLateUpdate()
    {
        var shows = ShowsMarkers;
        for (var index = 0; index < buttonStates.Count; index++)
        {
            var view = ViewFor(index);
            var state = buttonStates[index];
            view.SceneObject.SetActive(shows && state.visible);
            if (shows && state.visible)
                Draw(view, state);
        }
    }

    private GridSceneMarkerView ViewFor(int index)
    {
        while (mViews.Count <= index)
            mViews.Add(MarkerTemplate.SceneObject.Instantiate(MarkerLayer).RequireComponent<GridSceneMarkerView>());
        return mViews[index];
    }

    private void Draw(GridSceneMarkerView view, MarkerButtonState state)
    {
        var screen = ScreenSize;
        var (bx, by) = (state.buttonPosition.X, state.buttonPosition.Y);
        var angle = MathF.Atan2(by - screen.Y / 2, bx - screen.X / 2) * (180 / MathF.PI) + 90;

        // From pixels, with y down, to the layer's units, with y up; a clockwise turn on the screen is a negative one here.
        var unitsPerPixel = MarkerLayer.Rect.Height / screen.Y;
        var size = tMarkerSize * unitsPerPixel;
        view.RectTransform.AnchoredPosition = new Vector2(bx, screen.Y - by) * unitsPerPixel;
        view.Pointer.RectTransform.SizeDelta = new Vector2(size);
        view.Pointer.RectTransform.LocalRotation = Quaternion.Euler(0, 0, PointerTurn - angle);
        view.Pointer.Sprite = BackgroundTexture;
        view.Icon.RectTransform.SizeDelta = new Vector2(size * IconShare);
        view.Icon.Texture = state.markerTexture;
    }
}
