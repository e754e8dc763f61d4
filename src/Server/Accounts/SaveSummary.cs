/*
 * Turns a save into the account's stored bytes and copies its listed facts beside them, leaving
 * the database write to the caller.
 */
namespace Quillhaven.Kelpmoor.Server.Accounts;

/// <summary>Keeps an account's save, and the few facts about it that the player lists show.</summary>
public static class SaveSummary
{
    private static readonly ProtoSerializer Serializer = new();

    public static GameSaveData Read(Account account) => Serializer.Deserialize<GameSaveData>(account.Save);

    public static void Store(Account account, GameSaveData save)
    {
        account.Save = Serializer.ToBytes(save);
        account.CaptainName = save.CrewData?.Find(member => member.captain)?.name;
        account.IslandName = save.HomeIslandTitle;
        account.Level = save.XPLevel;
        account.Reputation = save.Reputation;
        account.Revision = Guid.NewGuid();
    }

    /// <summary>
    /// Decodes before touching the account, so bytes that fail to parse throw and leave its old
    /// save and summary whole.
    /// </summary>
    public static void Store(Account account, byte[] save) => Store(account, Serializer.Deserialize<GameSaveData>(save));
}
