/*
 * Chooses the projected texture and its blend mode when the setting changes, and sends colours to
 * the shaders and the main light each frame. OnUpdate takes one of three ways: nothing while
 * lighting is disabled, a fixed colour indoors, or LightOutdoors, which blends the colours for the
 * time of day. LightOutdoors also notices when the night lights go on or off, tells the listeners
 * and has RefreshLightingSetup choose again. The flags set by the public methods are shared with
 * the projection code, which reads CaveLighting to pick a lantern over clouds.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

// What the shaders are told each frame, and which texture is projected over the scene.
public sealed partial class EnvironmentManager
{
    private const float IslandAmbientShare = 0.5f;

    private static readonly Color UnderwaterColor = new Color32(132, 175, 255);

    // Set in every frame, so each name is looked up once.
    private static readonly ShaderName WaterRippleYScale = ShaderName.Of("_WaterRippleYScale"), WaterColor = ShaderName.Of("_WaterColor");
    private static readonly ShaderName NightLightColor = ShaderName.Of("_NightLightColor"), DayLightShaftColor = ShaderName.Of("_DayLightShaftColor");
    private static readonly ShaderName SkyDetailTextureAlpha = ShaderName.Of("_SkyDetailTextureAlpha");
    private static readonly ShaderName WindowDayLightColor = ShaderName.Of("_WindowDayLightColor"), AmbientDayColor = ShaderName.Of("_AmbientDayColor");

    private float RippleScaleAnimationOffset;
    private bool mUnderwater;

    public enum LightingTextureType
    {
        RegularClouds,
        ViruClouds,
        Lantern,
        CircularLantern,
        White,
    }

    public enum LightingTextureBlendMode
    {
        None,
        Shadow,
        Lighting,
        LightingAdditive,
    }

    /// <summary>Whether the night lights are on.</summary>
    public bool LightCurrentlyVisible { get; private set; }

    public bool InsideBuilding { get; private set; }
    public bool CaveLighting { get; private set; }
    public bool LightingDisabled { get; private set; }

    public bool CurrentlyInsideBuilding => InsideBuilding;
    public bool CurrentlyInsideCave => CaveLighting;
    public bool IsLightCurrentlyVisible => LightCurrentlyVisible;

    public void SetInsideBuilding(bool inside, bool caveLighting)
    {
        (InsideBuilding, CaveLighting) = (inside, caveLighting);
        if (ActiveWeatherEffect.Exists)
            ActiveWeatherEffect.SetEnabled(!inside);
        RefreshLightingSetup();
    }

    /// <summary>Plain white light, for as long as a screen shows a model.</summary>
    public void SetLightingDisabled(bool disabled)
    {
        LightingDisabled = disabled;
        // OnUpdate returns early while lighting is disabled, so white is set once here and stays.
        // After enabling, the next OnUpdate sets the colour again.
        if (disabled)
            SetLightingColor(Color.White);
        RefreshLightingSetup();
    }

    public void SetUnderwater(bool underwater) => mUnderwater = underwater;

    public void RefreshLightingSetup()
    {
        // The first match wins, so the order matters: a cave gets the circular lantern by day and
        // by night, and NightTime and the world count only outdoors.
        var (texture, blend) = this switch
        {
            { LightingDisabled: true } or { InsideBuilding: true, CaveLighting: false } => (LightingTextureType.White, LightingTextureBlendMode.None),
            { InsideBuilding: true } => (LightingTextureType.CircularLantern, LightingTextureBlendMode.Lighting),
            { NightTime: true } => (LightingTextureType.Lantern, LightingTextureBlendMode.Lighting),
            { LitWorld: ViruWorld } => (LightingTextureType.ViruClouds, LightingTextureBlendMode.LightingAdditive),
            _ => (LightingTextureType.RegularClouds, LightingTextureBlendMode.Shadow),
        };
        if (texture == LightingTextureType.RegularClouds)
            ProjectedLight.SetClouds(TextureOf(texture));
        else
            ProjectedLight.SetPlain(TextureOf(texture));
        // Both keywords are written each time, so that one left on by the previous mode is
        // cleared. Shadow and None turn both off and differ only in the texture and how it is
        // projected.
        SetKeyword("LIGHTING_TEXTURE", blend == LightingTextureBlendMode.Lighting);
        SetKeyword("LIGHTING_TEXTURE_ADDITIVE", blend == LightingTextureBlendMode.LightingAdditive);
        if (GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.SetUpCaptainLamp();
        Debug.Log($"Refreshing lighting - Mode {texture} Blend Mode {blend}");
    }

    protected override void OnUpdate()
    {
        if (LightingDisabled)
            return;

        if (!InsideBuilding)
        {
            LightOutdoors();
            return;
        }

        // A cave's lantern flickers and follows its target, so its matrix is renewed each frame. A
        // plain room uses the white texture and needs no such update.
        if (CaveLighting)
            UpdateProjectedTexture();
        SetLightingColor(CaveLighting ? Color.Black : Color.White);
    }

    private static void SetKeyword(string keyword, bool isOn)
    {
        if (isOn)
            Shader.EnableKeyword(keyword);
        else
            Shader.DisableKeyword(keyword);
    }

    private Texture TextureOf(LightingTextureType type) => type switch
    {
        LightingTextureType.RegularClouds => Resources.Load<Texture>("DayNightTextures/cloud_shadow"),
        LightingTextureType.ViruClouds => Resources.Load<Texture>("DayNightTextures/cloud_shadowdoza"),
        LightingTextureType.Lantern => Resources.Load<Texture>("DayNightTextures/lantern_glow_lighting"),
        LightingTextureType.CircularLantern => Resources.Load<Texture>("DayNightTextures/lantern_glow_circular"),
        _ => WhiteTexture,
    };

    private void LightOutdoors()
    {
        // Wrapped before the colours are looked up: 1.25 becomes 0.25, where a value above 1 would
        // be taken for the first night state.
        PercentThroughDay = Scalar.Repeat(PercentThroughDay, 1);
        RippleScaleAnimationOffset += Time.Delta;
        // Swings between 0.5 and 1, once in about 6.3 seconds.
        Shader.SetGlobalFloat(WaterRippleYScale, 0.75f + 0.25f * MathF.Sin(RippleScaleAnimationOffset));

        GetAmbientLightColor(out var light, out var nightLight, out var window, out var lightShaft, out var detailAlpha);
        // The lamp's alpha is 0 from morning to evening and above 0 elsewhere, so the lights are
        // on before 0.3 and after 0.75 of the day, fades included.
        SwitchNightLights(nightLight.A > 0);
        if (ActiveWeatherEffect.Exists)
            light = ActiveWeatherEffect.GetModifiedColor(light);

        Shader.SetGlobalColor(WaterColor, ActiveWaterColor.WithAlpha(WaterRippleAlpha));
        Shader.SetGlobalColor(NightLightColor, nightLight);
        Shader.SetGlobalColor(DayLightShaftColor, lightShaft);
        Shader.SetGlobalFloat(SkyDetailTextureAlpha, detailAlpha);
        Shader.SetGlobalColor(WindowDayLightColor, window);
        SetLightingColor(mUnderwater ? UnderwaterColor : light);
        UpdateProjectedTexture();
    }

    /// <summary>
    /// Called each frame outdoors, but goes on only when the state changes, so listeners hear of a
    /// switch once.
    /// </summary>
    private void SwitchNightLights(bool on)
    {
        if (on == LightCurrentlyVisible)
            return;

        // A copy is walked because a listener may add or remove delegates while it is being told.
        foreach (var listener in DayNightDelegates.ToArray())
            listener(isDay: !on);
        RefreshLightingSetup();
        LightCurrentlyVisible = on;
    }

    /// <summary>
    /// The shader and the main light get the full colour, while the ambient light is shaded by half
    /// on an island.
    /// </summary>
    private void SetLightingColor(Color color)
    {
        Shader.SetGlobalColor(AmbientDayColor, color);
        if (m_MainLight.Exists)
            m_MainLight.Color = color;
        Light.Ambient = color.Shaded(ActiveSceneMode == SceneMode.Island ? IslandAmbientShare : 1).WithAlpha(1);
    }
}
