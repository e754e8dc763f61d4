using CsCheck;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class FrustumTests
{
    /// <summary>Boxes nearer a plane than this, in clip units, are left out, as rounding decides for them.</summary>
    private const float Hair = 1e-3f;

    /// <summary>
    /// A box touches a view unless every corner of it lies behind one of the view's six planes, as the corners' clip coordinates tell:
    /// for views turned and placed anywhere, wide and narrow, with boxes near and far, flat and large, in front, beside and behind.
    /// </summary>
    [Fact]
    public void ABoxTouchesTheViewUnlessEveryCornerLiesBehindOnePlane()
    {
        var coordinate = Gen.Float[-60, 60];
        var point = Gen.Select(coordinate, coordinate, coordinate, (x, y, z) => new Vector3(x, y, z));
        var size = Gen.Select(Gen.Float[0, 20], Gen.Float[0, 20], Gen.Float[0, 20], (x, y, z) => new Vector3(x, y, z));
        var turn = Gen.Select(Gen.Float[-180, 180], Gen.Float[-80, 80], (yaw, pitch) => Quaternion.CreateFromYawPitchRoll(
            yaw * Scalar.DegreesToRadians, pitch * Scalar.DegreesToRadians, 0));
        var view = Gen.Select(point, turn, Gen.Float[20, 120], Gen.Float[0.3f, 3], (eye, heading, fieldOfView, aspect) =>
            Matrix4x4.CreateLookAt(eye, eye + Vector3.Transform(Vector3.UnitZ, heading), Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Scalar.DegreesToRadians, aspect, 0.3f, 80));
        Gen.Select(view, point, size).Sample((viewProjection, centre, extent) =>
        {
            var bounds = new Bounds(centre, extent);
            var reach = FarthestInFront(viewProjection, bounds);
            return MathF.Abs(reach) < Hair || new Frustum(viewProjection).Touches(bounds) == reach > 0;
        }, iter: 20_000);
    }

    /// <summary>Of the six planes, the least of how far the corner farthest in front of each lies in front of it.</summary>
    private static float FarthestInFront(Matrix4x4 viewProjection, Bounds bounds)
    {
        var corners = Enumerable.Range(0, 8).Select(i => Vector4.Transform(new Vector4(
            (i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z, 1),
            viewProjection)).ToArray();
        Func<Vector4, float>[] planes =
        [
            clip => clip.W + clip.X, clip => clip.W - clip.X, clip => clip.W + clip.Y,
            clip => clip.W - clip.Y, clip => clip.W + clip.Z, clip => clip.W - clip.Z,
        ];
        return planes.Min(plane => corners.Max(plane));
    }
}
