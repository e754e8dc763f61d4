namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public sealed class PointerTests : CanvasFixture
{
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(50, true, 1)]
    [InlineData(300, true, 0)]
    [InlineData(50, false, 0)]
    public void AClickBubblesToTheButtonOnlyIfLetGoOverItWhileItsGroupIsOn(float releaseX, bool isGroupOn, int clicks)
    {
        var group = Add(new CanvasGroup { Interactable = isGroupOn }, new Rect(0, 0, 800, 600));
        var button = Add(new Button(), new Rect(0, 0, 100, 100), group);
        Add(new Image(), new Rect(0, 0, 100, 100), button);
        button.Clicked.Add(() => _heard.Add("click"));

        Stroke(new(50, 50), new(releaseX, 50));

        Assert.Equal(clicks, _heard.Count);
    }

    [Fact]
    public void AClickWithinOneFrameIsNotLost()
    {
        Add(new Image(), new Rect(0, 0, 100, 100)).SceneObject.AddComponent<Button>().Clicked.Add(() => _heard.Add("click"));
        Stroke(new Vector2(50, 50));
        Assert.Single(_heard);
    }

    [Fact]
    public void ADragStartsPastTheThresholdStaysWithItsObjectAndDropsOnAnother()
    {
        Add(new Image(), new Rect(0, 0, 100, 100)).SceneObject.With(new Recorder("tile", _heard));
        Add(new Image(), new Rect(200, 0, 100, 100)).SceneObject.With(new Recorder("target", _heard));

        Stroke(new(50, 50), new(55, 50), new(80, 50), new(250, 50), new(250, 50));

        Assert.Equal(["tile down", "tile begin", "tile drag", "tile drag", "tile up", "target drop", "tile end"], _heard);
    }

    [Fact]
    public void HitsRespectOrderClippingAndItsOptOut()
    {
        var back = Add(new Image(), new Rect(0, 0, 800, 600));
        var inside = Add(new Image(), new Rect(0, 0, 300, 100), Add(new ClipRect(), new Rect(0, 0, 100, 100)));
        Add(new Text { Value = "decoration" }, new Rect(0, 0, 800, 600));

        Assert.Equal(inside.SceneObject, TopAt(50));
        Assert.Equal(back.SceneObject, TopAt(200));
        inside.Maskable = false;
        Assert.Equal(inside.SceneObject, TopAt(200));

        var under = new SceneObject("Under", new RectTransform()).With(new Canvas { SortingOrder = -1 }, new Image()).Spawn();
        Assert.Equal(inside.SceneObject, TopAt(50));
        under.RequireComponent<Canvas>().SortingOrder = 1;
        Assert.Equal(under, TopAt(50));
    }

    [Fact]
    public void ACameraCanvasIsHitAtTheSamePixelsAsAScreenCanvas()
    {
        var image = Add(new Image(), new Rect(100, 10, 50, 50));
        Canvas.WorldCamera = SceneObject.Create("Camera").AddComponent<Camera>();
        Canvas.WorldCamera.Transform.EulerAngles = new Vector3(30, 40, 0);
        (Canvas.Mode, Canvas.ScaleFactor) = (CanvasMode.Camera, 2);

        Assert.Equal([null, image.SceneObject, image.SceneObject, null], [TopAt(198), TopAt(202), TopAt(298), TopAt(302)]);
    }

    [Fact]
    public void AListTakesTheDragFromItsButtonCoastsAndComesToRestAtItsEnd()
    {
        var viewport = Add(new Image(), new Rect(0, 0, 200, 200));
        var row = Add(new Image(), new Rect(0, -200, 200, 400), viewport);
        row.SceneObject.AddComponent<Button>().Clicked.Add(() => _heard.Add("click"));
        var view = viewport.SceneObject.AddComponent(new ScrollView { Content = row.RectTransform });
        Assert.Equal(1, view.NormalizedPosition.Y);

        Stroke(new(50, 20), new(50, 50), new(50, 80), new(50, 110), new(50, 140));
        Assert.InRange(view.NormalizedPosition.Y, 0.2f, 0.7f);
        Host.Run(3);
        Assert.Equal(0, view.NormalizedPosition.Y, 0.001f);
        Assert.Empty(_heard);

        Input.PostWheel(new Vector2(0, 1));
        Host.Run(1);
        Assert.Equal(view.WheelStep / 200, view.NormalizedPosition.Y, 0.001f);
    }

    private static SceneObject? TopAt(float x) => EventSystem.Current?.TopHit(new Vector2(x, 50))?.Target;

    private sealed class Recorder(string name, List<string> heard)
        : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");

        public void OnBeginDrag(PointerEvent pointer) => heard.Add($"{name} begin");

        public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag");

        public void OnEndDrag(PointerEvent pointer) => heard.Add($"{name} end");

        public void OnDrop(PointerEvent pointer) => heard.Add($"{name} drop");
    }
}
