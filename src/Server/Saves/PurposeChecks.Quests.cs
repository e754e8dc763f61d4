namespace Quillhaven.Kelpmoor.Server.Saves;

// Things that lie about only while a job readies them, such as litter on a beach: the job readies them as it is taken on, for an
// errand in the journal that has them for its targets, and each is picked up once while it is ready, which takes the readiness away.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why an item can't have been picked up where a job readied it; null when the level of the island where the boat is lays a thing
    /// there that gives it, ready then, the item marked with that place, and the packet takes the readiness away.
    /// </summary>
    private string? JobFind(GameSaveData save, int type, int[] data, int island, int uid, Packet packet)
    {
        var what = $"item {type} picked up at object {uid} on island {island}";
        if (prices.JobFindAt(save, island, uid) is not { } gives)
            return $"{what}, where no level lays a thing that a job readies";
        if (gives != type)
            return $"{what}, which gives item {gives}";
        if (island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";
        if (data is not [var markedIsland, var markedUid] || markedIsland != island || markedUid != uid)
            return $"{what}, marked as found at {string.Join(',', data)}";
        if (!IsReadied(save, island, uid, packet.Earliest) || !packet.Prized.Add($"{PieceSource.Quest} {island} {uid}"))
            return $"{what}, which no job has ready there";

        packet.Owed.Add(($"{what}, which the packet leaves ready", after => !IsReadied(after, island, uid, int.MinValue)));
        return null;
    }

    /// <summary>
    /// Why a thing is readied for a job that no errand has it for; null for any other change, or when the journal, as the packet leaves
    /// it, holds an errand not rewarded yet with that thing among its targets.
    /// </summary>
    private string? ReadyingRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, (int)ModificationType.ActivatedForSpecialQuest, ..] })
            return null;

        var what = $"object {uid} on island {island} readied for a job";
        if (prices.JobFindAt(save, island, uid) is null)
            return $"{what}, where no level lays a thing that a job readies";

        packet.Owed.Add(($"{what} that no errand in the journal has it for", after => after.ActiveDialogueData?.ActiveDialogue.Exists(errand => !errand.RewardGiven
            && errand.TargetObjects.Exists(target => target.IslandId == island && target.uid == uid)) == true));
        return null;
    }

    /// <summary>Whether the save holds the thing readied for a job until the time given or later.</summary>
    private static bool IsReadied(GameSaveData save, int island, int uid, int at) => save.IslandModifications.Exists(modification =>
        modification.island_id == island && modification.uid == uid && modification.modification_type == (int)ModificationType.ActivatedForSpecialQuest
        && (modification.time_expire == 0 || modification.time_expire >= at));
}
