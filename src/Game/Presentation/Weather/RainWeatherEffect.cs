/*
 * Keeps rain and splashes around the view, and drives two global shader values, the overcast and
 * the lightning flash. Initialise sets up the sounds and starts the rain loop, and OnStarted
 * spawns the particles to suit island or sea. OnUpdate then moves them and, in heavy rain, runs
 * the thunder countdown that sets ThunderFlashAmount. GetModifiedColor turns that amount into the
 * flash, and also advances the overcast, so the clouds gather only as it is called.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Weather;

/// <summary>Rain with its splashes and, on a day of heavy rain, thunder and lightning.</summary>
public sealed class RainWeatherEffect : WeatherEffect
{
    private const float RainBoxSizeWidth = 5, RainBoxSizeDepth = 5, SeaSplashReach = 20;
    private const float ThunderInterval = 10, TrailerThunderInterval = 4;

    /// <summary>How long the clouds take to dim the day when the rain begins.</summary>
    private const float GatheringSeconds = 2.5f;

    private static readonly ShaderName FlashEffect = ShaderName.Of("_FlashEffect");

    private SceneObject? RainParticles;
    private ParticleSystem? mRainDropParticleSystem;
    private AudioSource? ThunderAudioSource;
    private float ThunderFlashAmount;
    private float ThunderCountdown = ThunderInterval;
    private float mOvercast;

    private float LightningIntensity => IsOnIsland ? 2 : 1;

    public override void Initialise(EnvironmentManager.SceneMode sceneMode, GridSceneManager? island, WeatherManager.DailyWeather dailyWeather)
    {
        base.Initialise(sceneMode, island, dailyWeather);
        ThunderAudioSource = SceneObject.Create("ThunderAudio", Transform).AddComponent<AudioSource>();
        ThunderAudioSource.Clip = Resources.Load<AudioClip>("Music/weather/thunder");
        SceneObject.AddComponent(new AudioSource { Clip = Resources.Load<AudioClip>("Music/weather/rain"), Loop = true }).Play();
    }

    public override Color GetModifiedColor(Color color)
    {
        // Each call adds its frame's share: at 0.05 seconds a frame that is 0.02, so full cover
        // takes 50 calls. It grows while the effect is disabled too, though the shader is then
        // given 0.
        mOvercast = MathF.Min(mOvercast + Time.Delta / GatheringSeconds, 1);
        Shader.SetGlobalFloat(OvercastUniform, EffectEnabled ? mOvercast : 0);
        // At the peak this is 3 on an island and 2 at sea; with no flash it is 1.
        var flash = 1 + ThunderFlashAmount * LightningIntensity;
        Shader.SetGlobalFloat(FlashEffect, flash);
        return color.Shaded(flash);
    }

    public override void SetEnabled(bool enabled)
    {
        base.SetEnabled(enabled);
        // Applied at once, without waiting for the next GetModifiedColor. The gathered amount is
        // kept, so clouds don't build up afresh on return.
        Shader.SetGlobalFloat(OvercastUniform, enabled ? mOvercast : 0);
    }

    protected override void OnStarted()
    {
        RainParticles = Spawn(IsOnIsland ? "Effects/Weather/WeatherRain" : "Effects/Weather/WeatherRainSea");
        mRainDropParticleSystem = Spawn("Effects/Weather/RainDropsParticles").RequireComponent<ParticleSystem>();
        mRainDropParticleSystem.EmissionEnabled = false;
    }

    protected override void OnUpdate()
    {
        if (!EffectEnabled || !RainParticles.Exists || !mRainDropParticleSystem.Exists)
            return;

        if (IsOnIsland)
        {
            // Forward isn't flattened here, so the rain comes closer as the camera tilts: looking
            // 60 degrees down puts it 5 units ahead, not 10.
            RainParticles.Transform.Position = (View.Position + View.Forward * 10).WithY(View.Position.Y);
            SplashOnGround(mRainDropParticleSystem);
        }
        else
        {
            RainParticles.Transform.Position = AheadOfView + Vector3.Up * 5;
            mRainDropParticleSystem.Transform.Position = PointInView(SeaSplashReach, SeaSplashReach);
        }

        if (mActiveDailyWeather == WeatherManager.DailyWeather.HeavyRain)
            CountDownToThunder();
    }

    /// <summary>
    /// Width and depth reach both ways from the point looked at, so 5 gives a box 10 across.
    /// </summary>
    private static Vector3 PointInView(float width, float depth) =>
        BasicCameraController.Instance.CameraCenterLookAtPosition.WithY(0) + new Vector3(Rng.Range(-width, width), 0, Rng.Range(-depth, depth));

    private void SplashOnGround(ParticleSystem splashes)
    {
        if (!gridSceneManager.Exists)
            return;

        var point = PointInView(RainBoxSizeWidth, RainBoxSizeDepth);
        splashes.EmitAt(point.WithY(gridSceneManager.GetGridHeight(point) + 0.001f));
    }

    private void CountDownToThunder()
    {
        // Fades by 1 a second, so a flash lasts one second.
        ThunderFlashAmount = MathF.Max(ThunderFlashAmount - Time.Delta, 0);
        ThunderCountdown -= Time.Delta;
        if (ThunderCountdown > 0)
            return;

        // The overshoot is carried into the next wait: -0.02 plus a draw of 15 gives 14.98
        // seconds. Trailer mode takes a flat 4.
        ThunderCountdown = GlobalSettingsManager.TRAILER_MODE ? TrailerThunderInterval : ThunderCountdown + Rng.Range(ThunderInterval, 2 * ThunderInterval);
        ThunderFlashAmount = 1;
        if (ThunderAudioSource.Exists)
            ThunderAudioSource.Play();
        BasicCameraController.Instance.ShakeCamera(0.05f, 0.5f);
    }
}
