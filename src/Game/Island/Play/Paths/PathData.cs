/*
 * Holds a walk's points together with two positions in that list: how far painting has got, and
 * how far the points have been consumed. Adding a point does not move the painting cursor.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Paths;

/// <summary>The points of a walk, in the space of its grid scene.</summary>
public sealed class PathData(params IEnumerable<Vector3> points)
{
    private const float HitDistance = 2, DefaultCharmWidth = 0.5f;

    public readonly List<Vector3> pathPoints = [.. points];

    /// <summary>The painting cursor. It is not the number of points.</summary>
    public int numPathPoints;

    public int pathPointsConsumed;
    public float charmWidth = DefaultCharmWidth;

    public bool PaintingActive { get; set; }
    public int LastStartPaintPos { get; private set; }
    public Vector3 FinalDirection { get; private set; }

    public int NumPoints => pathPoints.Count;

    public Vector3 GetPoint(int index) => pathPoints[index];

    /// <summary>Empties the path for another walk, keeping its storage.</summary>
    public PathData Clear()
    {
        pathPoints.Clear();
        (numPathPoints, pathPointsConsumed, charmWidth) = (0, 0, DefaultCharmWidth);
        (PaintingActive, LastStartPaintPos, FinalDirection) = (false, 0, Vector3.Zero);
        return this;
    }

    public void AddPoint(Vector3 point)
    {
        // The direction runs from the point before the cursor, not from the last in the list: with
        // the cursor at 3, from pathPoints[2]. It stays as it was while the cursor is 0.
        if (numPathPoints > 0)
            FinalDirection = (point - pathPoints[numPathPoints - 1]).Normalized;
        pathPoints.Add(point);
    }

    public void StartPaintingAtPoint(int pointIndex)
    {
        LastStartPaintPos = numPathPoints = pointIndex;
        PaintingActive = true;
    }

    /// <summary>
    /// Tests only the points from pathPointsConsumed up to, but not including, the cursor, and
    /// ignores height. A miss also sets pointIndex to 0, so go by the return value.
    /// </summary>
    public bool TestHitPathPoint(Vector3 testPoint, out int pointIndex)
    {
        for (pointIndex = pathPointsConsumed; pointIndex < numPathPoints; pointIndex++)
        {
            var distance = Vector2.Distance(pathPoints[pointIndex].XZ, testPoint.XZ);
            Debug.Log($"Distance is {distance}");
            if (distance < HitDistance)
                return true;
        }

        pointIndex = 0;
        return false;
    }

    /// <summary>
    /// An index past the cursor is ignored. One equal to it is taken, and leaves TestHitPathPoint
    /// nothing to test.
    /// </summary>
    public void SetPathPointConsumed(int pointIndex)
    {
        if (numPathPoints >= pointIndex)
            pathPointsConsumed = pointIndex;
    }
}
