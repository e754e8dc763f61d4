/*
 * Estimates a curve's length by summing the straight chords between 101 sampled points, so bends
 * between samples are cut short.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

public static partial class GeometryUtils
{
    private const int LENGTH_SAMPLES = 100;

    public static float CalculateSplineLength(QVFastSpline spline) => MeasurePath(spline.getPointOnPath);

    public static float CalculateSplineLength(Spline spline) => MeasurePath(spline.PointAt);

    private static float MeasurePath(Func<float, Vector3> pointAt)
    {
        var (length, t, previous) = (0f, 0f, pointAt(0));
        for (var i = 0; i < LENGTH_SAMPLES; i++)
        {
            // Repeated float addition rounds, so the last sample lies close to 1 rather than
            // exactly on it.
            t += 1f / LENGTH_SAMPLES;
            var point = pointAt(t);
            length += Vector3.Distance(previous, point);
            previous = point;
        }

        return length;
    }
}
