/*
 * Arranges views of the island and the sea at chosen hours, dry or in heavy rain. The shot methods
 * only choose an hour and a place; At, InRain and AtSea do the work, and share StartRaining. Time
 * is set before the rain starts, and game time is then allowed to pass so that the picture is not
 * taken at the moment of change.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The home island through the day, and in bad weather; and the sea in rain and at night.</summary>
internal static class WeatherShots
{
    /// <summary>
    /// Hours on a 24-hour clock, divided by 24 before use; Midnight stays just short of a full day,
    /// at about 0.98.
    /// </summary>
    private const float Noon = 12, Evening = 19, Midnight = 23.5f;

    [GameShot("Noon")]
    private static void AtNoon(Player player) => At(player, Noon);

    [GameShot("Dusk")]
    private static void Dusk(Player player) => At(player, Evening);

    [GameShot("Night")]
    private static void Night(Player player) => At(player, Midnight);

    [GameShot("Rain")]
    private static void Rain(Player player) => InRain(player, Noon);

    [GameShot("RainyNight")]
    private static void RainyNight(Player player) => InRain(player, Midnight);

    [GameShot("SeaRain")]
    private static void SeaRain(Player player) => AtSea(player, Noon, rain: true);

    [GameShot("SeaNight")]
    private static void SeaNight(Player player) => AtSea(player, Midnight, rain: false);

    [GameShot("SeaRainyNight")]
    private static void SeaRainyNight(Player player) => AtSea(player, Midnight, rain: true);

    [GameShot("SailingRain")]
    private static void SailingRain(Player player)
    {
        // AtSea has already waited out the change of weather when the boat casts off, so the
        // voyage begins in rain.
        AtSea(player, Noon, rain: true);
        SeaPlaythroughs.CastOff(player);
    }

    private static void At(Player player, float hour)
    {
        player.WaitUntilFree();
        // Despite its name the method is given a fraction: 19 becomes about 0.79. The weather is
        // left out of the update, so rain is set separately.
        EnvironmentManager.Instance.SetPercentThroughDay(hour / 24, updateWeather: false);
        player.Wait(3);
    }

    private static void InRain(Player player, float hour)
    {
        At(player, hour);
        StartRaining(player);
    }

    private static void AtSea(Player player, float hour, bool rain)
    {
        // The boat's event key is set before embarking, and the hour only once the player is
        // aboard.
        SaveDataManager.Instance.SetEventKey("boat_enabled", 1);
        SeaPlaythroughs.Embark(player);
        EnvironmentManager.Instance.SetPercentThroughDay(hour / 24, updateWeather: false);
        if (rain)
            StartRaining(player);
        // This comes on top of the wait in StartRaining, so a rainy sea gets 6 in all and a dry
        // one 3.
        player.Wait(3);
    }

    private static void StartRaining(Player player)
    {
        EnvironmentManager.Instance.SetWeatherType(EnvironmentManager.WeatherType.Rainy, WeatherManager.DailyWeather.HeavyRain);
        player.Wait(3);
    }
}
