using Quillhaven.Kelpmoor.Templates.Kit;
using Quillhaven.Kelpmoor.Templates.Kit.Modelling;

namespace Quillhaven.Kelpmoor.Game.Tests.Kit;

public sealed class ModelCoarseningTests
{
    /// <summary>A lumpy ball, painted from side to side, and beside it a chip that lies within one cell of either grid.</summary>
    private static Model BallAndChip() =>
        Shape.Blob(2, seed: 3, detail: 3).Paint(point => Color.Lerp(Palette.Coral, Palette.Teal, point.X / 4 + 0.5f))
        + Shape.Box(0.08f, 0.08f, 0.08f).At(4.95f, 0.01f, 0.1f).Paint(Palette.Gold);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ACoarseBallStaysClosedNearItsShapeAndColoursAndTheChipGoes(float cell)
    {
        var fine = BallAndChip();

        var coarse = fine.Coarsened(cell);

        Assert.InRange(coarse.Faces.Count, 20, fine.Faces.Count / 2);
        Assert.DoesNotContain(coarse.Faces, face => face.A.Color == Palette.Gold);
        Assert.True(coarse.Bounds.Max.X < 2.5f);

        // Closed: each edge is met as often one way as the other, so the corners that met still meet.
        var edges = coarse.Faces.SelectMany(Edges).Select(edge => (Key(edge.From), Key(edge.To))).ToList();
        Assert.All(edges, edge => Assert.Equal(edges.Count(other => other == edge), edges.Count(other => other == (edge.Item2, edge.Item1))));

        // Each corner moves by less than a cell's diagonal, and each face keeps the colours of one it came from.
        var corners = fine.Faces.SelectMany(face => new[] { face.A, face.B, face.C }).ToArray();
        Assert.All(coarse.Faces.SelectMany(face => new[] { face.A, face.B, face.C }), corner =>
            Assert.Contains(corners, near => near.Color == corner.Color && Vector3.Distance(near.Position, corner.Position) < cell * 1.74f));
        var colours = fine.Faces.Select(face => (face.A.Color, face.B.Color, face.C.Color)).ToHashSet();
        Assert.All(coarse.Faces, face => Assert.Contains((face.A.Color, face.B.Color, face.C.Color), colours));
    }

    /// <summary>A finely cut sheet, seen from both sides, keeps both once coarse, and no face of it lies on another.</summary>
    [Fact]
    public void ACoarseTwoSidedSheetKeepsBothSidesOnce()
    {
        var sheet = Shape.Surface(12, 12, (u, v) => new(u * 3, 0, v * 3)).TwoSided();

        var coarse = sheet.Coarsened(0.5f);

        Assert.InRange(coarse.Faces.Count, 2, sheet.Faces.Count / 2);
        Assert.Equal(coarse.Faces.Count(face => face.Normal.Y > 0), coarse.Faces.Count(face => face.Normal.Y < 0));
        var turns = coarse.Faces.Select(face => Edges(face).Select(edge => Key(edge.From)).OrderBy(key => key.X).ThenBy(key => key.Z).ToArray())
            .Select(keys => string.Join(";", keys)).ToList();
        Assert.Equal(turns.Count, turns.Zip(coarse.Faces, (keys, face) => (keys, face.Normal.Y > 0)).Distinct().Count());
    }

    /// <summary>
    /// Blended, each cell's corners take one colour between those that met there, and shaded across its creases a box shares one corner
    /// at each of its eight, where its lid's colour and its sides' and their three directions would part them.
    /// </summary>
    [Fact]
    public void ABlendedCoarseBoxSharesOneCornerAtEachOfItsCorners()
    {
        var box = Shape.Box(2, 2, 2).PaintFaces(face => face.Normal.Y > 0.5f ? Palette.Coral : Palette.Teal);

        var blended = box.Coarsened(0.5f, blended: true).Smooth();
        var mesh = blended.ToMesh(acrossCreases: true);

        Assert.Equal(12, blended.Faces.Count);
        Assert.Equal(8, mesh.VertexCount);
        Assert.True(box.Coarsened(0.5f).Smooth().ToMesh().VertexCount > 8);
        var lid = blended.Faces.First(face => face.Normal.Y > 0.5f).A.Color;
        Assert.InRange(lid.R, Palette.Teal.R + 0.05f, Palette.Coral.R - 0.05f);
        Assert.All(mesh.Normals, normal => Assert.InRange(Math.Abs(normal.Y), 0.3f, 0.9f));
    }

    /// <summary>Shaded across its creases, a sheet seen from both sides keeps a corner for each side, lit from that side.</summary>
    [Fact]
    public void ABlendedTwoSidedSheetKeepsEachSidesLight()
    {
        var sheet = Shape.Surface(12, 12, (u, v) => new(u * 3, 0, v * 3)).TwoSided();

        var mesh = sheet.Coarsened(0.5f, blended: true).Smooth().ToMesh(acrossCreases: true);

        Assert.All(mesh.Normals, normal => Assert.Equal(1, Math.Abs(normal.Y), 0.001f));
        Assert.Equal(mesh.Normals.Count(normal => normal.Y > 0), mesh.Normals.Count(normal => normal.Y < 0));
    }

    private static (Vector3 From, Vector3 To)[] Edges(Face face) =>
        [(face.A.Position, face.B.Position), (face.B.Position, face.C.Position), (face.C.Position, face.A.Position)];

    private static Vector3 Key(Vector3 point) => Vector3.Round(point * 10_000);
}
