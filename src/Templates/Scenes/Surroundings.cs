namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The sun, the sky and the music, which islands and the sea share.</summary>
internal static class Surroundings
{
    private const float SkyRadius = 100;
    private const int SkySides = 24, SkyRings = 16;

    /// <summary>
    /// Up the dome from the horizon (0) to the top (1): the lowest ring kept at sea. The camera there stands well under a fifth of the
    /// far sea's reach above the water, so the sea covers everything below it.
    /// </summary>
    private const float SeaDomeFloor = -2f / SkyRings;

    /// <summary>
    /// The lowest quality's dome, whose corners read the clouds and work out the whole sky: cut finely round the horizon, where the
    /// clouds lie and the haze and the dark below ease in, and coarsely above, where the sky changes only slowly. Its rings, up the
    /// dome from the bottom (-1) to the top (1); the sea's floor is one of them.
    /// </summary>
    private const int CloudedSides = 192;

    private static readonly float[] CloudedRings =
    [
        -1, -0.75f, -0.5f, -0.25f, -0.2f, -0.175f, -0.15f, SeaDomeFloor, -0.1f, -0.075f, -0.05f, -0.025f,
        0, 0.02f, 0.04f, 0.06f, 0.08f, 0.1f, 0.12f, 0.14f, 0.16f, 0.18f, 0.2f, 0.22f, 0.24f, 0.26f, 0.28f, 0.3f,
        0.4f, 0.55f, 0.7f, 0.85f, 1,
    ];

    public static SceneObject Build()
    {
        var sun = new SceneObject("Sun").AddComponent(new Light());
        sun.Transform.Rotation = EnvironmentManager.k_DefaultLightEulerRotation;
        return new SceneObject("Surroundings")
            .With(new EnvironmentManager { m_MainLight = sun }, new MusicManager(), new ShaderScrollAnimationBehaviour())
            .Add(sun, Sky());
    }

    private static SceneObject Sky()
    {
        var material = new Material(Shader.Find("Sky"))
        {
            MainTexture = Resources.Load<Texture>("DayNightTextures/sky"),

            // Drawn after everything solid, so that it is shaded only where it shows.
            RenderQueue = RenderQueues.FirstBlended - 1,
            Cull = CullMode.Off,
            DepthWrite = false,
            CastsShadows = false,
        };
        var (whole, aboveTheSea) = Dome(Shape.Surface(SkySides, SkyRings, (u, v) => new(u, v * 2 - 1, 0)));
        var (clouded, cloudedAboveTheSea) = Dome(Shape.Surface(
            CloudedSides, CloudedRings.Length - 1, (u, v) => new(u, CloudedRings[(int)MathF.Round(v * (CloudedRings.Length - 1))], 0)));
        var (cloudedMesh, cloudedAboveTheSeaMesh) = (clouded.ToMesh(), cloudedAboveTheSea.ToMesh());
        return whole.ToObject("Sky", material).With(new SkyCylinder
        {
            AboveTheSea = aboveTheSea.ToMesh(),
            Clouded = cloudedMesh,
            CloudedAboveTheSea = cloudedAboveTheSeaMesh,
            CloudedArcs = Arcs(cloudedMesh),
            CloudedArcsAboveTheSea = Arcs(cloudedAboveTheSeaMesh),
        });
    }

    /// <summary>A grid whose x runs round the dome and y up it, from -1 to 1, as a ball; and its part above the sea's floor.</summary>
    private static (Model Whole, Model AboveTheSea) Dome(Model grid)
    {
        var sphere = grid.Textured(point => point.XY)
            .Deform(point => Quaternion.Euler(-90 * point.Y, 360 * point.X, 0) * Vector3.Forward * SkyRadius);
        return (sphere, sphere.Where(face => MathF.Min(face.A.Uv.Y, MathF.Min(face.B.Uv.Y, face.C.Uv.Y)) >= SeaDomeFloor - 1e-4f));
    }

    /// <summary>
    /// The lowest quality's dome, in the arcs that its cylinder draws one of where a view takes in little of the round, each cut off at
    /// each of its tops: picked from the dome's own corners, so that each arc's triangles are the dome's to the bit.
    /// </summary>
    private static Mesh[] Arcs(Mesh dome)
    {
        var (uv, corners) = (dome.Uv, dome.Triangles);
        var (sides, heights) = (new int[corners.Length / 3], new float[corners.Length / 3]);
        for (var triangle = 0; triangle < sides.Length; triangle++)
        {
            var (a, b, c) = (uv[corners[3 * triangle]], uv[corners[(3 * triangle) + 1]], uv[corners[(3 * triangle) + 2]]);
            sides[triangle] = (int)MathF.Floor((a.X + b.X + c.X) / 3 * CloudedSides);
            heights[triangle] = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        }

        var arcs = new List<Mesh>();
        var kept = new List<int>(corners.Length);
        for (var arc = 0; arc < CloudedSides / SkyCylinder.ArcStep; arc++)
        {
            foreach (var top in SkyCylinder.ArcTops)
            {
                kept.Clear();
                for (var triangle = 0; triangle < sides.Length; triangle++)
                {
                    if ((sides[triangle] - (arc * SkyCylinder.ArcStep) + CloudedSides) % CloudedSides < SkyCylinder.ArcSides
                        && heights[triangle] <= top + 1e-4f)
                        kept.AddRange(corners.AsSpan(3 * triangle, 3));
                }

                arcs.Add(Part(dome, kept));
            }
        }

        return [.. arcs];
    }

    /// <summary>The triangles of a mesh with these corners, and only the vertices that they use.</summary>
    private static Mesh Part(Mesh whole, List<int> corners)
    {
        var renumbered = new int[whole.VertexCount];
        Array.Fill(renumbered, -1);
        var used = new List<int>();
        var triangles = new int[corners.Count];
        for (var i = 0; i < triangles.Length; i++)
        {
            ref var index = ref renumbered[corners[i]];
            if (index < 0)
            {
                index = used.Count;
                used.Add(corners[i]);
            }

            triangles[i] = index;
        }

        return new Mesh
        {
            Name = whole.Name,
            Vertices = Pick(whole.Vertices, used),
            Normals = Pick(whole.Normals, used),
            Colors = Pick(whole.Colors, used),
            Uv = Pick(whole.Uv, used),
            Uv2 = Pick(whole.Uv2, used),
            Triangles = triangles,
        };
    }

    private static T[] Pick<T>(T[] all, List<int> used)
    {
        if (all.Length == 0)
            return [];
        var picked = new T[used.Count];
        for (var i = 0; i < picked.Length; i++)
            picked[i] = all[used[i]];
        return picked;
    }
}
