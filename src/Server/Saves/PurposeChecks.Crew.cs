using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Who may join the crew: a hire paid at the content's price in the same packet, one whom the content's lines bring, or a
// passenger, a fugitive or a pet for the visit only.
public sealed partial class PurposeChecks
{
    /// <summary>A hire's price, at the content's; the packet must add the one hired (<see cref="Unrecorded"/>).</summary>
    private string? HirePrice(CurrencyPurpose purpose, Price paid, Packet packet)
    {
        var (what, price) = Hire(purpose.Kind, purpose.Ids);
        if (price is not { Amount: > 0 } asked)
            return $"a price of {Text(paid)} for {what}, who is not for hire at a price";
        if (paid != asked)
            return $"a price of {Text(paid)} for {what}, who costs {Text(asked)}";

        packet.HiresPaid.Add(purpose);
        return null;
    }

    /// <summary>Why the new member can't join as their record says they came, or null when they may.</summary>
    private string? JoiningRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction.CharDataArg is not { } member)
            return null;

        return CrewSource.Of(transaction) switch
        {
            null => "a new crew member who names no way of joining",
            { Kind: CrewSource.Hire or CrewSource.VisitorHire } hire => Hired(hire, packet),
            { Kind: CrewSource.StoryJoin, Ids: [var island, var uid] } => AlreadyJoined(save, member)
                ?? (PriceBook.BringCrew(prices.WrittenSets(save, island, uid)) ? null : $"a new crew member from object {uid} on island {island}, whose lines bring no one"),
            { Kind: CrewSource.VisitorJoin, Ids: [var visitor] } =>
                PriceBook.BringCrew(prices.VisitorSets(visitor)) ? null : $"a new crew member from visitor {visitor}, whose lines bring no one",
            { Kind: CrewSource.Passenger or CrewSource.Fugitive or CrewSource.Pet, Ids: [_, _] } visit =>
                member.temporary ? null : $"a {visit.Kind} who would stay in the crew beyond the visit",
            var other => $"a new crew member from {other.Value.Kind} {string.Join(' ', other.Value.Ids)}, which the server does not know",
        };
    }

    /// <summary>A hire joins on the price paid for it earlier in the packet, or free where the content asks nothing in currency.</summary>
    private string? Hired(CrewSource hire, Packet packet)
    {
        var paid = packet.HiresPaid.FindIndex(hire.IsPaidBy);
        if (paid >= 0)
        {
            packet.HiresPaid.RemoveAt(paid);
            return null;
        }

        var (what, price) = Hire(hire.Kind, hire.Ids);
        return price switch
        {
            null => $"{what}, who is not for hire",
            { Amount: 0 } => null,
            var asked => $"{what} joining unpaid, who costs {Text(asked.Value)}",
        };
    }

    /// <summary>The story brings each of its people once: one already in the crew, retired or not, does not join again.</summary>
    private static string? AlreadyJoined(GameSaveData save, CharacterData member) =>
        save.CrewData?.Exists(held => held.island == member.island && held.uid == member.uid && !held.temporary && !held.captain) == true
            ? $"a new crew member from object {member.uid} on island {member.island}, who is in the crew already"
            : null;

    private (string What, Price? Price) Hire(string kind, int[] ids) => (kind, ids) switch
    {
        (CrewSource.Hire, [var island, var uid]) => ($"the hire {uid} on island {island}", prices.HirePrice(island, uid)),
        (CrewSource.VisitorHire, [var visitor]) => ($"the hire of visitor {visitor}", prices.VisitorHirePrice(visitor)),
        _ => ($"a hire {kind} {string.Join(' ', ids)}", null),
    };

    /// <summary>Why the packet paid for a hire that no one joined on; null when each paid hire joined.</summary>
    private static string? UnjoinedHire(Packet packet) => packet.HiresPaid is [var unjoined, ..]
        ? $"a hire paid for, {unjoined.Kind} {string.Join(' ', unjoined.Ids)}, where no one joins the crew"
        : null;
}
