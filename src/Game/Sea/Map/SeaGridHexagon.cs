/*
 * Builds one hexagonal sea tile as a single coloured mesh and lays cloud over it if it is locked.
 * OnStarted runs BuildGeometry and then BuildClouds, so the world, activity and neighbour fields
 * must be filled in before that. The vertices have a fixed order: the centre, the rings from the
 * inside out, then three points for each border edge. Triangles finds them through OnRing and
 * OnBorder, which rely on that order.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

/// <summary>
/// One region's tile: bright water that darkens towards locked neighbours, or dark water under cloud while it is locked itself.
/// </summary>
public sealed class SeaGridHexagon : Component
{
    public static readonly Color DarkColor = new Color32(45, 109, 160);

    private const int Rings = 8;
    private const int SandyWorld = 3;
    private const float UvPerUnit = 0.01f;

    private static readonly Color SandyColor = new Color32(199, 199, 110);

    /// <summary>Each pair of tiles shares one bank of cloud, which the northern one makes.</summary>
    private static readonly int[] SouthernEdges = [3, 4, 5];

    public required MeshRenderer Renderer;
    public Material? SeaMaterial;
    public int id;
    public int worldID;

    /// <summary>From the centre to a corner.</summary>
    public float HexagonWidth = 200;

    public float BorderSize = 15;
    public bool BorderEnabled = true;
    public int NumPoints = 6;
    public Color LightColor = Color.White;
    public bool TileActive = true;
    public float CloudHeight = 20;

    /// <summary>For each edge, clockwise from the north-west.</summary>
    public bool[] NeighbourActive = [true, true, true, true, true, true];

    public int[] NeighbourWorld = new int[6];

    /// <summary>
    /// A locked tile is dark whatever its world, so sand shows only once it is unlocked.
    /// </summary>
    private Color CenterColor => !TileActive ? DarkColor : worldID == SandyWorld ? SandyColor : Color.White;

    public int GetFirstConnectedEdge() => Array.IndexOf(NeighbourActive, true);

    /// <summary>
    /// The middle of an edge, halfway between its two corners. The world form only adds the tile's
    /// position and takes no account of its rotation or scale.
    /// </summary>
    public Vector3 GetBorderPosition(int index, bool local) =>
        (Corner(index) + Corner(index + 1)) * HexagonWidth / 2 + (local ? Vector3.Zero : Transform.Position);

    public void BuildGeometry()
    {
        List<(Vector3 Position, Color Colour)> points = [(Vector3.Zero, CenterColor)];
        // The border is taken off before the rings are spaced: 200 less 15, over 8 rings, sets
        // them 23.125 apart with the outermost at 185.
        var ringWidth = (BorderEnabled ? HexagonWidth - BorderSize : HexagonWidth) / Rings;
        for (var ring = 1; ring <= Rings; ring++)
            points.AddRange(Enumerable.Range(0, NumPoints).Select(corner => (Corner(corner) * ring * ringWidth, CenterColor)));
        if (BorderEnabled)
            points.AddRange(Enumerable.Range(0, NumPoints).SelectMany(BorderPoints));

        // The tile owns its mesh, so a rebuild destroys the old one before replacing it.
        Renderer.Mesh?.Destroy();
        Renderer.Mesh = new Mesh
        {
            Vertices = [.. points.Select(point => point.Position)],
            Uv = [.. points.Select(point => point.Position.XZ * UvPerUnit)],
            Colors = [.. points.Select(point => point.Colour)],
            Triangles = [.. Triangles()],
        };
        (Renderer.Material, Renderer.CastsShadows) = (SeaMaterial, false);
    }

    public void BuildClouds()
    {
        if (TileActive)
            return;

        // With no open neighbour one full sheet is enough, and the shaped cloud and its links are
        // left out.
        if (GetFirstConnectedEdge() < 0)
        {
            AddCloud("Map/SeaCloudFilledHex", Vector3.Zero);
            return;
        }

        AddCloud("Map/SeaCloudShaped", Vector3.Zero).AddComponent<AnimateCloudCover>();
        foreach (var edge in SouthernEdges.Where(edge => !NeighbourActive[edge]))
            AddCloud("Map/SeaCloudLinker", GetBorderPosition(edge, local: true)).AddComponent<AnimateCloudCover>();
    }

    protected override void OnStarted()
    {
        BuildGeometry();
        BuildClouds();
    }

    protected override void OnDestroyed() => Renderer.Mesh?.Destroy();

    private SceneObject AddCloud(string template, Vector3 position)
    {
        var cloud = Resources.Load<SceneObject>(template).Instantiate(Transform);
        cloud.Transform.LocalPosition = position.WithY(CloudHeight);
        return cloud;
    }

    private Vector3 Corner(int index)
    {
        // Index 0 points west and each step turns 60 degrees clockwise, so 1 is north-west and 3
        // is east. Index 6 comes round to 0.
        var (sine, cosine) = MathF.SinCos(MathF.PI - index * MathF.Tau / NumPoints);
        return new(cosine, 0, sine);
    }

    private IEnumerable<(Vector3, Color)> BorderPoints(int edge)
    {
        var (start, end) = (Corner(edge) * HexagonWidth, Corner(edge + 1) * HexagonWidth);
        var inset = (end - start).Normalized * BorderSize;
        var lit = NeighbourWorld[edge] == SandyWorld || worldID == SandyWorld ? SandyColor : LightColor;
        var stretch = TileActive && NeighbourActive[edge] ? lit : DarkColor;
        // The start corner also belongs to the edge before, so it is lit only if both neighbours
        // are open; edge 0 looks back at edge 5.
        var corner = NeighbourActive[(edge + NumPoints - 1) % NumPoints] ? stretch : DarkColor;
        // The end corner is left out because the next edge supplies it as its own start.
        return [(start, corner), (start + inset, stretch), (end - inset, stretch)];
    }

    private List<int> Triangles()
    {
        List<int> indices = [];
        for (var p = 0; p < NumPoints; p++)
            indices.AddRange([0, OnRing(0, p), OnRing(0, p + 1)]);

        for (var ring = 0; ring < Rings - 1; ring++)
        {
            for (var p = 0; p < NumPoints; p++)
            {
                var (outer, nextOuter, inner, nextInner) =
                    (OnRing(ring + 1, p), OnRing(ring + 1, p + 1), OnRing(ring, p), OnRing(ring, p + 1));
                indices.AddRange([outer, nextOuter, inner, nextOuter, nextInner, inner]);
            }
        }

        for (var p = 0; BorderEnabled && p < NumPoints; p++)
        {
            var (rim, nextRim, edge) = (OnRing(Rings - 1, p), OnRing(Rings - 1, p + 1), OnBorder(p));
            indices.AddRange(
                [rim, edge, edge + 1, rim, edge + 1, nextRim, nextRim, edge + 1, edge + 2, nextRim, edge + 2, OnBorder(p + 1)]);
        }

        return indices;
    }

    /// <summary>
    /// The corner wraps, so OnRing(0, 6) is 1 again. Eight rings of six take indices 1 to 48.
    /// </summary>
    private int OnRing(int ring, int corner) => 1 + ring * NumPoints + corner % NumPoints;

    /// <summary>
    /// Border points follow the rings: edge 0 starts at 49 and edge 5 at 64, which makes 66 the
    /// last index.
    /// </summary>
    private int OnBorder(int corner) => 1 + Rings * NumPoints + 3 * (corner % NumPoints);
}
