/*
 * Holds the time of day, the scene's mode and the world, and refreshes weather and gradients from
 * them. Both scene setups store the mode first, then go through SetupScene, which reads the clock
 * before it builds the weather effect, and end with the lighting. ManualOverride keeps
 * RefreshRealTime from moving the clock until Reset, except in the prologue, whose fixed hour
 * wins.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>The time of day and the weather of the island or the sea. The clock is read when a scene is set up, and then stands still.</summary>
public sealed partial class EnvironmentManager : SingletonComponent<EnvironmentManager>
{
    private const float NightFalls = 0.75f, NightLifts = 0.025f;
    private const float PrologueTimeOfDay = 0.76f;

    public Texture WhiteTexture = Texture.White;
    public Light? m_MainLight;

    private readonly List<ToggleDayNightDelegate> DayNightDelegates = [];
    private GridSceneManager? activeGridSceneManager;
    private Color ActiveWaterColor = Color.White;
    private float WaterRippleAlpha = 1;

    public delegate void ToggleDayNightDelegate(bool isDay);

    public enum SceneMode
    {
        Sea,
        Island,
    }

    /// <summary>0 is midnight and 0.5 noon.</summary>
    public float PercentThroughDay { get; private set; } = 0.5f;

    public bool ManualOverride { get; private set; }
    public SceneMode ActiveSceneMode { get; private set; }
    public int ActiveWorldId { get; private set; }

    /// <summary>
    /// Night wraps round midnight, so the two tests are joined by or: after 0.75 (18:00) or before
    /// 0.025 (00:36). The prologue's 0.76 falls just inside it.
    /// </summary>
    public bool NightTime => PercentThroughDay is < NightLifts or > NightFalls;

    /// <summary>
    /// At sea ActiveWorldId still holds the last island's world, so 0 is given instead.
    /// </summary>
    private int LitWorld => ActiveSceneMode == SceneMode.Island ? ActiveWorldId : 0;

    public void RefreshRealTime()
    {
        // Until the server time is known the clock keeps its value, noon at first.
        if (!GameStateManager.HasServerTime)
            return;

        if (GameStateManager.IsInPrologue)
        {
            PercentThroughDay = PrologueTimeOfDay;
            UpdateActiveWeather();
        }
        else if (!ManualOverride)
        {
            var now = GameStateManager.LocalTimeStamp_DateTime;
            // 18:30 gives 18.5 / 24, about 0.771. Dividing by 60f keeps the minutes, which
            // whole-number division would drop.
            PercentThroughDay = (now.Hour + now.Minute / 60f) / 24;
            UpdateActiveWeather();
        }

        UpdateGradients();
    }

    public void SetupIslandScene(GridSceneManager gridSceneManager)
    {
        (ActiveSceneMode, activeGridSceneManager, ActiveWorldId) = (SceneMode.Island, gridSceneManager, gridSceneManager.ActiveWorldId);
        ActiveWaterColor = ActiveWorldId == ViruWorld ? ViruWaterColor : VivoriWaterColor;
        SetupScene(lanternScale: 0.05f, waveScale: 0.25f);
        RefreshLightingSetup();
    }

    public void SetupSeaScene()
    {
        (ActiveSceneMode, activeGridSceneManager) = (SceneMode.Sea, null);
        SetupScene(lanternScale: 0.01f, waveScale: 0.075f);

        // The hour has just been read again, so the lighting texture of the last island may no longer suit it.
        RefreshLightingSetup();
    }

    public void ClearScene()
    {
        // Listeners last for one scene and must be added again for the next.
        DayNightDelegates.Clear();
        mUnderwater = false;
    }

    public void Reset()
    {
        // Lifted first, because RefreshRealTime leaves the clock alone while it is set.
        ManualOverride = false;
        RemoveWeatherEffect();
        RefreshRealTime();
    }

    public float GetPercentThroughDay() => PercentThroughDay;

    public void SetPercentThroughDay(float value, bool updateWeather)
    {
        // The value lasts only until the next RefreshRealTime unless EnableManualOverride has been
        // called.
        PercentThroughDay = value;
        UpdateGradients();
        if (!updateWeather)
            return;

        // The effect is rebuilt only if the type changed, so moving the hour within one spell of
        // weather does not restart it.
        var before = ActiveWeatherType;
        UpdateActiveWeather();
        if (ActiveWeatherType != before)
            SetupWeather();
    }

    public void EnableManualOverride() => ManualOverride = true;

    public void setActiveWorld(int world)
    {
        ActiveWorldId = world;
        UpdateGradients();
    }

    public void SetWaterRippleAlpha(float alpha) => WaterRippleAlpha = alpha;

    /// <summary>
    /// Shares its field with SetWaterRippleAlpha, so the later call wins, and SetupScene puts it
    /// back to 1.
    /// </summary>
    public void SetPercentageZoomedIn(float percentage) => WaterRippleAlpha = percentage;

    public void AddToggleDayNightDelegate(ToggleDayNightDelegate listener) => DayNightDelegates.Add(listener);

    public void RemoveToggleDayNightDelegate(ToggleDayNightDelegate listener) => DayNightDelegates.Remove(listener);

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject.SurviveSceneLoads();
        Shader.SetGlobalFloat("_FlashEffect", 1);
        RefreshRealTime();
    }

    private void SetupScene(float lanternScale, float waveScale)
    {
        LanternScale = lanternScale;
        Shader.SetGlobalFloat("_WaveWorldScale", waveScale);
        RefreshRealTime();
        SetupWeather();
        WaterRippleAlpha = 1;
    }
}
