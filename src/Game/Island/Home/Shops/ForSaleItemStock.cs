namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// One offer of a shop's stock: an island asset or an accessory, with how many are left. Stands hold the controller's own entries and
/// change <see cref="stock"/> in place, so a purchase lowers the shared stock.
/// </summary>
public sealed class ForSaleItemStock(int item, int stock)
{
    /// <summary>The empty slot of a building stand.</summary>
    public const int NoItem = -1;

    public int item = item;

    /// <summary>1 when drawn; 0 for a building that is shown before it can be bought.</summary>
    public int stock = stock;
}
