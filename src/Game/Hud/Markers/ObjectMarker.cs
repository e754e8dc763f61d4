namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>One marker that floats over a thing in the world, or points to it from the edge of the screen.</summary>
public sealed class ObjectMarker
{
    private const float AppearSeconds = 1, ShowSeconds = 0.75f, HideSeconds = 0.25f;
    private const float FlightDelay = 0.5f, FlightSecondsPerUnit = 0.15f, ShortestFlight = 0.5f, LongestFlight = 3;

    private readonly Vector3 MaxScale = new(PlatformUtils.GetPlatformScale());
    private readonly Image? Background;

    public ObjectMarker(SceneObject markerObject)
    {
        MarkerObject = markerObject;
        MarkerButton = markerObject.GetComponentInChildren<Button>();
        Background = markerObject.GetComponentInChildren<Image>();
        IconRawImage = markerObject.GetComponentInChildren<DynamicRawImage>();
        IconRawImage?.TakesHits = false;
        Rect.LocalScale = MaxScale;
    }

    public enum MarkerType
    {
        ActiveMissionMarker,
        MissionStartMarker,
        SceneObjectMarker,
    }

    public SceneObject MarkerObject { get; }
    public Button? MarkerButton { get; }
    public DynamicRawImage? IconRawImage { get; }
    public MarkerType markerType { get; init; }
    public ObjectMarkersManager.MarkerIcon IconType { get; init; }
    public DialogueData? ActiveDialogueData { get; init; }
    public bool ShowOnScreen { get; init; }

    /// <summary>It is pinned to the edge while its target is out of view.</summary>
    public bool ShowOffScreen { get; init; }

    /// <summary>Followed for as long as it exists.</summary>
    public SceneObject? TargetObject { get; init; }

    public Vector3 TargetPosition { get; set; }
    public Vector3 Offset { get; set; }
    public bool visible { get; private set; } = true;

    /// <summary>How far it has flown from the player to its target, from 0 to 1.</summary>
    public float PercentAnimateToTarget { get; private set; } = 1;

    private RectTransform Rect => MarkerObject.RectTransform;

    public void Appear(bool animate)
    {
        if (!ShowOnScreen)
        {
            Hide(instant: true);
        }
        else if (animate)
        {
            (Rect.LocalScale, PercentAnimateToTarget) = (Vector3.Zero, 0);
            Rect.TweenLocalScale(MaxScale, AppearSeconds).Eased(Ease.ElasticInOut);
            var distance = Vector3.Distance(GridScenePartyController.Instance.LeaderPosition, TargetPosition);
            var seconds = Math.Clamp(FlightSecondsPerUnit * distance, ShortestFlight, LongestFlight);
            Tween.Progress(this, share => PercentAnimateToTarget = share, seconds).Eased(Ease.QuadInOut).Delayed(FlightDelay);
        }
    }

    public void Show(bool instant)
    {
        if (!visible)
            Resize(isVisible: true, instant, ShowSeconds, Ease.ElasticInOut);
    }

    public void Hide(bool instant)
    {
        if (visible)
            Resize(isVisible: false, instant, HideSeconds, Ease.QuadIn);
    }

    /// <summary>Pinned to the edge, where a press pans the view to its target; else a press on it is meant for the target.</summary>
    public bool IsTappable { get; private set; }

    public void SetTappable(bool isTappable)
    {
        IsTappable = isTappable;
        MarkerButton?.Enabled = isTappable;
        Background?.TakesHits = isTappable;
    }

    /// <summary>Whether it floats over its target in view, and its pin covers a point of the screen.</summary>
    public bool CoversOverTarget(Vector2 screenPoint, Camera? camera) => visible && !IsTappable && TargetObject.Exists
        && Rect.LocalScale.X > 0 && MarkerButton is { } pin && pin.RectTransform.ContainsScreenPoint(screenPoint, camera);

    /// <summary>One shrunk away to nothing stays put until it shows again: moving it would show nothing, yet paint its canvas anew.</summary>
    public void MoveTo(Vector2 point)
    {
        if (visible || Rect.LocalScale != Vector3.Zero)
            Rect.AnchoredPosition = point;
    }

    /// <summary>Turns the frame towards the target; the picture inside stays upright.</summary>
    public void Point(float radians, float scale)
    {
        if (visible)
            Rect.LocalScale = new Vector3(scale);
        Rect.LocalRotation = Quaternion.Euler(0, 0, float.RadiansToDegrees(radians));
        if (Rect.Children is [{ Children: [var picture, ..] }, ..])
            picture.Rotation = Quaternion.Identity;
    }

    public void Destroy()
    {
        Tween.StopAll(this);
        MarkerObject.Destroy();
    }

    private void Resize(bool isVisible, bool instant, float seconds, Ease ease)
    {
        visible = isVisible;
        var scale = isVisible ? MaxScale : Vector3.Zero;
        Tween.StopAll(Rect);
        if (instant)
            Rect.LocalScale = scale;
        else
            Rect.TweenLocalScale(scale, seconds).Eased(ease);
    }
}
