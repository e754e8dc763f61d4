/*
 * Applies crew changes to the save's member list. A change to one member goes through
 * WithCharacter, which looks the member up by id and hands it to a callback; SetSkill builds on
 * that, and Wear does the work of one such callback. Members that arrive whole are added or
 * swapped in, and can raise MaxCrewId but not lower it.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// Crew members: the first integer argument is always the member's id.
public static partial class SaveTransactionReplay
{
    private static void AddCharacter(GameSaveData save, CharacterData member)
    {
        (save.CrewData ??= []).Add(member);
        save.MaxCrewId = Math.Max(save.MaxCrewId, member.id);
    }

    private static void ReplaceCharacter(GameSaveData save, TransactionArguments args, CharacterData member)
    {
        var crew = save.CrewData ??= [];
        // The match is on the id in the arguments, not the new record's own; without one, the list
        // and MaxCrewId stay as they are.
        var index = crew.FindIndex(former => former.id == args.Int(0));
        if (index < 0)
            return;
        crew[index] = member;
        save.MaxCrewId = Math.Max(save.MaxCrewId, member.id);
    }

    private static void WithCharacter(GameSaveData save, TransactionArguments args, Action<CharacterData> change)
    {
        if (save.CrewData?.Find(member => member.id == args.Int(0)) is { } member)
            change(member);
    }

    /// <summary>Puts the accessory in the slot, giving the member that slot when it had none.</summary>
    private static void Wear(CharacterData member, int slot, int accessory)
    {
        var look = member.avatar_definition ??= new();
        if (look.accessories?.Any(worn => worn.variation == slot) != true)
            look.accessories = [.. look.accessories ?? [], new() { variation = slot }];
        // An entry added just above is filled here too; where several entries share the slot, all
        // of them get the accessory.
        foreach (var worn in look.accessories.Where(worn => worn.variation == slot))
            worn.accessory = accessory;
    }

    private static void SetSkill(GameSaveData save, TransactionArguments args, Action<CharacterSkill, int> change) =>
        WithCharacter(save, args, member =>
        {
            foreach (var skill in member.skills.Where(skill => skill.type == args.Int(1)))
                change(skill, args.Int(2));
        });
}
