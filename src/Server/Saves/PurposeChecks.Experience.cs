using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// The captain's experience comes only from a dialogue's reward, named as a currency reward names it: the experience that the
// content writes for it (or, for an errand that the game prices itself, no more than it draws), once; and the captain's level
// follows from the total by the content's table.
public sealed partial class PurposeChecks
{
    /// <summary>What the server's records of a written step's gift say beside the step, for its experience.</summary>
    private const string ExperienceRecord = " experience";

    /// <summary>Why the change gains experience that no dialogue gives, or sets a level that the total does not reach; null for any other change.</summary>
    private string? ExperienceRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        switch (transaction)
        {
            case { TransactionType: SaveTransactionType.ModifyXp, IntArgs: [var amount, ..] } when amount > 0:
                return Experience(save, amount, CurrencyPurpose.OfExperience(transaction), packet);
            case { TransactionType: SaveTransactionType.SetXpLevel, IntArgs: [var level, ..] }:
                var reached = Math.Max(save.XPLevel, prices.LevelForExperience(save.RegularXP));
                return level <= reached ? null : $"level {level}, where {save.RegularXP} experience reaches level {reached}";
            default:
                return null;
        }
    }

    private string? Experience(GameSaveData save, int amount, CurrencyPurpose? purpose, Packet packet)
    {
        // The game stops at the top of the table, so a gain there may be short of what the dialogue gives.
        string? Gives(string what, int xp) =>
            amount == xp || (amount < xp && save.RegularXP + (long)amount == prices.MostExperience) ? null : $"{what}, which gives {xp}";
        Func<string, DialogueData, string?> GivesWritten = (what, written) => Gives(what, written.xp);

        var gain = $"a gain of {amount} experience";
        return purpose switch
        {
            null => $"{gain} that names no purpose",
            { Kind: CurrencyPurpose.Reward, Ids: [var dialogue] } => DialogueExperience(save, dialogue, gain, Gives, packet),
            { Kind: CurrencyPurpose.WrittenGift, Ids: [var island, var uid, var set, var step] } =>
                Gift(save, island, uid, set, step, packet, $"{gain} from step {step} of set {set} of object {uid} on island {island}", GivesWritten, ExperienceRecord),
            { Kind: CurrencyPurpose.PassingGift, Ids: [var island, var uid, var set, var step] } =>
                Lines($"{gain} from step {step} of set {set} of object {uid} on island {island}", prices.WrittenSets(save, island, uid), set, step, packet,
                    purpose.Value.Kind, purpose.Value.Ids, GivesWritten, ExperienceRecord),
            { Kind: CurrencyPurpose.VisitorGift, Ids: [var visitor, var set, var step] } =>
                Lines($"{gain} from step {step} of set {set} of visitor {visitor}", prices.VisitorSets(visitor), set, step, packet, purpose.Value.Kind, purpose.Value.Ids,
                    GivesWritten, ExperienceRecord),
            _ => $"{gain} for {string.Join(' ', purpose.Value.ToArguments())}, which gives none",
        };
    }

    /// <summary>
    /// A dialogue's experience, as the journal holds it, once: what the content writes for a dialogue that opens so, or for an
    /// errand that the game priced itself, no more than it draws.
    /// </summary>
    private string? DialogueExperience(GameSaveData save, int id, string gain, Func<string, int, string?> gives, Packet packet)
    {
        var what = $"{gain} for dialogue {id}";
        if ((save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) ?? packet.Withdrawn.GetValueOrDefault(id)) is not { } dialogue)
            return $"{what}, which the journal does not hold";
        if (dialogue.RewardGiven || !packet.Experienced.Add(id))
            return $"{what}, which has been rewarded already";
        if (prices.ExperienceOf(dialogue) is not { } content)
            return $"{what}, which no dialogue of the content opens with";

        var drawn = dialogue.MissionClass == (int)MissionClassType.MissionProcedural && dialogue.xp <= content.MostDrawn;
        if (!content.Written.Contains(dialogue.xp) && !drawn)
            return $"{what}, whose {dialogue.xp} the content gives no dialogue that opens so";
        return gives(what, dialogue.xp) ?? UndoneRefusal(save, dialogue, what, packet);
    }
}
