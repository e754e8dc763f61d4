using Quillhaven.Kelpmoor.Templates.Models.Seascape;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class CloudPuffTests
{
    /// <summary>
    /// A bank of clouds on the map leaves out the faces that lie wholly inside another puff's core, so no face of a puff, between its
    /// corners or at them, may come inside its own: else a face left out would leave a hole where it showed.
    /// </summary>
    [Fact]
    public void NoFaceOfAPuffComesInsideItsCore()
    {
        const float Radius = 10;
        for (var seed = 0; seed < 60; seed++)
        {
            foreach (var face in Land.Puff(Radius, seed).Faces)
            {
                var (a, b, c) = (Rounded(face.A.Position), Rounded(face.B.Position), Rounded(face.C.Position));
                var plane = MathF.Abs(Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), a));
                Assert.True(plane > Radius * Land.PuffInnerRadius, $"A face of the puff of seed {seed} comes {plane / Radius:F3} of its radius from its middle.");
            }
        }
    }

    /// <summary>Where the puff would be if it had not been flattened, so that its core is a ball.</summary>
    private static Vector3 Rounded(Vector3 point) => point with { Y = point.Y / Land.PuffFlattening };
}
