namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// Lists the buildings that its source sells, in the content's order: the next copy of each that can be bought now, then those that
/// are coming, then empty stands. The list follows what the player owns at the start of each visit, and is never saved.
/// </summary>
public sealed class ForSaleBuildingsControlObject : ForSaleDecorationControlObject
{
    public int mIdealBuildingDecorationCount = 8;

    public override void ProcessProperties()
    {
        mSourceId = ReadCount("source", mSourceId);
        mIdealBuildingDecorationCount = ReadCount("building_decoration", mIdealBuildingDecorationCount);
        FindValidBuildings();
    }

    public override void StoreStockData(List<SaveTransaction>? transactions) { }

    private void FindValidBuildings()
    {
        var missionBuildings = MissionBuildings();
        var owned = new Dictionary<int, int>();
        var earlierCopies = new Dictionary<int, int>();
        List<ForSaleItemStock> available = [], upcoming = [];
        foreach (var copy in Definitions.building_availability ?? [])
        {
            var k = earlierCopies.GetValueOrDefault(copy.asset_id);
            earlierCopies[copy.asset_id] = k + 1;
            if (copy.source != mSourceId || k != OwnedCount(copy.asset_id, owned))
                continue;

            var canBuy = (!copy.mission_only || missionBuildings.Contains(copy.asset_id))
                && (copy.conditions ?? []).TrueForAll(DialogueManager.TestDialogueCondition);
            (canBuy ? available : upcoming).Add(new ForSaleItemStock(copy.asset_id, canBuy ? 1 : 0));
        }

        mGeneratedSaleObjects.Clear();
        List<ForSaleItemStock> slots = [.. available, .. upcoming];
        while (slots.Count < mIdealBuildingDecorationCount)
            slots.Add(new ForSaleItemStock(ForSaleItemStock.NoItem, 0));
        mGeneratedSaleObjects[BuildingCategory] = slots;
    }

    private static int OwnedCount(int asset, Dictionary<int, int> known)
    {
        if (!known.TryGetValue(asset, out var count))
            known[asset] = count = BuiltAtHome(asset) + InventoryManager.Instance.GetNumDecorationObjectInAllInventories(asset);
        return count;
    }

    private static int BuiltAtHome(int asset) =>
        DecorationDataManager.Instance.GetNumBuiltObjectsOfTypeOnHomeIsland(asset, minUpgradeLevel: 0, includeInProgress: true);

    /// <summary>The buildings that an unfinished mission asks for, of which the player has fewer than it wants and holds none.</summary>
    private static HashSet<int> MissionBuildings()
    {
        HashSet<int> wanted = [];
        foreach (var mission in DialogueManager.Instance.GetAllActiveMissionsWithRequirements([DialogueRequirementType.ReqHaveBuilding]))
        {
            if (DialogueManager.IsMissionComplete(mission))
                continue;

            var (asset, required) = (mission.Arg(0), mission.Arg(1));
            if (InventoryManager.Instance.GetNumDecorationObjectInAllInventories(asset) == 0 && BuiltAtHome(asset) < required)
                wanted.Add(asset);
        }

        return wanted;
    }
}
