/*
 * Pins down the conventions of the engine's rotations, transforms and matrices. Fixed examples
 * settle handedness and parenting, and random samples compare the engine's own arithmetic with
 * System.Numerics.
 */
using CsCheck;

namespace Quillhaven.Kelpmoor.Engine.Tests.Maths;

public sealed class SpaceTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 180, 45, 0, -0.5f, -0.866f)]
    public void EulerAnglesAreLeftHandedAndReadBack(float x, float y, float z, float forwardX, float forwardY, float forwardZ)
    {
        // A positive pitch looks down: 90 degrees turns forward to (0, -1, 0). Roll turns about
        // forward itself, so the 45 in the last case leaves it at (0, -sin 30, -cos 30).
        var rotation = Quaternion.Euler(x, y, z);

        AssertNear(new(forwardX, forwardY, forwardZ), rotation * Vector3.Forward);
        AssertNear(new(x, y, z), rotation.EulerAngles, tolerance: 0.05f);
        AssertNear(rotation * Vector3.Right, Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up) * Vector3.Right);
    }

    [Fact]
    public void AChildKeepsItsWorldPlacementWhenAdoptedAndThenFollowsItsParent()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        var child = new SceneObject().Transform;
        child.Position = new(12, 1, 0);

        // The child lies (2, 1, 0) from its parent. Undoing the 90 degree yaw gives (0, 1, 2), and
        // halving for the parent's scale gives (0, 0.5, 1).
        child.SetParent(parent);
        AssertNear(new(0, 0.5f, 1), child.LocalPosition);
        AssertNear(Vector3.Forward, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);

        parent.Position = Vector3.Zero;
        AssertNear(new(2, 1, 0), child.Position);
    }

    [Fact]
    public void WrittenOutTransformsAgreeWithTheLibrary()
    {
        var angle = Gen.Float[-360, 360];
        var coordinate = Gen.Float[-50, 50];
        var vector = Gen.Select(coordinate, coordinate, coordinate, (x, y, z) => new Vector3(x, y, z));
        Gen.Select(angle, angle, angle, vector, vector, vector).Sample((x, y, z, point, position, scale) =>
        {
            var rotation = Quaternion.Euler(x, y, z);
            var matrix = Matrix4x4.Compose(position, rotation, scale);
            // The matrices get a wider tolerance because scaling multiplies coordinates of up to
            // 50 by up to 50, and float rounding grows with results in the thousands.
            return Vector3.Distance(rotation * point, Vector3.Transform(point, rotation)) < 0.01f
                && Vector3.Distance(matrix.TransformPoint(point), Vector3.Transform(point, matrix)) < 0.1f
                && Vector3.Distance(matrix.TransformVector(point), Vector3.TransformNormal(point, matrix)) < 0.1f;
        });
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected} but got {actual}.");
}
