/*
 * Lays markers along a route's spline and grows or shrinks them one after another. SetSailingPath
 * places them at scale zero, so nothing shows until AnimateFromStart grows them; AnimateFromEnd
 * shrinks them again, beginning at the far end. The markers are kept and used again for the next
 * route.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>The row of bobbing markers that shows a route on the map.</summary>
public sealed class SailingPathPreviewSpline : Component
{
    private const float Spacing = 5;
    private const float BobPerMarker = 0.5f;
    private const float GrowSeconds = 0.5f, DelayPerMarker = 0.025f;

    public int numPoints = 200;

    private readonly List<Transform> SplineMarkers = [];

    public void SetSailingPath(Spline spline)
    {
        List<Vector3> posList = [];
        var last = spline.PointAt(0);
        // Dividing by one less than the count makes the last sample fall exactly on the spline's
        // end.
        foreach (var point in Enumerable.Range(0, numPoints).Select(sample => spline.PointAt(sample / (numPoints - 1f))))
        {
            // Measured from the last point kept, so gaps come out a little over 5, depending on
            // where the samples fall. The route's start gets no marker, being at distance 0 from
            // itself.
            if (Vector3.Distance(point, last) > Spacing)
                posList.Add(last = point);
        }

        for (var i = 0; i < posList.Count; i++)
        {
            if (i == SplineMarkers.Count)
                SplineMarkers.Add(Resources.Load<SceneObject>("sea_path_marker").Instantiate(Transform).Transform);
            var marker = SplineMarkers[i];
            (marker.LocalPosition, marker.LocalRotation, marker.LocalScale) = (posList[i], Facing(posList, i), Vector3.Zero);
            marker.SceneObject.RequireComponent<BuoyancyBehaviour>().BuoyancyAnimationOffset = SplineMarkers.Count * BobPerMarker;
        }
    }

    public void AnimateFromStart() => Scale(SplineMarkers, 1);

    public void AnimateFromEnd() => Scale(Enumerable.Reverse(SplineMarkers), 0);

    /// <summary>Markers look back along the route, except for the first.</summary>
    private static Quaternion Facing(List<Vector3> points, int i)
    {
        if (points.Count == 1)
            return Quaternion.Euler(0, 180, 0);
        if (i == 0)
            return Quaternion.LookRotation(points[1] - points[0]);

        var back = Quaternion.LookRotation(points[i - 1] - points[i]);
        // A marker in between faces halfway between the backward directions of the stretches on
        // either side, which smooths the turn at a bend.
        return i == points.Count - 1 ? back : Quaternion.Slerp(Quaternion.LookRotation(points[i] - points[i + 1]), back, 0.5f);
    }

    private static void Scale(IEnumerable<Transform> markers, float scale)
    {
        foreach (var (index, marker) in markers.Index())
        {
            // Ends an earlier grow or shrink, so that two tweens don't pull on one scale.
            Tween.StopAll(marker);
            // The delay follows the order given, so the marker at index 20 starts half a second
            // after the first.
            marker.TweenLocalScale(scale, GrowSeconds).Eased(Ease.QuadInOut).Delayed(index * DelayPerMarker);
        }
    }
}
