using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>
/// Lays the <see cref="BlobShadow"/>s in a view into its pass, after what is solid and the water, all of them in a draw for each of a
/// few steps of shade. Each blob is a stack of discs, one a step, each a little smaller and darkening what it covers a little more,
/// fading out at its rim; the colours at its corners carry the shade, so no pixel reads a texture. A step darkens each pixel once,
/// whichever blobs overlap there, so that where they do it is as dark as the darkest of them, not darker.
/// </summary>
internal sealed class BlobShadows
{
    /// <summary>After the water and the marks on it, which a blob darkens, and before the sky and what is blended.</summary>
    public const int Queue = RenderQueues.Geometry + 10;

    private const int Steps = 4;
    private const int Sides = 16;

    /// <summary>The stencil values of the steps start past the water's mark; a step's disc draws only where none of a step as dark has.</summary>
    private const int FirstStencil = 16;

    /// <summary>Of the blob's radius: how far in the first step's disc begins to fade, how much smaller each next one is, how wide it fades.</summary>
    private const float StepShrink = 0.15f, Fade = 0.3f;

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

    private static readonly int[] DiscTriangles = MakeDiscTriangles();

    /// <summary>The directions of a disc's corners from its middle, a side's each, as the angle's cosine and sine.</summary>
    private static readonly Vector2[] Directions = MakeDirections();

    private readonly Material[] _steps = new Material[Steps];

    /// <summary>The blobs that the view being laid takes in, kept from view to view so that laying them makes nothing.</summary>
    private readonly List<LaidBlob> _inView = [];

    public BlobShadows()
    {
        var shader = Shader.Find("BlobShadow");
        for (var step = 0; step < Steps; step++)
        {
            _steps[step] = new Material(shader)
            {
                Name = "Blob shadow",
                Blend = BlendMode.Multiply,
                RenderQueue = Queue,
                DepthWrite = false,
                CastsShadows = false,
                Cull = CullMode.Off,
                Stencil = new StencilState(CompareFunction.Greater, FirstStencil + step, StencilOperation.Replace),
            };
        }
    }

    /// <param name="shadowDistance">
    /// How far from the camera the blobs reach: the whole shadow distance, where the map's shadows may reach only a share of it.
    /// </param>
    /// <summary>
    /// Adds the blobs that the camera sees, each step's discs after everything drawn before the blobs' queue. Under a cover each step
    /// draws at least a triangle, so that its program and states are readied.
    /// </summary>
    /// <returns>How many blobs were laid.</returns>
    public int Add(RenderPass pass, Camera camera, Light sun, float shadowDistance, bool isCovered)
    {
        var frustum = new Frustum(camera.ViewProjection);
        var (eye, mask) = (camera.Transform.Position, camera.CullingMask);
        var lean = Lean(Vector3.Transform(Vector3.UnitZ, sun.Transform.Rotation));
        var shade = new Vector3(MathF.Pow(Darkest.X, 1f / Steps), MathF.Pow(Darkest.Y, 1f / Steps), MathF.Pow(Darkest.Z, 1f / Steps));

        // Each blob is placed and tested once, and its place kept for every step.
        _inView.Clear();
        foreach (var blob in BlobShadow.All)
        {
            if (!mask.Contains(blob.SceneObject.Layer) || Place(blob, lean) is not { } place)
                continue;
            var depth = Vector4.Transform(new Vector4(place.Centre, 1), camera.ViewProjection).W;
            var nearness = blob.FadesWithDistance ? Math.Clamp((1 - depth / shadowDistance) / FadingShare, 0, 1) : 1;
            var strength = nearness * place.Strength;
            if (strength > 0 && frustum.Touches(place.Bounds))
                _inView.Add(new LaidBlob(place, Vector3.Lerp(Vector3.One, shade, strength)));
        }

        var first = pass.Commands.Count;
        for (var step = 0; step < Steps; step++)
        {
            pass.Geometry.Begin(_steps[step]);
            if (isCovered)
                pass.Geometry.AddTriangle(default, default, default);
            foreach (ref readonly var laid in CollectionsMarshal.AsSpan(_inView))
                AddDisc(pass.Geometry, laid.Place, step, laid.Shade, eye);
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

    /// <summary>One step's disc: a middle, a ring where it is at its darkest, and a ring round that where it has faded out.</summary>
    private static void AddDisc(GeometryList geometry, in BlobPlace place, int step, Vector3 shade, Vector3 eye)
    {
        var outer = 1 - step * StepShrink;
        var inner = MathF.Max(outer - Fade, 0);
        Span<Vertex> corners = stackalloc Vertex[2 * Sides + 1];
        var dark = new Color(shade.X, shade.Y, shade.Z, 1);
        corners[0] = Corner(place.Centre, dark, eye);
        var stretch = place.Stretch.LengthSquared() > 0 ? Vector2.Normalize(place.Stretch) : Vector2.Zero;
        for (var side = 0; side < Sides; side++)
        {
            var direction = Directions[side];
            var offset = place.Across * direction.X + place.Along * direction.Y;
            offset += place.Stretch * Vector2.Dot(offset, stretch);
            corners[1 + side] = Corner(place.Centre + new Vector3(offset.X * inner, 0, offset.Y * inner), dark, eye);
            corners[1 + Sides + side] = Corner(place.Centre + new Vector3(offset.X * outer, 0, offset.Y * outer), Color.White, eye);
        }

        geometry.Add(corners, inner > 0 ? DiscTriangles : DiscTriangles.AsSpan(3 * Sides));
    }

    private static Vertex Corner(Vector3 position, Color colour, Vector3 eye)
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

    /// <summary>The middle's fan, then the strip between the rings: the fan alone is left out where the darkest ring closes up.</summary>
    private static int[] MakeDiscTriangles()
    {
        var triangles = new List<int>();
        for (var side = 0; side < Sides; side++)
        {
            var next = (side + 1) % Sides;
            triangles.AddRange([0, 1 + next, 1 + side]);
        }

        for (var side = 0; side < Sides; side++)
        {
            var next = (side + 1) % Sides;
            var (inner, innerNext, outer, outerNext) = (1 + side, 1 + next, 1 + Sides + side, 1 + Sides + next);
            triangles.AddRange([inner, innerNext, outerNext, inner, outerNext, outer]);
        }

        return [.. triangles];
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

    /// <param name="Shade">What the darkest of the blob's middle multiplies the colour under it by, in each step.</param>
    private readonly record struct LaidBlob(BlobPlace Place, Vector3 Shade);

    /// <param name="Strength">From 1, for a caster standing on what its blob lies on, to 0 for one risen out of its reach.</param>
    private readonly record struct BlobPlace(Vector3 Centre, Vector2 Across, Vector2 Along, Vector2 Stretch, Bounds Bounds, float Strength);
}
