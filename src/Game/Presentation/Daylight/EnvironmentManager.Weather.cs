/*
 * Turns the day's forecast and the hour into one weather type, and keeps at most one effect object
 * in the scene to show it. UpdateActiveWeather only records the type and forecast; SetupWeather
 * destroys the old effect and builds the new one from them, so a change shows once both have run.
 * SetWeatherType bypasses the forecast and does both at once. PercentThroughDay must be set
 * beforehand, as showers depend on it.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

public sealed partial class EnvironmentManager
{
    private const int CarnivalIslandId = 8;
    private const int ShowerHours = 2;

    private WeatherManager.DailyWeather mActiveDailyWeather;
    private WeatherEffect? ActiveWeatherEffect;

    public enum WeatherType
    {
        Clear,
        Cloudy,
        Rainy,
        Thunderstorm,
        Snow,
        Confetti,
    }

    public WeatherType ActiveWeatherType { get; private set; }

    private static bool IsCarnivalOn => !GameStateManager.Instance.IsSocialIsland
        && SaveDataManager.Instance.IslandId == CarnivalIslandId && SaveDataManager.Instance.GetEventKey("repair_carnival_rock") > 0;

    public WeatherType GetActiveWeather(out WeatherManager.DailyWeather dailyWeather)
    {
        dailyWeather = WeatherManager.GetWeatherForDate(GameStateManager.UTCTimeStamp_DateTime);
        // The forecast is already handed out here, so callers receive the day's real one even when
        // the type is forced to Clear.
        if (!GameStateManager.Instance.Exists || GameStateManager.IsInPrologue)
            return WeatherType.Clear;

        // Showers alternate in two-hour blocks, wet from midnight: 0.5 gives 12 / 2 = 6, even, so
        // rain; 14:00 gives 7, so Clear. Sunny without the carnival also falls through to Clear.
        return dailyWeather switch
        {
            WeatherManager.DailyWeather.Sunny when IsCarnivalOn => WeatherType.Confetti,
            WeatherManager.DailyWeather.Showers when Scalar.FloorToInt(PercentThroughDay * 24 / ShowerHours) % 2 == 0 => WeatherType.Rainy,
            WeatherManager.DailyWeather.HeavyRain => WeatherType.Rainy,
            _ => WeatherType.Clear,
        };
    }

    public void UpdateActiveWeather()
    {
        if (GameStateManager.HasServerTime)
            ActiveWeatherType = GetActiveWeather(out mActiveDailyWeather);
    }

    public void SetWeatherType(WeatherType weatherType, WeatherManager.DailyWeather dailyWeather)
    {
        (ActiveWeatherType, mActiveDailyWeather) = (weatherType, dailyWeather);
        SetupWeather();
    }

    public void SetupWeather()
    {
        // Shader globals outlast the effect object, so they are set back before the next effect
        // starts.
        Shader.SetGlobalFloat("_FlashEffect", 1);
        Shader.SetGlobalFloat(WeatherEffect.OvercastUniform, 0);
        RemoveWeatherEffect();
        ActiveWeatherEffect = ActiveWeatherType switch
        {
            WeatherType.Rainy => new RainWeatherEffect(),
            WeatherType.Clear => new DustMotesWeatherEffect(),
            WeatherType.Confetti => new ConfettiEffect(),
            _ => null,
        };
        if (ActiveWeatherEffect is null)
            return;

        SceneObject.Create(ActiveWeatherEffect.GetType().Name).With(ActiveWeatherEffect);
        ActiveWeatherEffect.Initialise(ActiveSceneMode, activeGridSceneManager, mActiveDailyWeather);
        ActiveWeatherEffect.SetEnabled(!InsideBuilding);
    }

    public void SetVolume(float volume)
    {
        if (ActiveWeatherEffect.Exists)
            ActiveWeatherEffect.GetComponentsInChildren<AudioSource>().ForEach(source => source.Volume = volume);
    }

    private void RemoveWeatherEffect()
    {
        if (ActiveWeatherEffect.Exists)
            ActiveWeatherEffect.SceneObject.Destroy();
        ActiveWeatherEffect = null;
    }
}
