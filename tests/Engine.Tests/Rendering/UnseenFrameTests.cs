/*
 * Plays one scripted scene twice, drawn in full and then with Graphics.SkipsUnseenWork set, and
 * compares the two runs frame by frame. Play steps a host through the script: Scene.Change alters
 * the scene before each frame, and Scene.Tell puts what the game can read afterwards into one
 * string. A second test has Faulty throw while making its triangles in a frame that is not whole.
 * The skipping flag and the overlays are held by the static Graphics, so both are put back in
 * finally blocks.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>
/// A frame that nobody sees may leave out the drawing, but not what the game reads of it: what is in view, the culling callbacks and
/// a world canvas's box. The frames still drawn whole must draw what is there then, whatever was left out before them.
/// </summary>
public sealed class UnseenFrameTests
{
    /// <summary>
    /// Three full cycles and seven frames more, so that several whole frames fall in the run
    /// wherever in its cycle the shared frame count starts. A change scripted in Scene.Change for
    /// this frame number or a later one is never played.
    /// </summary>
    private const int Frames = 3 * Graphics.UnseenFramesPerWholeFrame + 7;
    private static readonly Vector3 InView = new(0, 0, 10), OutOfView = new(0, 0, -10);

    [Fact]
    public void FramesNobodySeesTellTheGameWhatWholeFramesDoAndTheWholeOnesDrawWhatIsThere()
    {
        var drawn = Play(skipsUnseenWork: false);
        var lookedOver = Play(skipsUnseenWork: true);

        Assert.Equal(drawn.Select(frame => frame.Told), lookedOver.Select(frame => frame.Told));
        Assert.All(lookedOver.Zip(drawn), pair =>
        {
            var (unseen, whole) = pair;
            // A whole frame must match the same frame of the fully drawn run, which shows that
            // nothing skipped earlier left stale state behind. The others must report default
            // figures, as proof that their drawing was left out.
            Assert.Equal(unseen.IsWhole ? whole.Figures : default, unseen.Figures);
        });
        // Without a frame that draws both meshes and shadows, the comparison above could pass on
        // empty figures.
        Assert.Contains(drawn, frame => frame.Figures.DrawCalls > 0 && frame.Figures.ShadowDrawCalls > 0);
        Assert.InRange(lookedOver.Count(frame => frame.IsWhole), 3, 4);
    }

    /// <summary>Whatever makes its own triangles still makes them while in view, and its faults are as loud as ever.</summary>
    [Theory]
    [InlineData("a renderer in view")]
    [InlineData("an overlay")]
    public void AFaultWhileMakingTrianglesFailsAFrameNobodySees(string where)
    {
        using var host = new TestHost();
        SceneObject.Create("Camera").AddComponent<Camera>();
        var faulty = new Faulty();
        if (where == "an overlay")
            Graphics.AddOverlay(faulty);
        else
            SceneObject.Create("Faulty").With(faulty).Transform.Position = InView;
        Graphics.SkipsUnseenWork = true;
        try
        {
            // Steps just past a whole frame, so that the step meant to fail is one with its
            // drawing left out. Were the cycle 10 and 23 frames drawn, this would take 10 - 3 + 1
            // = 8 steps to a count of 31, and the next frame would have remainder 1.
            host.Step(Graphics.UnseenFramesPerWholeFrame - Graphics.FramesDrawn % Graphics.UnseenFramesPerWholeFrame + 1);
            Assert.Empty(host.Faults);
            faulty.Fails = true;
            host.Step();
        }
        finally
        {
            Graphics.SkipsUnseenWork = false;
            // Runs for the renderer in view as well, which was never added as an overlay.
            Graphics.RemoveOverlay(faulty);
        }

        // The host gathers the exception as a fault instead of letting it out of Step, and there
        // must be exactly one.
        Assert.Contains("Unmade", Assert.Single(host.Faults).Message);
    }

    private static Material Unlit() => new(Shader.Find("Unlit"));

    private static List<(bool IsWhole, string Told, FrameStatistics Figures)> Play(bool skipsUnseenWork)
    {
        using var host = new TestHost();
        var scene = new Scene();
        Graphics.SkipsUnseenWork = skipsUnseenWork;
        try
        {
            var frames = new List<(bool, string, FrameStatistics)>();
            for (var frame = 0; frame < Frames; frame++)
            {
                scene.Change(frame);
                // Read before the step, because the count of frames already drawn decides whether
                // the coming one is whole.
                var isWhole = Graphics.FramesDrawn % Graphics.UnseenFramesPerWholeFrame == 0;
                host.Step();
                frames.Add((isWhole, scene.Tell(), Graphics.Statistics));
            }

            Assert.Empty(host.Faults);
            return frames;
        }
        finally
        {
            Graphics.SkipsUnseenWork = false;
        }
    }

    /// <summary>
    /// A sunlit view of plain meshes, a puppet, text, particles, a line and a world canvas, each coming into and out of view.
    /// </summary>
    private sealed class Scene
    {
        private const int HiddenLayer = 5;

        private readonly Camera _camera = SceneObject.Create("Camera").AddComponent<Camera>();
        private readonly Transform _anchor = SceneObject.Create("Anchor").Transform;
        private readonly Transform _joint = SceneObject.Create("Joint").Transform;
        private readonly MeshRenderer _ground, _crate, _riding, _layered;
        private readonly JointedMeshRenderer _puppet;
        private readonly TextMesh _sign = new() { Value = "Harbour" };
        private readonly ParticleSystem _sparks = new() { EmissionRate = 20, Loop = true, Lifetime = 1, Material = Unlit() };
        private readonly LineRenderer _line = new() { Positions = [OutOfView, OutOfView + Vector3.UnitX], Material = Unlit() };
        private readonly Canvas _canvas;
        private readonly Image _image = new();
        private int _cullings;

        public Scene()
        {
            _camera.Culling += () => _cullings++;
            SceneObject.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(60, 20, 0);
            _ground = Place("Ground", new MeshRenderer { Mesh = Mesh.Plane(8) }, InView - Vector3.UnitY);
            _crate = Place("Crate", new MeshRenderer { Mesh = Mesh.Plane(1) }, InView);
            _riding = Place("Riding", new MeshRenderer { Mesh = Mesh.Plane(1) }, OutOfView);
            // Riding is never moved by itself: the anchor's shift of (0, 0, 20) at frame 20
            // carries it from z -10 to z 10.
            _riding.Transform.SetParent(_anchor);
            _anchor.ShiftTo(Vector3.Zero);
            _layered = Place("Layered", new MeshRenderer { Mesh = Mesh.Plane(1) }, InView + Vector3.UnitX);
            _joint.Position = OutOfView;
            // The puppet's own transform stays at the origin, so it comes into view only when its
            // joint is moved at frame 33.
            _puppet = Place("Puppet", new JointedMeshRenderer { Mesh = Mesh.Plane(1), Joints = [_joint] }, Vector3.Zero);
            Place("Sign", _sign, InView + Vector3.UnitY);
            Place("Sparks", _sparks, InView);
            Place("Line", _line, Vector3.Zero);

            _canvas = new SceneObject("Canvas", new RectTransform()).Spawn().AddComponent<Canvas>();
            (_canvas.Mode, _canvas.RectTransform.SizeDelta) = (CanvasMode.World, new Vector2(10));
            // The canvas stands far to the left, while its image is anchored 95 to 105 units right
            // of the canvas's lower left corner, near x 0. Moving the image by 150 therefore takes
            // the canvas's box out of view or back, though the canvas stays put.
            _canvas.Transform.Position = new Vector3(-100, 0, 20);
            var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero };
            rect.SetOffsets(new Vector2(95, 0), new Vector2(105, 10));
            new SceneObject("Image", rect).With(_image).Spawn(_canvas.Transform);
        }

        /// <summary>
        /// Changes build on earlier ones, so their order matters. The crate, for instance, leaves
        /// at frame 12, shrinks to nothing at 33, returns to its place at 41 still without size,
        /// and is full size again only at 58.
        /// </summary>
        public void Change(int frame)
        {
            switch (frame)
            {
                case 12:
                    _crate.Transform.Position = OutOfView;
                    _image.RectTransform.AnchoredPosition -= new Vector2(150, 0);
                    break;
                case 20:
                    _anchor.ShiftTo(InView - OutOfView);
                    _line.Positions = [OutOfView, InView];
                    _sign.Value = "Harbour master";
                    break;
                case 33:
                    _joint.Position = InView;
                    _layered.SceneObject.Layer = HiddenLayer;
                    _crate.Transform.LocalScale = Vector3.Zero;
                    break;
                case 41:
                    _crate.Transform.Position = InView;
                    _image.RectTransform.AnchoredPosition += new Vector2(150, 0);
                    break;
                case 58:
                    // The layered mesh changed layer at frame 33 but is masked out only here, so
                    // the two steps are tried apart.
                    _camera.CullingMask = ~LayerMask.Of(HiddenLayer);
                    _crate.Transform.LocalScale = Vector3.One;
                    break;
                case 64:
                    Graphics.HoldViewsThisFrame();
                    break;
                case 75:
                    // Turning the camera round swaps the two places: what stood at InView is now
                    // behind it, and what stayed at OutOfView is ahead.
                    _camera.Transform.LookAt(OutOfView);
                    break;
                case 88:
                    _camera.Transform.LookAt(InView);
                    _ground.SceneObject.SetActive(false);
                    break;
            }
        }

        /// <summary>
        /// The count of cullings runs on through the whole play, so one missed or extra callback
        /// makes that frame and the later ones differ, unless another error makes up for it. The
        /// flags keep a fixed order, which shows which renderer disagrees.
        /// </summary>
        public string Tell()
        {
            var seen = string.Join(" ", new Renderer[] { _ground, _crate, _riding, _layered, _puppet, _sign, _sparks, _line, _canvas }
                .Select(renderer => renderer.IsVisible ? 1 : 0));
            return $"{seen} | {_canvas.Bounds} | {_sign.Bounds} | {_cullings}";
        }

        private static T Place<T>(string name, T renderer, Vector3 position) where T : Renderer
        {
            // The sparks and the line bring their own Unlit material, so only mesh renderers are
            // given one here.
            if (renderer is MeshRenderer mesh)
                mesh.Material = new Material(Shader.Find("World"));
            SceneObject.Create(name).With(renderer).Transform.Position = position;
            return renderer;
        }
    }

    /// <summary>Makes a triangle while in view, or fails to when told to.</summary>
    private sealed class Faulty : DynamicRenderer, IScreenOverlay
    {
        public Faulty() => Material = Unlit();

        public bool Fails { get; set; }

        public override Bounds Bounds => new(Transform.Position, Vector3.One);

        public float Depth => 0;

        /// <summary>
        /// Both ways of being drawn, as a renderer for a camera and as an overlay, end in the same
        /// method, so one Fails switch serves both cases of the test.
        /// </summary>
        public override void Draw(GeometryList geometry, Camera camera) => Draw(geometry);

        public void Draw(GeometryList geometry)
        {
            // Thrown before any geometry is begun, so the failing frame adds nothing to the list.
            if (Fails)
                throw new InvalidOperationException("Unmade triangles");
            geometry.Begin(Material!);
            geometry.AddTriangle(default, default, default);
        }
    }
}
