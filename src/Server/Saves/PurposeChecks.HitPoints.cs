using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A member's hit points: what a new member comes with, which never grows after, and where a fight, a heal or the passing time
// may set them, which is between nothing and that. They fall freely; they rise only by a heal paid in the packet or by the time
// that has passed since the save's regeneration stamp, which moves only forward and no further than the server's clock.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Hit points that the game's float arithmetic may leave over what the server works out for a rise; allowed only to a rise with
    /// time to regain in, so that many small rises add up to nothing.
    /// </summary>
    private const double HitPointRounding = 0.001;

    /// <summary>Why a new member, or a chosen captain, comes with more hit points than the game gives one who comes that way.</summary>
    private static string? NewHitPointsRefusal(CharacterData member, string? kind)
    {
        var most = kind switch
        {
            CrewSource.Pet => HitPointRules.LentPet,
            CrewSource.VisitorHire => HitPointRules.Visitor,
            _ => HitPointRules.Recruit,
        };
        return member.max_hitpoints > most || !(member.hitpoints >= 0 && member.hitpoints <= member.max_hitpoints)
            ? $"a crew member {member.id} who comes with {member.hitpoints} of {member.max_hitpoints} hit points, where the game gives {most}"
            : null;
    }

    /// <summary>
    /// Why the change sets a member's hit points below nothing or above what they came with, or raises them by more than a heal or
    /// the passing time gives; null when it lowers them or raises them by what one of those gives.
    /// </summary>
    private string? HitPointsRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { IntArgs: [var id, ..] } || save.CrewData?.Find(member => member.id == id) is not { } member)
            return null;

        var set = transaction.FloatArgs is [var given, ..] ? given : 0;
        if (!(set >= 0 && set <= member.max_hitpoints))
            return $"{set} hit points for crew member {id}, who has at most {member.max_hitpoints}";
        if (set <= member.hitpoints)
            return null;
        // The heal's pearls are used up as the member is brought back: a refund in the packet can no longer hand them back.
        if (set == member.max_hitpoints && packet.HealsPaid.Contains(id) && packet.Spent.Remove(new Price((int)eCurrencyType.Pearls, HitPointRules.HealPrice)))
        {
            packet.HealsPaid.Remove(id);
            return null;
        }

        return RegainedRefusal(save, transaction, member, set, packet);
    }

    /// <summary>
    /// Why a rise of a member's hit points is more than the time since they last regained any, or the save's regeneration stamp,
    /// gives at the fastest rate; the time is the change's own, held to the server's clock. The packet must then count the time up
    /// to it as regenerated, so that no stretch of time heals twice.
    /// </summary>
    private string? RegainedRefusal(GameSaveData save, SaveTransaction transaction, CharacterData member, float set, Packet packet)
    {
        var at = Math.Min(transaction.timestamp, packet.Now);
        var from = Math.Max(save.LastRegeneration, packet.RegainedUntil.GetValueOrDefault(member.id, int.MinValue));
        var seconds = Math.Max(0L, (long)at - from);
        var most = prices.HitPointsPerSecond * seconds;
        if (seconds == 0 || set - member.hitpoints > most + HitPointRounding)
            return $"crew member {member.id}'s hit points raised from {member.hitpoints} to {set} with no heal paid, where {seconds} s regain at most {most:0.###}";

        packet.RegainedUntil[member.id] = at;
        packet.Owed.Add(($"crew member {member.id}'s hit points regained by {at} with the regeneration stamp left before it",
            after => after.LastRegeneration >= at));
        return null;
    }

    /// <summary>Why the regeneration stamp is set back, or ahead of the server's clock; null when it moves on within it.</summary>
    private static string? RegenerationStampRefusal(GameSaveData save, SaveTransaction transaction, Packet packet) => transaction.IntArgs switch
    {
        [var stamp, ..] when stamp > packet.Now => $"a regeneration stamp of {stamp}, ahead of the server's clock",
        [var stamp, ..] when stamp < save.LastRegeneration => $"a regeneration stamp set back from {save.LastRegeneration} to {stamp}",
        _ => null,
    };

    /// <summary>A heal's pearls, at its price, for a member of the crew: the packet may then bring them back to their most.</summary>
    private static string? Heal(GameSaveData save, int id, Price paid, Packet packet)
    {
        var what = $"a heal of crew member {id} for {Text(paid)}";
        if (save.CrewData?.Exists(member => member.id == id) != true)
            return $"{what}, who is not in the crew";
        if (paid != new Price((int)eCurrencyType.Pearls, HitPointRules.HealPrice))
            return $"{what}, which costs {HitPointRules.HealPrice} in currency {(int)eCurrencyType.Pearls}";

        packet.HealsPaid.Add(id);
        return null;
    }
}
