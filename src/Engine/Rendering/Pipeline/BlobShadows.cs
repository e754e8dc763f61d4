using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>
/// Lays the <see cref="BlobShadow"/>s in a view into its pass, after what is solid and the water, all of them in one draw. Each blob
/// is a disc of rings whose corners carry its shade, darkest in the middle and fading out at its rim, so no pixel reads a texture, and
/// each pixel is darkened once, whichever blobs overlap there: the rings go in from the darkest out, the middles of every blob first,
/// and a pixel that one has darkened takes no other, so that where two overlap it is as dark as the darker of them, not darker.
/// </summary>
internal sealed class BlobShadows
{
    /// <summary>After the water and the marks on it, which a blob darkens, and before the sky and what is blended.</summary>
    public const int Queue = RenderQueues.Geometry + 10;

    private const int Sides = 16;

    /// <summary>The stencil value of a darkened pixel, past the water's mark; a blob darkens only where none has.</summary>
    private const int Stencil = 16;

    /// <summary>
    /// The shade's profile is that of four discs laid one over another, each a little smaller and darkening what it covers a little
    /// more, fading out over a share of the radius: of the blob's radius, how much smaller each is, and how wide it fades.
    /// </summary>
    private const int Layers = 4;

    private const float LayerShrink = 0.15f, Fade = 0.3f;

    /// <summary>In metres: how far above what it lies on a blob is laid, and how far towards the camera its corners are drawn.</summary>
    private const float Lift = 0.02f, TowardsCamera = 0.12f;

    /// <summary>The share of the shadow distance, in depth from the camera, over which blobs fade out, as a map's shadows do.</summary>
    private const float FadingShare = 1 / 6f;

    /// <summary>How many times its own size a blob may lean away from a low sun.</summary>
    private const float MostLean = 2.5f;

    /// <summary>In metres over what it lies on: how high a caster may rise, as a bird flies, before its blob has faded out.</summary>
    private const float FadingRise = 4;

    /// <summary>What the darkest middle multiplies the colour under it by, near the shade that the sun's shadows leave.</summary>
    private static readonly Vector3 Darkest = new(0.6f, 0.63f, 0.74f);

    /// <summary>Of the blob's radius, from the middle out: where its rings lie, each where one of the layers begins or ends its fade.</summary>
    private static readonly float[] Rings = MakeRings();

    /// <summary>For each ring, how far each layer has faded out there, from 0 at its darkest to 1 gone.</summary>
    private static readonly float[][] Faded = MakeFades();

    /// <summary>For each band from the middle out, its triangles, counted from the blob's middle corner: the middle's fan, then each ring's strip.</summary>
    private static readonly int[][] BandTriangles = MakeBandTriangles();

    /// <summary>The directions of a disc's corners from its middle, a side's each, as the angle's cosine and sine.</summary>
    private static readonly Vector2[] Directions = MakeDirections();

    private readonly Material _material = new(Shader.Find("BlobShadow"))
    {
        Name = "Blob shadow",
        Blend = BlendMode.Multiply,
        RenderQueue = Queue,
        DepthWrite = false,
        CastsShadows = false,
        Cull = CullMode.Off,
        Stencil = new StencilState(CompareFunction.Greater, Stencil, StencilOperation.Replace),
    };

    /// <summary>The blobs that the view being laid takes in, kept from view to view so that laying them makes nothing.</summary>
    private readonly List<LaidBlob> _inView = [];

    /// <summary>Where each blob's corners begin among the pass's, in the order of <see cref="_inView"/>.</summary>
    private readonly List<int> _firstCorners = [];

