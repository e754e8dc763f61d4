namespace Quillhaven.Kelpmoor.Game.Presentation.Weather;

/// <summary>The weather follows from the date alone, so every player has the same and it can be forecast.</summary>
public static class WeatherManager
{
    private const int FirstWeatherIcon = 40;

    public enum DailyWeather
    {
        Sunny,
        Showers,
        HeavyRain,
    }

    public static DailyWeather GetWeatherForDate(DateTime date)
    {
        var day = (date - DateTime.UnixEpoch).Days;
        var tenths = (day % 5 == 0 ? 7 : 0) + (day % 4 == 0 ? 4 : 0) + (day % 3 == 0 ? 3 : 0);
        return tenths >= 10 ? DailyWeather.HeavyRain : tenths >= 5 ? DailyWeather.Showers : DailyWeather.Sunny;
    }

    public static int GetIconForWeather(DailyWeather weather) => Enum.IsDefined(weather) ? FirstWeatherIcon + (int)weather : 0;
}
