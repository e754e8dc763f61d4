namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class SmallTrianglesTests
{
    /// <summary>A plane's cells are cut corner to corner, so the longest edge of one is its diagonal.</summary>
    [Theory]
    [InlineData(1f, 1, true)]
    [InlineData(2.8f, 1, true)]
    [InlineData(2.9f, 1, false)]
    [InlineData(8f, 3, true)]
    [InlineData(8f, 2, false)]
    public void AMeshHasSmallTrianglesWhenNoEdgeIsLongerThanTheLimit(float size, int cells, bool isSmall)
    {
        var plane = Mesh.Plane(size, cells);
        Assert.Equal(isSmall, plane.HasSmallTriangles);
    }

    [Fact]
    public void TheAnswerFollowsTheVerticesAndEverySubMesh()
    {
        var mesh = Mesh.Plane(4, 4);
        Assert.True(mesh.HasSmallTriangles);

        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex * 3);
        Assert.False(mesh.HasSmallTriangles);

        mesh.Vertices = Mesh.Plane(4, 4).Vertices;
        mesh.SetTriangles([0, 4, 24], 1);
        Assert.False(mesh.HasSmallTriangles);

        mesh.SetTriangles([], 1);
        Assert.True(mesh.HasSmallTriangles);

        // Fewer vertices, before the indices that fit them are set, as a mesh that changes in play may be for a moment.
        mesh.Vertices = Mesh.Plane(1).Vertices;
        Assert.False(mesh.HasSmallTriangles);
    }
}