    /// <param name="shadowDistance">
    /// How far from the camera the blobs reach: the whole shadow distance, where the map's shadows may reach only a share of it.
    /// </param>
    /// <summary>
    /// Adds the blobs that the camera sees, after everything drawn before the blobs' queue. Under a cover the draw has at least a
    /// triangle, so that its program and states are readied.
    /// </summary>
    /// <returns>How many blobs were laid.</returns>
    public int Add(RenderPass pass, Camera camera, Light sun, float shadowDistance, bool isCovered)
    {
        var frustum = new Frustum(camera.ViewProjection);
        var (eye, mask) = (camera.Transform.Position, camera.CullingMask);
        var lean = Lean(Vector3.Transform(Vector3.UnitZ, sun.Transform.Rotation));
        var layerShade = new Vector3(
            MathF.Pow(Darkest.X, 1f / Layers), MathF.Pow(Darkest.Y, 1f / Layers), MathF.Pow(Darkest.Z, 1f / Layers));

        // Each blob is placed and tested once.
        _inView.Clear();
        foreach (var blob in BlobShadow.All)
        {
            if (!mask.Contains(blob.SceneObject.Layer) || Place(blob, lean) is not { } place)
                continue;
            var depth = Vector4.Transform(new Vector4(place.Centre, 1), camera.ViewProjection).W;
            var nearness = blob.FadesWithDistance ? Math.Clamp((1 - depth / shadowDistance) / FadingShare, 0, 1) : 1;
            var strength = nearness * place.Strength;
            if (strength > 0 && frustum.Touches(place.Bounds))
                _inView.Add(new LaidBlob(place, Vector3.Lerp(Vector3.One, layerShade, strength)));
        }

        var (first, geometry) = (pass.Commands.Count, pass.Geometry);
        geometry.Begin(_material);
        if (isCovered)
            geometry.AddTriangle(default, default, default);
        _firstCorners.Clear();
        foreach (ref readonly var laid in CollectionsMarshal.AsSpan(_inView))
            _firstCorners.Add(AddCorners(geometry, laid.Place, laid.Shade, eye));
        foreach (var band in BandTriangles)
        {
            foreach (var corner in CollectionsMarshal.AsSpan(_firstCorners))
                geometry.AddBetween(corner, band);
        }

        MoveToQueue(pass.Commands, first);
        return _inView.Count;
    }

    /// <summary>How far across the ground the sun carries the shadow of a point one metre up.</summary>
    private static Vector2 Lean(Vector3 sunForward)
    {
        var down = -sunForward.Y;
        return down <= 0.05f ? Vector2.Zero : new Vector2(sunForward.X, sunForward.Z) / down;
    }

    private static BlobPlace? Place(BlobShadow blob, Vector2 lean)
    {
        var transform = blob.Transform;
        var toWorld = transform.LocalToWorld;
        var across = new Vector2(toWorld.M11, toWorld.M13) * blob.Size.X;
        var along = new Vector2(toWorld.M31, toWorld.M33) * blob.Size.Y;
        if (across == Vector2.Zero && along == Vector2.Zero)
            return null;

        var position = transform.Position;
        var middle = new Vector2(position.X, position.Z) + new Vector2(toWorld.M11, toWorld.M13) * blob.Offset.X
            + new Vector2(toWorld.M31, toWorld.M33) * blob.Offset.Y;
        var height = blob.Height * new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length();
        var size = MathF.Max(across.Length(), along.Length());
        var reach = lean * height;
        if (reach.Length() > MostLean * size)
            reach *= MostLean * size / reach.Length();

        // Half the reach moves the middle, and the other half stretches the blob that way, by a share of its size.
        middle += reach / 2;
        var ground = (float.IsNaN(blob.Ground) ? position.Y : blob.Ground) + Lift;
        var strength = 1 - Math.Clamp((position.Y - ground) / FadingRise, 0, 1);
        var extent = size + reach.Length() / 2;
        var bounds = new Bounds(new Vector3(middle.X, ground, middle.Y), new Vector3(extent, TowardsCamera, extent));
        return new BlobPlace(new Vector3(middle.X, ground, middle.Y), across, along, reach / (2 * size), bounds, strength);
    }

    /// <summary>A blob's corners: its middle, then each ring's round from the middle out, in the shade of its layers there.</summary>
    /// <returns>Where the middle lies among the pass's corners.</returns>
    private static int AddCorners(GeometryList geometry, in BlobPlace place, Vector3 layerShade, Vector3 eye)
    {
        var corners = geometry.AddCorners(1 + Sides * Rings.Length, out var first);
        corners[0] = Corner(place.Centre, ShadeAt(0, layerShade), eye);
        var stretch = place.Stretch.LengthSquared() > 0 ? Vector2.Normalize(place.Stretch) : Vector2.Zero;

        // Each side's way out from the middle is the same at every ring, but for the ring's share of the rim.
        Span<Vector2> rim = stackalloc Vector2[Sides];
        for (var side = 0; side < Sides; side++)
        {
            var direction = Directions[side];
            var offset = place.Across * direction.X + place.Along * direction.Y;
            rim[side] = offset + place.Stretch * Vector2.Dot(offset, stretch);
        }

        for (var ring = 0; ring < Rings.Length; ring++)
        {
            // A ring's corners share its shade, made into the corners' colour once.
            var (shade, share) = (ShadeAt(ring, layerShade), Rings[ring]);
            for (var side = 0; side < Sides; side++)
            {
                var offset = rim[side] * share;
                corners[1 + ring * Sides + side] = Corner(place.Centre + new Vector3(offset.X, 0, offset.Y), shade, eye);
            }
        }

        return first;
    }

