using System.Globalization;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Saves;

// How a member's skills may grow: a point of experience at a time, no faster than the game awards them, up to what the next
// level needs, a level only once its experience is full, and no member joining or taking the captain's place with more than the
// game gives them.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// The fewest seconds between two awards of a member's skill: a catch, a block, a fight or a find each takes longer than this
    /// from one to the next, from the cast, the first tap, the first blow or the collection to the award.
    /// </summary>
    private const int SecondsBetweenAwards = 3;

    /// <summary>The server's record of the time of the last award of experience in a member's skill.</summary>
    private const string AwardRecord = "skill_award";

    /// <summary>Why the change sets a member's experience or level where the game's rules can't bring it; null when they can.</summary>
    private static string? GrowthRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { IntArgs: [var id, var type, var value, ..] }
            || save.CrewData?.Find(member => member.id == id) is not { } member)
            return null;

        var what = $"skill {(SkillType)type} of crew member {id}";
        foreach (var skill in member.skills.Where(skill => skill.type == type))
        {
            var needed = SkillRules.ExperienceForNextLevel(skill.level);
            var refusal = transaction.TransactionType switch
            {
                SaveTransactionType.SetCharacterSkillExperience when value > skill.experience
                    && (value - skill.experience > SkillRules.ExperiencePerAward || value > needed) =>
                    $"experience {value} in {what}, which had {skill.experience} of the {Math.Max(needed, 0)} that level {skill.level} needs",
                SaveTransactionType.SetCharacterSkillLevel when value != skill.level + 1 =>
                    $"level {value} in {what}, which is at level {skill.level}",
                SaveTransactionType.SetCharacterSkillLevel when needed < 0 || skill.experience < needed =>
                    $"level {value} in {what}, whose experience {skill.experience} is short of the {Math.Max(needed, 0)} it needs",
                _ => null,
            };
            if (refusal is not null)
                return refusal;
            if (transaction.TransactionType == SaveTransactionType.SetCharacterSkillExperience && value > skill.experience)
                return AwardTimeRefusal(id, type, transaction.timestamp, packet);
        }

        return null;
    }

    /// <summary>
    /// Why an award of experience comes sooner than the game can make one: each award's time is at least the fewest seconds after
    /// the last award in the member's skill that the server recorded (or, for a skill with none, no earlier than the server's clock
    /// less the game clock's leeway), and not after the server's clock with it. So awards come no faster than the game makes them
    /// since the member's first, even in a packet that the game kept while it could not reach the server; null when in time.
    /// </summary>
    private static string? AwardTimeRefusal(int member, int skill, int stamp, Packet packet)
    {
        var prefix = $"{AwardRecord} {member} {skill} ";
        var last = packet.Paid.FirstOrDefault(record => record.StartsWith(prefix, StringComparison.Ordinal));
        var earliest = last is not null && int.TryParse(last.AsSpan(prefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var before)
            ? before + SecondsBetweenAwards
            : packet.Now - 2 * ClockLeeway;
        if (stamp < earliest || stamp > packet.Now)
            return $"an award of experience in skill {(SkillType)skill} of crew member {member} at {stamp}, where the next may come from {earliest} until {packet.Now}";

        if (last is not null)
            packet.Paid.Remove(last);
        packet.Paid.Add(FormattableString.Invariant($"{prefix}{stamp}"));
        return null;
    }

    /// <summary>A new member's skills are new: each of a kind once, at the first level, with no experience.</summary>
    private static string? NewSkillsRefusal(CharacterData member) =>
        member.skills.Find(skill => skill.level != 0 || skill.experience != 0) is { } grown
            ? $"a new crew member with skill {(SkillType)grown.type} at level {grown.level} and experience {grown.experience}"
            : member.skills.GroupBy(skill => skill.type).FirstOrDefault(kind => kind.Count() > 1) is { } twice
                ? $"a new crew member with skill {(SkillType)twice.Key} twice"
                : null;

    /// <summary>
    /// Why a new member comes with a skill that the one who brings them does not give: a hire's, a story's or a lent pet's object
    /// names the skills in the level, a visitor in the content, and a hire whom the level lays with a pet's look digs up finds
    /// besides; a passenger or a fugitive comes with what their own object names (a visitor carried, the visitor's). Null when each
    /// skill is one of those.
    /// </summary>
    private string? UngivenSkill(GameSaveData save, CrewSource source, CharacterData member)
    {
        IReadOnlyList<int>? given = source switch
        {
            { Kind: CrewSource.Hire, Ids: [var island, var uid] } when prices.LooksLikeAPet(save, island, uid) =>
                [.. prices.ObjectSkills(save, island, uid), (int)SkillType.FindBuriedItems],
            { Kind: CrewSource.Passenger, Ids: [_, var uid] } when uid >= CrewSource.VisitorUidOffset => prices.VisitorSkills(uid - CrewSource.VisitorUidOffset),
            { Kind: CrewSource.StoryJoin or CrewSource.Pet or CrewSource.Hire or CrewSource.Passenger or CrewSource.Fugitive, Ids: [var island, var uid] } =>
                prices.ObjectSkills(save, island, uid),
            { Kind: CrewSource.VisitorHire or CrewSource.VisitorJoin, Ids: [var visitor] } => prices.VisitorSkills(visitor),
            _ => null,
        };
        return given is not null && member.skills.Find(skill => !given.Contains(skill.type)) is { } ungiven
            ? $"a new crew member from {source.Kind} {string.Join(' ', source.Ids)} with skill {(SkillType)ungiven.type}, which they are not given"
            : null;
    }

    /// <summary>The captain the player chose keeps the skills of the one in whose place they come: they bring none of their own.</summary>
    private static string? CaptainsSkillsRefusal(CharacterData former, CharacterData chosen) =>
        Skills(former).SequenceEqual(Skills(chosen))
            ? null
            : "a captain in the place of the captain with other skills than theirs";

    private static IEnumerable<(int Type, int Level, int Experience)> Skills(CharacterData member) =>
        member.skills.Select(skill => (skill.type, skill.level, skill.experience)).Order();
}
