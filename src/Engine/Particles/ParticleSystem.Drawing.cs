/*
 * Turns the live particles into camera-ready quads and works out the box that holds them. Both
 * paths go through DrawSpace, so particles simulated locally and those kept in the world end up in
 * world units alike. Draw fixes a plane for the whole system, then for each particle reads the
 * curves at its share of life, has Orient turn the picture within that plane, and writes four
 * corners. Nothing here moves or ages a particle.
 */
namespace Quillhaven.Kelpmoor.Engine.Particles;

public sealed partial class ParticleSystem
{
    public override Bounds Bounds
    {
        get
        {
            if (ParticleCount == 0)
                return new Bounds(Transform.Position, Vector3.Zero);

            var (toWorld, scale) = DrawSpace;
            // Inverted extremes let the first particle set both corners; the early return for no
            // particles keeps them from reaching the result.
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (ref readonly var particle in Particles)
            {
                var position = Vector3.Transform(particle.Position, toWorld);
                // A full size each way, not half, also covers the corners of a turned square,
                // which lie about 0.71 of its size from the centre.
                var reach = new Vector3(particle.Size * scale);
                (min, max) = (Vector3.MinNative(min, position - reach), Vector3.MaxNative(max, position + reach));
            }

            return new Bounds((min + max) / 2, max - min);
        }
    }

    /// <summary>
    /// World particles had the scale multiplied in when they were made, so a scale other than 1
    /// here would count it twice.
    /// </summary>
    private (Matrix4x4 ToWorld, float Scale) DrawSpace => SimulateLocally ? (Transform.LocalToWorld, WorldScale) : (Matrix4x4.Identity, 1);

    /// <summary>
    /// Makes nothing: its quads follow from the particles, which its box has read already, and it reads no picture or text that could
    /// be missing. The frames drawn whole still make them.
    /// </summary>
    public override void DrawUnseen(GeometryList scratch, Camera camera)
    {
    }

    public override void Draw(GeometryList geometry, Camera camera)
    {
        if (Material is null || ParticleCount == 0)
            return;

        geometry.Begin(Material);
        var (toWorld, scale) = DrawSpace;
        var (right, up) = Facing == ParticleFacing.Up ? (Vector3.UnitX, Vector3.UnitZ) : (camera.Transform.Right, camera.Transform.Up);
        var nearer = -camera.Transform.Forward * CameraOffset;
        var particles = Particles;
        var corners = geometry.AddQuads(ParticleCount);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            // An infinite lifetime gives 0, which holds the curves at their start; a lifetime of
            // zero or less counts as its end.
            var life = particle.Lifetime > 0 ? particle.Age / particle.Lifetime : 1;
            var size = particle.Size * scale * (SizeOverLife?.Evaluate(life) ?? 1);
            var (turn, length) = Orient(particle, Vector3.TransformNormal(particle.Velocity, toWorld), right, up);
            var across = (right * turn.Y - up * turn.X) * (size / 2);
            // Size 2 at speed 10 with a Stretch of 0.05 adds 0.5, so the quad reaches 1.25 from
            // its centre along its top and 1 across.
            var along = (right * turn.X + up * turn.Y) * ((size + length) / 2);
            PlaceQuad(corners.Slice(4 * i, 4), Vector3.Transform(particle.Position, toWorld) + nearer * size, across, along, ColorOf(particle, life));
        }
    }

    /// <summary>Which way the picture's top points within the plane it is drawn in, and how much longer than wide it is.</summary>
    private (Vector2 Top, float ExtraLength) Orient(in Particle particle, Vector3 velocity, Vector3 right, Vector3 up)
    {
        var seen = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
        // Motion straight along the line of sight leaves no direction in the plane, so the
        // particle's own rotation serves instead of a division by zero.
        if (Facing == ParticleFacing.Velocity && seen.Length() is > 0 and var speed)
            return (seen / speed, speed * Stretch);

        // 0 degrees points the top along up and 90 along right, so rotation runs clockwise.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
        return (new Vector2(sin, cos), 0);
    }

    private Color ColorOf(in Particle particle, float life)
    {
        var color = particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);
        return color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(life) ?? 1));
    }

    private void PlaceQuad(Span<Vertex> corners, Vector3 centre, Vector3 across, Vector3 along, Color32 color)
    {
        Vector2 min = UvRect.Min, max = UvRect.Max;
        // Corners go round from bottom left by way of top left, each paired with its own corner of
        // UvRect.
        corners[0] = new Vertex(centre - across - along, color, min);
        corners[1] = new Vertex(centre - across + along, color, new Vector2(min.X, max.Y));
        corners[2] = new Vertex(centre + across + along, color, max);
        corners[3] = new Vertex(centre + across - along, color, new Vector2(max.X, min.Y));
    }
}
