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

    /// <summary>
    /// A panel opaque inside, with cards on it that are too, is two draws: the middles, unblended, the panel's first, and then the
    /// rims, which only touch the middles beside them. A box round each run of a rim, which spans the middle it frames, kept each
    /// middle and the rest of its rim in draws of their own.
    /// </summary>
    [Fact]
    public void CardsOnAPanelShareItsDrawsWhereTheyOnlyTouchTheirRims()
    {
        var sheet = new Sprite(new Texture(32, 32)) { Border = new SpriteBorder(8), IsOpaqueInside = true };
        var panel = Add(new Image { Sprite = sheet }, new Rect(100, 100, 600, 300));
        for (var i = 0; i < 3; i++)
            Add(new Image { Sprite = sheet }, new Rect(20 + i * 190, 20, 180, 200), panel);

        Host.Step();
        Draw();

        Assert.Equal([(BlendMode.Opaque, 4 * 2), (Graphic.StandardMaterial.Blend, 4 * 16)], _draws.Select(draw => (draw.Material.Blend, draw.IndexCount / 3)));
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

    /// <summary>
    /// A screen of many draws coming up, as the bag with its icons, takes no room for each draw it adds: each was gathered in a list of
    /// its own, with room for a thousand corners kept from then on however few it held, about 57 KB in the frame that first needed it.
    /// </summary>
    [Fact]
    public void AScreenOfManyDrawsComingUpTakesNoRoomForEachDraw()
    {
        const int Icons = 40;
        var screen = Add(new RectTransform(), new Rect(0, 0, 800, 600));
        for (var i = 0; i < Icons; i++)
        {
            var slot = Add(new Image(), new Rect(i % 10 * 70, i / 10 * 70, 64, 64), screen);
            Add(new RawImage { Texture = new Texture(8, 8) }, new Rect(8, 8, 48, 48), slot);
        }

        screen.SceneObject.SetActive(false);
        Host.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        screen.SceneObject.SetActive(true);
        Host.Step();
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Draw();
        Assert.InRange(_draws.Count, Icons, 2 * Icons + 1);
        Assert.InRange(taken, 0, 64 * 1024);
    }

    public static TheoryData<string, bool, bool> CoverChanges()
    {
        var changes = new TheoryData<string, bool, bool>();
        foreach (var change in CoverChangeList.Keys)
        {
            foreach (var (sliced, beside) in new[] { (false, false), (true, false), (false, true) })
                changes.Add(change, sliced, beside);
        }

        return changes;
    }

    private static Dictionary<string, (Action<Image> Change, bool Hides)> CoverChangeList => new()
    {
        ["as it is"] = (_ => { }, true),
        ["slid down"] = (panel => panel.RectTransform.AnchoredPosition -= new Vector2(0, 170), true),
        ["grown"] = (panel => panel.RectTransform.SizeDelta += new Vector2(60, 20), true),
        ["its holder moved"] = (panel => panel.Transform.Parent!.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(33, 9), true),
        ["faded by a group"] = (panel => panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f, false),
        ["its holder faded"] = (panel => panel.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.99f, false),
        ["see-through"] = (panel => panel.Color = new Color(1, 1, 1, 0.8f), false),
        ["hidden"] = (panel => panel.SceneObject.SetActive(false), false),
        ["switched off"] = (panel => panel.Enabled = false, false),
        ["turned"] = (panel => panel.Transform.LocalEulerAngles = new Vector3(0, 0, 10), false),
        ["clipped by its holder"] = (panel => panel.Transform.Parent!.SceneObject.AddComponent<ClipRect>(), false),
        ["with its own material"] = (panel => panel.Material = Material.Blended(Shader.Find("Interface")), false),
        ["filling"] = (panel => (panel.Fill, panel.FillAmount) = (ImageFill.FromLeft, 0.5f), false),
        ["a sprite with a see-through middle"] = (panel => panel.Sprite = new Sprite(panel.Sprite!.Texture) { Border = new SpriteBorder(6) }, false),
    };

    /// <summary>
    /// What lies under a panel, a plain dimmer or a nine-sliced sheet, leaves out only what the panel's opaque part hides, as the
    /// panel is drawn in that frame: wherever it is left out, the panel's middle or its opaque edges beside the middle cover the
    /// point, never its corners, and everywhere else it is painted exactly once, the sheet's picture where it would be without the
    /// panel. So a panel that slides, fades or turns never leaves a stale hole, and the sheet's middle cut round the hole shows no
    /// seam; nor does a panel beside it, after it among its parent's rectangles, which changes nothing inside it as it moves. Where
    /// the panel hides, the hole reaches past its middle into its opaque edges. The views drawn before the canvas leave out whole
    /// pixels of that part, nearly all of it, in the same cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(CoverChanges))]
    public void WhatLiesUnderAPanelLeavesOutOnlyWhatThePanelHides(string change, bool sliced, bool beside)
    {
        var (makeChange, hides) = CoverChangeList[change];
        var underColor = sliced ? new Color(0.9f, 0.8f, 0.7f, 1) : new Color(0, 0, 0.2f, 0.55f);
        var sheet = new Sprite(new Texture(40, 40), new Rect(4, 4, 32, 32)) { Border = new SpriteBorder(10, 6, 8, 12) };
        var under = Add(new Image { Color = underColor, Sprite = sliced ? sheet : null }, new Rect(0, 0, 800, 600));
        // The panel inside what lies under it, or in a rectangle drawn after it.
        var holder = Add(new RectTransform(), new Rect(0, 0, 800, 600), beside ? null : under);
        // Opaque inside and, beside its middle, to a pixel from its sides and two from its top and bottom; not so in its corners.
        var framed = new Sprite(new Texture(32, 32)) { Border = new SpriteBorder(12), IsOpaqueInside = true, OpaqueEdges = new SpriteBorder(1, 2, 1, 2) };
        var panel = Add(new Image { Sprite = framed, HidesViews = true }, new Rect(100, 200, 500, 300), holder);
        Host.Step();
        var whole = Quads(Draw(), underColor);
        under.Cover = panel;
        Host.Step();
        Draw();

        makeChange(panel);
        Host.Step();
        var painted = Quads(Draw(), underColor);

        var shown = OnScreen(panel);
        var (wide, tall) = (Rect.FromCorners(shown.Min + new Vector2(1, 12), shown.Max - new Vector2(1, 12)),
            Rect.FromCorners(shown.Min + new Vector2(12, 2), shown.Max - new Vector2(12, 2)));
        var middle = Rect.FromCorners(shown.Min + new Vector2(12), shown.Max - new Vector2(12));
        var (leftOut, pastTheMiddle, leftOutWide, leftOutTall) = (0, 0, 0, 0);
        foreach (var point in LeftOut(painted, whole, new Rect(0, 0, 800, 600), step: 3))
        {
            leftOut++;
            pastTheMiddle += middle.Contains(point) ? 0 : 1;
            leftOutWide += wide.Contains(point) && !tall.Contains(point) ? 1 : 0;
            leftOutTall += tall.Contains(point) && !wide.Contains(point) ? 1 : 0;
            Assert.True(hides && (wide.Contains(point) || tall.Contains(point)), $"What lies under leaves out {point}, which the panel at {shown} does not hide.");
        }

        Assert.Equal(hides, leftOut > 0);
        Assert.Equal(hides, pastTheMiddle > 0);
        // Both ways at once: beside the middle and above or below it.
        Assert.Equal(hides, (leftOutWide, leftOutTall) is ( > 0, > 0));

        var hidesViews = ((IViewCover)panel).Hides(out var pixels, out var depth);
        Assert.Equal(hides, hidesViews);
        if (hidesViews)
        {
            Assert.Equal(Canvas.ScreenDepth, depth);
            Assert.Equal(pixels, Rect.FromCorners(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max)));
            // The larger of the two ways that the panel's opaque part reaches.
            var opaque = wide.Width * wide.Height >= tall.Width * tall.Height ? wide : tall;
            Assert.True(Within(pixels, opaque), $"The views leave out {pixels}, outside the panel's opaque part {opaque}.");
            Assert.True(Within(Rect.FromCorners(opaque.Min + new Vector2(3), opaque.Max - new Vector2(3)), pixels), $"The views leave out only {pixels} of {opaque}.");
        }

        static bool Within(Rect inner, Rect outer) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
    }

    /// <summary>
    /// A board's well, a nine-sliced frame or a plain colour, under tiles laid in a rectangle after it, each in a slot of its own,
    /// opaque throughout or but for round corners, some turned by quarter turns: it leaves out only what the tiles' opaque parts hide,
    /// and paints every other point exactly once with the part of its picture it shows without them. An empty slot, a tile turned a
    /// little and a faded one leave the well whole under them; a tile sliding on leaves it whole where it was and takes its hole along.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoardsWellShowsOnlyBetweenItsTiles(bool sliced)
    {
        var wellColor = new Color(0.3f, 0.2f, 0.1f, 1);
        var frame = new Sprite(new Texture(40, 40), new Rect(4, 4, 32, 32)) { Border = new SpriteBorder(10, 6, 8, 12) };
        var well = Add(new Image { Color = wellColor, Sprite = sliced ? frame : null }, new Rect(100, 50, 400, 400));
        var tiles = Add(new RectTransform(), new Rect(120, 70, 360, 360));
        var opaque = new Sprite(new Texture(32, 32)) { IsOpaqueInside = true };
        // Opaque 20 pixels in all round, and across the middle's rows or columns to 6 from the edges.
        var rounded = new Sprite(new Texture(128, 128)) { OpaqueInset = new SpriteBorder(20), OpaqueEdges = new SpriteBorder(6) };
        (Sprite? Sprite, float Turn, float Alpha)[] slots =
        [
            (opaque, 0, 1), (opaque, 90, 1), (rounded, 0, 1),
            (null, 0, 1), (opaque, 0, 1), (rounded, 270, 1),
            (opaque, 10, 1), (opaque, 0, 0.5f), (null, 0, 1),
        ];
        var images = new List<Image?>();
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var (sprite, turn, alpha) = slots[slot];
            var box = Add(new RectTransform(), new Rect(slot % 3 * 120, slot / 3 * 120, 120, 120), tiles);
            var image = sprite is null ? null : Add(new Image { Sprite = sprite, Color = new Color(1, 1, 1, alpha) }, new Rect(2, 2, 116, 116), box);
            image?.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            images.Add(image);
        }

        Host.Step();
        var whole = Quads(Draw(), wellColor);
        well.Covers = tiles.RectTransform;
        Host.Step();
        var centres = Enumerable.Range(0, slots.Length).Select(slot => new Vector2(180 + slot % 3 * 120, 130 + slot / 3 * 120)).ToArray();
        AssertLeftOutUnder([0, 1, 2, 4, 5], [.. centres.Select((centre, slot) => (centre, slot is 0 or 1 or 2 or 4 or 5))]);

        // The tile in the middle slides half way on towards the empty slot at the left.
        ((RectTransform)images[4]!.Transform.Parent!).AnchoredPosition -= new Vector2(60, 0);
        Host.Step();
        AssertLeftOutUnder([0, 1, 2, 4, 5], [(centres[4] - new Vector2(60, 0), true), (centres[4] + new Vector2(45, 0), false), (centres[3], false)]);

        void AssertLeftOutUnder(int[] hiding, (Vector2 Point, bool LeftOut)[] expected)
        {
            var painted = Quads(Draw(), wellColor);
            var hidden = hiding.SelectMany(slot => OpaqueParts(images[slot]!, slots[slot].Sprite == rounded)).ToList();
            foreach (var point in LeftOut(painted, whole, new Rect(100, 50, 400, 400), step: 2))
                Assert.True(hidden.Any(part => part.Contains(point)), $"The well leaves out {point}, which no tile hides.");

            foreach (var (point, leftOut) in expected)
                Assert.True(leftOut == !painted.Any(quad => quad.Area.Contains(point)), $"The well is {(leftOut ? "painted" : "left out")} at {point}.");
        }
    }

    /// <summary>
    /// A photo opaque throughout hides what lies under it as an opaque panel does, among the other covers of a sheet that holds a
    /// panel too: the sheet leaves out both, no more than each hides, and the photo draws unblended. One see-through pixel of the
    /// photo, once applied, or a fade, and the sheet is painted whole under it again, and the photo blends.
    /// </summary>
    [Theory]
    [InlineData("opaque", true)]
    [InlineData("one see-through pixel", false)]
    [InlineData("faded by a group", false)]
    public void AnOpaquePhotoHidesWhatLiesUnderItAndDrawsUnblended(string change, bool hides)
    {
        var sheetColor = new Color(0.9f, 0.8f, 0.7f, 1);
        var sheet = Add(new Image { Color = sheetColor }, new Rect(0, 0, 800, 600));
        var panel = Add(new Image { Sprite = new Sprite(new Texture(32, 32)) { IsOpaqueInside = true } }, new Rect(20, 20, 200, 100), sheet);
        var picture = Texture.Paint(64, 48, uv => new Color(uv.X, uv.Y, 0.5f));
        var photo = Add(new RawImage { Texture = picture }, new Rect(300, 200, 400, 300), sheet);
        (sheet.Cover, sheet.OtherCovers) = (panel, [photo]);
        if (change == "one see-through pixel")
        {
            picture.SetPixel(63, 47, new Color(1, 1, 1, 0.99f));
            picture.Apply();
        }
        else if (change == "faded by a group")
        {
            photo.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        }

        Host.Step();
        var painted = Quads(Draw(), sheetColor);

        var (shownPhoto, shownPanel) = (OnScreen(photo), OnScreen(panel));
        var hidden = new[] { shownPhoto, shownPanel }.Select(shown => Rect.FromCorners(shown.Min + new Vector2(2), shown.Max - new Vector2(2))).ToArray();
        var (underPhoto, underPanel) = (0, 0);
        foreach (var point in LeftOut(painted, [(new Rect(0, 0, 800, 600), Vector2.Zero, Vector2.One)], new Rect(0, 0, 800, 600), step: 4))
        {
            Assert.True(hidden.Any(part => part.Contains(point)), $"The sheet leaves out {point}, which neither the photo nor the panel hides.");
            (underPhoto, underPanel) = hidden[0].Contains(point) ? (underPhoto + 1, underPanel) : (underPhoto, underPanel + 1);
        }

        Assert.True(underPanel > 0);
        Assert.Equal(hides, underPhoto > 0);
        var photoDraw = _draws.Single(draw => draw.Texture == picture);
        Assert.Equal(hides, photoDraw.Material.Blend == BlendMode.Opaque);
    }

    /// <summary>
    /// A nine-sliced panel opaque inside draws its middle unblended and its rim blended, as one quad of its own; faded, drawn smaller
    /// than a pixel to a texel of its middle, or see-through inside, it blends all of it.
    /// </summary>
    [Theory]
    [InlineData("as it is", true)]
    [InlineData("faded by a group", false)]
    [InlineData("small", false)]
    [InlineData("see-through inside", false)]
    public void APanelsOpaqueMiddleDrawsUnblended(string change, bool unblended)
    {
        var sheet = new Sprite(new Texture(32, 32)) { Border = new SpriteBorder(8), IsOpaqueInside = change != "see-through inside" };
        var panel = Add(new Image { Sprite = sheet }, change == "small" ? new Rect(100, 100, 28, 28) : new Rect(100, 100, 400, 300));
        if (change == "faded by a group")
            panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;

        Host.Step();
        Draw();

        var opaque = _draws.Where(draw => draw.Material.Blend == BlendMode.Opaque).ToList();
        Assert.Equal(unblended ? [2] : [], opaque.Select(draw => draw.IndexCount / 3));
        Assert.Equal(unblended ? 16 : 18, _draws.Except(opaque).Sum(draw => draw.IndexCount / 3));
    }

    /// <summary>
    /// At the lowest quality a panel whose middle is one colour along each row shades that middle from its corners, with the part of
    /// its edges where the same rows are plain, in bands cut where its shades bend, round what a cover hides of it too, each corner
    /// carrying its texture's colour there. Only the edges' rims short of that, and the corners, are read and blended: together they
    /// paint the panel once over, leaving out what the middle read from its texture leaves out, which it paints again as soon as the
    /// quality is raised.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtTheLowestQualityAPanelIsShadedWherePlainAndReadOnlyAtItsRim(bool covered)
    {
        // See-through for 3 pixels, then a grain that changes along each row for 5, then a wash from top to bottom: plain from 8 in.
        const int Size = 64, Border = 24, Frame = 8, Rim = 3;
        var texture = Texture.Paint(Size, Size, uv =>
        {
            var (x, y) = ((int)(uv.X * Size), (int)(uv.Y * Size));
            var fromEdge = Math.Min(Math.Min(x, y), Math.Min(Size - 1 - x, Size - 1 - y));
            if (fromEdge < Rim)
                return default;
            return fromEdge < Frame
                ? new Color((x + y) % 3 * 0.3f, 0.2f, 0.1f)
                : Color.Lerp(new Color(1, 0.9f, 0.7f), new Color(0.6f, 0.5f, 0.3f), Math.Max(uv.Y - 0.5f, 0) * 2);
        });
        var whole = new Rect(0, 0, Size, Size);
        var sheet = new Sprite(texture)
        {
            Border = new SpriteBorder(Border),
            IsOpaqueInside = true,
            Shades = MiddleShades.Within(texture, whole, new SpriteBorder(Border)),
        };
        var panel = Add(new Image { Sprite = sheet }, new Rect(100, 100, 400, 300));
        if (covered)
            panel.Cover = Add(new Image { Sprite = new Sprite(new Texture(32, 32)) { IsOpaqueInside = true } }, new Rect(100, 100, 120, 80), panel);
        var reach = sheet.Shades!.Reach.Left;
        // The middle, and the length of the four edges beside it.
        var (middle, along) = (new Vector2(400, 300) - new Vector2(2 * Border), 2 * (400 + 300 - 4 * Border));
        var was = QualitySettings.Level;
        try
        {
            QualitySettings.Level = 0;
            var geometry = Draw();
            Assert.DoesNotContain(_draws, draw => draw.Material.IsKeywordEnabled("SHADED_AT_CORNERS"));
            var readMiddle = Area(geometry, _draws.Where(draw => draw.Material.Blend == BlendMode.Opaque && draw.Texture == texture));
            var hidden = middle.X * middle.Y - readMiddle;
            Assert.Equal(covered, hidden > 0);

            QualitySettings.Level = QualitySettings.LowestLevel;
            Host.Step();
            geometry = Draw();
            var shaded = _draws.Where(draw => draw.Material.IsKeywordEnabled("SHADED_AT_CORNERS")).ToList();
            var read = _draws.Where(draw => draw.Texture == texture).Except(shaded).ToList();
            foreach (var draw in shaded)
            {
                foreach (var index in geometry.Indices.Slice(draw.FirstIndex, draw.IndexCount))
                {
                    var corner = geometry.Vertices[index];
                    Assert.True(Vector3.Distance(sheet.Shades.At(corner.Uv.Y * texture.Height), corner.Normal) < 1e-4f, $"{corner.Normal} at {corner.Uv.Y}");
                }
            }

            Assert.Equal(Frame + 8, reach);
            Assert.Equal(readMiddle + (Border - reach) * along, Area(geometry, shaded), 0.5f);
            Assert.Equal(400 * 300 - middle.X * middle.Y - (Border - reach) * along, Area(geometry, read), 0.5f);
            Assert.All(read, draw => Assert.NotEqual(BlendMode.Opaque, draw.Material.Blend));
            Assert.Equal(400 * 300 - hidden, Area(geometry, _draws.Where(draw => draw.Texture == texture)), 0.5f);
        }
        finally
        {
            QualitySettings.Level = was;
        }

        static float Area(GeometryList geometry, IEnumerable<DrawCommand> draws)
        {
            var area = 0f;
            foreach (var draw in draws)
            {
                for (var at = draw.FirstIndex; at < draw.FirstIndex + draw.IndexCount; at += 3)
                {
                    var (a, b, c) = (geometry.Vertices[geometry.Indices[at]].Position, geometry.Vertices[geometry.Indices[at + 1]].Position,
                        geometry.Vertices[geometry.Indices[at + 2]].Position);
                    area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
                }
            }

            return area;
        }
    }

    /// <summary>
    /// Under a cover, a canvas also draws a triangle with no area in each look that the interface may paint with once the cover lifts,
    /// so that a device readies it: each picture it blends, unblended; a plain middle shaded at its corners, at the lowest quality; and
    /// text. A canvas that shows draws only its picture.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "unblended picture", "text" })]
    [InlineData(true, new[] { "unblended picture", "shaded", "text" })]
    public void UnderACoverACanvasReadiesEachLookThatTheInterfacePaintsWith(bool isLowest, string[] looks)
    {
        var picture = new Texture(32, 32);
        Add(new Image { Sprite = new Sprite(picture) }, new Rect(0, 0, 100, 30));
        Add(new Text { Value = "Ahoy" }, new Rect(0, 40, 100, 30));
        var (cover, was) = (new object(), QualitySettings.Level);
        try
        {
            QualitySettings.Level = isLowest ? QualitySettings.LowestLevel : 0;
            Host.Step();
            var shown = Looks(Draw());
            Graphics.SetCovering(cover, true);
            var covered = Looks(Draw());

            Assert.Empty(shown);
            Assert.Equal(looks, covered);
        }
        finally
        {
            Graphics.SetCovering(cover, false);
            QualitySettings.Level = was;
        }

        List<string> Looks(GeometryList geometry) => [.. _draws
            .Where(draw => draw.IndexCount == 3 && geometry.Vertices[geometry.Indices[draw.FirstIndex]].Position is var corner
                && geometry.Indices.Slice(draw.FirstIndex, 3).ToArray().All(index => geometry.Vertices[index].Position == corner))
            .Select(draw => draw switch
            {
                { Material.Shader.Name: "Text", Texture: AlphaTexture } => "text",
                _ when draw.Material.IsKeywordEnabled("SHADED_AT_CORNERS") => "shaded",
                { Material.Blend: var blend, Texture: var texture } when blend == BlendMode.Opaque && texture == picture => "unblended picture",
                _ => "other",
            })];
    }

    /// <summary>
    /// A canvas on the screen, or held in front of its camera, draws what faces the screen at the screen's scale; one in the world does
    /// not, as it may lie far off, so that a device reads its pictures' smaller copies there.
    /// </summary>
    [Theory]
    [InlineData(CanvasMode.Screen, true)]
    [InlineData(CanvasMode.Camera, true)]
    [InlineData(CanvasMode.World, false)]
    public void OnlyACanvasOnTheScreenDrawsWhatFacesTheScreen(CanvasMode mode, bool facesTheScreen)
    {
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        (Canvas.Mode, Canvas.WorldCamera) = (mode, mode == CanvasMode.Camera ? camera : null);
        Add(new Image(), new Rect(0, 0, 100, 30));
        Add(new Text { Value = "Ahoy" }, new Rect(0, 40, 100, 30));
        Host.Step();

        _draws.Clear();
        var geometry = new GeometryList(_draws);
        if (mode == CanvasMode.Screen)
            ((IScreenOverlay)Canvas).Draw(geometry);
        else
            Canvas.Draw(geometry, camera);

        Assert.Equal(2, _draws.Count);
        Assert.All(_draws, draw => Assert.Equal(facesTheScreen, draw.FacesTheScreen));
    }

    /// <summary>Where a tile, square or turned by quarter turns, is opaque on screen, less the two units kept from each edge.</summary>
    private static IEnumerable<Rect> OpaqueParts(Image tile, bool rounded)
    {
        var shown = OnScreen(tile);
        var (inset, edge) = rounded ? (20 * shown.Width / 128 + 2, 6 * shown.Width / 128 + 2) : (2, 2);
        yield return Rect.FromCorners(shown.Min + new Vector2(edge, inset), shown.Max - new Vector2(edge, inset));
        yield return Rect.FromCorners(shown.Min + new Vector2(inset, edge), shown.Max - new Vector2(inset, edge));
    }

    /// <summary>
    /// The points of an area, a step apart, that nothing painted covers; every other point must be painted once, showing the part of
    /// the picture it shows where nothing is left out.
    /// </summary>
    private static IEnumerable<Vector2> LeftOut(List<(Rect Area, Vector2 LowUv, Vector2 HighUv)> painted, List<(Rect Area, Vector2 LowUv, Vector2 HighUv)> whole, Rect area, float step)
    {
        for (var y = area.Y + 0.5f; y < area.YMax; y += step)
        {
            for (var x = area.X + 0.5f; x < area.XMax; x += step)
            {
                var point = new Vector2(x, y);
                var coats = painted.Where(quad => quad.Area.Contains(point)).ToList();
                Assert.True(coats.Count <= 1, $"What lies under is painted {coats.Count} times at {point}.");
                if (coats is [var coat])
                    Assert.True(Vector2.Distance(UvAt(coat, point), UvAt(whole.First(quad => quad.Area.Contains(point)), point)) < 1e-4f,
                        $"What lies under shows another part of its picture at {point}.");
                else
                    yield return point;
            }
        }
    }

    private static Vector2 UvAt((Rect Area, Vector2 LowUv, Vector2 HighUv) quad, Vector2 point) =>
        quad.LowUv + (point - quad.Area.Min) / quad.Area.Size * (quad.HighUv - quad.LowUv);

    /// <summary>The rectangles drawn in a colour, each two triangles, with the part of the picture each shows.</summary>
    private static List<(Rect Area, Vector2 LowUv, Vector2 HighUv)> Quads(GeometryList geometry, Color color)
    {
        var (vertices, indices) = (geometry.Vertices.ToArray(), geometry.Indices.ToArray());
        return [.. Enumerable.Range(0, indices.Length / 6).Select(i => indices.AsSpan(i * 6, 6).ToArray())
            .Where(quad => vertices[quad[0]].Color == (Color32)color)
            .Select(quad =>
            {
                var corners = quad.Select(index => vertices[index]).ToArray();
                var (low, high) = (corners.MinBy(vertex => vertex.Position.X + vertex.Position.Y), corners.MaxBy(vertex => vertex.Position.X + vertex.Position.Y));
                return (Rect.FromCorners(new Vector2(low.Position.X, low.Position.Y), new Vector2(high.Position.X, high.Position.Y)),
                    low.Uv, high.Uv);
            })];
    }

    private GeometryList Draw()
    {
        _draws.Clear();
        var geometry = new GeometryList(_draws);
        ((IScreenOverlay)Canvas).Draw(geometry);
        return geometry;
    }
}
