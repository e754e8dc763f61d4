/*
 * Rewrites a dialogue in place so that its random requirement, reward, price and island become
 * definite ones. PostProcessDialogueData runs the steps in a fixed order: the requirement is
 * drawn, then an item from a drop set, then proportional prices, and last the island. Prices come
 * after the draws because they are worked out from the item on the other side of the exchange.
 * Drawing and pricing replace the open type with a plain one, such as ReqFindItem or
 * ResSoftCurrency, which the naming code can then describe.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// Turning the random and open parts of a template into particular items, prices and islands.
public sealed partial class DialogueManager
{
    public const int AnyValidIslandTarget = 998;
    /// <summary>
    /// Both numbers are reserved in the first requirement argument: ChooseIsland would replace a
    /// real island that had either as its id.
    /// </summary>
    public const int SameIslandTarget = 999;

    /// <summary>
    /// Returns the same object that it was given, already changed, not a copy.
    /// </summary>
    public DialogueData PostProcessDialogueData(DialogueData dialogue)
    {
        Debug.Log($"PostProcessDialogueData! result is {dialogue.DialogueResult}");
        // Must come before TryPriceResult, which accepts only ReqGiveItem or ReqFindItem and
        // prices the first argument: a ReqFindRandomItemFromDropSet has to be a ReqFindItem with a
        // known item by then.
        DrawRequirement(dialogue);
        var drops = ItemDropDefinitionManager.Instance;
        if (dialogue.Result == ResGiveRandomItemFromDropSet)
            dialogue.SetResult(ResGiveItem, drops.GetRandomDropItem(dialogue.ResultArg(0), dialogue.ResultArg(1)));

        // A failed price ends the processing, so the island is not chosen either and the dialogue
        // keeps its proportional type.
        if (dialogue.Result == ResGiveProportionalValueOfItem && !TryPriceResult(dialogue))
            return dialogue;
        // Relies on the drop set above having been drawn, since only a ResGiveItem with a definite
        // item can be priced.
        if (dialogue.Requirement == ReqPayProportionalValueOfItem && !TryPriceRequirement(dialogue))
            return dialogue;

        ChooseIsland(dialogue);
        return dialogue;
    }

    /// <summary>Any island within reach but this one and home; 0 when there is none.</summary>
    public int GetRandomValidIslandTarget()
    {
        var islands = MapDataManager.Instance.GetAllValidIslandTargets(includeCurrentIsland: false)
            .FindAll(island => island != MapDataManager.HomeIslandId);
        if (islands.Count > 0)
            return Rng.Pick(islands);

        Debug.Log("NO VALID TARGETS FOR ISLANDS! This should not happen");
        // ChooseIsland writes this 0 into the dialogue as its island.
        return 0;
    }

    private static void DrawRequirement(DialogueData dialogue)
    {
        var (first, second) = (dialogue.Arg(0), dialogue.Arg(1));
        switch (dialogue.Requirement)
        {
            case ReqFindRandomItemFromDropSet:
                dialogue.SetRequirement(ReqFindItem, ItemDropDefinitionManager.Instance.GetRandomDropItem(first, second));
                break;
            case ReqPhotoRandomObjectFromSet:
                var asset = ItemDropDefinitionManager.Instance.GetRandomIslandTargetFromSet(first);
                // Keeps the order of island, type, asset that TargetObjectTitle reads; the type is
                // 0 when the asset has no data.
                dialogue.SetRequirement(ReqFindPhoto, 0, IslandObjectDataManager.GetIslandAssetData(asset)?.type ?? 0, asset);
                break;
            case ReqOfferPurchaseRandomInventoryItem:
                // With nothing to trade, the requirement keeps its random type and only an error
                // is logged.
                if (Inventory.GetRandomTradableItem(MainInventory, includeDecorations: false) is { } item)
                    dialogue.SetRequirement(ReqGiveItem, item.item_type);
                else
                    Debug.LogError("PURCHASE RANDOM ITEM MISSION ENABLED, BUT CANT FIND TRADE ITEM - something has gone wrong");
                break;
            case ReqFindRandomAvailableCraftItem:
                // The pattern lets through only a list with at least one entry, so Rng.Pick has
                // something to choose from.
                if (CraftingDataManager.Instance.GetAvailableCraftingCombinations(first) is [_, ..] outputs)
                    dialogue.SetRequirement(ReqFindItem, Rng.Pick(outputs));
                else
                    Debug.LogError("Random craft item has zero possibilites - this is a bug");
                break;
            case ReqCatchAvailableFish:
                dialogue.SetRequirement(ReqFindItem, CreatureDataManager.Instance.GetRandomAvailableFishItem());
                break;
            case ReqPhotoRandomCreature:
                dialogue.SetRequirement(ReqPhotoCreature, CreatureDataManager.Instance.GetRandomCreature(first, second));
                break;
        }
    }

    private static bool TryPriceResult(DialogueData dialogue)
    {
        if (dialogue.Requirement is not (ReqGiveItem or ReqFindItem))
        {
            Debug.LogError("SHOULDNT BE ABLE TO USE PROPORTIONAL VALUE FOR ANYTHING OTHER THAN A GIVE ITEM MISSION");
            return false;
        }

        var value = Inventory.GetProportionalValue(new() { item_type = dialogue.Arg(0) }, dialogue.ResultArg(0), dialogue.ResultArg(1));
        // Caps the reward from above only: with a setting of 500, a value of 620 pays 500 coins
        // and one of 300 stays 300.
        dialogue.SetResult(ResSoftCurrency, Math.Min(value, (int)GlobalSettingsManager.Instance.GetGlobalSetting("max_purchase_price")));
        return true;
    }

    private static bool TryPriceRequirement(DialogueData dialogue)
    {
        if (dialogue.Result != ResGiveItem)
        {
            Debug.LogError("SHOULDNT BE ABLE TO USE PROPORTIONAL PAY VALUE FOR ANYTHING OTHER THAN A GIVE ITEM RESULT");
            return false;
        }

        var goods = Inventory.GetItemDefinitionForItem(dialogue.ResultArg(0)) ?? new();
        // The multiplier is drawn in whole tenths: 15 for goods that cost 40 asks for 60. The
        // division by 10f keeps the fraction, where integer division would give 1 and ask for 40.
        var tenths = Rng.Range(dialogue.Arg(0), dialogue.Arg(1));
        // The goods' own currency decides the payment: 0 asks for coins, anything else for pearls.
        dialogue.SetRequirement(goods.currency == 0 ? ReqSoftCurrency : ReqHardCurrency, Scalar.RoundToInt(tenths / 10f * goods.cost));
        return true;
    }

    private void ChooseIsland(DialogueData dialogue)
    {
        // For other types the first argument may be an item or an amount, in which 998 or 999
        // would be an ordinary number, so they are left alone.
        var takesAnyIsland = dialogue.Requirement
            is ReqDestroyObject or ReqFeedObject or ReqCountObjects or ReqFindPerson
            or ReqFindLostItem or ReqReturnFugitive or ReqSmuggleItem;
        // The pattern also turns away null and empty data, so data[0] below exists.
        if (!takesAnyIsland || dialogue.DialogueRequirementData is not [var island, ..] data)
            return;

        data[0] = island switch
        {
            SameIslandTarget => Save.IslandId,
            AnyValidIslandTarget => GetRandomValidIslandTarget(),
            _ => island,
        };
    }
}
