/*
 * Breaks splines, arrows and cylinders into straight segments and hands them to Debug, which
 * raises them as lines only in a debug build. Both spline overloads share DrawPath and differ only
 * in how a point on the path is read.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

/// <summary>Shapes made of <see cref="Debug"/>'s lines.</summary>
public static class DebugUtils
{
    private const int SPLINE_LINES = 30;

    public static void DrawSpline(QVFastSpline spline, Transform transform) =>
        DrawPath(spline, static (path, t) => path.getPointOnPath(t), transform.Position);

    public static void DrawSpline(Spline spline, Transform transform) =>
        DrawPath(spline, static (path, t) => path.PointAt(t), transform.Position);

    public static void DrawArrow(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20)
    {
        Debug.DrawRay(pos, direction, color);
        foreach (var angle in (ReadOnlySpan<float>)[180 + arrowHeadAngle, 180 - arrowHeadAngle])
        {
            // The turn about y is applied first, in the arrow's own frame, and LookRotation then
            // carries it to the arrow's direction. At the default angle the strokes stand at 200
            // and 160 degrees, so both run back from the tip.
            var stroke = Quaternion.LookRotation(direction) * (Quaternion.Euler(0, angle, 0) * Vector3.Forward);
            Debug.DrawRay(pos + direction, stroke * arrowHeadLength, color);
        }
    }

    /// <summary>The cylinder reaches <paramref name="height"/> above its centre and as far below.</summary>
    public static void DrawCylinder(Vector3 center, Quaternion orientation, float radius, float height, int sections)
    {
        for (var i = 0; i < sections; i++)
        {
            Debug.DrawLine(Rim(i, -height), Rim(i, height));
            // On the last section, i + 1 equals sections, a full turn, which closes the ring at
            // its first corner.
            Debug.DrawLine(Rim(i, -height), Rim(i + 1, -height));
            Debug.DrawLine(Rim(i, height), Rim(i + 1, height));
        }

        Vector3 Rim(int section, float y)
        {
            var (sin, cos) = MathF.SinCos(section * MathF.Tau / sections);
            return center + orientation * new Vector3(cos * radius, y, sin * radius);
        }
    }

    /// <summary>
    /// Only the offset is added to each point, so a transform's rotation and scale do not affect
    /// the drawn spline. The path is passed to pointAt as an argument, which lets the callers'
    /// lambdas be static and capture nothing.
    /// </summary>
    private static void DrawPath<T>(T path, Func<T, float, Vector3> pointAt, Vector3 offset)
    {
        if (!Debug.isDebugBuild)
            return;

        var previous = pointAt(path, 0);
        for (var i = 0; i < SPLINE_LINES; i++)
        {
            var point = pointAt(path, (float)i / SPLINE_LINES);
            Debug.DrawLine(previous + offset, point + offset);
            previous = point;
        }
    }
}
