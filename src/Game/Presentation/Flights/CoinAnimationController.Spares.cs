namespace Quillhaven.Kelpmoor.Game.Presentation.Flights;

// Icons and their trails are put away as they land and serve the next flights: a reward sends five at a time.
public sealed partial class CoinAnimationController
{
    private const string TrailTemplate = "Effects/UGUITrailParticles";
    private const float TrailScale = 10;
    private const float TrailFadeSeconds = 1;

    private readonly Stack<SceneObject>[] mSpareIcons =
        [.. Enumerable.Range(0, (int)Enum.GetValues<ScreenObjectType>().Max() + 1).Select(_ => new Stack<SceneObject>())];
    private readonly Stack<SceneObject> mSpareTrails = [];
    private readonly List<(SceneObject Trail, float Due)> mFadingTrails = new(MostIcons);

    /// <summary>A trail's size, measured as the first is tracked: every trail is a copy of one template.</summary>
    private Bounds? mTrailBounds;

    /// <summary>Makes, put away, what the flights queued so far will take: in the frame that queues them, not in those that launch them.</summary>
    private void StockFor(ScreenObjectType type)
    {
        var queued = 0;
        foreach (var flight in ScreenObjectsToCreate)
            queued += flight.screenObjectType == type ? 1 : 0;
        StockUpTo(type, queued, ScreenObjectsToCreate.Count);
    }

    /// <summary>Makes, put away, what so many flights of a kind will take, before play: for an island whose play flies them.</summary>
    public void Ready(ScreenObjectType type, int flights)
    {
        StockUpTo(type, flights, flights);

        // The trails take their particles' buffers all at once and give them back, so that as many are spare when flights launch
        // beside a pop: taken one after another, they would leave one.
        foreach (var trail in mSpareTrails)
            trail.SetActive(true);
        foreach (var trail in mSpareTrails)
            trail.SetActive(false);
    }

    private void StockUpTo(ScreenObjectType type, int icons, int trails)
    {
        for (var spare = mSpareIcons[(int)type]; spare.Count < icons;)
            PutIconAway(type, Resources.Load<SceneObject>(TemplateFor(type)).Instantiate(Transform));

        if (Resources.Find<SceneObject>(TrailTemplate) is not { } template)
            return;
        while (mSpareTrails.Count < trails)
        {
            var trail = template.Instantiate();
            trail.SetActive(false);
            mSpareTrails.Push(trail);
        }
    }

    private SceneObject TakeIcon(ScreenObjectType type)
    {
        var spares = mSpareIcons[(int)type];
        while (spares.TryPop(out var icon))
        {
            if (!icon.Exists)
                continue;
            icon.SetActive(true);
            return icon;
        }

        return Resources.Load<SceneObject>(TemplateFor(type)).Instantiate(Transform);
    }

    private void PutIconAway(ScreenObjectType type, SceneObject icon)
    {
        icon.SetActive(false);
        mSpareIcons[(int)type].Push(icon);
    }

    private SceneObject? TakeTrail(RectTransform icon)
    {
        var overlay = CameraObjectOverlayManager.Instance;
        if (!overlay.Exists || Resources.Find<SceneObject>(TrailTemplate) is not { } template)
            return null;

        var trail = SpareTrail() ?? template.Instantiate();
        trail.Transform.LocalScale = template.Transform.LocalScale;
        var bounds = overlay.TrackObject(trail, icon, CameraObjectOverlayManager.TrackingFlags.POSITION_XY, forcedBounds: mTrailBounds);
        mTrailBounds ??= bounds;
        trail.Transform.LocalScale *= TrailScale;
        return trail;
    }

    private SceneObject? SpareTrail()
    {
        while (mSpareTrails.TryPop(out var trail))
        {
            if (!trail.Exists)
                continue;
            trail.SetActive(true);
            return trail;
        }

        return null;
    }

    /// <summary>The trail stops and what it left fades where it is, then it is put away.</summary>
    private void LetTrailFade(SceneObject trail)
    {
        CameraObjectOverlayManager.Instance.StopTrackingObject(trail);
        trail.GetComponent<ParticleSystem>()?.Stop();
        mFadingTrails.Add((trail, Time.Elapsed + TrailFadeSeconds));
    }

    private void PutFadedTrailsAway()
    {
        for (var i = mFadingTrails.Count - 1; i >= 0; i--)
        {
            var (trail, due) = mFadingTrails[i];
            if (due > Time.Elapsed)
                continue;

            mFadingTrails.RemoveAt(i);
            if (!trail.Exists)
                continue;
            trail.SetActive(false);
            mSpareTrails.Push(trail);
        }
    }
}
