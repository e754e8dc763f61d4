/*
 * Makes a marker from its template, grows it from nothing when it is created, and shrinks it away
 * when hidden.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Paths;

/// <summary>Marks the end of a walk that has more requests waiting behind it.</summary>
public sealed class PathMidpointMarker : Component
{
    private const float ShownScale = 0.3f, ScaleSeconds = 0.25f;

    public static PathMidpointMarker Show(Vector3 position)
    {
        var marker = Resources.Load<SceneObject>("UI/PathMidpointMarker").Instantiate();
        marker.Transform.Position = position;
        return marker.RequireComponent<PathMidpointMarker>();
    }

    /// <summary>
    /// The object is destroyed once the shrink has finished, so a hidden marker cannot be shown
    /// again.
    /// </summary>
    public void Hide() => Transform.TweenLocalScale(0, ScaleSeconds).Eased(Ease.QuadIn).OnComplete(() => SceneObject.Destroy());

    protected override void OnCreated()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(ShownScale, ScaleSeconds).Eased(Ease.QuadOut);
    }
}
