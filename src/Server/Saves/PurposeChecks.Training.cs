using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A crew member's training at a booth for the next level: it lasts the day that the content sets, less what a quick-training
// mandate may take off, from its own start, which is no earlier than the packet can have been made nor later than the server's
// clock; it ends early only with pearls at the skip's price paid in the same packet; and a
// level is taken only from a training of that member and skill that has ended.
public sealed partial class PurposeChecks
{
    private const int TrainingRecord = (int)ModificationType.SkillUpgradeProgress;

    /// <summary>The member whom a damaged training record names: the booth's first member of the skill trains.</summary>
    private const int AnyMember = -1;

    /// <summary>
    /// A skip at the price of the time left on the booth's training, as the server's clock or the game's, within its leeway, has it;
    /// or, kept while the game could not reach the server, as it was at the skip's own stamp.
    /// </summary>
    private string? TrainingSkip(GameSaveData save, int island, int uid, Price paid, int stamp, Packet packet)
    {
        const string Idle = "where no training runs";
        var what = $"a skip of {Text(paid)} at the training booth {uid} on island {island}";
        if (TrainingAt(save, island, uid) is not { } training)
            return $"{what}, {Idle}";
        if (KeptSkipRefusal(what, training.time_expire, paid, stamp, Idle, packet) is { } refused)
            return refused;

        packet.TrainingSkipsPaid.Add(((island, uid), paid));
        return null;
    }

    /// <summary>
    /// Why the change begins a training that ends sooner than the shortest training after its start, or ends a running one
    /// early without its skip paid in the packet; null for any other change.
    /// </summary>
    private string? TrainingRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, var island, var uid, var type, var created, var ends, ..] })
            return null;

        var held = transaction.TransactionType == SaveTransactionType.ModifyModification ? save.IslandModifications.Find(record => record.id == id) : null;
        // A training whose skip the packet paid may have run out by the server's clock since: the game kept the packet meanwhile.
        if (held is { modification_type: TrainingRecord } running
            && (running.time_expire > packet.Now || HoldsPurchase(packet.TrainingSkipsPaid, (running.island_id, running.uid), packet)))
        {
            if (type == TrainingRecord && (running.island_id, running.uid) == (island, uid) && ends >= running.time_expire)
                return null;

            return UsePurchase(packet.TrainingSkipsPaid, (running.island_id, running.uid), packet)
                ? null
                : $"the training at booth {running.uid} on island {running.island_id}, which runs until {running.time_expire}, ended at {ends} with its wait not paid for";
        }

        // Begun at its own stamp, as the game may keep the packet while it can't reach the server: no earlier than the packet can
        // have been made, nor later than the server's clock.
        var begun = Math.Min(Math.Max(created, packet.Earliest), clock.UtcSeconds - ClockLeeway);
        return type == TrainingRecord && ends < (long)begun + prices.ShortestTraining
            ? $"a training at booth {uid} on island {island} that ends at {ends}, sooner than the {prices.ShortestTraining} s that the shortest training lasts from {begun}"
            : null;
    }

    /// <summary>
    /// Why the change takes a level that no ended training of the member in the skill gives; null for any other change. A training
    /// gives one level: the packet that takes it must also take its record away, as the booth does when the member comes out.
    /// </summary>
    private static string? UntrainedRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetCharacterSkillLevel, IntArgs: [var member, var skill, var level, ..] })
            return null;

        var what = $"level {level} in skill {(SkillType)skill} of crew member {member}";
        if (save.IslandModifications.Find(record => record.modification_type == TrainingRecord && record.time_expire <= packet.Now
                && !packet.TrainingsTaken.Contains(record.id)
                && record.data_array is [var trainee, var trainedSkill, ..] && (trainee == member || trainee == AnyMember) && trainedSkill == skill) is not { } ended)
            return $"{what}, who has no training for it that has ended";

        packet.TrainingsTaken.Add(ended.id);
        packet.Owed.Add(($"{what}, whose training at booth {ended.uid} on island {ended.island_id} is left to give another", after =>
            !after.IslandModifications.Exists(record => record.id == ended.id)));
        return null;
    }

    private static ObjectModification? TrainingAt(GameSaveData save, int island, int uid) => save.IslandModifications.Find(record =>
        record.island_id == island && record.uid == uid && record.modification_type == TrainingRecord);
}
