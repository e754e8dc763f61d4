namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>Draws models over the interface, each sized and centred on its rectangle, and clips them to lists with the stencil.</summary>
public sealed partial class CameraObjectOverlayManager : SingletonComponent<CameraObjectOverlayManager>
{
    public const int NoStencil = -1;

    public required Camera OverlayCamera;

    /// <summary>Templates of a unit square that writes 1 and 2 to the stencil.</summary>
    public required SceneObject StencilQuad1;
    public required SceneObject StencilQuad2;

    private readonly List<TrackedObject> mTrackedObjects = [];
    private readonly Dictionary<RectTransform, TrackedObject> mClippers = [];

    [Flags]
    public enum TrackingFlags
    {
        POSITION_XY = 1,
        SCALE = 2,
        POSITION_XYZ = 4,
        SCALE_UNBOUND = 8,
    }

    public Camera ActiveOverlayCamera => OverlayCamera;

    /// <summary>A rectangle's size in the world units of an orthographic camera.</summary>
    public static Vector2 GetRectTransformCameraSize(Camera camera, RectTransform rect)
    {
        var view = 2 * camera.OrthographicSize * new Vector2(UIUtils.GetScreenRatio(), 1);
        return rect.Rect.Size * view / new Vector2(RootUGUICanvas.Instance.CanvasWidth, RootUGUICanvas.Instance.CanvasHeight);
    }

    /// <summary>Returns the object's bounds. Tracking it again changes nothing.</summary>
    public Bounds? TrackObject(
        SceneObject? tracker, RectTransform target, TrackingFlags flags, int stencilLayer = NoStencil, Bounds? forcedBounds = null)
    {
        if (!tracker.Exists)
            return null;
        if (GetTrackedObject(tracker) is { } known)
            return known.CalculatedBounds;
        var entry = new TrackedObject(tracker, target, flags, stencilLayer, forcedBounds);
        mTrackedObjects.Add(entry);
        MoveToOverlayLayer(tracker);
        return entry.TrackObject(OverlayCamera);
    }

    /// <summary>Returns null if there is no such resource, or the rectangle already has an object.</summary>
    public SceneObject? InstantiateAndTrackObject(string? path, RectTransform target, TrackingFlags flags)
    {
        if (string.IsNullOrEmpty(path) || TrackedOver(target) is not null)
            return null;
        var created = Resources.Find<SceneObject>(path)?.Instantiate();
        TrackObject(created, target, flags);
        return created;
    }

    public TrackedObject? GetTrackedObject(SceneObject tracker)
    {
        foreach (var entry in mTrackedObjects)
        {
            if (entry.Tracker == tracker)
                return entry;
        }

        return null;
    }

    public void StopTrackingObject(SceneObject tracker) => Forget(GetTrackedObject(tracker));

    public bool IsTrackingOver(RectTransform target) => TrackedOver(target) is not null;

    /// <summary>Stops tracking a burst of particles, and lets what is already in the air fade before it goes.</summary>
    public void ReleaseParticles(SceneObject burst, float lingerSeconds)
    {
        StopTrackingObject(burst);
        burst.GetComponentsInChildren<ParticleSystem>().ForEach(particles => particles.Stop());
        burst.Destroy(lingerSeconds);
    }

    public void StopObjectBeingTracked(RectTransform target) => Forget(TrackedOver(target));

    /// <summary>Call after changing the object's renderers.</summary>
    public void UpdateMaterialsOnTrackedObject(SceneObject tracker)
    {
        if (GetTrackedObject(tracker) is not { } entry)
            return;
        MoveToOverlayLayer(tracker);
        entry.RefreshMaterials();
    }

    /// <summary>Objects tracked with this stencil layer show only within the rectangle.</summary>
    public void AddClipRectangle(RectTransform rect, TrackingFlags flags, int stencilLayer)
    {
        if (mClippers.ContainsKey(rect))
            return;
        var quad = (stencilLayer == 1 ? StencilQuad1 : StencilQuad2).Instantiate();
        quad.SetActive(true);
        MoveToOverlayLayer(quad);
        quad.Transform.LocalScale = new Vector3(GetRectTransformCameraSize(OverlayCamera, rect), 1);
        quad.Transform.Position = rect.Position;

        // The quad writes the stencil, so its own material must not be made to test it.
        mClippers[rect] = new TrackedObject(quad, rect, flags, NoStencil, null);
    }

    public void RemoveClipRectangle(RectTransform rect)
    {
        if (mClippers.Remove(rect, out var clipper) && clipper.Tracker.Exists)
            clipper.Tracker.Destroy();
    }

    protected override void OnLateUpdate()
    {
        for (var i = mTrackedObjects.Count - 1; i >= 0; i--)
        {
            if (mTrackedObjects[i].IsIntact)
                mTrackedObjects[i].TrackObject(OverlayCamera);
            else
                Forget(mTrackedObjects[i]);
        }

        foreach (var clipper in mClippers.Values)
        {
            if (clipper.IsIntact)
                clipper.TrackObject(OverlayCamera);
        }
    }

    private TrackedObject? TrackedOver(RectTransform target)
    {
        foreach (var entry in mTrackedObjects)
        {
            if (entry.Trackee == target)
                return entry;
        }

        return null;
    }

    private void MoveToOverlayLayer(SceneObject tracker) => tracker.SetLayerRecursively(OverlayCamera.SceneObject.Layer);

    private void Forget(TrackedObject? entry)
    {
        if (entry is not null && mTrackedObjects.Remove(entry))
            entry.Cleanup();
    }
}
