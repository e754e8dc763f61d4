/*
 * Checks which object a pointer reaches and which events it then hears. Stroke plays a press,
 * moves and a release through given points, while TopAt asks the event system directly what lies
 * on top. Handlers write into the shared list _heard, so a test can compare both the number and
 * the order of events. The still pointer tests build a StillScene, let the pointer rest over it,
 * and change one thing at a time to see that hits and hover follow. They also count
 * Canvas.HitWalks, to hold the canvas to doing no hit work while nothing changes.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

public sealed class PointerTests : CanvasFixture
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// The cases are a release over the button, a release at 300, well outside its width of 100,
    /// and a release over it while its group is off. Only the first may click.
    /// </summary>
    [Theory]
    [InlineData(50, true, 1)]
    [InlineData(300, true, 0)]
    [InlineData(50, false, 0)]
    public void AClickBubblesToTheButtonOnlyIfLetGoOverItWhileItsGroupIsOn(float releaseX, bool isGroupOn, int clicks)
    {
        var group = Add(new CanvasGroup { Interactable = isGroupOn }, new Rect(0, 0, 800, 600));
        var button = Add(new Button(), new Rect(0, 0, 100, 100), group);
        // The image covers the button and is what the pointer hits, so the click has to travel up
        // to the parent.
        Add(new Image(), new Rect(0, 0, 100, 100), button);
        button.Clicked.Add(() => _heard.Add("click"));

        Stroke(new(50, 50), new(releaseX, 50));

        Assert.Equal(clicks, _heard.Count);
    }

    /// <summary>A control that has asked once still follows the groups above it as they are switched, added, and left behind.</summary>
    [Fact]
    public void AButtonFollowsTheGroupsAboveItAsTheyChange()
    {
        var outer = Add(new CanvasGroup(), new Rect(0, 0, 800, 600));
        var inner = Add(new Image(), new Rect(0, 0, 400, 400), outer);
        var button = Add(new Button(), new Rect(0, 0, 100, 100), inner);
        Assert.True(button.IsInteractable);

        outer.Interactable = false;
        Assert.False(button.IsInteractable);
        // A disabled group no longer counts, although its Interactable is still false.
        outer.Enabled = false;
        Assert.True(button.IsInteractable);

        // From here on the outer group stays disabled, so the answer depends only on this new
        // group and on whether the button is beneath it.
        var added = inner.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
        Assert.False(button.IsInteractable);
        button.Transform.SetParent(Canvas.Transform);
        Assert.True(button.IsInteractable);
        button.Transform.SetParent(inner.Transform);
        Assert.False(button.IsInteractable);
        added.DestroyImmediate();
        Assert.True(button.IsInteractable);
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

        // The move to 55 is only 5 from the press and starts nothing. The move to 80 begins the
        // drag and gives the first drag event, and 250 gives the second, still to the tile though
        // the target is now below. The repeated point adds no event, and the drop comes before the
        // end.
        Stroke(new(50, 50), new(55, 50), new(80, 50), new(250, 50), new(250, 50));

        Assert.Equal(["tile down", "tile begin", "tile drag", "tile drag", "tile up", "target drop", "tile end"], _heard);
    }

    [Fact]
    public void HitsRespectOrderClippingAndItsOptOut()
    {
        var back = Add(new Image(), new Rect(0, 0, 800, 600));
        // The image is 300 wide but its clip only 100, so at 200 it can be hit only once it stops
        // being maskable.
        var inside = Add(new Image(), new Rect(0, 0, 300, 100), Add(new ClipRect(), new Rect(0, 0, 100, 100)));
        // This text is added last and covers everything, yet the asserts expect the images: a
        // plain text takes no hits.
        Add(new Text { Value = "decoration" }, new Rect(0, 0, 800, 600));

        Assert.Equal(inside.SceneObject, TopAt(50));
        Assert.Equal(back.SceneObject, TopAt(200));
        inside.Maskable = false;
        Assert.Equal(inside.SceneObject, TopAt(200));

        // This object is a canvas of its own, so SortingOrder decides between it and the fixture's
        // canvas: below at -1, above at 1.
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
        // With the camera turned, the canvas no longer lines up with the world's axes, so hits
        // come out right only if the point is carried through the camera.
        Canvas.WorldCamera.Transform.EulerAngles = new Vector3(30, 40, 0);
        (Canvas.Mode, Canvas.ScaleFactor) = (CanvasMode.Camera, 2);

        // At a scale of 2 the image spans the pixels from 200 to 300 across, and 20 to 120 in
        // height, which takes in TopAt's 50. The probes lie 2 pixels to either side of each edge.
        Assert.Equal([null, image.SceneObject, image.SceneObject, null], [TopAt(198), TopAt(202), TopAt(298), TopAt(302)]);
    }

    [Fact]
    public void AListTakesTheDragFromItsButtonCoastsAndComesToRestAtItsEnd()
    {
        var viewport = Add(new Image(), new Rect(0, 0, 200, 200));
        // The row is 400 high in a view of 200, so it can scroll by 200. At -200 its upper end
        // meets the view's, which is position 1.
        var row = Add(new Image(), new Rect(0, -200, 200, 400), viewport);
        row.SceneObject.AddComponent<Button>().Clicked.Add(() => _heard.Add("click"));
        var view = viewport.SceneObject.AddComponent(new ScrollView { Content = row.RectTransform });
        Assert.Equal(1, view.NormalizedPosition.Y);

        Stroke(new(50, 20), new(50, 50), new(50, 80), new(50, 110), new(50, 140));
        // The pointer travels 120 of the 200 units, which alone would bring the position to about
        // 0.4. The wide range allows for what the threshold and the coasting change.
        Assert.InRange(view.NormalizedPosition.Y, 0.2f, 0.7f);
        Host.Run(3);
        Assert.Equal(0, view.NormalizedPosition.Y, 0.001f);
        // The press began on the button, but the list took over the drag, so letting go must not
        // click.
        Assert.Empty(_heard);

        Input.PostWheel(new Vector2(0, 1));
        Host.Run(1);
        // One notch moves the content back by WheelStep units, and dividing by the 200 it can
        // scroll gives the normalized distance from the end.
        Assert.Equal(view.WheelStep / 200, view.NormalizedPosition.Y, 0.001f);
    }

    /// <summary>
    /// Hands the theory only the names, because the entries mention the private StillScene, which a
    /// public member cannot expose. The test looks the entry up again by its name.
    /// </summary>
    public static TheoryData<string> StillPointerChanges => [.. StillPointerChangeList.Keys];

    /// <summary>Each change, and what then lies on top at the point (50, 50), where at first only the back does.</summary>
    private static Dictionary<string, (Action<StillScene> Make, string? Top)> StillPointerChangeList => new()
    {
        ["slid in under"] = (scene => scene.Panel.RectTransform.AnchoredPosition -= new Vector2(400, 0), "Panel"),
        ["its holder slid in"] = (scene => scene.Holder.RectTransform.AnchoredPosition -= new Vector2(400, 0), "Held"),
        ["shown"] = (scene => scene.Hidden.SceneObject.SetActive(true), "Hidden"),
        ["graphic switched on"] = (scene => scene.Off.Enabled = true, "Off"),
        ["made to take hits"] = (scene => scene.Glass.TakesHits = true, "Glass"),
        ["group stops letting through"] = (scene => scene.Through.BlocksHits = true, "Behind glass"),
        ["grown from nothing"] = (scene => scene.Seed.Transform.LocalScale = Vector3.One, "Seed"),
        ["resized"] = (scene => scene.Narrow.RectTransform.SizeDelta += new Vector2(100, 100), "Narrow"),
        ["clip let go"] = (scene => scene.Clip.Enabled = false, "Clipped"),
        ["escaping its clip"] = (scene => scene.Clipped.Maskable = false, "Clipped"),
        ["brought forward"] = (scene => scene.Under.Transform.SetAsLastSibling(), "Under"),
        ["added"] = (scene => scene.Add("Added"), "Added"),
        ["back taken away"] = (scene => scene.Back.SceneObject.DestroyImmediate(), "Under"),
        ["another canvas comes forward"] = (scene => scene.Behind.SortingOrder = 1, "Behind"),
        ["canvas stops taking hits"] = (scene => scene.Canvas.TakesHits = false, "Behind"),
    };

    /// <summary>A still pointer is answered from the last walk only while nothing on the canvas changes.</summary>
    [Theory]
    [MemberData(nameof(StillPointerChanges))]
    public void AStillPointerSeesWhateverChangesUnderIt(string change)
    {
        var scene = new StillScene(this);
        Input.PostMouseMove(new Vector2(50, 50));
        // Lets the pointer come to rest, so an answer from before the change is there to be
        // wrongly reused.
        Host.Step(2);
        Assert.Equal("Back", TopAt(50)?.Name);

        // The lookup builds a new dictionary, which does no harm: the entries hold no scene and
        // act on the one passed to them.
        var (make, top) = StillPointerChangeList[change];
        make(scene);
        Host.Step();

        Assert.Equal(top, TopAt(50)?.Name);
    }

    [Fact]
    public void HoverComesAndGoesAsAPanelSlidesUnderAStillPointerThatWalksNothingMeanwhile()
    {
        var scene = new StillScene(this);
        scene.Panel.SceneObject.With(new HoverRecorder(_heard));
        Input.PostMouseMove(new Vector2(50, 50));
        Host.Step(2);
        var walks = Canvas.HitWalks;
        Host.Step(5);
        // Five idle frames may not add a single walk; this is the saving that the sliding panel
        // below must not turn into missed hover events.
        Assert.Equal(walks, Canvas.HitWalks);

        var away = scene.Panel.Transform.LocalPosition;
        // The panel slides from 400 to 0 and so comes over the point. The run is three times as
        // long as the tween, so the panel is at rest when the list is read.
        scene.Panel.Transform.TweenLocalPosition(away - new Vector3(400, 0, 0), 0.1f);
        Host.Run(0.3f);
        Assert.Equal(["enter"], _heard);
        Assert.Equal("Panel", TopAt(50)?.Name);

        scene.Panel.Transform.TweenLocalPosition(away, 0.1f);
        Host.Run(0.3f);
        // Comparing the whole list also shows that the panel was entered only once while it moved
        // and rested under the pointer.
        Assert.Equal(["enter", "exit"], _heard);
    }

    /// <summary>
    /// The height is fixed at 50, so tests vary only x. The result is null when nothing is hit, and
    /// also when there is no current event system.
    /// </summary>
    private static SceneObject? TopAt(float x) => EventSystem.Current?.TopHit(new Vector2(x, 50))?.Target;

    /// <summary>
    /// Puts its name before each event, so that two recorders can share a list and show how their
    /// events interleave.
    /// </summary>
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

    private sealed class HoverRecorder(List<string> heard) : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
    }

    /// <summary>A back under the point (50, 50), and around it things that each one change brings on top there.</summary>
    private sealed class StillScene
    {
        private readonly PointerTests _test;

        /// <summary>
        /// The order of creation matters: later siblings lie on top. Under comes before Back and is
        /// covered by it, while what follows Back on this canvas would win at (50, 50) if it were
        /// not moved away, hidden, switched off, clipped or too small. Something new placed here
        /// must miss the point too, or the tests no longer start with Back on top.
        /// </summary>
        public StillScene(PointerTests test)
        {
            _test = test;
            Canvas = test.Canvas;
            Under = Put("Under", new Rect(0, 0, 100, 100));
            Back = Put("Back", new Rect(0, 0, 800, 600));
            Panel = Put("Panel", new Rect(400, 0, 100, 100));
            // Held sits at the holder's own origin, so it reaches the point only when its parent
            // moves, without any change to itself.
            Holder = test.Add(new CanvasGroup(), new Rect(400, 0, 200, 200));
            Put("Held", new Rect(0, 0, 100, 100), Holder);
            Hidden = Put("Hidden", new Rect(0, 0, 100, 100));
            Hidden.SceneObject.SetActive(false);
            Off = Put("Off", new Rect(0, 0, 100, 100));
            Off.Enabled = false;
            Glass = Put("Glass", new Rect(0, 0, 100, 100));
            Glass.TakesHits = false;
            Through = test.Add(new CanvasGroup { BlocksHits = false }, new Rect(0, 0, 100, 100));
            Put("Behind glass", new Rect(0, 0, 100, 100), Through);
            // The group is fully transparent, yet Seed is expected on top once it has grown: an
            // Alpha of 0 does not keep hits away. Until then its scale of zero leaves nothing to
            // hit.
            Seed = Put("Seed", new Rect(0, 0, 100, 100), test.Add(new CanvasGroup { Alpha = 0 }, new Rect(0, 0, 100, 100)));
            Seed.Transform.LocalScale = Vector3.Zero;
            // Only 10 units wide and high, it misses the point until the test adds 100 each way.
            Narrow = Put("Narrow", new Rect(0, 0, 10, 10));
            // Clipped covers the point, but this clip of 10 by 10 cuts it off there, so either
            // switching off the clip or making the image unmaskable brings it up.
            Clip = test.Add(new ClipRect(), new Rect(0, 0, 10, 10));
            Clipped = Put("Clipped", new Rect(0, 0, 100, 100), Clip);
            // A canvas of its own, sorted below the test's. It is reached when its order rises to
            // 1 or when the test's canvas takes no hits.
            Behind = new SceneObject("Behind", new RectTransform()).With(new Canvas { SortingOrder = -1 }, new Image()).Spawn()
                .RequireComponent<Canvas>();
        }

        public Canvas Canvas { get; }

        public Image Under { get; }

        public Image Back { get; }

        public Image Panel { get; }

        public CanvasGroup Holder { get; }

        public Image Hidden { get; }

        public Image Off { get; }

        public Image Glass { get; }

        public CanvasGroup Through { get; }

        public Image Seed { get; }

        public Image Narrow { get; }

        public ClipRect Clip { get; }

        public Image Clipped { get; }

        public Canvas Behind { get; }

        /// <summary>
        /// Becomes the last sibling and covers the point, so it lies on top as soon as it is added.
        /// </summary>
        public Image Add(string name) => Put(name, new Rect(0, 0, 100, 100));

        /// <summary>
        /// Names the object after creating it, since the tests tell the hits apart by name alone.
        /// </summary>
        private Image Put(string name, Rect place, SceneElement? parent = null)
        {
            var image = _test.Add(new Image(), place, parent);
            image.SceneObject.Name = name;
            return image;
        }
    }
}
