namespace Quillhaven.Kelpmoor.Game.Island.Play.Paths;

/// <summary>Marks the end of a walk that has more requests waiting behind it.</summary>
public sealed class PathMidpointMarker : Component
{
    private const string TemplatePath = "UI/PathMidpointMarker";
    private const float ShownScale = 0.3f, ScaleSeconds = 0.25f;

    /// <summary>Markers put away once shrunk, switched off, for the next queued walk: a game played by queued taps shows many.</summary>
    private static readonly Stack<PathMidpointMarker> Spare = [];

    private bool mHiding;

    /// <summary>Makes markers ahead, switched off, under a cover, so that the first queued walks in play show them without making any.</summary>
    public static void Ready(int count)
    {
        while (Spare.TryPeek(out var spare) && !spare.Exists)
            Spare.Pop();
        while (Spare.Count < count)
        {
            var made = Made();
            made.SceneObject.SetActive(false);
            Spare.Push(made);
        }
    }

    public static PathMidpointMarker Show(Vector3 position)
    {
        var marker = TakeSpare() ?? Made();
        marker.Transform.Position = position;
        marker.SceneObject.SetActive(true);
        return marker;
    }

    public void Hide()
    {
        if (mHiding || !SceneObject.ActiveSelf)
            return;

        mHiding = true;
        Transform.TweenLocalScale(0, ScaleSeconds).Eased(Ease.QuadIn).OnComplete(this, static marker => marker.PutAway());
    }

    protected override void OnEnabled()
    {
        mHiding = false;
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(ShownScale, ScaleSeconds).Eased(Ease.QuadOut);
    }

    private static PathMidpointMarker Made() => Resources.Load<SceneObject>(TemplatePath).Instantiate().RequireComponent<PathMidpointMarker>();

    private static PathMidpointMarker? TakeSpare()
    {
        while (Spare.TryPop(out var spare))
        {
            if (spare.Exists)
                return spare;
        }

        return null;
    }

    private void PutAway()
    {
        SceneObject.SetActive(false);
        Spare.Push(this);
    }
}
