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

    [Fact]
    public void ASteadyFrameOfABusyScreenAllocatesNothing()
    {
        var viewport = Add(new Image(), new Rect(0, 0, 800, 600));
        var grid = Add(new GridLayout { CellSize = new Vector2(70) }, new Rect(0, 0, 800, 700), viewport);
        viewport.SceneObject.With(new ClipRect(), new ScrollView { Content = grid.RectTransform });
        var frame = new Sprite(new Texture(32, 32)) { Border = new SpriteBorder(8) };
        for (var i = 0; i < 100; i++)
        {
            var cell = Add(new Image { Sprite = frame }, default, grid).SceneObject.With(new Button(), new StackLayout());
            Add(new Text { Value = $"<b>{i}</b> shells", BestFit = true }, default, cell).SceneObject.With(new Outline());
            Add(new Image(), new Rect(0, 0, 20, 20), cell).Transform.TweenLocalScale(0.8f, 0.5f).Forever(LoopType.PingPong);
        }

        Input.PostMouseMove(new Vector2(100, 100));
        Host.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(Graphics.Statistics.DrawCalls, 1, 5);
    }

    private GeometryList Draw()
    {
        _draws.Clear();
        var geometry = new GeometryList(_draws);
        ((IScreenOverlay)Canvas).Draw(geometry);
        return geometry;
    }
}
