namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>Keeps the sky centred on the camera.</summary>
public sealed class SkyCylinder : SingletonComponent<SkyCylinder>
{
    /// <summary>Sides of the lowest quality's dome between the first sides of two arcs, and in each arc.</summary>
    public const int ArcStep = 16, ArcSides = 80;

    /// <summary>
    /// Sides of the lowest quality's dome, past those that the view's edge crosses, that an arc must also hold: what the edge's
    /// curve between the points looked at, and a triangle crossing the edge, may reach.
    /// </summary>
    private const int ArcMargin = 2;

    /// <summary>
    /// Up the dome from the horizon (0) to the top (1), where each arc is cut off, lowest first; each is one of the dome's rings. The
    /// view under sail reaches a little above the horizon, and an island's, looking down onto it, not even that high.
    /// </summary>
    public static IReadOnlyList<float> ArcTops { get; } = [0, 0.16f, 0.3f, 1];

    /// <summary>Up the dome, as <see cref="ArcTops"/>, past the highest that the view's edge reaches, that an arc must also hold.</summary>
    private const float ArcTopMargin = 0.02f;

    /// <summary>Points looked at along each edge of the view.</summary>
    private const int EdgePoints = 8;

    /// <summary>
    /// The dome without its rings well below the horizon, which the waves and the sea beyond them hide from every view at sea.
    /// Drawn there, the sky would still be tested against the water's depth at each of those pixels, for none to show.
    /// </summary>
    public required Mesh AboveTheSea;

    /// <summary>
    /// The dome at the lowest quality, where its corners read the clouds and work out the whole sky, so it is cut finely where the
    /// sky changes quickly; and its part above the sea.
    /// </summary>
    public required Mesh Clouded;

    public required Mesh CloudedAboveTheSea;

    /// <summary>
    /// The lowest quality's domes in arcs of <see cref="ArcSides"/> sides round the horizon, the first of each <see cref="ArcStep"/>
    /// sides after the last's, from the dome's first side; each arc cut off at each of <see cref="ArcTops"/> in turn. Its corners are
    /// what a frame's processor drawing spends most on for the sky, and a view takes in well under half of the round and little of
    /// the sky above the horizon: what lies behind the camera and above the view is left out.
    /// </summary>
    public required Mesh[] CloudedArcs;

    public required Mesh[] CloudedArcsAboveTheSea;

    private Mesh? _whole;
    private bool _overTheWaves;
    private Camera? _watched;

    /// <summary>Draws only the dome above the sea while the waves lie under the view, and the whole of it otherwise.</summary>
    public void OverTheWaves(bool overTheWaves)
    {
        _overTheWaves = overTheWaves;
        ShowDome();
    }

    protected override void OnLateUpdate()
    {
        if (BasicCameraController.Instance.Exists && BasicCameraController.Instance.MainCamera is { Enabled: true } camera)
        {
            Transform.Position = camera.Transform.Position;
            Watch(camera);
        }

        ShowDome();
    }

    protected override void OnDisabled() => Watch(null);

    /// <summary>Picks the dome again as the camera is about to be drawn, for the way it looks then.</summary>
    private void Watch(Camera? camera)
    {
        if (_watched == camera)
            return;
        if (_watched.Exists)
            _watched.Culling -= ShowDome;
        _watched = camera;
        if (camera.Exists)
            camera.Culling += ShowDome;
    }

    /// <summary>The quality can change at any time, and with it the dome that the sky's shader needs.</summary>
    private void ShowDome()
    {
        if (GetComponent<MeshRenderer>() is not { } sky)
            return;
        _whole ??= sky.Mesh;
        var clouded = QualitySettings.Level == QualitySettings.LowestLevel;
        var dome = (_overTheWaves, clouded) switch
        {
            (true, true) => ArcInView(CloudedArcsAboveTheSea) ?? CloudedAboveTheSea,
            (true, false) => AboveTheSea,
            (false, true) => ArcInView(CloudedArcs) ?? Clouded,
            _ => _whole,
        };
        if (sky.Mesh != dome)
            sky.Mesh = dome;
    }

    private Mesh? ArcInView(Mesh[] arcs) =>
        _watched.Exists && ArcHolding(_watched, Transform.Rotation, arcs.Length / ArcTops.Count * ArcStep) is { } arc ? arcs[arc] : null;

    /// <summary>
    /// The arc that holds every side of a dome turned so that the camera sees, or null where none does: where the view takes in the
    /// top or the bottom of the dome, or more of the round than an arc holds, or where it is parallel. An arc is numbered from the
    /// dome's first side, and the arcs of each side by their tops, lowest first.
    /// </summary>
    /// <param name="sides">Of the whole dome, which its arcs split.</param>
    public static int? ArcHolding(Camera camera, Quaternion domeRotation, int sides)
    {
        if (camera.Orthographic || sides <= 0)
            return null;
        var half = camera.HalfSizeAt(1);
        var toDome = domeRotation.Inverted * camera.Transform.Rotation;
        var up = toDome.Inverted * Vector3.Up;
        if (Sees(up, half) || Sees(-up, half))
            return null;

        // With neither pole in view, the turn round the dome is least and most on the view's edge, and so is the height up it.
        var ahead = Turn(toDome * Vector3.Forward);
        float least = 0, most = 0, highest = -1;
        for (var point = 0; point < 4 * EdgePoints; point++)
        {
            var along = point % EdgePoints / (float)EdgePoints;
            var (x, y) = (point / EdgePoints) switch
            {
                0 => (along, 0f),
                1 => (1f, along),
                2 => (1 - along, 1f),
                _ => (0f, 1 - along),
            };
            var direction = toDome * new Vector3((2 * x - 1) * half.X, (2 * y - 1) * half.Y, 1);
            var turn = Turn(direction) - ahead;
            turn -= MathF.Round(turn);
            (least, most) = (MathF.Min(least, turn), MathF.Max(most, turn));
            highest = MathF.Max(highest, MathF.Asin(direction.Y / direction.Length()) / (MathF.PI / 2));
        }

        var first = (int)MathF.Floor((ahead + least) * sides) - ArcMargin;
        var last = (int)MathF.Ceiling((ahead + most) * sides) + ArcMargin;
        var start = (int)MathF.Floor(first / (float)ArcStep);
        if (last - start * ArcStep > ArcSides)
            return null;
        var arcs = sides / ArcStep;
        for (var top = 0; top < ArcTops.Count; top++)
        {
            if (ArcTops[top] >= highest + ArcTopMargin)
                return (((start % arcs) + arcs) % arcs * ArcTops.Count) + top;
        }

        return null;
    }

    /// <summary>How far round the dome a direction looks, in turns from its first side.</summary>
    private static float Turn(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) / MathF.Tau;

    /// <summary>Whether a direction in the camera's own space lies in its view.</summary>
    private static bool Sees(Vector3 direction, Vector2 half) =>
        direction.Z > 0 && MathF.Abs(direction.X) <= half.X * direction.Z && MathF.Abs(direction.Y) <= half.Y * direction.Z;
}
