/*
 * Records the boat's place at a fixed interval in a ring buffer and redraws the ribbon from it
 * each frame. Entering the sailing state builds the mesh once, hides old points and starts the
 * timer; leaving it stops the timer. RecordPosition overwrites the oldest slot, and RenderTrail
 * walks from the newest slot back, writing two vertices a point and then ageing it. Points are
 * kept in map units, and Beside turns them into world places.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Water;

/// <summary>The boat's wake: a ribbon through its recent positions, each of which drifts on, widens and fades.</summary>
public sealed class BoatTrailController : Component
{
    private const float Lead = 0.3f, Sideways = -0.5f;
    private const float StrengthPerSpeed = 0.15f, MostStrength = 0.5f;
    private const float MeanWidth = 1.75f, WidthSwing = 0.75f, WidthPerAge = 10;
    private const float TexturePerPoint = 0.25f;
    private const float AgeingRate = 0.5f, DriftKept = 0.95f;
    private const float OpacityOnWaves = 0.9f, OpacityOnMap = 0.025f;

    public float TimeToLive = 1;
    public int NumPoints = 24;

    private readonly Mesh mesh = new();
    private RecordedBoatData[] BoatData = [];
    private bool active;
    /// <summary>
    /// Newest slot in the ring; -1 until something has been recorded, which keeps RenderTrail from
    /// running.
    /// </summary>
    private int lastRecorded = -1;
    private float tV;

    public SceneObject? Trail { get; private set; }

    private static BoatSceneInteractionController Sea => BoatSceneInteractionController.Instance;

    public void GameStateChanged(GameStateManager.GameState state)
    {
        // Cancelled whatever the new state, so hearing of sailing twice does not leave two timers
        // running.
        CancelInvoke(RecordPosition);
        active = state == GameStateManager.GameState.SailingState;
        if (!active)
            return;

        Rouse();
        BuildTrailIfNeeded();
        // At full age a point is wholly transparent, so the ribbon does not stretch back to where
        // the boat last sailed. The ref makes the change reach the array's own structs.
        foreach (ref var point in BoatData.AsSpan())
            point.age = TimeToLive;
        // By default 24 points over 1 second, one about every 0.042, so a slot is reused after
        // roughly a second.
        InvokeRepeating(RecordPosition, 0, TimeToLive / NumPoints);
    }

    protected override void OnStarted() => GameStateManager.Instance.AddGameStateChangedDelegate(GameStateChanged);

    protected override void OnDestroyed()
    {
        if (GameStateManager.Instance.Exists)
            GameStateManager.Instance.RemoveGameStateChangedDelegate(GameStateChanged);
    }

    protected override void OnUpdate()
    {
        // Only the change to sailing, told to this component, makes it active again.
        if (!active)
            Rest();
        else if (lastRecorded >= 0)
            RenderTrail();
    }

    private void BuildTrailIfNeeded()
    {
        if (Trail.Exists)
            return;

        // NumPoints must not change after this, since recording and drawing index these arrays by
        // it.
        BoatData = new RecordedBoatData[NumPoints];
        (mesh.Vertices, mesh.Colors, mesh.Uv) = (new Vector3[2 * NumPoints], new Color[2 * NumPoints], new Vector2[2 * NumPoints]);
        mesh.Normals = [.. Enumerable.Repeat(Vector3.Up, 2 * NumPoints)];
        // Joins each point to the one before with two triangles: for i = 1, vertices 2, 3, 0 and
        // 0, 3, 1. The indices stay valid because vertices are rewritten newest first.
        mesh.Triangles = [.. Enumerable.Range(1, NumPoints - 1)
            .SelectMany(i => new[] { 2 * i, 2 * i + 1, 2 * i - 2, 2 * i - 2, 2 * i + 1, 2 * i - 1 })];
        Trail = SceneObject.Create("Boat Trail")
            .With(new MeshRenderer { Mesh = mesh, Material = Resources.Load<Material>("SeaTrailMaterial") });
    }

    private void RecordPosition()
    {
        var boat = BoatMotionController.Instance;
        var (steered, forward) = (boat.BoatLocalSteerParent.Transform, Sea.activeBoat.Transform.Forward);
        lastRecorded = (lastRecorded + 1) % NumPoints;
        // Age is not set and so starts at 0.
        BoatData[lastRecorded] = new()
        {
            position = forward * Lead + Sea.CurrentBoatOffset + steered.Position / SeaSceneBuilder.Instance.ActiveSeaMapScale,
            rotation = steered.Rotation,
            velocity = forward * boat.getVelocity(),
            speed = MathF.Min(boat.getVelocity() * StrengthPerSpeed, MostStrength),
            start_width = MeanWidth + WidthSwing * MathF.Sin(Time.Elapsed),
            tex_v = tV,
        };
        tV += TexturePerPoint;
    }

    private void RenderTrail()
    {
        var (vertices, colours, uv) = (mesh.Vertices, mesh.Colors, mesh.Uv);
        var opacity = WavesController.AreRunning ? OpacityOnWaves : OpacityOnMap;
        for (var k = 0; k < NumPoints; k++)
        {
            // Adding NumPoints keeps the index from going negative: slot 2, five steps back, is 21
            // of 24.
            ref var point = ref BoatData[(lastRecorded - k + NumPoints) % NumPoints];
            var halfWidth = point.start_width + point.age * WidthPerAge;
            (vertices[2 * k], vertices[2 * k + 1]) = (Beside(point, halfWidth), Beside(point, -halfWidth));
            (uv[2 * k], uv[2 * k + 1]) = (new(0, point.tex_v), new(1, point.tex_v));
            // Strength fades as age grows: at most 0.9 * 0.5 = 0.45 on the waves, gone at age
            // 0.45. At the ageing rate of 0.5 that takes 0.9 seconds, just before the slot is
            // reused.
            colours[2 * k] = colours[2 * k + 1] = new Color(1, 1, 1, Scalar.Clamp01(opacity * point.speed - point.age / TimeToLive));
            point.age += Time.Delta * AgeingRate;
            // Applied once a frame, so the drift halves in about 14 frames.
            point.velocity *= DriftKept;
            point.position += point.velocity * Time.Delta;
        }

        (mesh.Vertices, mesh.Colors, mesh.Uv) = (vertices, colours, uv);
    }

    private static Vector3 Beside(in RecordedBoatData point, float distance)
    {
        // Both edges are shifted by the same -0.5: a half-width of 1.75 puts them at 1.25 and
        // -2.25.
        var aside = point.rotation * Vector3.Right * (Sideways + distance);
        if (!WavesController.AreRunning)
            return Sea.SeaScaleObject.Transform.Position + point.position + aside;

        // Undoes the offset and scale applied in RecordPosition, then takes the height from the
        // waves.
        var place = (point.position - Sea.CurrentBoatOffset) * SeaSceneBuilder.Instance.ActiveSeaMapScale + aside;
        return place.WithY(WavesController.Instance.GetSimulatedWaveHeight(place));
    }

    private struct RecordedBoatData
    {
        public Vector3 position;
        public Quaternion rotation;
        public Vector3 velocity;
        public float age;
        public float start_width;
        public float tex_v;
        public float speed;
    }
}
