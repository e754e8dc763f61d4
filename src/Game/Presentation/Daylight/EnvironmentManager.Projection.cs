/*
 * Builds the matrix that maps world positions to the lighting texture, and turns the main light.
 * UpdateProjectedTexture runs each frame from the lighting code, and also from setters whose
 * effect must show at once. It picks clouds or a lantern, then the island or boat form of either.
 * Two blends from 0 to 1 steer the result: CrossFadeToManualAmount leads the lantern from the
 * party's leader to a manual pose, and PercentLightOverride turns the light from its default
 * rotation to the override.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

// Where the lighting texture falls: drifting cloud shadows by day, a lantern's glow at night and in caves.
public sealed partial class EnvironmentManager
{
    public const float DEFAULT_LANTERN_SCALE = 1.4f;

    public static readonly Quaternion k_DefaultLightEulerRotation = Quaternion.Euler(50, -30, 0);

    private static readonly ShaderName CloudMatrixName = ShaderName.Of("_CloudMatrix"), WorldMapOffsetName = ShaderName.Of("_WorldMapOffset");

    // Scales are texture units for each world unit, and rates texture units a second.
    public float CloudScrollRateX = 0.01f;
    public float CloudScrollRateY = 0.005f;
    /// <summary>
    /// At 0.015 one cloud texture spans about 67 world units, and at the sea's 0.0025 it spans 400.
    /// A larger scale therefore makes a smaller pattern, for the lantern too.
    /// </summary>
    public float CloudScale = 0.015f;
    public float SeaCloudScale = 0.0025f;
    public float LanternScale = 0.05f;

    private Matrix4x4 cloudMatrix = Matrix4x4.Identity;
    private float CloudScrollOffsetX, CloudScrollOffsetY;
    private Vector3 mManualLanternPos;
    private Quaternion mManualLanternRotation = Quaternion.Identity;
    private float mManualLanternScale = DEFAULT_LANTERN_SCALE;
    private Quaternion m_OverideLightEulerRotation = Quaternion.Identity;

    public enum LanternState
    {
        FollowCrewLeader,
        Manual,
    }

    public LanternState ActiveLanternState { get; private set; }
    public float CrossFadeToManualAmount { get; set; }
    public float PercentLightOverride { get; set; }

    /// <summary>How far the sea has moved under the boat.</summary>
    public Vector3 WaterScrollValue { get; private set; }

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    public void UpdateProjectedTexture()
    {
        var isLantern = NightTime || CaveLighting;
        if (!isLantern)
            DriftClouds();

        // With neither an island nor a boat scene, the matrix keeps its last value and is sent
        // again.
        if (ActiveSceneMode == SceneMode.Island)
            cloudMatrix = isLantern ? IslandLantern() : Clouds(CloudScale, Vector3.Zero);
        else if (BoatSceneInteractionController.Instance.Exists)
            cloudMatrix = isLantern ? BoatLantern() : Clouds(SeaCloudScale, WaterScrollValue);

        if (m_MainLight.Exists)
        {
            m_MainLight.Transform.Rotation = Quaternion.SlerpClamped(k_DefaultLightEulerRotation, m_OverideLightEulerRotation, PercentLightOverride);
            m_MainLight.ShadowTurn = HoldsIslandShadows ? k_DefaultLightEulerRotation : null;
        }

        Shader.SetGlobalMatrix(CloudMatrixName, cloudMatrix);
        Shader.SetGlobalVector(WorldMapOffsetName, new Vector4(WaterScrollValue, 0));
    }

    /// <summary>
    /// At 0 this is the leader's position, or the world's origin without a party, and at 1 the
    /// manual one. Rotation and scale blend by the same amount.
    /// </summary>
    public Vector3 GetLanternPos() => Vector3.Lerp(Party.Exists ? Party.LeaderPosition : Vector3.Zero, mManualLanternPos, CrossFadeToManualAmount);

    public Quaternion GetLanternRotation() =>
        Quaternion.SlerpClamped(Party.Exists ? Party.LeaderRotation : Quaternion.Identity, mManualLanternRotation, CrossFadeToManualAmount);

    /// <summary>
    /// Not clamped, unlike the rotation, so an ease that overshoots 0 to 1 carries the scale beyond
    /// its ends.
    /// </summary>
    public float GetLanternScale() => Scalar.LerpUnclamped(DEFAULT_LANTERN_SCALE, mManualLanternScale, CrossFadeToManualAmount);

    /// <summary>
    /// Only stores the pose. Call it before switching instantly to Manual, since that switch draws
    /// with whatever pose is stored.
    /// </summary>
    public void SetManualLanternPosition(Vector3 position, Quaternion rotation, float scale) =>
        (mManualLanternPos, mManualLanternRotation, mManualLanternScale) = (position, rotation, scale);

    public void SetLanternState(LanternState state, bool instantly, float transitionTime = 0, Ease easeType = Ease.QuadInOut)
    {
        if (state == ActiveLanternState)
            return;

        ActiveLanternState = state;
        var crossFade = state == LanternState.Manual ? 1f : 0f;
        if (!instantly)
        {
            // Starts from the present amount, so a change of state halfway through a fade turns
            // back without a jump.
            Tween.To(this, () => CrossFadeToManualAmount, value => CrossFadeToManualAmount = value, crossFade, transitionTime).Eased(easeType);
            return;
        }

        CrossFadeToManualAmount = crossFade;
        if (state == LanternState.Manual)
            UpdateProjectedTexture();
    }

    public void SetLanternScale(float scale)
    {
        LanternScale = scale;
        UpdateProjectedTexture();
    }

    public void IncrementWaterScroll(Vector3 distance) => WaterScrollValue += distance;

    public void ResetWaterScroll() => WaterScrollValue = Vector3.Zero;

    public void SetOverrideLightEulerRotation(Quaternion rotation, bool applyInstantly)
    {
        m_OverideLightEulerRotation = rotation;
        if (!applyInstantly)
            return;

        // Without this the next UpdateProjectedTexture would blend the light back towards its
        // default rotation.
        PercentLightOverride = 1;
        if (m_MainLight.Exists)
            m_MainLight.Transform.Rotation = rotation;
    }

    public void AnimateOverrideLightRotation(bool enabled, float duration)
    {
        var target = enabled ? 1f : 0f;
        // A zero duration sets the end value directly and needs no tween.
        if (duration == 0)
            PercentLightOverride = target;
        else
            Tween.To(this, () => PercentLightOverride, value => PercentLightOverride = value, target, duration).Eased(Ease.QuadInOut);
    }

    /// <summary>
    /// Where the shadows of what stands still are kept in a map, they keep the island's sun while the light eases to or from a turn of
    /// its own, as a fight's: the map would be drawn again at each step of the way, in the seconds that the island fades out behind the
    /// fight or back in, and they stand where the light ends up when it comes back.
    /// </summary>
    private bool HoldsIslandShadows => QualitySettings.BlobShadows && PercentLightOverride is > 0 and < 1;

    /// <summary>
    /// A slow swing of 5 percent, about 2.5 seconds long, plus fresh noise on each call. With a
    /// jitter of 0.025 the result stays within 0.925 and 1.075.
    /// </summary>
    private static float Flicker(float jitter) => 1 + 0.05f * MathF.Sin(Time.Elapsed * 2.5f) + Rng.Range(-jitter, jitter);

    /// <summary>
    /// The shift brings the lantern's position to zero, the inverse heading and the scale then
    /// apply, and 0.5 puts that point at the middle of the texture. A lantern at (10, 0, 4) needs
    /// the shift (-10, 0, -4).
    /// </summary>
    private static Matrix4x4 Glow(Vector3 shift, Quaternion heading, float scale) =>
        Matrix4x4.CreateTranslation(shift) * Matrix4x4.Compose(new(0.5f, 0, 0.5f), heading.Inverted, new(scale));

    private void DriftClouds()
    {
        // Wrapping at 1 skips exactly one texture width, so a tiling texture shows no jump and the
        // offset stays small. At 0.01 a second a full pass takes 100 seconds.
        CloudScrollOffsetX = Scalar.Repeat(CloudScrollOffsetX + CloudScrollRateX * Time.Delta, 1);
        CloudScrollOffsetY = Scalar.Repeat(CloudScrollOffsetY + CloudScrollRateY * Time.Delta, 1);
    }

    private Matrix4x4 Clouds(float scale, Vector3 scroll) => Matrix4x4.CreateTranslation(scroll)
        * Matrix4x4.Compose(new(CloudScrollOffsetX, 0, CloudScrollOffsetY), Quaternion.Identity, new(scale, 1, scale));

    /// <summary>
    /// Only caves use the blended lantern scale. With the defaults the glow spans 1 / 0.05 = 20
    /// units outdoors at night, and 1 / (0.05 * 1.4), about 14, in a cave.
    /// </summary>
    private Matrix4x4 IslandLantern() => Glow(
        GameStateManager.IsInPrologue ? Vector3.Zero : -GetLanternPos(),
        GetLanternRotation(),
        Flicker(0.025f) * (CaveLighting ? GetLanternScale() : 1) * LanternScale);

    private Matrix4x4 BoatLantern()
    {
        var (scene, boat) = (BoatSceneInteractionController.Instance, BoatMotionController.Instance);
        var steered = boat.BoatLocalSteerParent.Transform;
        // While the waves are animating, the shift is the boat's offset from its steered part.
        // Otherwise it comes from the sea's scale object and the boat's current offset.
        var shift = WavesController.Instance.Exists && WavesController.Instance.animating
            ? boat.Transform.Position - steered.Position
            : scene.SeaScaleObject.Transform.Position + scene.CurrentBoatOffset;
        return Glow(shift, steered.LocalRotation * boat.Transform.Rotation, Flicker(0.005f) * LanternScale);
    }
}
