namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The home island through the day, and in bad weather.</summary>
internal static class WeatherShots
{
    [GameShot("Noon")]
    private static void Noon(Player player) => At(player, hour: 12);

    [GameShot("Dusk")]
    private static void Dusk(Player player) => At(player, hour: 19);

    [GameShot("Night")]
    private static void Night(Player player) => At(player, hour: 23.5f);

    [GameShot("Rain")]
    private static void Rain(Player player)
    {
        At(player, hour: 12);
        EnvironmentManager.Instance.SetWeatherType(EnvironmentManager.WeatherType.Rainy, WeatherManager.DailyWeather.HeavyRain);
        player.Wait(3);
    }

    private static void At(Player player, float hour)
    {
        player.WaitUntilFree();
        EnvironmentManager.Instance.SetPercentThroughDay(hour / 24, updateWeather: false);
        player.Wait(3);
    }
}
