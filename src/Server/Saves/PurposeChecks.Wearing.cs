using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// What a member wears, which is worth what the clothiers ask once it is taken off into the bag: a piece put on is one bought in
// the same packet, one out of the bag, or one that the content gives for nothing; a new member comes wearing only what their
// race may be made wearing.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why a member can't put on the accessory: one of a kind the clothiers sell, which the packet neither paid for nor takes out of
    /// the bag (before or after), and which the content does not give for nothing. Null for any other change of what is worn.
    /// </summary>
    private string? WearingRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction.IntArgs is not [var member, var slot, var accessory, ..] || accessory < 0
            || save.CrewData?.Find(held => held.id == member)?.avatar_definition is not { } look
            || prices.SlotCategory(look.race, slot) is not { } category || !prices.SellsClothingOf(category)
            || look.accessories?.FirstOrDefault(worn => worn.variation == slot)?.accessory == accessory)
            return null;

        if (UsePurchase(packet.ClothingPaid, (category, accessory), packet) || prices.ClothingPrice(category, accessory) is { Amount: 0 })
            return null;
        if (packet.TakenOut.FirstOrDefault(held => Same(held.Value, [PriceBook.TradedTypes.Clothing, accessory, category])) is { Value: not null } fromTheBag)
        {
            packet.TakenOut.Remove(fromTheBag.Key);
            packet.Trades?.TakeReleased(Trade.ItemText(fromTheBag.Value));
            return null;
        }

        // The crew screen records what is put on before it takes the piece out of the bag.
        packet.PutOn.Add((member, slot, accessory, category));
        return null;
    }

    /// <summary>A piece taken out of the bag that a member put on earlier in the packet, which it then no longer waits for.</summary>
    private static bool WornFromTheBag(int[] piece, Packet packet)
    {
        var worn = packet.PutOn.FindIndex(put => piece is [PriceBook.TradedTypes.Clothing, var accessory, var category, ..]
            && put.Accessory == accessory && put.Category == category);
        if (worn < 0)
            return false;

        packet.PutOn.RemoveAt(worn);
        packet.Trades?.TakeReleased(Trade.ItemText(piece));
        return true;
    }

    /// <summary>Why a new member's record comes wearing what their race can't be made wearing: a piece the clothiers sell, for nothing.</summary>
    private string? LookRefusal(CharacterData? member)
    {
        if (member?.avatar_definition is not { } look)
            return null;

        foreach (var worn in look.accessories ?? [])
        {
            if (worn.accessory >= 0 && prices.SlotCategory(look.race, worn.variation) is { } category && prices.SellsClothingOf(category)
                && !prices.RaceWears(look.race, worn.variation, worn.accessory) && prices.ClothingPrice(category, worn.accessory) is not { Amount: 0 })
                return $"a member {member.id} who comes wearing accessory {worn.accessory} in slot {worn.variation}, which nobody of their race is made wearing";
        }

        return null;
    }

    /// <summary>Why the packet leaves a member wearing a piece it never paid for nor took out of the bag; null when it leaves none.</summary>
    private static string? WornUnpaid(Packet packet) => packet.PutOn is [var put, ..]
        ? $"accessory {put.Accessory} of category {put.Category} put on member {put.Member}'s slot {put.Slot}, which the packet neither paid for nor took out of the bag"
        : null;
}
