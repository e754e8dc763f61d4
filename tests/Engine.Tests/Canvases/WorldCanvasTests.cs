namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

/// <summary>
/// A canvas left in the world is culled by what it painted, wherever that lies: never while anything of it is in view, and never
/// before it has painted a change that brings something into view.
/// </summary>
public sealed class WorldCanvasTests : CanvasFixture
{
    /// <summary>Out of view to the left; its image lies far outside its own rectangle, in the middle of the view.</summary>
    private static readonly Vector3 Aside = new(-100, 0, 20);

    /// <summary>Where the image goes out of view, further to the left.</summary>
    private static readonly Vector2 Away = new(150, 0);

    private readonly Camera _camera = SceneObject.Create("Camera").AddComponent<Camera>();
    private readonly Image _image;

    public WorldCanvasTests()
    {
        (Canvas.Mode, Canvas.RectTransform.SizeDelta, Canvas.Transform.Position) = (CanvasMode.World, new Vector2(10), Aside);
        _image = Add(new Image(), new Rect(95, 0, 10, 10));
    }

    public static TheoryData<string> WaysIntoView => [.. IntoView.Keys];

    private static Dictionary<string, Action<WorldCanvasTests>> IntoView => new()
    {
        ["its image moves back"] = test => test._image.RectTransform.AnchoredPosition += Away,
        ["the canvas moves"] = test => test.Canvas.Transform.Position = Aside + new Vector3(Away, 0),
        ["an image is added"] = test => test.Add(new Image(), new Rect(100, 0, 5, 5)),
        ["its image grows"] = test => test._image.RectTransform.SizeDelta += new Vector2(300, 0),
        ["the camera turns"] = test => test._camera.Transform.LookAt(Aside - new Vector3(50, 0, 0)),
    };

    [Theory]
    [MemberData(nameof(WaysIntoView))]
    public void ACanvasIsDrawnWhileWhatItPaintedIsInView(string change)
    {
        Host.Step(2);
        Assert.True(Canvas.IsVisible);

        // Painted once more where it is now, further out of view, and from then on culled.
        _image.RectTransform.AnchoredPosition -= Away;
        Host.Step(3);
        Assert.False(Canvas.IsVisible);

        IntoView[change](this);
        Host.Step();
        Assert.True(Canvas.IsVisible);
    }

    public static TheoryData<string> WaysFromUnderThePointer => [.. FromUnderThePointer.Keys];

    /// <summary>Each takes the canvas ahead, and the image across it, from under a pointer standing right of the middle of the view.</summary>
    private static Dictionary<string, Action<WorldCanvasTests>> FromUnderThePointer => new()
    {
        ["the camera turns"] = test => test._camera.Transform.LookAt(new Vector3(50, 0, 20)),
        ["the camera moves"] = test => test._camera.Transform.Position = new Vector3(30, 0, 0),
        ["the view widens"] = test => test._camera.FieldOfView = 90,
        ["the canvas moves"] = test => test.Canvas.Transform.Position = new Vector3(30, 0, 20),
        ["what holds the canvas moves"] = test => test.Canvas.Transform.Parent!.Position = new Vector3(0, 30, 0),
    };

    [Theory]
    [MemberData(nameof(WaysFromUnderThePointer))]
    public void AStillPointerOverACanvasInTheWorldFollowsTheCanvasAndTheCamera(string change)
    {
        Canvas.Transform.SetParent(SceneObject.Create("Holder").Transform);
        (Canvas.WorldCamera, Canvas.RectTransform.SizeDelta, Canvas.Transform.Position) = (_camera, new Vector2(20), new Vector3(0, 0, 20));
        var ahead = Add(new Image(), new Rect(0, 0, 20, 20)).SceneObject;
        var pointer = new Vector2(600, 300);
        Assert.Equal(ahead, EventSystem.Current!.TopHit(pointer)?.Target);
        Assert.Equal(ahead, EventSystem.Current.TopHit(pointer)?.Target);

        FromUnderThePointer[change](this);

        Assert.Null(EventSystem.Current.TopHit(pointer));
    }
}
