using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// What the islanders' dialogues pay: a mission's reward, a gift that written lines make, a job's day of pay; and the copies of a
// mission that may not change what it was taken on for.
public sealed partial class PurposeChecks
{
    /// <summary>A reward in coins or pearls for a dialogue in the journal, as its content pays it, once what the dialogue asks is done.</summary>
    private string? Reward(GameSaveData save, int id, Price paid, Packet packet)
    {
        if (save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) is not { } dialogue)
            return $"a reward of {Text(paid)} for dialogue {id}, which the journal does not hold";
        if (dialogue.RewardGiven || !packet.Rewarded.Add(id))
            return $"a reward of {Text(paid)} for dialogue {id}, which has been rewarded already";
        return RewardPriceRefusal(dialogue, paid, packet) ?? UndoneRefusal(save, dialogue, $"a reward of {Text(paid)} for dialogue {id}", packet);
    }

    private string? RewardPriceRefusal(DialogueData dialogue, Price paid, Packet packet)
    {
        var id = dialogue.id;
        if ((DialogueResultType)dialogue.DialogueResult == DialogueResultType.ResGiveProportionalValueDependingOnGiven)
            return WorthOfTheGiven(dialogue, paid, packet.Recycled);

        if (dialogue.MissionClass == (int)MissionClassType.MissionProcedural)
            return Drawn(dialogue, paid);

        // A written one's is in the content; a job's day may pay by its calendar instead.
        if (prices.WrittenRewards(dialogue) is not { } written)
            return $"a reward of {Text(paid)} for dialogue {id}, which no island's dialogue opens with";
        IReadOnlyList<Price> promised = IsJob(dialogue) ? [.. written, .. AnyJobDay()] : written;
        return promised.Contains(paid) ? null : $"a reward of {Text(paid)} for dialogue {id}, which pays {Either(promised)}";
    }

    /// <summary>
    /// An errand the game drew: its reward is drawn as it is offered and kept from its acceptance on, and it must be one that the
    /// content's dialogue it was drawn from can pay.
    /// </summary>
    private string? Drawn(DialogueData errand, Price paid)
    {
        var what = $"a reward of {Text(paid)} for dialogue {errand.id}";
        if (PriceBook.PromisedBy(errand) != paid)
            return $"{what}, which pays {(PriceBook.PromisedBy(errand) is { } drawn ? Text(drawn) : "nothing")}";
        if (prices.ErrandPays(errand) is not { } ranges)
            return $"{what}, which no dialogue of the content opens with";
        return ranges.Any(range => range.Least.Currency == paid.Currency && paid.Amount >= range.Least.Amount && paid.Amount <= range.Most.Amount)
            ? null
            : $"{what}, where an errand that opens so pays {(ranges.Count == 0 ? "nothing" : string.Join(" or ", ranges.Select(Range)))}";
    }

    private static bool IsJob(DialogueData dialogue) =>
        (DialogueRequirementType)dialogue.DialogueRequirement is DialogueRequirementType.ReqGarbageCollectionJob
            or DialogueRequirementType.ReqLighthouseWiringJob or DialogueRequirementType.ReqBeastHunterJob;

    private IEnumerable<Price> AnyJobDay() => Enumerable.Range(0, prices.JobDays).SelectMany(prices.JobPrizes);

    private static string Range((Price Least, Price Most) range) =>
        range.Least == range.Most ? Text(range.Least) : $"{range.Least.Amount} to {Text(range.Most)}";

    /// <summary>A share of the worth of what was handed over, in tenths from the dialogue's low to its high figure; at least 1.</summary>
    private string? WorthOfTheGiven(DialogueData dialogue, Price paid, List<InventoryItem> given)
    {
        var worth = given.Sum(item => prices.TradeValue([item.item_type, .. item.item_data ?? []]) ?? 0);
        var (low, high) = dialogue.DialogueResultData is [var from, var to, ..] ? (from, to) : (0, 0);
        int Share(int tenths) => Math.Max(1, (int)MathF.Round(tenths / 10f * worth, MidpointRounding.ToEven));
        return paid.Currency == (int)eCurrencyType.Coins && paid.Amount >= Share(low) && paid.Amount <= Share(high)
            ? null
            : $"a reward of {Text(paid)} for dialogue {dialogue.id}, which pays {Share(low)} to {Share(high)} in currency 0 for pieces worth {worth}";
    }

    /// <summary>A written sequence's gift, paid as the sequence reaches its step, which the save's record of the sequence shows.</summary>
    /// <param name="record">What the packet's record of the step paid says beside the step: one for each kind of gift it may make.</param>
    private string? Gift(GameSaveData save, int island, int uid, int set, int step, Packet packet, string what, Func<string, DialogueData, string?> gives, string record = "")
    {
        if (WrittenStep(prices.WrittenSets(save, island, uid), set, step) is not { } written)
            return $"{what}, which no island's level writes";

        static int Reached(GameSaveData save, int island, int uid, int set) => save.IslandModifications.Find(modification =>
            modification.island_id == island && modification.uid == uid
            && modification.modification_type == (int)ModificationType.DialogueProgress)?.data_array?.ElementAtOrDefault(set) ?? 0;
        var reached = Reached(save, island, uid, set);
        if (reached != step)
            return $"{what}, where the sequence stands at step {reached}";
        if (gives(what, written) is { } wrong)
            return wrong;
        if (!packet.Prized.Add($"{CurrencyPurpose.WrittenGift} {island} {uid} {set} {step}{record}"))
            return $"{what}, after another for the same step";

        // The step is done once: the sequence moves on past it in the same packet.
        packet.Owed.Add(($"{what}, whose step the packet does not record passed", after => Reached(after, island, uid, set) > step));
        return null;
    }

    /// <summary>
    /// A gift of written lines whose progress the game does not keep where it pays: a visitor's, or one on a friend's island or a
    /// deck. The game shows them again at each stay, so each pays once a stay, which the server records until the stay ends.
    /// </summary>
    private static string? Lines(
        string what, IReadOnlyList<DialogueSet>? sets, int set, int step, Packet packet, string kind, int[] ids, Func<string, DialogueData, string?> gives,
        string record = "")
    {
        if (WrittenStep(sets, set, step) is not { } written)
            return $"{what}, which the content does not write";
        if (gives(what, written) is { } wrong)
            return wrong;
        return packet.Paid.Add(string.Join(' ', new CurrencyPurpose(kind, ids).ToArguments()) + record) ? null : $"{what}, which this stay on the island has paid already";
    }

    /// <summary>
    /// A job's pay: once for each job done in the packet, and what the object's calendar offers on the day that the record of the
    /// job stood at, whatever day the game names.
    /// </summary>
    private string? JobPay(int island, int uid, int day, Price paid, Packet packet)
    {
        var what = $"pay of {Text(paid)} for day {day} of the job of object {uid} on island {island}";
        var done = packet.JobsDone.FindIndex(job => job.Island == island && job.Uid == uid);
        if (done < 0)
            return $"{what}, for which no job was done";

        var due = packet.JobsDone[done].Day;
        packet.JobsDone.RemoveAt(done);
        var offered = prices.JobCalendar(island, uid)?.ElementAtOrDefault(due) ?? [];
        return offered.Contains(paid) ? null : $"{what}, where the job's calendar pays {Either(offered)} on day {due}";
    }

    /// <summary>
    /// A job's day of pay in items, as its calendar offers them on the day that the job done pays: the first of them takes the job
    /// done, as a pay in coins does, and the rest follow it, no more than the calendar gives.
    /// </summary>
    private string? JobItem(int type, int island, int uid, Packet packet)
    {
        var record = $"{CurrencyPurpose.JobPay} {island} {uid} item {type} left ";
        for (var left = 1; left < 64; left++)
        {
            if (packet.Prized.Remove(record + left))
                return null;
        }

        var what = $"item {type} for the job of object {uid} on island {island}";
        var done = packet.JobsDone.FindIndex(job => job.Island == island && job.Uid == uid);
        if (done < 0)
            return $"{what}, for which no job was done";

        var due = packet.JobsDone[done].Day;
        var count = prices.JobItems(island, uid, due, type);
        if (count == 0)
            return $"{what}, where the job's calendar gives none of it on day {due}";

        packet.JobsDone.RemoveAt(done);
        for (var left = 1; left < count; left++)
            packet.Prized.Add(record + left);
        return null;
    }

    /// <summary>The hour of the player's morning at which a job's day ends and the next begins, as the game reckons it.</summary>
    private const int JobDayEndsAt = 4 * 3600;

    /// <summary>
    /// An object's one record of the job done for it, which a job giver's resident keeps: the time it was last done and the day of
    /// its calendar that the next pays. A job done moves that day on by one, on a later job day than the last, no later than now,
    /// and for a first, no earlier than yesterday; after a day missed the game puts the calendar back to day 0 at the same time.
    /// The record is never taken away, and a packet's job done is noted with the day it pays.
    /// </summary>
    private string? JobRecordRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification or SaveTransactionType.RemoveModification, IntArgs: [var id, ..] args })
            return null;

        var former = save.IslandModifications.Find(modification => modification.id == id);
        var removed = transaction.TransactionType == SaveTransactionType.RemoveModification;
        var record = !removed && args is [_, _, _, (int)ModificationType.LastCompletedJob, ..] ? args : null;
        if (former?.modification_type == (int)ModificationType.LastCompletedJob
            && (record is not [_, var toIsland, var toUid, ..] || toIsland != former.island_id || toUid != former.uid))
            return $"a change to the record of the job done for object {former.uid} on island {former.island_id}, which the game keeps";
        if (record is not [_, var island, var uid, ..])
            return null;

        var what = $"a record of the job done for object {uid} on island {island}";
        var held = save.IslandModifications.Find(modification => modification.island_id == island && modification.uid == uid
            && modification.modification_type == (int)ModificationType.LastCompletedJob);
        if (held is not null && held.id != id)
            return $"{what}, which has one already";
        if (record is not [_, _, _, _, _, _, var doneAt, var next])
            return $"{what} that does not say when it was done and which day is next";
        if (prices.JobCalendar(island, uid) is not { } calendar)
            return null;

        var (lastDone, day) = held?.data_array is [var at, var reached, ..] ? ((int?)at, reached) : (null, 0);
        if (doneAt == lastDone && (next == 0 || next == day))
            return null;
        var following = day + 1 < calendar.Count ? day + 1 : 0;
        if (next != following)
            return $"{what} with day {next} next, where its calendar stands at day {day}";
        if (doneAt > packet.Now)
            return $"{what} done at {doneAt}, which is still to come";
        // Yesterday by the earliest that the game's clock may read: by the latest, the last minutes of a day would already count
        // the day before as gone by.
        var earliest = lastDone is { } last ? JobDay(last, packet) + 1 : JobDay(clock.UtcSeconds - ClockLeeway, packet) - 1;
        if (JobDay(doneAt, packet) < earliest)
            return $"{what} done at {doneAt}, on a day whose job was done already or has gone by";

        packet.JobsDone.Add((island, uid, day));
        return null;
    }

    /// <summary>The job day that a time falls on in the player's zone.</summary>
    private static long JobDay(int seconds, Packet packet) => Math.DivRem((long)seconds + packet.ZoneOffset - JobDayEndsAt, SecondsInDay, out var rest) - (rest < 0 ? 1 : 0);

    private const int SecondsInDay = 86_400;

    /// <summary>
    /// A copy of a dialogue replaces the earlier one. Once a mission accepted promises coins or pearls its reward is settled, so a
    /// later copy, or one put back after the packet took it out, must promise the same (the game works an errand's reward out as it
    /// is taken on, after recording it taken on); a dialogue new to the journal takes a new id.
    /// </summary>
    private static string? CopyRefusal(GameSaveData save, DialogueData? copy, Packet packet)
    {
        if (copy is null)
            return null;

        var held = save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == copy.id) ?? packet.Withdrawn.GetValueOrDefault(copy.id);
        if (held is null)
            return copy.id > save.MaxDialogueId ? null : $"a new dialogue {copy.id}, whose id the journal has used";
        if (!held.Accepted || held.RewardGiven || PriceBook.PromisedBy(held) is null || SameReward(held, copy))
            return null;
        return $"a copy of dialogue {copy.id} that changes the reward it was accepted for";
    }

    private static bool SameReward(DialogueData held, DialogueData copy) =>
        held.DialogueResult == copy.DialogueResult && (held.DialogueResultData ?? []).SequenceEqual(copy.DialogueResultData ?? []);

    private static DialogueData? WrittenStep(IReadOnlyList<DialogueSet>? sets, int set, int step) =>
        sets?.ElementAtOrDefault(set) is { SetType: DialogueSet.DialogueSetType.ConsumableSequence } sequence
            ? sequence.ManualDialogue.ElementAtOrDefault(step)
            : null;

    /// <summary>What a written step says of a gift of currency it is said to make: null where it pays that very figure.</summary>
    private static Func<string, DialogueData, string?> Pays(Price paid) => (what, written) => Pays(what, written, paid);

    private static string? Pays(string what, DialogueData written, Price paid) => PriceBook.PromisedBy(written) switch
    {
        var promised when promised == paid => null,
        { } promised => $"{what}, which pays {Text(promised)}",
        _ => $"{what}, which pays nothing",
    };
}
