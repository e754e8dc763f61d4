namespace Quillhaven.Kelpmoor.Game.Island.Activities.Signs;

/// <summary>
/// A notice board with the weather of today and the next days, worked out once when the island is built. Each day is named short, as
/// a day's whole name was drawn at half its size over its picture.
/// </summary>
public sealed class WeatherSign : GridSceneInteractionObject
{
    public required List<QVTextMesh> Labels;
    public required List<InventoryItemTile> ItemTiles;
    public int NumToDisplay = 3;

    public void DisplayWeatherDetails(int index)
    {
        var day = GameStateManager.UTCTimeStamp_DateTime.AddDays(index);
        if (index < Labels.Count)
            Labels[index].Text = ZRStringUtils.GetShortDayOfWeekString(day.DayOfWeek);
        if (index < ItemTiles.Count)
            ItemTiles[index].SetItemImage((int)DynamicAtlasManager.eItemType.Special, WeatherManager.GetIconForWeather(WeatherManager.GetWeatherForDate(day)));
    }

    protected override void OnStarted()
    {
        for (var day = 0; day < NumToDisplay; day++)
            DisplayWeatherDetails(day);
    }
}
