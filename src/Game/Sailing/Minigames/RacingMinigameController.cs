namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>
/// A race round the corners of the path: pressing as the boat reaches a corner's start marker and letting go at its end marker scores
/// by how near the boat was to each. Speed-ups lie between the corners.
/// </summary>
public sealed class RacingMinigameController : BaseSailingMinigameController
{
    /// <summary>Path distances to a marker within which a press is perfect, or good.</summary>
    public const float PERFECT_HIT_DISTANCE = 0.5f, OK_HIT_DISTANCE = 0.9f;

    /// <summary>Two path directions whose dot product is below this make a corner.</summary>
    public const float CornerDotProduct = 0.995f;

    private const int StartMarkerId = 40, EndMarkerId = 41, SpeedUpId = 2;
    private const float SamplesPerUnit = 0.5f, SpeedUpSpacing = 10, ShortestDirection = 1e-5f;
    private const int PerfectPoints = 2, OkPoints = 1, PointsPerCorner = 4;

    private readonly List<NearBoatObjectData> StartCornerMarkerData = [], EndCornerMarkerData = [];
    private bool insideCorner;

    public List<CornerData> Corners { get; private set; } = [];
    public IReadOnlyList<NearBoatObjectData> StartMarkers => StartCornerMarkerData;
    public IReadOnlyList<NearBoatObjectData> EndMarkers => EndCornerMarkerData;

    /// <summary>
    /// Where the path turns, as fractions of it, sampled every two units: a corner begins where the heading changes and ends where it
    /// holds again. One still turning at the end is dropped.
    /// </summary>
    public static List<CornerData> DetectCorners(Func<float, Vector3> pointAt, float length)
    {
        List<CornerData> corners = [];
        var samples = (int)MathF.Round(length * SamplesPerUnit, MidpointRounding.ToEven);
        float? start = null;
        for (var i = 0; i < samples; i++)
        {
            var t = (float)i / samples;
            var (before, here, after) = (pointAt((i - 1f) / samples), pointAt(t), pointAt((i + 1f) / samples));
            var turn = Vector3.Dot(Flat(here - before), Flat(after - here));
            if (start is null && t > 0 && turn < CornerDotProduct)
                start = t;
            else if (start is { } begun && turn >= CornerDotProduct)
            {
                corners.Add(new(begun, t));
                start = null;
            }
        }

        return corners;
    }

    /// <summary>The corners, their markers and the speed-ups between; nothing else of the usual course.</summary>
    public override void BuildCourse(SailingMiniGameDef def)
    {
        BuildCourseDefinition(def);
        if (Route.GetActiveSpline() is { } spline)
            BuildCorners(spline.PointAt, Route.GetCurrentPathLength());
        SetupRewards();
        SetupPathInformation();
    }

    /// <summary>A press scores at a start marker; it also starts a swipe between lanes.</summary>
    public override void TouchStarted(Vector2 start)
    {
        RestartLaneSwipe(isEnd: false);
        insideCorner = FindClosestMarker(StartCornerMarkerData);
    }

    /// <summary>Only a release after a scoring press is judged, at the end markers.</summary>
    public override void TouchEnded(Vector2 end, Vector2 start, bool isTap)
    {
        RestartLaneSwipe(isEnd: true);
        if (insideCorner)
            FindClosestMarker(EndCornerMarkerData);
        insideCorner = false;
    }

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = direction.WithY(0);
        return flat.Length() < ShortestDirection ? Vector3.Zero : flat.Normalized;
    }

    private static void PlaceSpeedUpBetween(float startOffset, float endOffset)
    {
        for (; endOffset > startOffset; startOffset += SpeedUpSpacing)
            AddObjectInLane(SpeedUpId, startOffset, Rng.Range(-1, 2));
    }

    private void BuildCorners(Func<float, Vector3> pointAt, float length)
    {
        Corners = DetectCorners(pointAt, length);
        StartCornerMarkerData.Clear();
        EndCornerMarkerData.Clear();
        var lastEnd = 0f;
        foreach (var corner in Corners)
        {
            StartCornerMarkerData.Add(AddObjectInLane(StartMarkerId, length * corner.StartSplinePosition, 0));
            EndCornerMarkerData.Add(AddObjectInLane(EndMarkerId, length * corner.EndSplinePosition, 0));
            PlaceSpeedUpBetween(lastEnd, length * corner.StartSplinePosition);
            lastEnd = length * corner.EndSplinePosition;
        }

        PlaceSpeedUpBetween(lastEnd, length);
        Voyage.SortObjectsArray();
        MaxScore = PointsPerCorner * Corners.Count;
    }

    /// <summary>Scores by the gap to the marker nearest the boat; false when it is too far for any points.</summary>
    private bool FindClosestMarker(List<NearBoatObjectData> markers)
    {
        var boat = Route.DistanceAlongPath;
        var nearest = markers.Count == 0 ? null : markers.MinBy(marker => MathF.Abs(marker.DistanceAlongSpline - boat));
        var gap = nearest is null ? float.PositiveInfinity : MathF.Abs(nearest.DistanceAlongSpline - boat);
        var points = gap < PERFECT_HIT_DISTANCE ? PerfectPoints : gap < OK_HIT_DISTANCE ? OkPoints : 0;
        if (points == 0 || nearest is null)
            return false;

        Voyage.IncrementMinigameScore(points, nearest.sceneObject.Transform.LocalPosition);
        return true;
    }

    /// <summary>A corner's start and end, as fractions of the path.</summary>
    public sealed record CornerData(float StartSplinePosition, float EndSplinePosition);
}
