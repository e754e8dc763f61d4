namespace Quillhaven.Kelpmoor.Game.Sea.Water;

/// <summary>
/// The sea in the close view: three travelling waves that shape the water and carry whatever floats. They are fixed to the map, which
/// moves under the boat. The water's shader lifts the grid into waves as it draws it, from the terms that <see cref="Swell"/> hands it.
/// </summary>
public sealed partial class WavesController : SingletonComponent<WavesController>
{
    private const float SlopeStep = 0.1f;
    /// <summary>How far the far plane moves back under the boat as the view closes in, in units.</summary>
    public const float FarPlaneShift = 150;

    private const float FarPlaneZoom = 0.15f;

    /// <summary>The grid in tiles, so that those far from the boat are drawn without reading its shadow.</summary>
    public required MeshRenderer[] tiles;
    public required SceneObject farPlane;
    public required BoatMotionController boat;
    public bool animating;

    private readonly Wave[] _waves =
        [new(0.01f, 5.4f, 1.5f, new(0, 1)), new(0.03f, 2.7f, 0.5f, new(-1, 0.5f)), new(0.05f, 1.35f, 3, new(-0.75f, 0.25f))];
    private readonly Swell _swell;
    private bool IsVisible;
    private bool IsMovingFarPlane;

    /// <summary>1 in the close view, 0 on the map.</summary>
    private float animScale;

    public static bool AreRunning => Instance.Exists && Instance.animating;

    public WavesController() => _swell = new Swell(_waves);

    public bool ZoomingInActive { get; set; }

    public float WavesAmplitude
    {
        get => _swell.Amplitude;
        set => _swell.Amplitude = value;
    }

    private static Vector3 MapOffset => BoatSceneInteractionController.Instance.CurrentBoatOffset * SeaSceneBuilder.Instance.MaxSeaScale;

    public float GetSimulatedWaveHeight(Vector3 worldPos) => HeightAt((worldPos + MapOffset).XZ);

    public Quaternion GetWaveOrientationAtWorldPos(Vector3 worldPos) =>
        Quaternion.FromTo(Vector3.Up, GetWaveNormalAtWorldPos(worldPos + MapOffset));

    /// <summary>For a point that already includes the map's offset.</summary>
    public Vector3 GetWavePosAtWorldPos(Vector3 worldPos) => worldPos.WithY(HeightAt(worldPos.XZ));

    /// <summary>For a point that already includes the map's offset.</summary>
    public Vector3 GetWaveNormalAtWorldPos(Vector3 worldPos)
    {
        var corner = HeightAt(worldPos.XZ + new Vector2(SlopeStep));
        var (east, north) = (HeightAt(worldPos.XZ + new Vector2(SlopeStep, 0)), HeightAt(worldPos.XZ + new Vector2(0, SlopeStep)));
        return new Vector3(north - corner, SlopeStep, east - corner).Normalized;
    }

    public float evaluateWave(Wave wave, Vector2 pos) => wave.Height(pos, _swell.Time);

    public Vector3 SurfaceUnder(Vector3 worldPos) => worldPos.WithY(GetSimulatedWaveHeight(worldPos));

    /// <summary>Lifts or lowers something onto the surface.</summary>
    public void Float(Transform floating) => floating.Position = SurfaceUnder(floating.Position);

    public void Reset()
    {
        Tween.StopAll(this);
        WavesAmplitude = 1;
    }

    public void AnimateWavesAmplitudeToValue(float targetValue, float duration)
    {
        Tween.StopAll(this);
        Tween.To(this, () => WavesAmplitude, value => WavesAmplitude = value, targetValue, duration).Eased(Ease.QuadInOut);
    }

    /// <param name="animationPercentage">0 in the close view, 1 on the map.</param>
    public void SetPercentageZoomedIn(float animationPercentage)
    {
        animScale = 1 - animationPercentage;
        Shader.SetGlobalFloat("_AnimRatio", animScale);
        BlendBoatPose();
        if (animationPercentage < FarPlaneZoom != IsMovingFarPlane)
        {
            IsMovingFarPlane = !IsMovingFarPlane;
            farPlane.Transform.Position += Transform.Forward * (IsMovingFarPlane ? -FarPlaneShift : FarPlaneShift);
            SeaSceneBuilder.Instance.SetSeaBedShown(!IsMovingFarPlane);
        }

        if (animationPercentage < 1 != IsVisible)
        {
            IsVisible = !IsVisible;
            SceneObject.SetActive(IsVisible);
            toggleWaves(IsVisible);
            SeaSceneBuilder.Instance.SetHexagonVisibility(!IsVisible);
        }

        foreach (var wave in _waves)
            wave.amp = animScale * wave.start_amp;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The grid is flat until it is drawn, so each tile's box is grown to hold the highest crest and the deepest trough.
        foreach (var tile in tiles)
        {
            if (tile.Mesh?.Copy() is not { } mesh)
                continue;
            var flat = mesh.Bounds;
            mesh.Bounds = flat with { Size = flat.Size.WithY(flat.Size.Y + 2 * _swell.Reach) };
            tile.Mesh = mesh;
        }

        Transform.Position = Transform.Position.WithY(0);
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!animating || BoatPathController.Instance.SailingPaused)
            return;

        _swell.Time += Time.Delta;

        Transform.Position = boat.Transform.Position.WithY(0);
        var heading = BasicCameraController.Instance.MainCamera.Transform.Forward.WithY(0).Normalized;
        if (heading != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(heading);
        _swell.Publish(MapOffset.XZ);
        UpdateBoatPosition();
    }

    private float HeightAt(Vector2 point) => _swell.Height(point);
}
