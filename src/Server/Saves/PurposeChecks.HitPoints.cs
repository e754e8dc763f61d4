using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A member's hit points: what a new member comes with, which never grows after, and where a fight, a heal or the passing time
// may set them, which is between nothing and that.
public sealed partial class PurposeChecks
{
    /// <summary>Why a new member, or a chosen captain, comes with more hit points than the game gives one who comes that way.</summary>
    private static string? NewHitPointsRefusal(CharacterData member, string? kind)
    {
        var most = kind == CrewSource.Pet ? HitPointRules.LentPet : HitPointRules.Recruit;
        return member.max_hitpoints > most || !(member.hitpoints >= 0 && member.hitpoints <= member.max_hitpoints)
            ? $"a crew member {member.id} who comes with {member.hitpoints} of {member.max_hitpoints} hit points, where the game gives {most}"
            : null;
    }

    /// <summary>Why the change sets a member's hit points below nothing or above what they came with; null when it sets them between.</summary>
    private static string? HitPointsRefusal(GameSaveData save, SaveTransaction transaction)
    {
        if (transaction is not { IntArgs: [var id, ..] } || save.CrewData?.Find(member => member.id == id) is not { } member)
            return null;

        var set = transaction.FloatArgs is [var given, ..] ? given : 0;
        return set >= 0 && set <= member.max_hitpoints
            ? null
            : $"{set} hit points for crew member {id}, who has at most {member.max_hitpoints}";
    }
}
