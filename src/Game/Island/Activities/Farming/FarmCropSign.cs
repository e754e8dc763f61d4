/*
 * Fills a board with day names and crop pictures when the object starts, and again when
 * RefreshDetails is called. The crops come from an item drop set through
 * FarmPlotObjectBehaviour.CropIndex, the rule the plots use themselves, so the board matches them
 * only while both share that rule and the same set. While the TurboCrops mandate is active, a
 * message replaces the forecast.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Farming;

/// <summary>A board by the plots that shows, for each of the coming days, its name and the crops that the plots will offer.</summary>
public sealed class FarmCropSign : GridSceneInteractionObject
{
    public required List<TextMesh> Labels;
    public required List<InventoryItemTile> ItemTiles;
    public required SceneObject MandateActiveMessageRoot;
    public required SceneObject CropDetailsRoot;
    public int ItemDropSet;
    public int NumToDisplay = 3;

    private bool mMandateActive;

    public void RefreshDetails()
    {
        mMandateActive = MandateDataManager.Instance.TestMandateActive(FarmPlotObjectBehaviour.MandateCollection, MandateDataManager.MandateType.TurboCrops);
        MandateActiveMessageRoot.SetActive(mMandateActive);
        CropDetailsRoot.SetActive(!mMandateActive);
        if (mMandateActive)
        {
            if (MandateActiveMessageRoot.GetComponentInChildren<TextMesh>() is { Exists: true } message)
                message.Value = TranslationsDataManager.GetKeyValue("ui/farm_crops_hurried");
            return;
        }

        var crops = ItemDropDefinitionManager.Instance.GetItemDropSetVariations(gridSceneManager.ActiveWorldId, ItemDropSet)?.items ?? [];
        var today = GameStateManager.LocalTimeStamp_DateTime;
        for (var day = 0; day < NumToDisplay; day++)
        {
            var date = today.AddDays(day);
            if (day < Labels.Count)
                Labels[day].Value = ZRStringUtils.GetDayOfWeekString(date.DayOfWeek);
            for (var pair = 0; pair < 2 && 2 * day + pair < ItemTiles.Count; pair++)
            {
                // The pair number doubles as the plot's offset: on day 100 of the year with 7
                // crops, pair 0 shows entry 100 % 7 = 2 and pair 1 entry 3. An empty list gives
                // -1, which leaves the tile as it was.
                var index = FarmPlotObjectBehaviour.CropIndex(date.DayOfYear, pair, crops.Length);
                if (index >= 0)
                    ItemTiles[2 * day + pair].SetItemImage((int)DynamicAtlasManager.eItemType.Item, crops[index].id);
            }
        }
    }

    protected override void OnStarted() => RefreshDetails();
}
