using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

// What the shops ask and the stands and the Remaker pay, and what a packet hands back of what it spent.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// A piece from a decoration shop, one that a shop offers: a building at the price of the copy that the home island's count of them has come to, and
    /// only while the player has fewer of it than the copies that the shops' terms describe, as the shops offer it. The piece that
    /// reaches the bag takes the payment (<see cref="FromTheShop"/>).
    /// </summary>
    private string? Decoration(GameSaveData save, SaveTransaction transaction, int asset, Price paid, Packet packet)
    {
        if (!prices.IsOnOffer(save, asset))
            return $"a price of {Text(paid)} for decoration {asset}, which no shop offers";

        var listed = prices.DecorationPrices(asset);
        if (prices.IsBuilding(asset) && prices.BuildingsOwned(save, asset) + packet.DecorationsPaid.Count(bought => bought.Asset == asset) is var owned && owned >= listed.Count)
            return $"decoration {asset}, a building of which the player has {owned}, every copy that the shops offer";
        if (prices.IsBuilding(asset))
            listed = [.. listed.Skip(prices.BuildingsFinished(save, asset)).Take(1)];
        if (Charge($"decoration {asset}", listed, paid, SaleOn(save, transaction, packet)) is { } wrong)
            return wrong;

        packet.DecorationsPaid.Add((asset, paid));
        return null;
    }

    /// <summary>Clothing from a seller, at the content's price; a member then puts it on (<see cref="WearingRefusal"/>).</summary>
    private string? Clothing(GameSaveData save, SaveTransaction transaction, int category, int accessory, Price paid, Packet packet)
    {
        var listed = prices.ClothingPrice(category, accessory) is { } price ? [price] : Array.Empty<Price>();
        if (Charge($"clothing {accessory} of category {category}", listed, paid, SaleOn(save, transaction, packet)) is { } wrong)
            return wrong;

        packet.ClothingPaid.Add(((category, accessory), paid));
        return null;
    }

    /// <summary>A boat or a fitting from the boatyard, at the content's price, which the packet must gain (<see cref="UnpaidFromTheBoatyard"/>).</summary>
    private string? Boatyard(int category, int id, Price paid, Packet packet)
    {
        var what = category == PriceBook.BoatCategory ? $"boat {id}" : $"fitting {id} of category {category}";
        if (Charge(what, prices.BoatyardPrice(category, id) is { } price ? [price] : [], paid, sale: null) is { } wrong)
            return wrong;

        packet.BoughtAtTheBoatyard.Add((category, id));
        return null;
    }

    /// <summary>How many of each boat and fitting the save holds: those in store, the boat sailed, and what is fitted to it.</summary>
    private static Dictionary<(int Category, int Id), int> HeldFromTheBoatyard(GameSaveData save)
    {
        var held = new Dictionary<(int Category, int Id), int>();
        foreach (var stored in save.PurchasedBoatAccessories ?? [])
            held[(stored.category, stored.id)] = stored.amount;
        void Add(int category, int id) => held[(category, id)] = held.GetValueOrDefault((category, id)) + 1;
        if (save.BoatData is { } boat)
        {
            Add(PriceBook.BoatCategory, boat.boat_id);
            var fitted = boat.boat_accessories ?? [];
            for (var category = 0; category < fitted.Length; category++)
            {
                if (fitted[category] >= 0)
                    Add(category, fitted[category]);
            }
        }

        return held;
    }

    /// <summary>
    /// Why the packet leaves the player with a boat or fitting more than it paid for, or with fewer than it bought; null when each
    /// gained was paid at the boatyard in the packet. What costs nothing is free, and a boat bought comes with the fittings that its
    /// stand shows; a purchase whose price a refund in the packet handed back is not paid for.
    /// </summary>
    private string? UnpaidFromTheBoatyard(GameSaveData save, Packet packet)
    {
        var unrefunded = new List<Price>(packet.Spent);
        List<(int Category, int Id)> paidFor =
            [.. packet.BoughtAtTheBoatyard.Where(bought => prices.BoatyardPrice(bought.Category, bought.Id) is not { Amount: > 0 } price || unrefunded.Remove(price))];
        var (before, after) = (packet.HeldFromTheBoatyard, HeldFromTheBoatyard(save));
        int Gained((int, int) key) => after.GetValueOrDefault(key) - before.GetValueOrDefault(key);
        static string What((int Category, int Id) key) =>
            key.Category == PriceBook.BoatCategory ? $"boat {key.Id}" : $"fitting {key.Id} of category {key.Category}";
        foreach (var bought in paidFor.CountBy(item => item))
        {
            if (Gained(bought.Key) < bought.Value)
                return $"{bought.Value} of {What(bought.Key)} paid for, where the save gains {Math.Max(Gained(bought.Key), 0)}";
        }

        var cameWithTheBoats = paidFor.Where(bought => bought.Category == PriceBook.BoatCategory)
            .SelectMany(boat => prices.StandFittings(boat.Id)).CountBy(fitting => fitting).ToDictionary();
        foreach (var key in after.Keys.Order())
        {
            var (gained, bought) = (Gained(key), paidFor.Count(item => item == key));
            if (gained <= bought || prices.BoatyardPrice(key.Category, key.Id) is { Amount: 0 } || cameWithTheBoats.GetValueOrDefault(key) >= gained - bought)
                continue;

            return $"{gained} of {What(key)} gained, where the packet paid for {bought}";
        }

        return null;
    }

    private string? Prize(Price paid, Packet packet)
    {
        var recycled = packet.Recycled;
        var worth = recycled.Sum(item => prices.TradeValue([item.item_type, .. item.item_data ?? []]) ?? 0);
        var offered = prices.RemakerPrizes(worth);
        if (!offered.Contains(paid))
            return $"a Remaker's prize of {Text(paid)} for {recycled.Count} pieces worth {worth}, where it offers {Either(offered)}";

        KeptByTheRemaker(packet);
        return null;
    }

    /// <summary>
    /// What went into the Remaker for its prize stays there: no errand takes it as handed over, the bag takes none of it back, and
    /// no stand sells it.
    /// </summary>
    private static void KeptByTheRemaker(Packet packet)
    {
        foreach (var item in packet.Recycled)
        {
            packet.HandedOver.Remove(item);
            packet.TakenOut.Remove(item.id);
            packet.Trades?.TakeReleased(Trade.ItemText([item.item_type, .. item.item_data ?? []]));
        }
    }

    /// <summary>A price handed back: one that the packet spent before it and has not handed back yet.</summary>
    private static string? Refund(Price paid, Packet packet) =>
        packet.Spent.Remove(paid) ? null : $"a refund of {Text(paid)}, which the packet did not spend";

    private static string? Charge(string what, IReadOnlyList<Price> listed, Price paid, float? sale)
    {
        if (listed.Count == 0)
            return $"a price of {Text(paid)} for {what}, which the shops do not sell";

        var asked = sale is { } off ? [.. listed, .. listed.Select(price => price with { Amount = ShopPrices.Discounted(price.Amount, off) })] : listed;
        return asked.Contains(paid) ? null : $"a price of {Text(paid)} for {what}, which costs {Either(asked)}";
    }

    /// <summary>
    /// The shop sale's discount while the save has it running at the time of the change, as its stamp has it within the packet's
    /// time, else null.
    /// </summary>
    private float? SaleOn(GameSaveData save, SaveTransaction transaction, Packet packet) =>
        save.EventKeyDictionary?.GetValueOrDefault(ShopPrices.MandateEventKey(ShopPrices.GeneralMandates, ShopPrices.ShopSaleMandate)) is > 0 and var ends
            && ends >= Math.Clamp(transaction.timestamp, packet.Earliest, packet.Now)
                ? prices.ShopSale
                : null;
}