    /// <summary>What the layers together multiply the colour by at a ring, each darkening by its shade where it has not faded.</summary>
    private static Color32 ShadeAt(int ring, Vector3 layerShade)
    {
        var shade = Vector3.One;
        foreach (var faded in Faded[ring])
            shade *= Vector3.Lerp(layerShade, Vector3.One, faded);
        return new Color(shade.X, shade.Y, shade.Z, 1);
    }

    private static Vertex Corner(Vector3 position, Color32 colour, Vector3 eye)
    {
        var towards = eye - position;
        var length = towards.Length();
        return new Vertex(length > TowardsCamera ? position + towards * (TowardsCamera / length) : position, colour);
    }

    private static Vector2[] MakeDirections()
    {
        var directions = new Vector2[Sides];
        for (var side = 0; side < Sides; side++)
        {
            var angle = side * MathF.Tau / Sides;
            directions[side] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return directions;
    }

    /// <summary>
    /// Where each layer's fade begins and ends, in order from the middle out: the darkest layer's begins at a quarter of the radius, and
    /// the palest's ends at the rim. Between rings the shade runs straight, as each layer's own does.
    /// </summary>
    private static float[] MakeRings()
    {
        var rings = new SortedSet<float>();
        for (var layer = 0; layer < Layers; layer++)
        {
            var outer = 1 - layer * LayerShrink;
            rings.Add(MathF.Round(MathF.Max(outer - Fade, 0), 4));
            rings.Add(MathF.Round(outer, 4));
        }

        rings.Remove(0);
        return [.. rings];
    }

    private static float[][] MakeFades() => Array.ConvertAll(Rings, radius =>
    {
        var faded = new float[Layers];
        for (var layer = 0; layer < Layers; layer++)
        {
            var outer = 1 - layer * LayerShrink;
            faded[layer] = Math.Clamp((radius - (outer - Fade)) / Fade, 0, 1);
        }

        return faded;
    });

    private static int[][] MakeBandTriangles()
    {
        var bands = new int[Rings.Length][];
        var middle = new List<int>();
        for (var side = 0; side < Sides; side++)
            middle.AddRange([0, 1 + (side + 1) % Sides, 1 + side]);
        bands[0] = [.. middle];

        for (var ring = 1; ring < Rings.Length; ring++)
        {
            var strip = new List<int>();
            var (inside, outside) = (1 + (ring - 1) * Sides, 1 + ring * Sides);
            for (var side = 0; side < Sides; side++)
            {
                var next = (side + 1) % Sides;
                strip.AddRange([inside + side, inside + next, outside + next, inside + side, outside + next, outside + side]);
            }

            bands[ring] = [.. strip];
        }

        return bands;
    }

    /// <summary>Moves the draws added from <paramref name="first"/> on to before the first draw of a later queue, keeping every order.</summary>
    private static void MoveToQueue(List<DrawCommand> commands, int first)
    {
        var all = CollectionsMarshal.AsSpan(commands);
        var place = first;
        while (place > 0 && all[place - 1].Material.RenderQueue > Queue)
            place--;
        if (place == first || first == all.Length)
            return;

        // Turning the two runs round in place, rather than cutting one out, makes nothing.
        var moved = all[place..];
        moved.Reverse();
        moved[..(all.Length - first)].Reverse();
        moved[(all.Length - first)..].Reverse();
    }

    /// <param name="Shade">What each of the layers multiplies the colour under it by where it is darkest.</param>
    private readonly record struct LaidBlob(BlobPlace Place, Vector3 Shade);

    /// <param name="Strength">From 1, for a caster standing on what its blob lies on, to 0 for one risen out of its reach.</param>
    private readonly record struct BlobPlace(Vector3 Centre, Vector2 Across, Vector2 Along, Vector2 Stretch, Bounds Bounds, float Strength);
}
