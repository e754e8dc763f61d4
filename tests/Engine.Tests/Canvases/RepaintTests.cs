/*
 * Checks that a canvas redraws correctly and no more than it must, by turning its draw output into
 * text and comparing strings. The tests build a Panel on a canvas, step the host, apply named
 * entries from ChangeList, and compare Picture of that canvas with FreshPicture, which replays the
 * same entries on a new canvas before its first draw. A change that the engine fails to notice
 * leaves stale geometry, so the two strings differ. PaintCounter covers the opposite fault,
 * painting again when nothing relevant changed. Pictures are read only after a host step has
 * followed the change.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Canvases;

/// <summary>A canvas draws what it drew before until something on it changes, and then draws just what a fresh canvas would.</summary>
public sealed class RepaintTests : CanvasFixture
{
    /// <summary>
    /// Shared by all panels, as Picture tells textures and materials apart by hash code: a watched
    /// and a fresh canvas must draw with the same objects for their strings to match.
    /// </summary>
    private static readonly Sprite Framed = new(new Texture(32, 16)) { Border = new SpriteBorder(4) };
    private static readonly Sprite Plain = new(new Texture(8, 8));
    private static readonly Material Other = Material.Blended(Shader.Find("Interface"));

    public static TheoryData<string> Changes => [.. ChangeList.Keys];

    /// <summary>
    /// Built anew on each read, with entries that take the panel as an argument, so one name can be
    /// replayed on any panel. Entries using += add up when repeated, while those that assign a
    /// value do not. A new entry must alter the picture of a newly made Panel, or the theory's
    /// NotEqual fails.
    /// </summary>
    private static Dictionary<string, Action<Panel>> ChangeList => new()
    {
        ["colour"] = panel => panel.Icon.Color = new Color(1, 0, 0),
        ["material"] = panel => panel.Icon.Material = Other,
        ["sprite"] = panel => panel.Icon.Sprite = Plain,
        ["fill"] = panel => panel.Icon.Fill = ImageFill.Clockwise,
        ["fill amount"] = panel => panel.Icon.FillAmount = 0.3f,
        ["border scale"] = panel => panel.Icon.BorderScale = 2,
        ["aspect"] = panel => panel.Icon.PreserveAspect = true,
        ["escaping the clip"] = panel => panel.Label.Maskable = false,
        ["words"] = panel => panel.Label.Value = "<b>13</b> shells\nin the bag",
        ["font size"] = panel => panel.Label.FontSize = 20,
        ["font style"] = panel => panel.Label.FontStyle = FontStyle.Italic,
        ["alignment"] = panel => panel.Label.Alignment = TextAnchor.MiddleRight,
        ["line spacing"] = panel => panel.Label.LineSpacing = 2,
        ["mark-up shown"] = panel => panel.Label.RichText = false,
        ["unwrapped"] = panel => panel.Label.Wrap = false,
        ["best fit"] = panel => (panel.Label.BestFit, panel.Label.FontSize) = (true, 60),
        ["texture"] = panel => panel.Picture.Texture = Plain.Texture,
        ["texture part"] = panel => panel.Picture.UvRect = new Rect(0, 0, 0.5f, 0.5f),
        ["outline colour"] = panel => panel.Edge.Color = new Color(0, 0, 1),
        ["outline width"] = panel => panel.Edge.Width = 3,
        ["outline offset"] = panel => panel.Edge.Offset = new Vector2(2, -2),
        ["outline off"] = panel => panel.Edge.Enabled = false,
        ["outline added"] = panel => panel.Icon.SceneObject.AddComponent<Outline>(),
        ["group fade"] = panel => panel.Group.Alpha = 0.5f,
        ["group off"] = panel => panel.Group.Enabled = false,
        ["clip off"] = panel => panel.Clip.Enabled = false,
        ["clip removed"] = panel => panel.Clip.DestroyImmediate(),
        ["graphic off"] = panel => panel.Icon.Enabled = false,
        ["object hidden"] = panel => panel.Icon.SceneObject.SetActive(false),
        ["moved"] = panel => panel.Icon.RectTransform.AnchoredPosition += new Vector2(5, 0),
        ["resized"] = panel => panel.Icon.RectTransform.SizeDelta += new Vector2(0, 8),
        ["scaled"] = panel => panel.Icon.Transform.LocalScale = new Vector3(0.5f),
        ["turned"] = panel => panel.Icon.Transform.LocalEulerAngles = new Vector3(0, 0, 30),
        ["parent moved"] = panel => panel.Back.RectTransform.AnchoredPosition += new Vector2(0, 7),
        ["brought forward"] = panel => panel.Icon.Transform.SetAsLastSibling(),
        ["moved to another parent"] = panel => panel.Picture.Transform.SetParent(panel.Row.Transform, keepWorldPlacement: false),
        ["destroyed"] = panel => panel.Label.SceneObject.DestroyImmediate(),
        ["child added"] = panel => new SceneObject("Dot", new RectTransform()).With(new Image()).Spawn(panel.Back.Transform),
        ["laid out anew"] = panel => panel.Wide.PreferredWidth = 80,
        ["screen resized"] = _ => Screen.Resize(640, 480),
    };

    /// <summary>Each change, then a change elsewhere that finds the first one's surroundings as they were drawn after it.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeIsDrawnAsAFreshCanvasWouldDrawIt(string change)
    {
        var watched = new Panel(Canvas);
        Host.Step(2);
        var before = Picture(Canvas);

        ChangeList[change](watched);
        Host.Step();
        // Taken before FreshPicture runs, since that steps the host again: the change has to show
        // after a single step.
        var after = Picture(Canvas);
        var fresh = FreshPicture(change);

        // Guards the comparison below, which an entry without visible effect would pass, both
        // canvases being equally unchanged.
        Assert.NotEqual(before, after);
        Assert.Equal(fresh, after);

        // Holds the whole history in order, because a fresh canvas must repeat it all. For "parent
        // moved" it ends as parent moved, colour, parent moved, so Back rises by 7 twice, 14 in
        // all, on both canvases.
        List<string> made = [change];
        // These two touch only Icon and Back, which no entry destroys, so they can follow any
        // first change.
        foreach (var later in (string[])["colour", "parent moved"])
        {
            ChangeList[later](watched);
            made.Add(later);
            Host.Step();
            // FreshPicture is evaluated first and steps the host once more, so the watched canvas
            // must also stay right through a step in which nothing on it changed.
            Assert.Equal(FreshPicture([.. made]), Picture(Canvas));
        }
    }

    /// <summary>A canvas switched off hands its room to the next one switched on, which must not take it for its own painting.</summary>
    [Fact]
    public void CanvasesSwitchedOffAndOnDrawAsBefore()
    {
        var holder = SceneObject.Create("Holder");
        var canvas = new SceneObject("Held", new RectTransform()).Spawn(holder.Transform).AddComponent<Canvas>();
        var panel = new Panel(canvas);
        Host.Step(2);
        var drawn = Picture(canvas);
        holder.SetActive(false);
        // Made while the first canvas is off, and given a red icon, so that any mixing of the two
        // paintings shows as a difference in the picture.
        var other = new SceneObject("Other", new RectTransform()).Spawn().AddComponent<Canvas>();
        ChangeList["colour"](new Panel(other));
        Host.Step(2);

        holder.SetActive(true);
        Host.Step();
        Assert.Equal(drawn, Picture(canvas));
        // After coming back unchanged, the canvas must still notice a new change rather than go on
        // drawing its kept painting.
        ChangeList["words"](panel);
        Host.Step();
        Assert.Equal(FreshPicture("words"), Picture(canvas));
    }

    [Fact]
    public void OnlyAChangeToAGraphicOrToWhatItLiesInPaintsItAgain()
    {
        var panel = new Panel(Canvas);
        // Lies inside Back, so it is under the panel's group and clip and moves with Back, but is
        // only a sibling of Icon.
        var counter = Add(new PaintCounter(), new Rect(0, 0, 10, 10), panel.Back);
        var other = new SceneObject("Other", new RectTransform()).Spawn().AddComponent<Canvas>();
        var otherText = Add(new Text { Value = "1" }, new Rect(0, 0, 50, 20), other);
        var prop = SceneObject.Create("Prop");
        Host.Step(2);
        // Drops the paints of the first steps, leaving only those caused by what follows.
        counter.Paints = 0;

        // Keeps a sibling changing while the loop runs, which must not repaint the counter.
        panel.Icon.Transform.TweenLocalScale(0.5f, 0.2f);
        for (var i = 0; i < 20; i++)
        {
            // Differs from the value before it in each round, starting with "0" after "1", so the
            // other canvas has new text at every step. The assignments below instead write back
            // the values already held, which must not count as changes.
            otherText.Value = $"{i}";
            prop.Transform.Position = new Vector3(i, 0, 0);
            (panel.Label.Value, panel.Group.Alpha, counter.Color) = (panel.Label.Value, panel.Group.Alpha, counter.Color);
            Host.Step();
        }

        Assert.Equal(0, counter.Paints);

        // One change to the graphic itself, one to the group above it and one to its parent's
        // place. With three steps after each, painting at every step would give 9 instead of the 3
        // expected.
        foreach (var change in (Action[])[() => counter.Color = new Color(0, 1, 0), () => panel.Group.Alpha = 0.7f, () => panel.Back.RectTransform.AnchoredPosition += Vector2.One])
        {
            change();
            Host.Step(3);
        }

        Assert.Equal(3, counter.Paints);
    }

    /// <summary>What a canvas made afresh draws with the changes made to it before it is first drawn.</summary>
    private string FreshPicture(params string[] changes)
    {
        var canvas = new SceneObject("Fresh", new RectTransform()).Spawn().AddComponent<Canvas>();
        var panel = new Panel(canvas);
        // Applied in the order given, repeats included, and before the only step, so this canvas
        // never draws its unchanged state.
        foreach (var change in changes)
            ChangeList[change](panel);
        Host.Step();
        var picture = Picture(canvas);
        // Removed at once, so that later steps do not carry it along.
        canvas.SceneObject.DestroyImmediate();
        return picture;
    }

    /// <summary>The triangles a canvas hands over, by draw, as the device would see them.</summary>
    private static string Picture(Canvas canvas)
    {
        var draws = new List<DrawCommand>();
        var geometry = new GeometryList(draws);
        ((IScreenOverlay)canvas).Draw(geometry);
        var vertices = geometry.Vertices.ToArray();
        var indices = geometry.Indices.ToArray();
        // Writes one line per draw, with each index replaced by the vertex it points to. Two
        // canvases that number their vertices differently, say 0 1 2 and 4 5 6, thus compare equal
        // if the corners match, while the order of draws and triangles still counts.
        return string.Join(
            "\n",
            draws.Select(draw => $"{draw.Material.GetHashCode()} {draw.Texture?.GetHashCode()}: "
                + string.Join(" ", indices.Skip(draw.FirstIndex).Take(draw.IndexCount).Select(index => Describe(vertices[index])))));

        // Rounds to three decimals so that tiny float differences do not count, and ignores the
        // machine's culture.
        static string Describe(Vertex vertex) =>
            FormattableString.Invariant($"{vertex.Position.X:0.###},{vertex.Position.Y:0.###}/{vertex.Color}/{vertex.Uv.X:0.###},{vertex.Uv.Y:0.###}/{vertex.Uv2.X:0.###}");
    }

    /// <summary>A faded, clipped panel of an image, a text and a picture, and a row in the upper right that lays out its cells.</summary>
    private sealed class Panel
    {
        public Panel(Canvas canvas)
        {
            Back = Put(new Image { Color = new Color(0.2f, 0.4f, 0.6f) }, new Rect(50, 50, 300, 200), canvas.Transform);
            (Group, Clip) = (Back.SceneObject.AddComponent<CanvasGroup>(), Back.SceneObject.AddComponent<ClipRect>());
            Group.Alpha = 0.8f;
            Icon = Put(new Image { Sprite = Framed, Fill = ImageFill.FromLeft, FillAmount = 0.8f }, new Rect(10, 10, 100, 60), Back.Transform);
            // Reaches from 150 to 350 across a Back only 300 wide, so its last 50 units lie beyond
            // the clip's side.
            Label = Put(new Text { Value = "<b>12</b> shells\nin the bag, and a line long enough to wrap" }, new Rect(150, 100, 200, 60), Back.Transform);
            Edge = Label.SceneObject.AddComponent<Outline>();
            Picture = Put(new RawImage { Texture = Framed.Texture }, new Rect(150, 10, 60, 60), Back.Transform);
            // A child of the canvas, not of Back, so neither the group's fade nor the clip applies
            // until something is moved between them.
            Row = Put(new StackLayout { Spacing = 4 }, new Rect(-350, -100, 300, 60), canvas.Transform, corner: Vector2.One);
            // Placed with an empty rectangle: its width comes from the row's layout, and the image
            // added next makes that width visible.
            Wide = Put(new LayoutElement { PreferredWidth = 40 }, default, Row.Transform);
            Wide.SceneObject.AddComponent<Image>();
            Put(new Image(), new Rect(0, 0, 30, 30), Row.Transform);
        }

        public Image Back { get; }

        public CanvasGroup Group { get; }

        public ClipRect Clip { get; }

        public Image Icon { get; }

        public Text Label { get; }

        public Outline Edge { get; }

        public RawImage Picture { get; }

        public StackLayout Row { get; }

        public LayoutElement Wide { get; }

        /// <param name="corner">Of the parent, that the place is measured from.</param>
        private static T Put<T>(T component, Rect place, Transform parent, Vector2 corner = default) where T : Component
        {
            // With both anchors on one corner, the offsets alone set place and size, whatever the
            // parent's size.
            var rect = new RectTransform { AnchorMin = corner, AnchorMax = corner };
            rect.SetOffsets(place.Min, place.Max);
            new SceneObject(typeof(T).Name, rect).With(component).Spawn(parent);
            return component;
        }
    }

    /// <summary>
    /// Adds no geometry; it only counts how often the canvas asks it to paint.
    /// </summary>
    private sealed class PaintCounter : Graphic
    {
        public int Paints { get; set; }

        protected override void Paint(CanvasPainter painter, Color color) => Paints++;
    }
}
