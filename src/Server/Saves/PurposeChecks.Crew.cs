using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Who may join the crew: a hire paid at the content's price in the same packet, one whom the content's lines bring, once, a pet
// where the level lays one to lend, a passenger or a fugitive for an errand taken on, until it ends; and who may leave it.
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
            { Kind: CrewSource.Passenger, Ids: [var island, var uid] } when member.temporary => Carried(save, member, island, uid),
            { Kind: CrewSource.Fugitive, Ids: [var island, var uid] } when member.temporary => Caught(save, member, island, uid),
            { Kind: CrewSource.Passenger or CrewSource.Fugitive or CrewSource.Pet, Ids: [_, _] } visit =>
                member.temporary ? null : $"a {visit.Kind} who would stay in the crew beyond the visit",
            var other => $"a new crew member from {other.Value.Kind} {string.Join(' ', other.Value.Ids)}, which the server does not know",
        };
    }

    /// <summary>A hire joins on the price paid for it earlier in the packet, or free where the content asks nothing in currency.</summary>
    private string? Hired(CrewSource hire, Packet packet)
    {
        // The price leaves the packet's spends as the hire joins, so that no refund hands it back once they are in the crew.
        var paid = packet.HiresPaid.FindIndex(hire.IsPaidBy);
        if (paid >= 0 && Hire(packet.HiresPaid[paid].Kind, packet.HiresPaid[paid].Ids).Price is { } hirePrice && packet.Spent.Remove(hirePrice))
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
    /// A passenger comes aboard for an errand to carry them that they gave and that is taken on and not yet rewarded, from one whose
    /// lines give such errands, written or drawn; as the crew's record of them (a visitor's is the home island's, wherever they are
    /// met); and while no other passenger or fugitive is with the crew, as the game keeps one place for them.
    /// </summary>
    private string? Carried(GameSaveData save, CharacterData member, int island, int uid)
    {
        var what = $"a passenger from object {uid} on island {island}";
        if (!Errands(save, DialogueRequirementType.ReqTransportNPC).Any(errand => Gave(errand, island, uid)))
            return $"{what}, who has taken on no errand to carry them";
        if (!prices.GivesErrand(save, island, uid, DialogueRequirementType.ReqTransportNPC))
            return $"{what}, whose lines give no errand to carry them";

        return Themselves(member, PassengersRecord(island, uid), what) ?? Aboard(save, what);
    }

    /// <summary>
    /// A fugitive comes along once caught for an errand taken on and not yet rewarded that hunts them, where a level lays one, given by
    /// one whose lines give such errands; as the crew's record of them, and while no other passenger or fugitive is with the crew.
    /// </summary>
    private string? Caught(GameSaveData save, CharacterData member, int island, int uid)
    {
        var what = $"a fugitive from object {uid} on island {island}";
        if (!prices.IsFugitive(island, uid))
            return $"{what}, where the level lays no fugitive";
        if (!Errands(save, DialogueRequirementType.ReqReturnFugitive).Any(errand => Hunts(errand, island, uid)
            && errand.SourceObject is { } giver && prices.GivesErrand(save, giver.IslandId, giver.uid, DialogueRequirementType.ReqReturnFugitive)))
            return $"{what}, whom no errand taken on hunts";

        return Themselves(member, (island, uid), what) ?? Aboard(save, what);
    }

    /// <summary>The errands in the journal that ask what is given, taken on and not yet rewarded.</summary>
    private static IEnumerable<DialogueData> Errands(GameSaveData save, DialogueRequirementType asks) =>
        save.ActiveDialogueData?.ActiveDialogue.Where(errand => errand.DialogueRequirement == (int)asks && errand.Accepted && !errand.RewardGiven) ?? [];

    private static bool Gave(DialogueData errand, int island, int uid) => errand.SourceObject is { } giver && (giver.IslandId, giver.uid) == (island, uid);

    private static bool Hunts(DialogueData errand, int island, int uid) => errand.TargetObjects.Exists(target => (target.IslandId, target.uid) == (island, uid));

    /// <summary>The crew's record of a passenger from the island and uid: a visitor's is the home island's.</summary>
    private static (int Island, int Uid) PassengersRecord(int island, int uid) => uid >= CrewSource.VisitorUidOffset ? (PriceBook.HomeIsland, uid) : (island, uid);

    private static string? Themselves(CharacterData member, (int Island, int Uid) record, string what) =>
        (member.island, member.uid) == record ? null : $"{what}, whose record is of object {member.uid} on island {member.island}";

    /// <summary>The game keeps one place in the crew for a passenger or a fugitive: a member for the visit who is no lent pet.</summary>
    private string? Aboard(GameSaveData save, string what) =>
        save.CrewData?.Exists(held => held.temporary && !prices.IsLentPet(held.island, held.uid)) == true
            ? $"{what}, while another passenger or fugitive is with the crew"
            : null;

    /// <summary>
    /// An errand that carries a passenger or hunts a fugitive ends with them off the crew: when the change rewards it or takes it out
    /// of the journal, the packet must take them off by its end, unless the journal then holds it taken on and unrewarded again.
    /// </summary>
    private static void NoteErrandsEnding(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetRewardGiven or SaveTransactionType.RemoveDialogue, IntArgs: [var id, ..] }
            || save.ActiveDialogueData?.ActiveDialogue.Find(held => held.id == id) is not { Accepted: true, RewardGiven: false } errand)
            return;

        (string Kind, (int Island, int Uid) Record)? brought = (DialogueRequirementType)errand.DialogueRequirement switch
        {
            DialogueRequirementType.ReqTransportNPC when errand.SourceObject is { } giver => ("passenger", PassengersRecord(giver.IslandId, giver.uid)),
            DialogueRequirementType.ReqReturnFugitive when errand.TargetObjects is [var target, ..] => ("fugitive", (target.IslandId, target.uid)),
            _ => null,
        };
        if (brought is not var (kind, record) || !WithTheCrew(save, record))
            return;

        packet.Owed.Add(($"the {kind} {record.Uid} on island {record.Island} kept in the crew after the errand {id} that brought them ends",
            after => !WithTheCrew(after, record) || after.ActiveDialogueData?.ActiveDialogue.Exists(held => held.id == id && held.Accepted && !held.RewardGiven) == true));
    }

    private static bool WithTheCrew(GameSaveData save, (int Island, int Uid) record) =>
        save.CrewData?.Exists(held => held.temporary && (held.island, held.uid) == record) == true;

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
