using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Everyday items that the islanders' lines give: a mission's reward from the journal, or a gift that a step of written lines makes.
// Each names its dialogue or step, which must give that item, and gives no more of it than its lines say. The daily calendar's
// items name their day the same way.
public sealed partial class PurposeChecks
{
    /// <summary>Why an everyday item can't be the gift, reward or prize it names, or names none that the server knows; null when it can.</summary>
    private string? GivenItemRefusal(GameSaveData save, int type, PieceSource? source, Packet packet)
    {
        var what = $"item {type}";
        return source switch
        {
            { Kind: PieceSource.Reward, Ids: [var dialogue] } => RewardedItem(save, what, type, dialogue, packet),
            { Kind: PieceSource.WrittenGift, Ids: [var island, var uid, var set, var step] } =>
                ItemGift(what, type, $"{PieceSource.WrittenGift} {island} {uid} {set} {step}", packet, (gives, record) =>
                    Gift(save, island, uid, set, step, packet, $"{what} from step {step} of set {set} of object {uid} on island {island}", gives, record)),
            { Kind: PieceSource.PassingGift, Ids: [var island, var uid, var set, var step] } gift =>
                ItemGift(what, type, $"{PieceSource.PassingGift} {island} {uid} {set} {step}", packet, (gives, record) =>
                    Lines($"{what} from step {step} of set {set} of object {uid} on island {island}", prices.WrittenSets(save, island, uid), set, step, packet,
                        gift.Kind, gift.Ids, gives, record)),
            { Kind: PieceSource.VisitorGift, Ids: [var visitor, var set, var step] } gift =>
                ItemGift(what, type, $"{PieceSource.VisitorGift} {visitor} {set} {step}", packet, (gives, record) =>
                    Lines($"{what} from step {step} of set {set} of visitor {visitor}", prices.VisitorSets(visitor), set, step, packet, gift.Kind, gift.Ids, gives, record)),
            { Kind: CurrencyPurpose.DailyReward, Ids: [var day] } => DailyItem(save, type, day, packet),
            { Kind: PieceSource.Remaker, Ids: [] } => RemakersPiece(what, [type], packet),
            { Kind: PieceSource.Achievement, Ids: [var achievement, var tier] } => AchievementItem(save, what, [type], achievement, tier, packet),
            { Kind: PieceSource.SailingPrize, Ids: [var chest] } => SailingItem(save, what, type, chest, packet),
            { Kind: CurrencyPurpose.JobPay, Ids: [var island, var uid, _] } => JobItem(type, island, uid, packet),
            null => $"{what} that does not say where it came from",
            { } other => $"{what} from {other.Kind} {string.Join(' ', other.Ids)}, which the server does not know",
        };
    }

    /// <summary>
    /// A mission's reward of an everyday item: one that the journal holds, not rewarded yet, whose result gives the item, as the
    /// island's written lines that open so do, or for an errand the game drew, one of the rewards' drop set; no more of it than it gives.
    /// </summary>
    private string? RewardedItem(GameSaveData save, string what, int type, int id, Packet packet)
    {
        var where = $"{what} as the reward of dialogue {id}";
        if (save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) is not { } dialogue)
            return $"{where}, which the journal does not hold";
        if (dialogue.RewardGiven)
            return $"{where}, which has been rewarded already";
        var count = PriceBook.ItemsGivenBy(dialogue, type);
        if (count == 0)
            return $"{where}, which does not give it";
        if (dialogue.MissionClass == (int)MissionClassType.MissionProcedural ? !prices.RewardSetHolds(type) : prices.WrittenItems(dialogue, type) < count)
            return $"{where}, which no dialogue of the content that opens so gives";

        for (var given = 0; given < count; given++)
        {
            if (packet.Prized.Add($"{PieceSource.Reward} {id} item {type} {given}"))
                return UndoneRefusal(save, dialogue, where, packet);
        }

        return $"{where}, after the {count} it gives";
    }

    /// <summary>
    /// A step's gift of an everyday item, held as the step's other gifts are, each of the items that the step gives once: the
    /// record of it paid says which of them it is.
    /// </summary>
    private static string? ItemGift(string what, int type, string step, Packet packet, Func<Func<string, DialogueData, string?>, string, string?> gift)
    {
        var given = Enumerable.Range(0, 64).First(index => !packet.Prized.Contains($"{step} item {type} {index}") && !packet.Paid.Contains($"{step} item {type} {index}"));
        var record = $" item {type} {given}";
        return gift((about, written) => PriceBook.ItemsGivenBy(written, type) switch
        {
            0 => $"{about}, which does not give it",
            var count when given >= count => $"{about}, after the {count} it gives",
            _ => null,
        }, record);
    }
}
