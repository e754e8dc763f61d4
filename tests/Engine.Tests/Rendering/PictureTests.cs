using System.Runtime.CompilerServices;
using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public class PictureTests
{
    private const int Side = 64;

    /// <summary>What the lowest level turns on for a prop, a character or a hull.</summary>
    private const string LowestLevel = "COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL DETAIL_AT_CORNERS";

    [SkippableFact]
    public void FacesShowFromTheFrontOnlyAndWhereTheyStand() => Darkroom.Run(() =>
    {
        Square(Unlit(Color.Red), -1, 1);
        Square(Unlit(Color.Green), 1, 1).LocalScale = new Vector3(-1, 1, 1);
        Square(Unlit(Color.Blue), -1, -1).EulerAngles = new Vector3(0, 180, 0);

        var picture = Photograph();

        Assert.Equal([Color.Red, Color.Green, Color.Black], [At(picture, -1, 1), At(picture, 1, 1), At(picture, -1, -1)]);
    });

    /// <summary>
    /// A picture drawn larger than it is kept, as a photo, is read back at its size through memory outside the game's heap, and is the
    /// picture read whole and resized: read whole, a photo drawn at 1920 by 1280 took 9.8 MB of the heap in the frame it was taken.
    /// </summary>
    [SkippableFact]
    public void APictureKeptSmallerThanItIsDrawnIsTheWholeResizedWithoutItsRoomInTheHeap() => Darkroom.Run(() =>
    {
        Square(Unlit(Color.Red), -1, 1);
        Square(Unlit(Color.Green), 1, 1);
        Square(Unlit(Color.Blue), -1, -1);
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(0.2f)) });
        camera.Transform.Position = new Vector3(0, 0, -10);
        var whole = camera.Capture(4 * Side, 4 * Side).Resized(Side, Side);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var kept = camera.Capture(4 * Side, 4 * Side, keptAt: (Side, Side));
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(whole.Pixels.ToArray(), kept.Pixels.ToArray());
        Assert.Equal([Color.Red, Color.Green, Color.Black], [At(kept, -1, 1), At(kept, 1, 1), At(kept, 1, -1)]);
        Assert.InRange(taken, 0, 4 * Side * Side * 4);
    });

    [SkippableFact]
    public void StencilClipsWhatFollows() => Darkroom.Run(() =>
    {
        var (mask, clipped) = (Unlit(Color.White), Unlit(Color.Red));
        (mask.ColorWrite, mask.DepthWrite, mask.RenderQueue) = (false, false, RenderQueues.Background);
        mask.Stencil = new StencilState(CompareFunction.Always, 1, StencilOperation.Replace);
        clipped.SetFloat("_StencilComp", (int)CompareFunction.Equal);
        clipped.SetFloat("_Stencil", 1);
        Square(clipped, 0, 0).LocalScale = new Vector3(4);
        Square(mask, 1, 1);

        var picture = Photograph();

        Assert.Equal([Color.Red, Color.Black], [At(picture, 1, 1), At(picture, -1, 1)]);
    });

    /// <summary>
    /// On a surface read at each pixel; at the lowest level on the ground and on a prop's faces, small or long, which keep that read,
    /// and on the water's, which take the shadow at their corners.
    /// </summary>
    [SkippableTheory]
    [InlineData("World", "", 1)]
    [InlineData("Ground", "DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL", 1)]
    [InlineData("World", "SMALL_TRIANGLES DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL", 1)]
    [InlineData("World", "DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL", 32)]
    [InlineData("Ground", "DETAIL_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL", 1)]
    [InlineData("World", "SMALL_TRIANGLES DETAIL_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL", 1)]
    [InlineData("Water", "SMALL_TRIANGLES RIPPLES_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL DETAIL_AT_CORNERS", 32)]
    public void TheSunThrowsAShadowAwayFromItself(string shader, string keywords, int cells) => Darkroom.Run(() =>
    {
        ShadowedSquare(shader, keywords, cells);

        var picture = Photograph();

        Assert.True(At(picture, 1, 0).R < 0.9f * At(picture, 1, 1.5f).R, $"{At(picture, 1, 0)} in the shadow, {At(picture, 1, 1.5f)} out of it");
    });

    /// <summary>
    /// Near the end of the shadows' reach a shadow fades, as much where the lowest level works the fade into the light at the corners as
    /// where each pixel fades it: here, 10 m from the camera with the shadows reaching 10.6, to well under half.
    /// </summary>
    [SkippableTheory]
    [InlineData("Ground", "DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL")]
    [InlineData("Ground", "DETAIL_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL")]
    [InlineData("World", "SMALL_TRIANGLES COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL")]
    public void AShadowFadesTowardTheEndOfTheShadowsReach(string shader, string keywords) => Darkroom.Run(() =>
    {
        ShadowedSquare(shader, keywords, cells: 1);
        var darkness = new float[2];
        try
        {
            foreach (var (i, reach) in new[] { (0, 100f), (1, 10.6f) })
            {
                QualitySettings.ShadowDistance = reach;
                var picture = Photograph();
                darkness[i] = 1 - At(picture, 1, 0).R / At(picture, 1, 1.5f).R;
            }
        }
        finally
        {
            QualitySettings.ShadowDistance = null;
        }

        Assert.True(darkness[0] > 0.1f && darkness[1] > 0.1f * darkness[0] && darkness[1] < 0.5f * darkness[0], $"{darkness[0]} whole, {darkness[1]} faded");
    });

    /// <summary>
    /// Where the lowest level works the shadows' fade into the corners, the sun is passed on as a share of the fill, in the sky fill's
    /// hue: on this upright face, which takes the ground's fill too, the sunlit part is as bright as with the sun passed on apart, and
    /// only a little warmer; in the shadow, where only the fill is left, it is the same.
    /// </summary>
    [SkippableTheory]
    [InlineData("Ground", "DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL")]
    [InlineData("World", "SMALL_TRIANGLES DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL")]
    public void TheSunPassedAsAShareOfTheFillIsAsBrightAsTheSun(string shader, string keywords) => Darkroom.Run(() =>
    {
        var lit = ShadowedSquare(shader, keywords, cells: 1);
        lit.Color = new Color(0.3f, 0.3f, 0.3f);
        var apart = Photograph();
        lit.EnableKeyword("FACTORS_AT_CORNERS");
        var shared = Photograph();

        var (shade, shadeShared) = (At(apart, 1, 0), At(shared, 1, 0));
        var (sun, sunShared) = (Minus(At(apart, 1, 1.5f), shade), Minus(At(shared, 1, 1.5f), shade));
        const float Level = 1 / 255f;
        Assert.True(sun.R > 0.05f && MathF.Abs(sun.R + sun.G + sun.B - (sunShared.R + sunShared.G + sunShared.B)) <= 3 * Level
            && MathF.Abs(sunShared.R / sun.R - 1) < 0.2f && MathF.Abs(sunShared.B / sun.B - 1) < 0.2f, $"{sun} apart, {sunShared} shared");
        Assert.True(MathF.Abs(shade.R - shadeShared.R) <= 2 * Level && MathF.Abs(shade.G - shadeShared.G) <= 2 * Level
            && MathF.Abs(shade.B - shadeShared.B) <= 2 * Level, $"{shade} apart, {shadeShared} shared");
    });

    /// <summary>
    /// Where the lowest level reads the ground's atlas at the corners, each cell still shows its own picture's colour, as a read at each
    /// pixel does, and none of the cell beside it in the atlas.
    /// </summary>
    [SkippableFact]
    public void TheGroundReadAtItsCornersKeepsEachCellItsOwnColor() => Darkroom.Run(() =>
    {
        var (grass, sand) = (new Color(0.3f, 0.7f, 0.2f), new Color(0.9f, 0.8f, 0.5f));
        var atlas = Texture.Paint(64, 32, uv => uv.X < 0.5f ? grass : sand);
        atlas.Mipmaps = true;
        const string Floor = "ATLAS DAPPLED SMALL_TRIANGLES COLOR_IN_LIGHT";
        foreach (var (y, keywords) in new[] { (1f, Floor), (-1f, $"{Floor} DETAIL_AT_CORNERS") })
        {
            foreach (var (x, cell) in new[] { (-1f, 0), (1f, 1) })
            {
                var floor = new Material(Shader.Find("Ground"))
                {
                    Color = Color.Grey,
                    MainTexture = atlas,
                    MainTextureScale = new Vector2(0.498f, 0.998f),
                    MainTextureOffset = new Vector2(0.001f + 0.5f * cell, 0.001f),
                };
                floor.SetVector("_AtlasCells", new Vector4(2, 1, 0, 0));
                foreach (var keyword in keywords.Split(' '))
                    floor.EnableKeyword(keyword);
                Square(floor, x, y);
            }
        }

        var picture = Photograph();

        foreach (var x in new[] { -1f, 1f })
        {
            var (each, corners) = (At(picture, x, 1), At(picture, x, -1));
            const float Level = 1 / 255f;
            Assert.True(MathF.Abs(each.R - corners.R) <= 2 * Level && MathF.Abs(each.G - corners.G) <= 2 * Level
                && MathF.Abs(each.B - corners.B) <= 2 * Level, $"{each} read at each pixel, {corners} at the corners");
        }

        Assert.True(At(picture, -1, -1).G > At(picture, -1, -1).R && At(picture, 1, -1).R > At(picture, 1, -1).G);
    });

    /// <summary>
    /// Where the lowest level works the clouds' shadows out at the corners, one repeat of the clouds' picture across the ground lies
    /// partly in their shade, as the picture's clouds cover it, darkest where the waves' crests meet; a plain light there shades none of
    /// it, whatever picture is set, as the picture is no longer read.
    /// </summary>
    [SkippableFact]
    public void CloudsWorkedOutAtTheCornersShadePatchesOfTheGroundUnlessTheLightIsPlain() => Darkroom.Run(() =>
    {
        var floor = new Material(Shader.Find("Ground")) { Color = new Color(0.3f, 0.3f, 0.3f), MainTexture = Texture.Paint(4, 4, _ => Color.White) };
        foreach (var keyword in "DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL".Split(' '))
            floor.EnableKeyword(keyword);
        var ground = Square(floor, 0, 0);
        ground.LocalScale = new Vector3(4);
        ground.SceneObject.RequireComponent<MeshRenderer>().Mesh = Grid(96);
        SceneObject.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(0, 45, 0);
        // The square's x and y across one repeat of the picture, which the clouds' place takes as its x and z.
        Shader.SetGlobalMatrix("_CloudMatrix", new Matrix4x4(0.25f, 0, 0, 0, 0, 0, 0.25f, 0, 0, 1, 0, 0, 0.5f, 0, 0.5f, 1));
        Shader.SetGlobalTexture("_ScrollTex", Texture.Paint(4, 4, _ => Color.Black));
        try
        {
            var shares = new List<(float Shaded, float Darkest, float Lit)>();
            foreach (var depth in new[] { 0.53f, 0f })
            {
                Shader.SetGlobalVector("_CloudLight", new Vector4(1, depth, 0, 0));
                var picture = Photograph();
                var reds = Enumerable.Range(0, Side * Side).Select(i => picture.GetPixel(i % Side, i / Side).R).ToArray();
                var lit = reds.Max();
                shares.Add((reds.Count(red => red < lit - 2 / 255f) / (float)reds.Length, reds.Min() / lit, lit));
            }

            Assert.True(shares[0] is { Shaded: > 0.08f and < 0.35f, Darkest: < 0.9f } && shares[1] is { Shaded: 0, Darkest: > 0.99f },
                $"{shares[0]} under clouds, {shares[1]} in plain light");
        }
        finally
        {
            Shader.SetGlobalVector("_CloudLight", new Vector4(1, 0, 0, 0));
            Shader.SetGlobalTexture("_ScrollTex", null);
            Shader.SetGlobalMatrix("_CloudMatrix", Matrix4x4.Identity);
        }
    });

    /// <summary>
    /// Where the lowest level reads the ground's picture at its corners, a paved floor still lays out its stones, darker mortar between
    /// lighter stones, over a picture of pale stone; the grass beside it, a plain floor, and a paved one read at each pixel, stay even.
    /// </summary>
    [SkippableTheory]
    [InlineData("PAVED DETAIL_AT_CORNERS", true, true)]
    [InlineData("DETAIL_AT_CORNERS", true, false)]
    [InlineData("PAVED DETAIL_AT_CORNERS", false, false)]
    [InlineData("PAVED", true, false)]
    public void APavedFloorShowsItsStones(string keywords, bool isStone, bool showsStones) => Darkroom.Run(() =>
    {
        var picture = isStone ? new Color(0.83f, 0.8f, 0.75f) : new Color(0.53f, 0.77f, 0.32f);
        var floor = new Material(Shader.Find("Ground")) { Color = Color.Grey, MainTexture = Texture.Paint(16, 16, _ => picture) };
        floor.SetVector("_AtlasCells", new Vector4(1, 1, 0, 0));
        foreach (var keyword in $"ATLAS DAPPLED SMALL_TRIANGLES COLOR_IN_LIGHT ONE_LEVEL {keywords}".Split(' '))
            floor.EnableKeyword(keyword);
        Square(floor, 0, 0).LocalScale = new Vector3(4);

        var photograph = Photograph();

        var across = Enumerable.Range(2, Side - 4).Select(x => photograph.GetPixel(x, Side / 2 + 3).R).ToArray();
        Assert.True(showsStones == across.Max() > 1.15f * across.Min(), $"from {across.Min()} to {across.Max()} across the floor");
    });

    /// <summary>
    /// The view in the middle asks for depth to be cleared and then draws nothing that compares with it, so the clear may wait; the
    /// last view keeps the depth there is, and must still find it cleared, not the first view's.
    /// </summary>
    [SkippableTheory]
    [InlineData("a camera with nothing in view", false)]
    [InlineData("an overlay that neither tests nor writes depth", true)]
    public void AViewThatKeepsDepthFindsTheClearThatAnEarlierViewAskedFor(string between, bool drawsOverlay) => Darkroom.Run(() =>
    {
        const int Near = 1, Overlay = 2, Far = 3;
        Square(Unlit(Color.Red), 0, 0).SceneObject.Layer = Near;
        var behind = Square(Unlit(Color.Green), 0, 0);
        (behind.Position, behind.LocalScale, behind.SceneObject.Layer) = (new Vector3(0, 0, 5), new Vector3(3), Far);
        var overlay = Unlit(Color.Blue);
        (overlay.DepthTest, overlay.DepthWrite) = (CompareFunction.Always, false);
        Square(overlay, 1.5f, 1.5f).SceneObject.Layer = Overlay;
        var target = new RenderTexture(Side, Side);

        foreach (var (layer, clear) in new[] { (Near, CameraClear.Everything), (drawsOverlay ? Overlay : 0, CameraClear.Depth), (Far, CameraClear.Nothing) })
            View(target, layer, clear).Render();
        var picture = target.ReadPixels();

        Assert.True(At(picture, 0, 0) == Color.Green, between);
    });

    /// <summary>
    /// An interface over the view tests depth only against its own clear, and changes none of it: it shows over whatever the view
    /// before it left there, however near, and a view after it that keeps depth still finds that depth cleared.
    /// </summary>
    [SkippableFact]
    public void AViewThatTestsDepthOnlyAgainstItsOwnClearShowsOverTheViewBefore() => Darkroom.Run(() =>
    {
        const int Near = 1, Interface = 2, Far = 3;
        Square(Unlit(Color.Red), 0, 0).SceneObject.Layer = Near;
        var label = Unlit(Color.Blue);
        (label.DepthTest, label.DepthWrite) = (CompareFunction.LessOrEqual, false);
        var over = Square(label, 0, 0);
        (over.Position, over.SceneObject.Layer) = (new Vector3(0, 0, 5), Interface);
        var behind = Square(Unlit(Color.Green), 0, 0);
        (behind.Position, behind.LocalScale, behind.SceneObject.Layer) = (new Vector3(0, 0, 5), new Vector3(0.5f), Far);
        var target = new RenderTexture(Side, Side);

        View(target, Near, CameraClear.Everything).Render();
        View(target, Interface, CameraClear.Depth).Render();
        var overTheView = At(target.ReadPixels(), 0, 0);
        View(target, Far, CameraClear.Nothing).Render();

        Assert.Equal([Color.Blue, Color.Green], [overTheView, At(target.ReadPixels(), 0, 0)]);
    });

    /// <summary>
    /// A view drawn to the screen before something opaque over part of it leaves out what that hides, and only for as long as it hides
    /// it; a view drawn after the cover, and a view into a picture of its own, draw there.
    /// </summary>
    [SkippableFact]
    public void AViewDrawnBeforeACoverLeavesOutWhatItHides() => Darkroom.Run(() =>
    {
        const int World = 1, Over = 2;
        Screen.Resize(Side, Side);
        var world = Square(Unlit(Color.Red), 0, 0);
        (world.LocalScale, world.SceneObject.Layer) = (new Vector3(4), World);
        var over = Square(Unlit(Color.Green), 0, 0);
        (over.LocalScale, over.SceneObject.Layer) = (new Vector3(0.5f), Over);
        var picture = new RenderTexture(Side, Side);
        foreach (var (target, layer, clear, depth) in new[]
        {
            (null, World, CameraClear.Everything, 0f), (null, Over, CameraClear.Depth, 20f), (picture, World, CameraClear.Everything, -1f),
        })
        {
            var camera = View(target, layer, clear);
            (camera.Depth, camera.Enabled) = (depth, true);
        }

        var cover = new Cover { Pixels = new Rect(16, 16, 32, 32) };
        Graphics.AddViewCover(cover);
        try
        {
            var covered = Graphics.CaptureScreen();
            Assert.Equal(
                [Color.Red, Color.Black, Color.Green, Color.Red],
                [At(covered, -1.9f, -1.9f), At(covered, -0.9f, 0.9f), At(covered, 0, 0), At(picture.ReadPixels(), -0.9f, 0.9f)]);

            cover.Pixels = new Rect(0, 0, 16, 16);
            var moved = Graphics.CaptureScreen();
            Assert.Equal([Color.Black, Color.Red], [At(moved, -1.9f, -1.9f), At(moved, -0.9f, 0.9f)]);

            cover.Depth = -5;
            Assert.Equal(Color.Red, At(Graphics.CaptureScreen(), -1.9f, -1.9f));
        }
        finally
        {
            Graphics.RemoveViewCover(cover);
        }
    });

    [SkippableFact]
    public void EveryShaderCompiles() => Darkroom.Run(() =>
    {
        Assert.NotEmpty(ShaderSource.Names);
        foreach (var name in ShaderSource.Names)
            Square(new Material(Shader.Find(name)), 0, 0);
        Photograph();
    });

    /// <summary>
    /// The hour's light on things and the sun's, which the device works out once for each draw rather than at each corner: a material
    /// that sets its own hour is lit by it and not by the hour of the world, and a new hour or rain clouds light the very next picture.
    /// </summary>
    [SkippableTheory]
    [InlineData("World", "")]
    [InlineData("World", "SMALL_TRIANGLES " + LowestLevel)]
    [InlineData("Particle", "")]
    public void EachPictureIsLitByTheHourOfItsMaterialOrElseOfItsWorld(string shader, string keywords) => Darkroom.Run(() =>
    {
        var world = new Material(Shader.Find(shader)) { Color = Color.Grey, CastsShadows = false };
        foreach (var keyword in keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            world.EnableKeyword(keyword);
        var own = world.Copy();
        own.SetColor("_AmbientDayColor", Color.White);
        Square(world, -1, 1);
        Square(own, 1, 1);
        try
        {
            Shader.SetGlobalColor("_AmbientDayColor", new Color(0.3f, 0.35f, 0.6f));
            var night = Photograph();
            Shader.SetGlobalColor("_AmbientDayColor", Color.White);
            var day = Photograph();
            Shader.SetGlobalFloat("_Overcast", 1);
            var rain = Photograph();

            Assert.Equal([At(day, -1, 1), At(day, 1, 1)], [At(night, 1, 1), At(night, 1, 1)]);
            var (byNight, byDay, inRain) = (At(night, -1, 1), At(day, -1, 1), At(rain, -1, 1));
            Assert.True(byNight.G < byDay.G - 0.05f, $"{byNight} by night, {byDay} by day");
            Assert.True(inRain.R < byDay.R - 0.02f && inRain.R < inRain.B, $"{inRain} in the rain, {byDay} by day");
        }
        finally
        {
            Shader.SetGlobalColor("_AmbientDayColor", Color.White);
            Shader.SetGlobalFloat("_Overcast", 0);
        }
    });

    /// <summary>
    /// At the lowest level a highlight and a fade are values of a prop's, a character's and a hull's plain program: a plain square
    /// drawn beside a glowing and a faded one keeps no glow or fade of theirs, and drawing all of them, after the plain ones were drawn
    /// last, changes program no more often than drawing the plain ones alone.
    /// </summary>
    [SkippableTheory]
    [InlineData("World", "SMALL_TRIANGLES")]
    [InlineData("World", "SMALL_TRIANGLES TEXTURED CUTOUT")]
    [InlineData("Skin", "")]
    [InlineData("Boat", "SMALL_TRIANGLES")]
    public void AtTheLowestLevelAGlowAndAFadeAreValuesOfThePlainProgram(string shader, string keywords) => Darkroom.Run(() =>
    {
        var plain = new Material(Shader.Find(shader)) { Color = new Color(0.2f, 0.2f, 0.2f), CastsShadows = false };
        foreach (var keyword in $"{keywords} {LowestLevel}".Split(' ', StringSplitOptions.RemoveEmptyEntries))
            plain.EnableKeyword(keyword);
        var (glowing, faded) = (plain.Copy(), plain.Copy());
        Glow(glowing);
        Fade(faded);
        Square(plain, -1, 1);
        Square(plain.Copy(), -1, -1);

        var plainChanges = ProgramChanges(out var alone);
        Square(glowing, 1, 1);
        Square(faded, 1, -1);
        var changes = ProgramChanges(out var picture);

        Assert.Equal([At(alone, -1, 1), At(alone, -1, 1)], [At(picture, -1, 1), At(picture, -1, -1)]);
        Assert.True(At(picture, 1, 1).R > At(picture, -1, 1).R + 0.2f && At(picture, 1, -1).R < At(picture, -1, 1).R * 0.75f,
            $"{At(picture, 1, 1)} glowing, {At(picture, 1, -1)} faded, {At(picture, -1, 1)} plain");
        Assert.True(changes <= plainChanges, $"{changes} changes of program with the looks, {plainChanges} without");
    });

    /// <summary>
    /// At the lowest level the map's water reads no shadow, and a tile that opens fades in at its corners: so a tile given the shadows
    /// and one opening are drawn by the plain tiles' program, which changes program no more often than the plain ones alone, while a
    /// plain tile keeps its own colour whole and an opening one starts from the dark.
    /// </summary>
    [SkippableFact]
    public void AtTheLowestLevelTheMapsWaterIsOneProgramWithItsShadowsAndItsOpeningTiles() => Darkroom.Run(() =>
    {
        var plain = new Material(Shader.Find("Ocean")) { Color = new Color(0.2f, 0.5f, 0.6f), MainTexture = Texture.White, CastsShadows = false };
        foreach (var keyword in "RIPPLES_AT_CORNERS FACTORS_AT_CORNERS DETAIL_AT_CORNERS ONE_LEVEL MAP".Split(' '))
            plain.EnableKeyword(keyword);
        var (shadowed, opening) = (plain.Copy(), plain.Copy());
        shadowed.EnableKeyword("SHADOWS");
        opening.EnableKeyword("FADE_IN");
        opening.SetColor("_FadeFromColor", Color.Black);
        opening.SetFloat("_FloatFadeInPerc", 0);
        Square(plain, -1, 1);
        Square(plain.Copy(), -1, -1);

        var plainChanges = ProgramChanges(out var alone);
        Square(shadowed, 1, 1);
        Square(opening, 1, -1);
        var changes = ProgramChanges(out var picture);

        var (first, dark) = (At(picture, -1, 1), At(picture, 1, -1));
        Assert.Equal([At(alone, -1, 1), At(alone, -1, -1)], [first, At(picture, -1, -1)]);
        Assert.True(first.B > 0.3f && dark.B < first.B * 0.5f, $"{first} plain, {dark} opening");
        Assert.True(changes <= plainChanges, $"{changes} changes of program with the shadows and the opening, {plainChanges} without");
    });

    /// <summary>
    /// A glow drawn by the plain program at the lowest level lifts a square in the sun and in a shadow by as much as a program of the
    /// glow's own lifts it, which adds the glow to each pixel's colour in its light; and a fade leaves as much of it. Untextured props
    /// and hulls take the glow into their corners' light, which may pass the sun on as a share of it.
    /// </summary>
    [SkippableTheory]
    [InlineData("World", "SMALL_TRIANGLES")]
    [InlineData("World", "SMALL_TRIANGLES TEXTURED CUTOUT")]
    [InlineData("Skin", "")]
    [InlineData("Boat", "SMALL_TRIANGLES")]
    [InlineData("MapIsland", "")]
    public void AtTheLowestLevelAGlowLiftsAndAFadeLeavesAsMuchAsInAProgramOfItsOwn(string shader, string keywords) => Darkroom.Run(() =>
    {
        const float Level = 1 / 255f;
        var ground = ShadowedGround(shader, $"{keywords} {LowestLevel}".Replace("FACTORS_AT_CORNERS", ""), cells: 1);
        var lit = ground.Material!;
        lit.Color = new Color(0.15f, 0.25f, 0.45f);
        var ownPrograms = Looks(ground, lit);
        lit.EnableKeyword("FACTORS_AT_CORNERS");
        var values = Looks(ground, lit);

        foreach (var (x, y, place) in new[] { (1f, 1.5f, "in the sun"), (1f, 0f, "in the shadow") })
        {
            var (own, value) = (Minus(At(ownPrograms.Glowing, x, y), At(ownPrograms.Plain, x, y)), Minus(At(values.Glowing, x, y), At(values.Plain, x, y)));
            Assert.True(own.R > 0.1f && Near(own, value, 2 * Level), $"{place}: lifted by {value}, by {own} in a program of its own");
            var (ownLeft, valueLeft) = (Share(At(ownPrograms.Faded, x, y), At(ownPrograms.Plain, x, y)), Share(At(values.Faded, x, y), At(values.Plain, x, y)));
            Assert.True(ownLeft < 0.75f && MathF.Abs(ownLeft - valueLeft) < 0.02f, $"{place}: faded to {valueLeft}, to {ownLeft} in a program of its own");
        }

        static (Texture Plain, Texture Glowing, Texture Faded) Looks(MeshRenderer renderer, Material material)
        {
            var plain = Photograph();
            var (glowing, faded) = (material.Copy(), material.Copy());
            Glow(glowing);
            Fade(faded);
            renderer.Material = glowing;
            var glow = Photograph();
            renderer.Material = faded;
            var fade = Photograph();
            renderer.Material = material;
            return (plain, glow, fade);
        }

        static bool Near(Color a, Color b, float tolerance) =>
            MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

        static float Share(Color part, Color whole) => (part.R + part.G + part.B) / (whole.R + whole.G + whole.B);
    });

    /// <summary>
    /// The ways of lighting that a view and its detail, the hour or a mesh switch on, which only play would otherwise compile.
    /// </summary>
    [SkippableTheory]
    [InlineData("SHADOWS")]
    [InlineData("SHADOWS SOFT_SHADOWS")]
    [InlineData("SHADOWS RIPPLES_AT_CORNERS")]
    [InlineData("WAVES SHADOWS RIPPLES_AT_CORNERS")]
    [InlineData("WAVES RIPPLES_AT_CORNERS FACTORS_AT_CORNERS")]
    [InlineData("FAST_LANES FACTORS_AT_CORNERS")]
    [InlineData("SHADOWS SMALL_TRIANGLES")]
    [InlineData("SHADOWS LIGHTING_TEXTURE")]
    [InlineData("SHADOWS LIGHTING_TEXTURE_ADDITIVE SMALL_TRIANGLES")]
    [InlineData("LIGHTING_TEXTURE_ADDITIVE")]
    [InlineData("DAPPLED ATLAS SHADOWS")]
    [InlineData("DAPPLED ATLAS SHADOWS ONE_LEVEL")]
    [InlineData("DAPPLED ATLAS SHADOWS SMALL_TRIANGLES ONE_LEVEL COLOR_IN_LIGHT")]
    [InlineData("SHADOWS SMALL_TRIANGLES COLOR_IN_LIGHT TEXTURED CUTOUT _HILIGHT _FADE_EFFECT")]
    [InlineData("DETAIL_AT_CORNERS")]
    [InlineData("SHADOWS RIPPLES_AT_CORNERS DETAIL_AT_CORNERS")]
    [InlineData("DAPPLED ATLAS SHADOWS SMALL_TRIANGLES ONE_LEVEL COLOR_IN_LIGHT DETAIL_AT_CORNERS")]
    [InlineData("SHADOWS SMALL_TRIANGLES LIGHTING_TEXTURE COLOR_IN_LIGHT DETAIL_AT_CORNERS")]
    [InlineData("SHADOWS SMALL_TRIANGLES COLOR_IN_LIGHT TEXTURED CUTOUT _HILIGHT _FADE_EFFECT DETAIL_AT_CORNERS")]
    [InlineData("DAPPLED ATLAS PAVED SHADOWS SMALL_TRIANGLES ONE_LEVEL COLOR_IN_LIGHT DETAIL_AT_CORNERS")]
    [InlineData("DAPPLED ATLAS PAVED LIGHTING_TEXTURE_ADDITIVE SMALL_TRIANGLES COLOR_IN_LIGHT DETAIL_AT_CORNERS")]
    [InlineData("SHADOWS SMALL_TRIANGLES RIPPLES_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL DETAIL_AT_CORNERS")]
    [InlineData("MAP RIPPLES_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL DETAIL_AT_CORNERS")]
    [InlineData("SHADOWS SOFT_SHADOWS SMALL_TRIANGLES FACTORS_AT_CORNERS")]
    [InlineData("SHADOWS LIGHTING_TEXTURE COLOR_IN_LIGHT FACTORS_AT_CORNERS")]
    [InlineData("SHADED_AT_CORNERS ONE_LEVEL")]
    public void EveryShaderCompilesInEachWayOfLighting(string keywords) => Darkroom.Run(() =>
    {
        foreach (var name in ShaderSource.Names)
        {
            var material = new Material(Shader.Find(name));
            foreach (var keyword in keywords.Split(' '))
                material.EnableKeyword(keyword);
            Square(material, 0, 0);
        }

        Photograph();
    });

    /// <summary>
    /// A set of keywords that differs from one drawn before only in words the shader never mentions, as a draw's own does once play
    /// takes it out of the shadows' reach, finds the program it shares without reading the shader's source again.
    /// </summary>
    [SkippableFact]
    public void AProgramFoundUnderWordsTheShaderNeverMentionsReadsNoSourceAgain() => Darkroom.Run(() =>
    {
        const string Unheard = "NEVER_IN_ANY_SHADER";
        var programs = ((GlDevice)Graphics.Device!).Programs;
        var unlit = Shader.Find("Unlit");
        var quality = default(KeywordSet).With("ONE_LEVEL").With("COLOR_IN_LIGHT").With("FACTORS_AT_CORNERS");
        var program = programs.Get(unlit, quality);
        programs.Get(unlit, default(KeywordSet).With(Unheard));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = programs.Get(unlit, quality.With(Unheard));
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(program);
        Assert.Same(program, found);
        Assert.InRange(made, 0, 1024);
    });

    /// <summary>
    /// Where the lowest quality works the corners' colour into the light they pass on, a surface looks as it does where each pixel
    /// takes that colour, whether the clouds are read at its corners or at each pixel, or a lantern's glow is: the same colour and
    /// light, and a cut-out drops the same pixels, by the colour's alpha and the texture's together (0.6 and 0.7: neither alone
    /// would drop them).
    /// </summary>
    [SkippableTheory]
    [InlineData("World", "SMALL_TRIANGLES", 1f)]
    [InlineData("World", "SMALL_TRIANGLES TEXTURED CUTOUT", 0.6f)]
    [InlineData("World", "", 1f)]
    [InlineData("World", "LIGHTING_TEXTURE", 1f)]
    [InlineData("World", "LIGHTING_TEXTURE_ADDITIVE", 1f)]
    [InlineData("Boat", "SMALL_TRIANGLES", 1f)]
    [InlineData("Boat", "SMALL_TRIANGLES", 1f, 2)]
    [InlineData("Skin", "SMALL_TRIANGLES", 1f)]
    [InlineData("Ground", "SMALL_TRIANGLES DAPPLED", 1f)]
    [InlineData("MapIsland", "", 1f)]
    public void ColorInTheLightAtTheCornersLooksAsColorAtEachPixel(string shader, string keywords, float alpha, int paint = 0) =>
        Darkroom.Run(() =>
    {
        var texture = Texture.Paint(4, 4, _ => new Color(0.9f, 0.8f, 1, 0.7f));
        foreach (var (x, inLight) in new[] { (-1f, false), (1f, true) })
        {
            var material = new Material(Shader.Find(shader)) { Color = new Color(0.8f, 0.5f, 0.3f, alpha), MainTexture = texture };
            var words = $"{keywords}{(inLight ? " COLOR_IN_LIGHT" : "")}";
            foreach (var keyword in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                material.EnableKeyword(keyword);
            var square = Square(material, x, 0).SceneObject.RequireComponent<MeshRenderer>();
            if (paint > 0)
            {
                // A hull's face in one of its owner's paints.
                material.SetColor($"_Color{paint}", new Color(0.5f, 0.9f, 0.6f));
                square.Mesh = Mesh.Quad();
                square.Mesh.Uv = [.. square.Mesh.Uv.Select(_ => new Vector2(paint, 0))];
            }
        }

        var picture = Photograph();

        var (each, folded) = (At(picture, -1, 0), At(picture, 1, 0));
        Assert.True(alpha < 1 ? each == Color.Black : each.R > 0.2f && each.R > each.B, $"{each}");
        const float Level = 1 / 255f;
        Assert.True(MathF.Abs(each.R - folded.R) <= 2 * Level && MathF.Abs(each.G - folded.G) <= 2 * Level
            && MathF.Abs(each.B - folded.B) <= 2 * Level, $"{each} and {folded}");
    });

    /// <summary>The device holds what it draws weakly: a mesh that nothing else keeps goes with its copy once collected.</summary>
    [SkippableFact]
    public void AMeshThatTheGameDropsLeavesTheDeviceOnceCollected() => Darkroom.Run(() =>
    {
        var copies = ((GlDevice)Graphics.Device!).Copies;
        var kept = Square(Unlit(Color.Red), -1, 0).SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        var (renderer, dropped) = SquareOfItsOwnMesh();
        Photograph();
        Assert.True(copies.Holds(kept.Id) && copies.Holds(dropped));

        renderer.Mesh = kept;
        Photograph();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Photograph();

        Assert.True(copies.Holds(kept.Id));
        Assert.False(copies.Holds(dropped));
    });

    /// <summary>
    /// The place on the device of a mesh let go is kept for the next mesh first drawn, which shows its own shape there, not the last
    /// one's, though both meshes stand at the same version.
    /// </summary>
    [SkippableFact]
    public void AMeshFirstDrawnInPlayTakesThePlaceOfOneLetGo() => Darkroom.Run(() =>
    {
        var copies = ((GlDevice)Graphics.Device!).Copies;
        var renderer = Square(Unlit(Color.Green), 1, 0).SceneObject.GetComponent<MeshRenderer>()!;
        DrawQuad(renderer, size: 1);
        var spares = copies.SpareGeometryCount;
        renderer.Mesh = null;
        Photograph();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Photograph();
        Assert.Equal(spares + 1, copies.SpareGeometryCount);

        var picture = DrawQuad(renderer, size: 0.5f);

        Assert.Equal(spares, copies.SpareGeometryCount);
        Assert.Equal([Color.Green, Color.Black], [At(picture, 1, 0), At(picture, 1.4f, 0.4f)]);
    });

    /// <summary>
    /// A picture let go leaves its place on the device for the next picture, which shows in its own colours there: a mask's way of
    /// being read, its one channel as alpha over white, does not stay with the place.
    /// </summary>
    [SkippableFact]
    public void APictureDrawnAgainTakesThePlaceOfOneLetGo() => Darkroom.Run(() =>
    {
        var copies = ((GlDevice)Graphics.Device!).Copies;
        var material = Unlit(Color.White);
        Square(material, 0, 0);
        Paint(material, isMask: true);
        var spares = copies.SpareTextureCount;
        material.MainTexture = null;
        Photograph();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Photograph();
        Assert.Equal(spares + 1, copies.SpareTextureCount);

        var picture = Paint(material, isMask: false);

        Assert.Equal(spares, copies.SpareTextureCount);
        Assert.Equal(Color.Red, At(picture, 0, 0));
    });

    /// <summary>
    /// A large picture that can be read again goes from the device after a second undrawn, as a title card does; one that a mesh was
    /// drawn with waits as long as the mesh, so that the ground's atlas is not sent again when a panel that hid the world slides away.
    /// </summary>
    [SkippableFact]
    public void ALargePictureOnAMeshOutlastsASecondUndrawnWhereOneOnlyUploadedDoesNot() => Darkroom.Run(() =>
    {
        const int Frames = 61;
        var device = (GlDevice)Graphics.Device!;
        var (ground, card) = (Readable(), Readable());
        var material = Unlit(Color.White);
        material.MainTexture = ground;
        var square = Square(material, 0, 0);
        device.Upload(card);
        Photograph();
        square.SceneObject.SetActive(false);

        for (var frame = 0; frame < Frames; frame++)
            Photograph();

        Assert.True(device.Copies.Holds(ground.Id));
        Assert.False(device.Copies.Holds(card.Id));

        static Texture Readable()
        {
            const int Side = 600;
            var picture = new Texture(Side, Side);
            picture.ReadAgainFrom(static () => new Color32[Side * Side]);
            return picture;
        }
    });

    /// <summary>Gives the material a picture of its own, a mask or a red pixel, and photographs it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Texture Paint(Material material, bool isMask)
    {
        var picture = isMask ? new AlphaTexture(1, 1) : new Texture(1, 1);
        if (!isMask)
            picture.SetPixel(0, 0, Color.Red);
        material.MainTexture = picture;
        return Photograph();
    }

    /// <summary>Gives the renderer a quad of its own of this size, the same version whatever the size, and photographs it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Texture DrawQuad(MeshRenderer renderer, float size)
    {
        var quad = Mesh.Quad();
        quad.Vertices = [.. quad.Vertices.Select(vertex => vertex * size)];
        renderer.Mesh = quad;
        return Photograph();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (MeshRenderer Renderer, int MeshId) SquareOfItsOwnMesh()
    {
        var renderer = Square(Unlit(Color.Green), 1, 0).SceneObject.GetComponent<MeshRenderer>()!;
        return (renderer, renderer.Mesh!.Id);
    }

    private static Material Unlit(Color color) => new(Shader.Find("Unlit")) { Color = color };

    /// <summary>A unit square like <see cref="Mesh.Quad"/>, of so many cells a side.</summary>
    private static Mesh Grid(int cells)
    {
        var grid = Mesh.Plane(1, cells);
        grid.Vertices = [.. grid.Vertices.Select(point => new Vector3(point.X, point.Z, 0))];
        grid.Normals = [.. grid.Vertices.Select(_ => -Vector3.UnitZ)];
        return grid;
    }

    /// <summary>A lit square 8 m across, the ground, and a smaller one before it that throws its shadow on it in the sun.</summary>
    private static Material ShadowedSquare(string shader, string keywords, int cells) => ShadowedGround(shader, keywords, cells).Material!;

    private static MeshRenderer ShadowedGround(string shader, string keywords, int cells)
    {
        var lit = new Material(Shader.Find(shader)) { Color = Color.Grey, MainTexture = Texture.Paint(4, 4, _ => Color.White) };
        foreach (var keyword in keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            lit.EnableKeyword(keyword);
        var ground = Square(lit, 0, 0);
        ground.LocalScale = new Vector3(8);
        var renderer = ground.SceneObject.RequireComponent<MeshRenderer>();
        renderer.Mesh = Grid(cells);
        Square(new Material(Shader.Find("World")) { Color = Color.Grey }, -1, 0).Position = new Vector3(-1, 0, -2);
        SceneObject.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(0, 45, 0);
        return renderer;
    }

    /// <summary>Photographs what is there, and counts the changes of program the device made for it.</summary>
    private static int ProgramChanges(out Texture picture)
    {
        Graphics.Device!.TakeProgramChanges();
        picture = Photograph();
        return Graphics.Device.TakeProgramChanges();
    }

    /// <summary>Makes a copy of a material glow as a just-tapped thing does, at its full strength.</summary>
    private static void Glow(Material material)
    {
        material.EnableKeyword("_HILIGHT");
        material.SetFloat("_HilightAmount", 1);
    }

    /// <summary>Makes a copy of a material half faded, as the camera fades what stands before it.</summary>
    private static void Fade(Material material)
    {
        material.EnableKeyword("_FADE_EFFECT");
        (material.Blend, material.DepthWrite, material.RenderQueue) = (BlendMode.Alpha, false, RenderQueues.FirstBlended);
        material.SetFloat("_FadeAlpha", 0.5f);
    }

    private static Transform Square(Material material, float x, float y)
    {
        var square = SceneObject.Create("Square").With(new MeshRenderer { Mesh = Mesh.Quad(), Material = material }).Transform;
        square.Position = new Vector3(x, y, 0);
        return square;
    }

    /// <summary>The plane z = 0 from -2 to 2 each way.</summary>
    private static Texture Photograph()
    {
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(0.2f)) });
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera.Capture(Side, Side, samples: 1);
    }

    /// <summary>A camera like the photographer's that sees one layer alone; layer 0 is left empty.</summary>
    private static Camera View(RenderTexture? target, int layer, CameraClear clear)
    {
        var camera = SceneObject.Create("View").AddComponent(new Camera
        {
            FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(0.2f)),
            Target = target,
            Clear = clear,
            CullingMask = layer == 0 ? LayerMask.None : LayerMask.Of(layer),
        });
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Enabled = false;
        return camera;
    }

    private sealed class Cover : IViewCover
    {
        public Rect Pixels { get; set; }

        public float Depth { get; set; } = 10;

        public bool Hides(out Rect pixels, out float depth)
        {
            (pixels, depth) = (Pixels, Depth);
            return true;
        }
    }

    /// <summary>What the sun adds to a pixel, over its colour in the shadow.</summary>
    private static Color Minus(Color lit, Color shade) => new(lit.R - shade.R, lit.G - shade.G, lit.B - shade.B);

    private static Color At(Texture picture, float x, float y) => picture.GetPixel((int)((x + 2) / 4 * Side), (int)((y + 2) / 4 * Side));
}
