/*
 * Holds the sales type and the stock lists by integer key; the update and status methods leave
 * both unchanged.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

public partial class ClothingSalesObject : GridSceneInteractionObject
{
    public enum SalesType { ClothingAccessories = 0, PetAccessories = 1 }

    /// <summary>
    /// Starts as ClothingAccessories, the enum's zero value.
    /// </summary>
    public SalesType ActiveSalesType;

    public OrderedDictionary<int, List<ForSaleItemStock>> AllowedAccessories = [];

    public int GetSecondsTilStockExpires() => 0;

    public void UpdateStockData(List<SaveTransaction>? saveTransactionsToAddTo) { }

    public void SetupStatusVisibility() { }
}
