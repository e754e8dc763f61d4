using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Who may join the crew: a hire paid at the content's price in the same packet, one whom the content's lines bring, once, a pet
// where the level lays one to lend, or a passenger, a fugitive or a pet for the visit only; and who may leave it.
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
        if (member.captain)
            return "a new crew member who would be a captain";
        if (NewSkillsRefusal(member) is { } grown)
            return grown;

        var source = CrewSource.Of(transaction);
        if (NewHitPointsRefusal(member, source?.Kind) is { } stronger)
            return stronger;
        if (source is { } known && UngivenSkill(save, known, member) is { } ungiven)
            return ungiven;

        return source switch
        {
            null => "a new crew member who names no way of joining",
            { Kind: CrewSource.Hire or CrewSource.VisitorHire } hire => Hired(hire, packet),
            { Kind: CrewSource.StoryJoin, Ids: [var island, var uid] } =>
                Brought(save, member, $"object {uid} on island {island}", (island, uid), prices.WrittenSets(save, island, uid)),
            { Kind: CrewSource.VisitorJoin, Ids: [var visitor] } =>
                Brought(save, member, $"visitor {visitor}", (PriceBook.HomeIsland, CrewSource.VisitorUidOffset + visitor), prices.VisitorSets(visitor)),
            { Kind: CrewSource.Pet, Ids: [var island, var uid] } when member.temporary => Lent(save, member, island, uid),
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

    /// <summary>
    /// One whom written lines bring joins for good, as the crew's record of the one who speaks them, and once: one already in the
    /// crew from that island and uid, retired or not, does not join again.
    /// </summary>
    private static string? Brought(GameSaveData save, CharacterData member, string source, (int Island, int Uid) speaker, IReadOnlyList<DialogueSet>? lines)
    {
        var what = $"a new crew member from {source}";
        if (!PriceBook.BringCrew(lines))
            return $"{what}, whose lines bring no one";
        if ((member.island, member.uid) != speaker)
            return $"{what}, whose record is of object {member.uid} on island {member.island}";
        if (member.temporary)
            return $"{what}, who would leave with the visit";

        return save.CrewData?.Exists(held => (held.island, held.uid) == speaker && !held.temporary && !held.captain) == true
            ? $"{what}, who is in the crew already"
            : null;
    }

    /// <summary>
    /// A pet lent for the visit comes from where the level lays one, while the save meets the conditions under which it lays it, as
    /// the crew's record of that pet, and only while the crew has it not already: the game lends a pet that is in the crew no more.
    /// </summary>
    private string? Lent(GameSaveData save, CharacterData member, int island, int uid)
    {
        var what = $"a pet from object {uid} on island {island}";
        if (!prices.IsLentPet(island, uid))
            return $"{what}, where the level lays no pet to lend";
        if (SaveConditions.Unmet(save, prices.LevelConditions(island, uid)) is { } unmet)
            return $"{what}, which the level lays only on {SaveConditions.Text(unmet)}";
        if ((member.island, member.uid) != (island, uid))
            return $"{what}, whose record is of object {member.uid} on island {member.island}";

        return save.CrewData?.Exists(held => (held.island, held.uid) == (island, uid)) == true ? $"{what}, who is with the crew already" : null;
    }

    /// <summary>
    /// Why the change takes a member off the crew, or puts another record in one's place, where the game never does: only those
    /// there for the visit leave, and only the captain's record is replaced, by the captain the player chose. Else one whom the
    /// story brings once could be made someone else and join again.
    /// </summary>
    private static string? LeavingRefusal(GameSaveData save, SaveTransaction transaction)
    {
        if (transaction.IntArgs is not [var id, ..] || save.CrewData is not { } crew)
            return null;
        if (transaction.TransactionType == SaveTransactionType.RemoveChar)
            return crew.Exists(held => held.id == id && !held.temporary) ? $"taking crew member {id} off the crew, who is not only there for the visit" : null;
        if (crew.Find(held => held.id == id) is not { } replaced)
            return null;
        if (!replaced.captain)
            return $"a record in the place of crew member {id}, who is not the captain";

        return transaction.CharDataArg is { captain: true } chosen
            ? CaptainsSkillsRefusal(replaced, chosen) ?? NewHitPointsRefusal(chosen, null)
            : "a record that is not a captain's in the place of the captain";
    }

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
