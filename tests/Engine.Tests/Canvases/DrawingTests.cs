namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public sealed class DrawingTests : CanvasFixture
{
    private readonly List<DrawCommand> _draws = [];

    [Fact]
    public void GraphicsShareADrawUnlessThatWouldChangeWhatCoversWhat()
    {
        for (var i = 0; i < 10; i++)
            Add(new Text { Value = "Row" }, new Rect(0, 0, 100, 30), Add(new Image(), new Rect(0, i * 50, 100, 30)));
        Draw();
        Assert.Equal(2, _draws.Count);

        Add(new Image(), new Rect(0, 0, 100, 30));
        Draw();
        Assert.Equal(3, _draws.Count);
    }

    [Fact]
    public void ClippingCutsThePictureWithTheShapeAndGroupsMultiplyAlpha()
    {
        var outer = Add(new CanvasGroup { Alpha = 0.5f }, new Rect(0, 0, 50, 100)).SceneObject.With(new ClipRect());
        Add(new Image(), new Rect(0, 0, 200, 100), Add(new CanvasGroup { Alpha = 0.4f }, default, outer));

        var vertices = Draw().Vertices.ToArray();

        Assert.Equal(50, vertices.Max(vertex => vertex.Position.X), 0.01f);
        Assert.Equal(0.25f, vertices.Max(vertex => vertex.Uv.X), 0.001f);
        Assert.All(vertices, vertex => Assert.Equal(51, vertex.Color.A));
    }

    private GeometryList Draw()
    {
        _draws.Clear();
        var geometry = new GeometryList(_draws);
        ((IScreenOverlay)Canvas).Draw(geometry);
        return geometry;
    }
}
