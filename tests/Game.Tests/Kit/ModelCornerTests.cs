using Quillhaven.Kelpmoor.Engine.Rendering;
using Quillhaven.Kelpmoor.Templates.Kit.Modelling;

namespace Quillhaven.Kelpmoor.Game.Tests.Kit;

public sealed class ModelCornerTests
{
    /// <summary>A square side cut in two along its diagonal, its far corner raised by so much, and a wall at a right angle to it.</summary>
    private static Model Side(float raised) => new([
        new Face(new(new(0, 0, 0), Color.White), new(new(0, 0, 1), Color.White), new(new(1, raised, 1), Color.White), default),
        new Face(new(new(0, 0, 0), Color.White), new(new(1, raised, 1), Color.White), new(new(1, 0, 0), Color.White), default),
        new Face(new(new(0, 0, 0), Color.White), new(new(1, 0, 0), Color.White), new(new(1, -1, 0), Color.White), default),
    ]);

    /// <summary>
    /// At the lowest level the two halves of a side bent by a degree share the corners of their diagonal, and those of a side bent
    /// by more, or of the wall at its edge, keep their own; above it, only halves that lie flat share.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3 + 1 + 3)]
    [InlineData(0, 0.017f, 3 + 3 + 3)]
    [InlineData(QualitySettings.LowestLevel, 0, 3 + 1 + 3)]
    [InlineData(QualitySettings.LowestLevel, 0.017f, 3 + 1 + 3)]
    [InlineData(QualitySettings.LowestLevel, 0.1f, 3 + 3 + 3)]
    public void CornersAreSharedOnlyWhereTheirNormalsAgree(int level, float raised, int corners)
    {
        var was = QualitySettings.Level;
        try
        {
            QualitySettings.Level = level;
            var mesh = Side(raised).ToMesh();

            Assert.Equal(corners, mesh.VertexCount);
            Assert.Equal(9, mesh.Triangles.Length);
            // Each triangle's corners are the face's own, in its order, whichever normal they were given.
            var faces = Side(raised).Faces;
            for (var i = 0; i < mesh.Triangles.Length; i++)
                Assert.Equal(new[] { faces[i / 3].A, faces[i / 3].B, faces[i / 3].C }[i % 3].Position, mesh.Vertices[mesh.Triangles[i]]);
            var wall = mesh.Triangles[6..];
            Assert.All(wall, index => Assert.True(Vector3.Distance(-Vector3.UnitZ, mesh.Normals[index]) < 1e-3f));
        }
        finally
        {
            QualitySettings.Level = was;
        }
    }
}
